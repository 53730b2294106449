/*
 * Pairs result rows by the body count in front of two fixed name endings and divides the times of
 * one by the other's.
 */
using System.Globalization;

namespace Facility.Bench.Harness;

/// <summary>Figures read across rows: the engine's frame over a bare Aether world of the same bodies.</summary>
internal static class Derived
{
    /// <summary>
    /// Both endings must match the Name of BodiesScenario and BareAetherScenario, or no ratio is
    /// printed.
    /// </summary>
    private const string Engine = " bodies: engine";
    private const string Bare = " bodies: bare Aether";

    public static IEnumerable<string> Lines(IReadOnlyList<BenchResult> rows)
    {
        foreach (var engine in rows.Where(r => r.Name.EndsWith(Engine, StringComparison.Ordinal)))
        {
            var count = engine.Name[..^Engine.Length];
            // Without its partner, as under --only, a row gives no line.
            if (rows.FirstOrDefault(r => r.Name == count + Bare) is { } bare)
            {
                yield return string.Create(CultureInfo.InvariantCulture,
                    $"engine / bare Aether, {count} bodies: {engine.Median / bare.Median:F2} (median), {engine.P99 / bare.P99:F2} (p99)");
            }
        }
    }
}
