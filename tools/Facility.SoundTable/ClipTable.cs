using System.Diagnostics;
using System.Globalization;
using System.Text;
using Facility.Game.Content.Sounds;

namespace Facility.SoundTable;

/// <summary>Builds every clip, writes it out as a WAV and tabulates its kind, target and measured loudness.</summary>
internal static class ClipTable
{
    public const string Begin = "<!-- clip table: made by tools/Facility.SoundTable, do not edit by hand -->";
    public const string End = "<!-- end of clip table -->";

    public static int Run(string readme, string? clipsFolder)
    {
        var bank = new SoundBank();
        var rows = new StringBuilder();
        rows.AppendLine("| clip | kind | target (dB) | loudest 100 ms (dB) | peak (dBFS) | above 1 kHz | length (s) | seam (dB) |");
        rows.AppendLine("|---|---|---:|---:|---:|---:|---:|---:|");
        var building = new List<(string Name, double Milliseconds)>();
        foreach (var name in SoundBank.Names.OrderBy(n => SoundBank.KindOf(n)).ThenBy(n => n, StringComparer.Ordinal))
        {
            var started = Stopwatch.GetTimestamp();
            var clip = bank.Get(name)!;
            building.Add((name, Stopwatch.GetElapsedTime(started).TotalMilliseconds));
            var samples = clip.Samples.Select(s => s / 32768f).ToArray();
            var kind = SoundBank.KindOf(name);
            rows.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"| {name} | {kind} | {SoundKinds.Target(kind):0} | {Loudness.LoudestMomentary(samples, clip.SampleRate, SoundBank.IsLoop(name)):0.0} | {Loudness.Decibels(Loudness.Peak(samples)):0.0} | {Loudness.ShareAbove1K(samples, clip.SampleRate):P0} | {clip.LengthSeconds:0.00} | {Seam(name, samples, clip.SampleRate)} |"));
            if (clipsFolder is not null)
            {
                WavFile.Write(Path.Combine(clipsFolder, name + ".wav"), clip.Samples, clip.SampleRate, channels: 1);
            }
        }
        // Cold, in one process: the first clips pay for compiling the synthesiser too.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"built {building.Count} clips in {building.Sum(b => b.Milliseconds):0} ms; slowest: ")
            + string.Join(", ", building.OrderByDescending(b => b.Milliseconds).Take(5).Select(b => string.Create(CultureInfo.InvariantCulture, $"{b.Name} {b.Milliseconds:0} ms"))));
        var text = File.Exists(readme) ? File.ReadAllText(readme) : "";
        var start = text.IndexOf(Begin, StringComparison.Ordinal);
        var end = text.IndexOf(End, StringComparison.Ordinal);
        var table = $"{Begin}\n{rows}{End}";
        text = start >= 0 && end > start ? text[..start] + table + text[(end + End.Length)..] : text + table + "\n";
        File.WriteAllText(readme, text);
        Console.WriteLine($"wrote the table into {readme}" + (clipsFolder is null ? "" : $" and the clips into {clipsFolder}"));
        return 0;
    }

    /// <summary>A loop's click at its seam against its own brightest moment; blank for a one-shot.</summary>
    private static string Seam(string name, float[] samples, int sampleRate) =>
        SoundBank.IsLoop(name) ? Loudness.SeamClick(samples, sampleRate).ToString("0.0", CultureInfo.InvariantCulture) : "";
}
