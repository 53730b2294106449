using Facility.Bench.Harness;
using Facility.Game.Content.Scenes;

namespace Facility.Bench;

/// <summary>Every case of the bench, in the order the table lists them. A frame scenario joins with one
/// line in <see cref="Scenes"/>; the rest are other measurements.</summary>
internal static class Scenarios
{
    public static readonly int[] Crowds = [10, 30, 100, 300];
    public static readonly int[] BodyCounts = [10, 100, 1000];
    public static readonly int[] TeardownSizes = [100, 1000, 3000];

    public static List<BenchCase> All() =>
    [
        .. Scenes().Select(BenchCase.Frames),
        .. LoadingScenes().Select(BenchCase.FramesByScene),
        .. BuildList.Create().All.Select(scene => BenchCase.Frames(new IdleInSceneScenario(scene.Name))),
        .. TeardownSizes.Select(TeardownBench.Case),
        LevelLoadMemoryBench.Case(),
        .. StartupBench.Cases(),
        .. DrawBench.Cases(),
        ReplayJumpBench.Case(),
        ReplayShelfBench.Case(),
        RunRecorderBench.Case(),
    ];

    // The campaign levels' recorded playthroughs and the speed run, each with a row per scene and per load.
    private static IEnumerable<IBenchScenario> LoadingScenes()
    {
        yield return new PlaythroughScenario("level-1");
        yield return new PlaythroughScenario("level-2");
        yield return new PlaythroughScenario("level-3");
        yield return new PlaythroughScenario("level-4");
        yield return new SpeedRunScenario();
    }

    private static IEnumerable<IBenchScenario> Scenes()
    {
        yield return new TestRangeScenario();
        yield return new IdleSceneScenario();
        yield return new RoutineScenario();
        yield return new PulsingZonesScenario();
        yield return new ZombiePackScenario();
        yield return new TestRangeBusyScenario();
        foreach (var n in Crowds)
        {
            yield return new CrowdScenario(n, spread: false);
        }
        foreach (var n in Crowds)
        {
            yield return new CrowdScenario(n, spread: true);
        }
        yield return new CullingScenario();
        foreach (var n in BodyCounts)
        {
            yield return new BodiesScenario(n);
            yield return new BareAetherScenario(n);
        }
    }
}
