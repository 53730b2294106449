namespace Facility.Bench.Harness;

/// <summary>One entry of the bench, run in a process of its own; it may give several rows.</summary>
internal sealed record BenchCase(string Name, Func<IReadOnlyList<BenchResult>> Run)
{
    public static BenchCase Frames(IBenchScenario scenario) => new(scenario.Name, () => [FrameBench.Run(scenario)]);
}
