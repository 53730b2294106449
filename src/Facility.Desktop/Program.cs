/*
 * Parses the command line and picks the exit code: errors and usage go to standard error,
 * requested help to standard output, and otherwise Launcher.Run's result is returned.
 */
using Facility.Desktop.Startup;

namespace Facility.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = CommandLineParser.Parse(args);
        if (!parsed.Ok)
        {
            Console.Error.WriteLine($"Facility: {parsed.Error}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(Usage.Text);
            return ExitCodes.BadArguments;
        }
        // Options is read only after Ok has been checked.
        if (parsed.Options!.Help)
        {
            Console.WriteLine(Usage.Text);
            return ExitCodes.Ok;
        }
        return Launcher.Run(parsed.Options, Console.Error);
    }
}
