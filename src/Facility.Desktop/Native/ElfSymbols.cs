using System.Buffers.Binary;
using System.Text;

namespace Facility.Desktop.Native;

/// <summary>
/// Looks up functions in the full symbol table of a 64-bit little-endian ELF shared library: the table
/// the linker keeps beside the exported one, which also names the library's internal functions.
/// </summary>
public static class ElfSymbols
{
    private const uint SymbolTable = 2;
    private const int FunctionType = 2;
    private const int SymbolSize = 24;

    /// <summary>
    /// Each wanted name's offset from the library's load address, or null with the reason when the file is
    /// no such library, lacks one of them or cannot be read in any way. Reads at most <paramref name="maxBytes"/>.
    /// </summary>
    public static IReadOnlyDictionary<string, ulong>? Find(string path, IReadOnlyCollection<string> names, out string? problem, long maxBytes = 64L << 20)
    {
        byte[] file;
        try
        {
            using var stream = File.OpenRead(path);
            if (stream.Length > maxBytes)
            {
                problem = $"{path} is larger than a library this game ships";
                return null;
            }
            file = new byte[stream.Length];
            stream.ReadExactly(file);
        }
        catch (Exception e)
        {
            problem = $"{path} could not be read: {e.Message}";
            return null;
        }
        try
        {
            return FindIn(file, names, out problem);
        }
        catch (ArgumentOutOfRangeException)
        {
            problem = $"{path} is cut short";
            return null;
        }
        catch (Exception e)
        {
            // Offsets past what a span can index (OverflowException) or anything else a hostile table holds.
            problem = $"{path} holds a symbol table that cannot be read ({e.GetType().Name}: {e.Message})";
            return null;
        }
    }

    private static Dictionary<string, ulong>? FindIn(ReadOnlySpan<byte> file, IReadOnlyCollection<string> names, out string? problem)
    {
        // "\x7fELF", 64-bit, little-endian.
        if (file.Length < 64 || BinaryPrimitives.ReadUInt32LittleEndian(file) != 0x464c457f || file[4] != 2 || file[5] != 1)
        {
            problem = "it is not a 64-bit little-endian ELF library";
            return null;
        }
        var sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3a..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3c..]);
        for (var i = 0; i < sectionCount; i++)
        {
            // Header i starts i entries after the table's start: with the table at 1000 and
            // 64-byte entries, header 3 is at 1192.
            var header = file.Slice(checked((int)(sections + i * sectionSize)), 64);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable)
            {
                continue;
            }
            // The symbol table's link field, at 0x28, is the index of the section holding its
            // names.
            var strings = file.Slice(checked((int)(sections + BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]) * sectionSize)), 64);
            return Symbols(file, header, strings, names, out problem);
        }
        problem = "it keeps no full symbol table";
        return null;
    }

    private static Dictionary<string, ulong>? Symbols(ReadOnlySpan<byte> file, ReadOnlySpan<byte> header, ReadOnlySpan<byte> stringsHeader, IReadOnlyCollection<string> names, out string? problem)
    {
        var table = Section(file, header);
        var strings = Section(file, stringsHeader);
        // The closing zero byte makes the prefix test below an exact match, so "Open" does not
        // match "OpenFile". Names must be distinct, as ToDictionary throws on a repeat.
        var wanted = names.ToDictionary(n => n, n => Encoding.ASCII.GetBytes(n + "\0"));
        var found = new Dictionary<string, ulong>();
        for (var at = 0; at + SymbolSize <= table.Length; at += SymbolSize)
        {
            var symbol = table.Slice(at, SymbolSize);
            var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            // The low four bits of the info byte are the symbol's type; a function with value 0 is
            // only imported, so it has no offset here.
            if ((symbol[4] & 0xf) != FunctionType || value == 0)
            {
                continue;
            }
            var name = strings[checked((int)BinaryPrimitives.ReadUInt32LittleEndian(symbol))..];
            foreach (var (text, bytes) in wanted)
            {
                if (name.StartsWith(bytes))
                {
                    // If several entries share a name, the last one wins.
                    found[text] = value;
                }
            }
        }
        var missing = names.Where(n => !found.ContainsKey(n)).ToList();
        problem = missing.Count == 0 ? null : $"it names no {string.Join(", ", missing)}";
        return problem is null ? found : null;
    }

    /// <summary>
    /// Takes a section's bytes from the file offset at 0x18 and the size at 0x20 of its header.
    /// </summary>
    private static ReadOnlySpan<byte> Section(ReadOnlySpan<byte> file, ReadOnlySpan<byte> header) =>
        file.Slice(checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..])), checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..])));
}
