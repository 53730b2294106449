using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Effects;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs;

/// <summary>The player's yell: the line in a label standing over the head, and the "Comply" zone ahead
/// that a yell switches on for a second.</summary>
public static class PlayerVoice
{
    /// <summary>How far ahead of the player a yell reaches, metres.</summary>
    public const float Reach = 6f;

    public static Yelling Add(GameEngine engine, SceneObject player)
    {
        var yelling = player.AddComponent<Yelling>();
        yelling.displayText = Line(engine, player);
        yelling.feedbackObject = ComplyZone(engine, player);
        return yelling;
    }

    private static TextLabel Line(GameEngine engine, SceneObject player)
    {
        var line = new SceneObject(engine, "YellLine", player);
        line.Transform.LocalPosition = new Vector2(0.4f, PlayerPrefab.BodySize.Y / 2f + 0.4f);
        var label = line.AddComponent<TextLabel>();
        label.WorldSpace = true;
        label.FontSize = 0.3f;
        label.Align = TextAlign.Center;
        label.Color = Color.White;
        return label;
    }

    private static SceneObject ComplyZone(GameEngine engine, SceneObject player)
    {
        // Its own held body, so what meets the zone is told to the zone and never to the player.
        var zone = new SceneObject(engine, "ComplyZone", player) { Tag = Tags.Comply, Layer = Layers.PlayerZone };
        zone.Transform.LocalPosition = new Vector2(Reach / 2f, 0f);
        var body = zone.AddComponent<PhysicsBody>();
        body.Constraints = BodyConstraints.FreezeAll;
        body.GravityScale = 0f;
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector2(Reach, PlayerPrefab.BodySize.Y);
        box.IsTrigger = true;
        zone.AddComponent(new ShoutWave { Mouth = new Vector2(-Reach / 2f + 0.25f, 0.68f), Reach = Reach * 0.7f, SortOrder = SortOrders.Effects });
        return zone;
    }
}
