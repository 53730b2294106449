using System.Runtime.InteropServices;

namespace Facility.Desktop.Host;

/// <summary>The few GL calls raylib does not offer, taken from the system's GL library while a window is open.</summary>
public static unsafe class Gl
{
    private const int Renderer = 0x1F01;

    // Names of GL drivers that draw on the processor.
    private static readonly string[] Software = ["llvmpipe", "softpipe", "swrast", "software", "swiftshader", "gdi generic", "basic render"];

    /// <summary>The renderer GL names (its driver and device), or null when it cannot be asked.</summary>
    public static string? RendererName()
    {
        if (Export("glGetString") is not { } export)
        {
            return null;
        }
        var text = ((delegate* unmanaged<int, byte*>)export)(Renderer);
        return text is null ? null : Marshal.PtrToStringUTF8((nint)text);
    }

    public static bool IsSoftware(string renderer) =>
        Software.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    public static nint? Export(string name) =>
        NativeLibrary.TryLoad(Library(), out var gl) && NativeLibrary.TryGetExport(gl, name, out var export) ? export : null;

    private static string Library() =>
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";
}
