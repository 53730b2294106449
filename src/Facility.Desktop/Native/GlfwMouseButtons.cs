using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Facility.Desktop.Native;

/// <summary>A mouse button going down or up, where the mouse was then, in window pixels.</summary>
public readonly record struct MouseButtonEvent(MouseButton Button, bool Down, Vector2 Position);

/// <summary>
/// Every press and release of the mouse buttons, in order, straight from the window library's button
/// callback. Raylib keeps only each button's state at the end of a frame, so a click that begins and ends
/// between two frames (a touchpad tap) would be lost. The callback's setter is one of the window library's
/// functions inside raylib's (<see cref="RaylibInternals"/>); raylib's own callback still runs after ours. Where that fails, <see cref="Install"/> says why and nothing changes.
/// </summary>
public static unsafe class GlfwMouseButtons
{
    private const string Setter = "glfwSetMouseButtonCallback";

    // Far more than a frame's clicks; a queue nobody drains stops growing here.
    private const int MaxHeard = 256;

    // The window library calls back a plain function, so what it hears must be reachable without an
    // instance; there is one window per process.
    private static readonly Queue<MouseButtonEvent> Heard = new();
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _raylibCallback;

    public static bool Installed { get; private set; }

    /// <summary>Puts the callback in place once the window is open; null when it is, else why not.</summary>
    public static string? Install()
    {
        if (Installed)
        {
            return null;
        }
        if (!OperatingSystem.IsLinux())
        {
            return "the button callback is reached only on Linux";
        }
        var setter = RaylibInternals.Locate(Setter, out var problem);
        if (setter == 0)
        {
            return problem;
        }
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)setter;
        var raylibs = set((nint)Raylib.GetWindowHandle(), &OnButton);
        if (raylibs == null)
        {
            // Without raylib's own callback behind ours its button state would stand still; put it back.
            set((nint)Raylib.GetWindowHandle(), null);
            return "raylib had no button callback to keep";
        }
        _raylibCallback = raylibs;
        Installed = true;
        return null;
    }

    /// <summary>Moves what was heard since the last call into <paramref name="into"/>, oldest first.</summary>
    public static void Drain(List<MouseButtonEvent> into)
    {
        while (Heard.TryDequeue(out var e))
        {
            into.Add(e);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        // Press is 1 and release 0; a repeat (2) is no new edge.
        if (action is 0 or 1 && Heard.Count < MaxHeard)
        {
            Heard.Enqueue(new MouseButtonEvent((MouseButton)button, action == 1, Raylib.GetMousePosition()));
        }
        _raylibCallback(window, button, action, mods);
    }
}
