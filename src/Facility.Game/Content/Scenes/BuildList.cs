using Facility.Engine.Core;
using Facility.Engine.Scenes;
using Facility.Game.Content.Prefabs;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Scenes;

/// <summary>
/// The game's scenes. Build order: 0 the main menu, 1–4 the campaign levels, then the between-level
/// screens, then the speed run; scenes outside the order are reached by name.
/// </summary>
public static class BuildList
{
    public const string TestRange = "test-range";
    public const string FacilityRange = "facility-range";
    public const string GuardRange = "guard-range";

    public static SceneList Create(GameContent? content = null)
    {
        var shared = content ?? new GameContent();
        return new SceneList()
            .AddExtra(TestRange, Scene(engine => TestRangeScene.Build(engine, shared)))
            .AddExtra(FacilityRange, Scene(engine => FacilityRangeScene.Build(engine, shared)))
            .AddExtra(GuardRange, Scene(engine => GuardRangeScene.Build(engine, shared)));
    }

    /// <summary>A scene's build, after the project's layer setting.</summary>
    private static Action<GameEngine> Scene(Action<GameEngine> build) => engine =>
    {
        foreach (var (a, b) in LayerPairs.Project)
        {
            engine.Physics.IgnoreLayerCollision(a, b);
        }
        build(engine);
    };
}
