namespace Facility.Bench.Harness;

/// <summary>One entry of the bench, run in a process of its own; it may give several rows.</summary>
internal sealed record BenchCase(string Name, Func<IReadOnlyList<BenchResult>> Run)
{
    public static BenchCase Frames(IBenchScenario scenario) => new(scenario.Name, () => [FrameBench.Run(scenario)]);

    /// <summary>A scenario that loads scenes as it goes: its row, a row per scene's stretch and one per load.</summary>
    public static BenchCase FramesByScene(IBenchScenario scenario) => new(scenario.Name, () => FrameBench.RunByScene(scenario));
}
