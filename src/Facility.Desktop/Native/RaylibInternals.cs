using System.Runtime.InteropServices;
using Raylib_cs;

namespace Facility.Desktop.Native;

/// <summary>
/// Functions of the window library (GLFW) that raylib's library links in without exporting, found in its
/// full symbol table (Linux only).
/// </summary>
public static unsafe class RaylibInternals
{
    // An exported function, whose address tells where the library was loaded.
    private const string Anchor = "GetWindowHandle";

    /// <summary>The function's address, or 0 with the reason when it cannot be found.</summary>
    public static nint Locate(string name, out string? problem)
    {
        if (!OperatingSystem.IsLinux())
        {
            problem = "raylib's internal functions are reached only on Linux";
            return 0;
        }
        var raylib = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var anchor = NativeLibrary.GetExport(raylib, Anchor);
        if (LoadedFrom(anchor) is not { } loaded)
        {
            problem = "the system does not say which file raylib was loaded from";
            return 0;
        }
        var symbols = ElfSymbols.Find(loaded.File, [name, Anchor], out var unreadable);
        if (symbols is null)
        {
            problem = $"raylib's library cannot be searched ({unreadable})";
            return 0;
        }
        // The file read must be the one loaded: its exported function sits where its table says.
        if ((ulong)anchor - symbols[Anchor] != (ulong)loaded.Base)
        {
            problem = "raylib's library on disk is not the one loaded";
            return 0;
        }
        problem = null;
        return loaded.Base + (nint)symbols[name];
    }

    private static (string File, nint Base)? LoadedFrom(nint address)
    {
        // What dladdr fills: the file's name, its load address, the nearest symbol's name and address.
        var info = stackalloc nint[4];
        foreach (var lib in (string[])["libc.so.6", "libdl.so.2"])
        {
            if (NativeLibrary.TryLoad(lib, out var handle) && NativeLibrary.TryGetExport(handle, "dladdr", out var dladdr))
            {
                if (((delegate* unmanaged[Cdecl]<nint, nint*, int>)dladdr)(address, info) != 0 && info[0] != 0)
                {
                    return (Marshal.PtrToStringUTF8(info[0])!, info[1]);
                }
            }
        }
        return null;
    }
}
