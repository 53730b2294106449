namespace Facility.Desktop.Startup;

public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>The game stopped on an error of its own.</summary>
    public const int Failed = 1;

    /// <summary>The command line, or a file it names, is not usable.</summary>
    public const int BadArguments = 2;
}
