/*
 * Formats one result as a table row whose cells follow the order of Header, with a dash for
 * figures that were not measured.
 */
using System.Globalization;

namespace Facility.Bench.Harness;

/// <summary>The figures as a Markdown table, the form bench/README.md keeps them in.</summary>
internal static class Report
{
    public const string Header = "| scenario | unit | samples | median ms | p99 ms | bytes/unit | note |\n|---|---|---:|---:|---:|---:|---|";

    public static string Row(BenchResult r) => string.Create(CultureInfo.InvariantCulture,
        $"| {r.Name} | {r.Unit} | {r.Samples} | {Millis(r.Median)} | {Millis(r.P99)} | {(r.Bytes is { } b ? b.ToString("F1", CultureInfo.InvariantCulture) : "—")} | {r.Note} |");

    /// <summary>
    /// Smaller times keep more decimals: 123.4 prints as 123, 2.5 as 2.50 and 0.0213 as 0.0213.
    /// </summary>
    private static string Millis(double ms) => double.IsNaN(ms) ? "—" :
        ms.ToString(ms >= 100 ? "F0" : ms >= 1 ? "F2" : "F4", CultureInfo.InvariantCulture);
}
