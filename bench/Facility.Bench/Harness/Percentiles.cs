/*
 * Sorts a copy of the samples and reads both figures from it, giving NaN for an empty set.
 */
namespace Facility.Bench.Harness;

internal static class Percentiles
{
    /// <summary>Median and 99th percentile (nearest rank) of the samples.</summary>
    public static (double Median, double P99) Of(double[] samples)
    {
        if (samples.Length == 0)
        {
            return (double.NaN, double.NaN);
        }
        var sorted = (double[])samples.Clone();
        Array.Sort(sorted);
        var mid = sorted.Length / 2;
        var median = sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
        // Nearest rank as a zero-based index: 600 samples give 594 - 1 = 593, leaving six larger
        // values.
        var rank = (int)Math.Ceiling(0.99 * sorted.Length) - 1;
        return (median, sorted[Math.Clamp(rank, 0, sorted.Length - 1)]);
    }
}
