using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Props;
using Facility.Game.Content.Prefabs;
using Facility.Game.GameScene.Scripts.Collision;

namespace Facility.Game.Content.Scenes;

/// <summary>
/// The firing range under sublevel B: a lane the player walks and collects ammunition in, a counter the
/// player cannot pass, and beyond it crates, a hanging grenade and the back wall to shoot at. Every new
/// mechanism gets its spot here before it goes into a level.
/// </summary>
public static class TestRangeScene
{
    public const float LaneStart = -14f;
    public const float CounterX = 11f;
    public const float BackWallX = 23.5f;
    public const float CeilingY = 6.5f;
    public const float BackWallHeight = 3.9f;
    public static readonly Vector2 PlayerStart = new(0f, 0.9f);

    public static void Build(GameEngine engine, GameContent content)
    {
        new SceneObject(engine, "Collision").AddComponent<NoCollisionWithTag>();
        var camera = CameraRig.Create(engine);
        BuildRoom(engine);
        BuildLane(engine);
        BuildTargets(engine);
        var player = PlayerPrefab.Create(engine, content, PlayerStart, camera);
        PlayerHud.Create(engine, player);
    }

    private static void BuildRoom(GameEngine engine)
    {
        var width = BackWallX - LaneStart + 2f;
        var midX = (BackWallX + LaneStart) / 2f;
        // The back wall stops short of the ceiling, so the service pipes above it show the room's depth.
        LevelPieces.Decor(engine, "Backdrop", new Vector2(midX, 0f), new ParallaxBackdrop { Height = CeilingY });
        LevelPieces.Decor(engine, "BackWall", new Vector2(midX, BackWallHeight / 2f), new ConcreteWall { Size = new Vector2(width, BackWallHeight) });
        LevelPieces.Floor(engine, new Vector2(midX, -1.5f), new Vector2(width + 4f, 3f));
        LevelPieces.Wall(engine, new Vector2(midX, CeilingY + 1f), new Vector2(width + 4f, 2f), hazardStripe: false);
        LevelPieces.Wall(engine, new Vector2(LaneStart - 1f, CeilingY / 2f), new Vector2(2f, CeilingY));
        LevelPieces.Wall(engine, new Vector2(BackWallX + 1f, CeilingY / 2f), new Vector2(2f, CeilingY));
        for (var x = LaneStart + 4f; x < BackWallX; x += 9f)
        {
            LevelPieces.Decor(engine, "CeilingLight", new Vector2(x, CeilingY / 2f), new CeilingLight { Size = new Vector2(3.2f, CeilingY) });
        }
        LevelPieces.Decor(engine, "EmergencyLight", new Vector2(CounterX + 4f, CeilingY - 0.4f), new EmergencyLight());
        Sign(engine, "RangeSign", new Vector2(2f, 3.3f), "FIRING RANGE  ·  B-2", 0.4f);
        Sign(engine, "RulesSign", new Vector2(2f, 2.8f), "EYE AND EAR PROTECTION REQUIRED", 0.2f);
    }

    private static void BuildLane(GameEngine engine)
    {
        LevelPieces.Decor(engine, "Monitor", new Vector2(-4.6f, 2.2f), new WallMonitor());
        LevelPieces.Decor(engine, "Monitor", new Vector2(-3.5f, 2.2f), new WallMonitor());
        LevelPieces.Crates(engine, new Vector2(-12.2f, 0f), new Vector2(1.3f, 1.1f), 2, "B-2");
        Pickups.Ammo(engine, new Vector2(3f, 0f));
        Pickups.Ammo(engine, new Vector2(6.5f, 0f));
        Pickups.Ammo(engine, new Vector2(9f, 0f));
        LevelPieces.Counter(engine, new Vector2(CounterX, 0f), new Vector2(0.5f, 1.05f));
    }

    private static void BuildTargets(GameEngine engine)
    {
        LevelPieces.Crates(engine, new Vector2(16.5f, 0f), new Vector2(1.2f, 1.05f), 1);
        LevelPieces.Crates(engine, new Vector2(19f, 0f), new Vector2(1.4f, 1.1f), 3, "FAC-12");
        LevelPieces.Wall(engine, new Vector2(21.6f, 1.6f), new Vector2(0.3f, 3.2f));
        Hook(engine, new Vector2(14.5f, CeilingY), new Vector2(14.5f, 1.65f));
        Pickups.GrenadeProp(engine, new Vector2(14.5f, 1.4f), new Vector2(0.3f, 0.45f));
    }

    private static void Hook(GameEngine engine, Vector2 top, Vector2 bottom)
    {
        var cable = new SceneObject(engine, "Hook");
        cable.AddComponent(new Cable { From = top, To = bottom });
    }

    private static void Sign(GameEngine engine, string name, Vector2 centre, string text, float height)
    {
        var sign = new SceneObject(engine, name);
        sign.Transform.Position = centre;
        var label = sign.AddComponent<TextLabel>();
        label.WorldSpace = true;
        label.Text = text;
        label.FontSize = height;
        label.Align = TextAlign.Center;
        label.Color = Palette.HazardYellow;
    }
}
