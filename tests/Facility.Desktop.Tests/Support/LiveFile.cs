namespace Facility.Desktop.Tests.Support;

/// <summary>Reads a file the running game is still writing.</summary>
public static class LiveFile
{
    /// <summary>What is there so far; nothing while the file is missing or still held by the start-up check
    /// that probes it.</summary>
    public static string Text(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd();
        }
        catch (IOException)
        {
            return "";
        }
    }
}
