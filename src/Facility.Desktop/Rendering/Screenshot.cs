using Facility.Desktop.Startup;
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
            var full = OutputPath.PrepareFile(path, "the screenshot");
            // raylib reads the screen back into one buffer of 32-bit size.
            var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            if (width * 4L * height > int.MaxValue)
            {
                return $"the window is {width}×{height}, too large to read back as a screenshot";
            }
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
        catch (IOException e)
        {
            return e.Message;
        }
    }
}
