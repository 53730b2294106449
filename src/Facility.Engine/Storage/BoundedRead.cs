namespace Facility.Engine.Storage;

/// <summary>Reads a file the game keeps, refusing one larger than the game would ever write.</summary>
internal static class BoundedRead
{
    /// <summary>The whole file, or null with <paramref name="problem"/> when it is larger than <paramref name="maxBytes"/>.</summary>
    public static byte[]? AllBytes(string path, int maxBytes, out string? problem)
    {
        // Others may replace the file meanwhile (another copy of the game saving); this read is unaffected.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var buffer = new byte[Math.Min(maxBytes + 1L, Math.Max(stream.Length, 0) + 1)];
        var total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (buffer.Length > maxBytes)
                {
                    problem = $"it is larger than {maxBytes / 1024} KB, more than the game ever writes";
                    return null;
                }
                Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, buffer.Length * 2L));
            }
            var read = stream.Read(buffer, total, buffer.Length - total);
            if (read == 0)
            {
                break;
            }
            total += read;
        }
        problem = null;
        return buffer[..total];
    }
}
