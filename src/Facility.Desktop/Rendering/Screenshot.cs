using Raylib_cs;

namespace Facility.Desktop.Rendering;

/// <summary>Saves what has been drawn so far this frame as a PNG at exactly the path given.</summary>
public static class Screenshot
{
    /// <summary>Call after drawing and before the frame is presented; returns an error message or null.</summary>
    public static string? Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // Pixels still waiting in raylib's batch are not on the screen yet.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            try
            {
                return Raylib.ExportImage(image, full) ? null : $"could not write the screenshot {full}";
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"could not write the screenshot {path}: {e.Message}";
        }
    }
}
