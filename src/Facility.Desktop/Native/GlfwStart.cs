using Facility.Desktop.Host;

namespace Facility.Desktop.Native;

/// <summary>
/// Starts the window library inside raylib before raylib does. Its start opens the display, and raylib
/// goes on to set up GL even when that failed, calling GL functions it never loaded: a segfault without a
/// word. Started here first, a display that hung up is tried again and one that never answers is a
/// <see cref="WindowUnavailableException"/>; raylib's own start then finds the library running.
/// </summary>
public static unsafe class GlfwStart
{
    private const string Init = "glfwInit";

    /// <param name="note">Told when the display had to be asked more than once.</param>
    public static void Run(Action<string> note)
    {
        // Where the function cannot be reached, raylib starts the library itself, as it always has.
        var init = RaylibInternals.Locate(Init, out _);
        if (init == 0)
        {
            return;
        }
        if (!BusyDisplay.Connect(() => ((delegate* unmanaged[Cdecl]<int>)init)() != 0, out var refused))
        {
            throw new WindowUnavailableException();
        }
        if (refused > 0)
        {
            note(BusyDisplay.Note("the window library", refused));
        }
    }
}
