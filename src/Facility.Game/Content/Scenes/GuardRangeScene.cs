using System.Numerics;
using Facility.Engine.Core;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.GameScene.Scripts.Collision;

namespace Facility.Game.Content.Scenes;

/// <summary>
/// The guards' hall, a developer scene: a scientist behind the start, a guard in the open, one beyond a
/// crate the player can take cover at, and a pair further on that only a thrown flashbang reaches.
/// </summary>
public static class GuardRangeScene
{
    public const float HallStart = -10f;
    public const float HallEnd = 32f;
    public const float CeilingY = 6f;
    public const float CoverX = 13.5f;
    public static readonly Vector2 PlayerStart = new(-2f, 0.9f);
    public static readonly Vector2 ScientistFeet = new(-6.5f, 0f);

    /// <summary>Where the guards stand: in the open, beyond the cover, and the pair at the far end.</summary>
    public static readonly float[] GuardX = [9f, 20f, 23.6f, 25f];

    public static void Build(GameEngine engine, GameContent content)
    {
        var collision = new SceneObject(engine, "Collision");
        collision.AddComponent<NoCollisionWithTag>();
        collision.AddComponent<NoCollisionBulletsClassD>();
        var camera = CameraRig.Create(engine);
        var room = Rooms.Build(engine, HallStart, HallEnd, height: CeilingY);
        Furnish(engine, room);
        var player = PlayerPrefab.Create(engine, content, PlayerStart, camera);
        var hud = PlayerHud.Create(engine, content, player);
        ScientistPrefab.Create(engine, ScientistFeet, faceLeft: false, player.Root, hud.Canvas);
        for (var i = 0; i < GuardX.Length; i++)
        {
            GuardPrefab.Create(engine, content, room.FloorAt(GuardX[i]), faceLeft: true, player.Root.Transform, number: 4471 + i * 13, rank: i);
        }
    }

    private static void Furnish(GameEngine engine, Room room)
    {
        Fittings.CeilingLights(engine, room, inset: 3f, spacing: 8f);
        Fittings.Monitor(engine, room.At(-7.8f, 2.3f));
        Fittings.EmergencyLight(engine, room, 23f);
        Fittings.Sign(engine, "HallSign", room.At(0f, 3.3f), "GUARD POST  ·  B-4", 0.4f);
        LevelPieces.Crates(engine, room.FloorAt(CoverX + 1f), new Vector2(0.9f, 0.6f), 2, "B-4");
        Hazards.CoverSpot(engine, room, CoverX);
        // A wall ahead of the far pair, chest high: bullets either way stop at it, a flashbang's flash does not.
        Rooms.Wall(engine, room, 22.2f, 1.6f, thickness: 0.4f);
    }
}
