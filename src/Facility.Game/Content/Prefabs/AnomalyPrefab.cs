using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Effects;
using Facility.Game.GameScene.Scripts.Qors.Anomaly;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs;

public sealed record AnomalyParts(SceneObject Root, Qor012 Brain, SceneObject KillZone);

/// <summary>
/// Anomaly 012, floating at a standing player's middle so its pull is along the floor: a solid core that
/// reaches up to the muzzle of a player standing level with it, so a shot from the hip strikes it, the pulsing rings of its pull, and its blinking kill zone tagged "012".
/// </summary>
public static class AnomalyPrefab
{
    public const float CoreRadius = 0.55f;
    public const float KillZoneRadius = 1.1f;
    public const float FloatHeight = 0.9f;

    public static AnomalyParts Create(GameEngine engine, GameContent content, Vector2 floorPoint, SceneObject player)
    {
        var root = new SceneObject(engine, "Qor012") { Layer = Layers.Creature };
        root.Transform.Position = floorPoint + new Vector2(0f, FloatHeight);
        root.AddComponent<CircleCollider>().Radius = CoreRadius;
        root.AddComponent(new AnomalyPulse { Radius = 2.6f, Core = CoreRadius });
        var kill = CreatureParts.HarmZone(engine, root, "KillZone", Tags.Anomaly, Vector2.Zero,
            new CircleCollider { Radius = KillZoneRadius },
            new HarmFlash { Size = new Vector2(KillZoneRadius * 2f), Color = Palette.AnomalyViolet, Round = true });
        var brain = root.AddComponent<Qor012>();
        brain.player = player;
        brain.killArea = kill;
        brain.pullSound = CreatureParts.Sound(engine, root, "Pull", content.Clip(SoundNames.AnomalyPull), 0.8f);
        brain.pullSound.Loop = true;
        return new AnomalyParts(root, brain, kill);
    }
}
