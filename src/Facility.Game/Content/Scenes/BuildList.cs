using Facility.Engine.Core;
using Facility.Engine.Scenes;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Scenes.Campaign;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Scenes;

/// <summary>
/// The game's scenes. Build order: 0 the main menu, 1–4 the campaign levels, then the between-level
/// screens, then the speed run, so level-select button k loads build index k + 1 and passing level k
/// unlocks button k. Scenes outside the order are reached by name.
/// </summary>
public static class BuildList
{
    public const string MainMenu = "main-menu";
    public const string SpeedRun = "speed-run";
    public const string TestRange = "test-range";
    public const string FacilityRange = "facility-range";
    public const string GuardRange = "guard-range";
    public const string ResetProgress = "reset-progress";
    public const string CreatureRange = "creature-range";
    public const string EventRange = "event-range";

    public const int MenuIndex = 0;
    public const int LevelCount = 4;

    /// <summary>After the levels, one screen between each level and the next.</summary>
    public const int SpeedRunIndex = LevelCount + LevelCount;

    /// <summary>The build index of campaign level <paramref name="level"/>, counted from 1.</summary>
    public static int LevelIndex(int level) => level;

    /// <summary>The build index of the screen between <paramref name="level"/> and the next.</summary>
    public static int BetweenIndex(int level) => LevelCount + level;

    /// <summary>Where passing <paramref name="level"/> leads: the screen before the next level, or the
    /// menu after the last.</summary>
    public static int AfterLevel(int level) => level < LevelCount ? BetweenIndex(level) : MenuIndex;

    /// <summary>Whether the scene at <paramref name="buildIndex"/> is played as an attempt worth recording: a level or the speed run.</summary>
    public static bool IsRun(int buildIndex) => buildIndex is >= 1 and <= LevelCount or SpeedRunIndex;

    public static string LevelName(int level) => $"level-{level}";

    public static string BetweenName(int level) => $"between-{level}-{level + 1}";

    public static SceneList Create(GameContent? content = null)
    {
        var shared = content ?? new GameContent();
        var list = new SceneList().Add(MainMenu, Scene(engine => MainMenuScene.Build(engine, shared)));
        Action<GameEngine>[] levels =
        [
            engine => Campaign.Level1Scene.Build(engine, shared),
            engine => Campaign.Level2Scene.Build(engine, shared),
            engine => Campaign.Level3Scene.Build(engine, shared),
            engine => Campaign.Level4Scene.Build(engine, shared),
        ];
        for (var level = 1; level <= LevelCount; level++)
        {
            list.Add(LevelName(level), Scene(levels[level - 1]));
        }
        for (var level = 1; level < LevelCount; level++)
        {
            var n = level;
            list.Add(BetweenName(n), Scene(engine => BetweenLevelScene.Build(engine, shared, n)));
        }
        return list
            .Add(SpeedRun, Scene(engine => SpeedRunScene.Build(engine, shared)))
            .AddExtra(TestRange, Scene(engine => TestRangeScene.Build(engine, shared)))
            .AddExtra(FacilityRange, Scene(engine => FacilityRangeScene.Build(engine, shared)))
            .AddExtra(GuardRange, Scene(engine => GuardRangeScene.Build(engine, shared)))
            .AddExtra(ResetProgress, Scene(engine => ResetProgressScene.Build(engine, shared)))
            .AddExtra(CreatureRange, Scene(engine => CreatureRangeScene.Build(engine, shared)))
            .AddExtra(EventRange, Scene(engine => EventRangeScene.Build(engine, shared)));
    }

    /// <summary>A scene's build, after the project's layer setting.</summary>
    private static Action<GameEngine> Scene(Action<GameEngine> build) => engine =>
    {
        ProjectLayers(engine);
        build(engine);
    };

    /// <summary>The project's layer setting, which every scene starts from.</summary>
    public static void ProjectLayers(GameEngine engine)
    {
        foreach (var (a, b) in LayerPairs.Project)
        {
            engine.Physics.IgnoreLayerCollision(a, b);
        }
    }
}
