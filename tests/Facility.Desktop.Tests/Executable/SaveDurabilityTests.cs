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
        var calls = File.ReadAllLines(trace);
        var renamed = Array.FindIndex(calls, l => l.Contains($"\"{data}/settings.json\") = 0", StringComparison.Ordinal) && l.Contains(".tmp\"", StringComparison.Ordinal));
        Assert.True(renamed >= 0, "no save renamed its temporary file over settings.json");
        var opened = calls.Skip(renamed).Select(l => FolderOpened().Match(l)).FirstOrDefault(m => m.Success && m.Groups[1].Value == data);
        Assert.NotNull(opened);
        Assert.Contains(calls.Skip(renamed), l => Regex.IsMatch(l, $@"fsync\({opened.Groups[2].Value}\)\s+= 0"));
    }

    [GeneratedRegex("""openat\(AT_FDCWD, "([^"]+)", O_RDONLY\)\s+= (\d+)""")]
    private static partial Regex FolderOpened();
}
