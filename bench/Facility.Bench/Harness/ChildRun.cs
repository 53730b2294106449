using System.Diagnostics;

namespace Facility.Bench.Harness;

/// <summary>
/// Runs one case in a fresh process of this program, so that no case inherits the code the runtime
/// compiled and tuned for another, nor its heap.
/// </summary>
internal static class ChildRun
{
    public const string Argument = "--case";
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(10);

    public static IReadOnlyList<BenchResult> Run(BenchCase benchCase, TextWriter errors)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Started through the dotnet host, the program is the host's first argument.
        if (Path.GetFileNameWithoutExtension(info.FileName) == "dotnet")
        {
            info.ArgumentList.Add(typeof(ChildRun).Assembly.Location);
        }
        info.ArgumentList.Add(Argument);
        info.ArgumentList.Add(benchCase.Name);
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            errors.WriteLine($"{benchCase.Name}: no result within {Timeout.TotalMinutes} minutes");
            return [];
        }
        var rows = output.Result.Split('\n').Select(l => BenchResult.FromLine(l.TrimEnd('\r'))).OfType<BenchResult>().ToList();
        if (process.ExitCode != 0 || rows.Count == 0)
        {
            errors.WriteLine($"{benchCase.Name}: failed (exit {process.ExitCode}){Environment.NewLine}{error.Result}");
        }
        return rows;
    }
}
