using System.Text.RegularExpressions;
using Facility.Desktop.Tests.Support;

namespace Facility.Desktop.Tests.Executable;

/// <summary>What the real executable asks of the system when it saves, traced.</summary>
public partial class SaveDurabilityTests
{
    [Fact]
    public void A_save_flushes_the_folder_after_its_rename_so_a_power_cut_cannot_bring_the_old_file_back()
    {
        if (XServer.FindTool("strace") is not { } strace)
        {
            // .ci/run installs it.
            return;
        }
        var dir = Directory.CreateTempSubdirectory("facility-durable-").FullName;
        var data = Directory.CreateDirectory(Path.Combine(dir, "data")).FullName;
        var trace = Path.Combine(dir, "trace.txt");
        // A value of the wrong kind: the file is set aside and the values that read well are saved at once.
        File.WriteAllText(Path.Combine(data, "settings.json"), "{\"ints\": {\"levelsUnlocked\": 2, \"odd\": \"x\"}}");

        var run = FacilityExe.Run(["--headless", "--frames", "2", "--data-dir", data],
            under: [strace, "-f", "-e", "trace=fsync,rename,renameat,renameat2,openat,close", "-o", trace]);

        Assert.Equal(0, run.ExitCode);
        var calls = SavingThreadCalls(File.ReadAllLines(trace), data);
        var renamed = Array.FindIndex(calls, l => l.Contains($"\"{data}/settings.json\") = 0", StringComparison.Ordinal) && l.Contains(".tmp\"", StringComparison.Ordinal));
        Assert.True(renamed >= 0, "no save renamed its temporary file over settings.json");
        var opened = calls.Skip(renamed).Select(l => FolderOpened().Match(l)).FirstOrDefault(m => m.Success && m.Groups[1].Value == data);
        Assert.NotNull(opened);
        Assert.Contains(calls.Skip(renamed), l => Regex.IsMatch(l, $@"fsync\({opened.Groups[2].Value}\)\s+= 0"));
    }

    /// <summary>The calls of the thread that renamed over settings.json, each whole: with other threads at
    /// work, strace splits a call across an "unfinished" line and a "resumed" one.</summary>
    private static string[] SavingThreadCalls(string[] lines, string data)
    {
        var saver = lines.FirstOrDefault(l => l.Contains($"\"{data}/settings.json\")", StringComparison.Ordinal))?.Split(' ')[0];
        var calls = new List<string>();
        string? pending = null;
        foreach (var line in lines.Where(l => l.Split(' ')[0] == saver))
        {
            const string Unfinished = " <unfinished ...>";
            if (line.EndsWith(Unfinished, StringComparison.Ordinal))
            {
                pending = line[..^Unfinished.Length];
            }
            else if (pending is not null && line.IndexOf("resumed>", StringComparison.Ordinal) is var at and >= 0)
            {
                calls.Add(pending + line[(at + "resumed>".Length)..]);
                pending = null;
            }
            else
            {
                calls.Add(line);
            }
        }
        return [.. calls];
    }

    [GeneratedRegex("""openat\(AT_FDCWD, "([^"]+)", O_RDONLY\)\s+= (\d+)""")]
    private static partial Regex FolderOpened();
}
