using Facility.Engine.Core;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.Content.Prefabs.Menus;

namespace Facility.Game.Content.Scenes;

/// <summary>A campaign slot before its level exists: the test range, with a lit exit behind the start
/// that passes the level and goes on as the real level will.</summary>
public static class StandInLevelScene
{
    public const float ExitX = -6.5f;

    public static void Build(GameEngine engine, GameContent content, int level)
    {
        TestRangeScene.Build(engine, content);
        var room = new Room(TestRangeScene.LaneStart, TestRangeScene.BackWallX, 0f, Rooms.DefaultHeight);
        LevelExit.Create(engine, content, room, ExitX, level);
        Fittings.Sign(engine, "LevelSign", room.At(ExitX, 3.5f), $"LEVEL {level}", 0.3f);
    }
}
