using System.Runtime.InteropServices;

namespace Facility.Desktop.Audio;

/// <summary>
/// ALSA writes every failed device probe to stderr itself; with no sound card that is dozens of lines
/// ahead of the game's own one. Its error handler is process-wide, so it is swapped once for one that says nothing.
/// </summary>
internal static unsafe class AlsaErrors
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
        {
            return;
        }
        // The library stays loaded: the handler must outlive every later probe.
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
        }
    }

    // The C handler is variadic; the arguments past the format are never read, so they need no place here.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
