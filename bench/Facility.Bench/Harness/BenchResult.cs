using System.Text.Json;
using System.Text.Json.Serialization;

namespace Facility.Bench.Harness;

/// <summary>One row of figures: what was timed, how many samples, their median and 99th percentile
/// (milliseconds), and the bytes allocated per sample over the measured samples (null where not counted).</summary>
internal sealed record BenchResult(string Name, string Unit, int Samples, double Median, double P99, double? Bytes, string? Note = null)
{
    private const string Marker = "RESULT ";

    // A row that could not be measured carries NaN, which plain JSON has no number for.
    private static readonly JsonSerializerOptions Json = new() { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    public static BenchResult From(string name, string unit, double[] millis, double? bytesPerSample, string? note = null)
    {
        var (median, p99) = Percentiles.Of(millis);
        return new BenchResult(name, unit, millis.Length, median, p99, bytesPerSample, note);
    }

    /// <summary>A row for a case that could not be measured here, saying why.</summary>
    public static BenchResult Skipped(string name, string unit, string why) => new(name, unit, 0, double.NaN, double.NaN, null, why);

    public string ToLine() => Marker + JsonSerializer.Serialize(this, Json);

    public static BenchResult? FromLine(string line) =>
        line.StartsWith(Marker, StringComparison.Ordinal) ? JsonSerializer.Deserialize<BenchResult>(line[Marker.Length..], Json) : null;
}
