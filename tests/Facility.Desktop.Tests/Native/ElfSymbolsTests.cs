/*
 * Checks that ElfSymbols.Find looks up names in the raylib library for Linux, and that it explains
 * each failure. The failure cases hand it either the real library with a name it lacks, or a
 * damaged file written to a temporary folder, then expect null together with a problem text.
 */
using Facility.Desktop.Native;

namespace Facility.Desktop.Tests.Native;

public class ElfSymbolsTests
{
    private static readonly string Raylib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_shipped_raylib_names_the_window_library_s_button_callback_setter_and_its_own_export()
    {
        var found = ElfSymbols.Find(Raylib, ["glfwSetMouseButtonCallback", "GetWindowHandle"], out var problem);
        // The problem text doubles as the assertion message, so a failed lookup says why.
        Assert.True(found is not null, problem);
        Assert.NotEqual(found["glfwSetMouseButtonCallback"], found["GetWindowHandle"]);
    }

    [Theory]
    [InlineData("no such name", "it names no glfwNoSuchFunction")]
    [InlineData("not a library", "it is not a 64-bit little-endian ELF library")]
    [InlineData("cut short", "is cut short")]
    [InlineData("sections past 2 GiB", "holds a symbol table that cannot be read (OverflowException")]
    public void What_cannot_be_found_is_said_and_nothing_is_returned(string why, string expected)
    {
        var path = why switch
        {
            "not a library" => Write(System.Text.Encoding.UTF8.GetBytes("#!/bin/sh\necho not a library\n")),
            "cut short" => Write(File.ReadAllBytes(Raylib).AsSpan(0, 4096).ToArray()),
            "sections past 2 GiB" => Write(WithSectionsAt(0x1_0000_0000)),
            _ => Raylib,
        };
        // One missing name is enough for null, even though GetWindowHandle is in the library: a
        // caller gets all the names or none.
        Assert.Null(ElfSymbols.Find(path, ["GetWindowHandle", "glfwNoSuchFunction"], out var problem));
        Assert.Contains(expected, problem);
    }

    private static byte[] WithSectionsAt(ulong offset)
    {
        var bytes = File.ReadAllBytes(Raylib);
        // In a 64-bit ELF header the eight bytes at 0x28 hold the file offset of the section
        // table. 0x1_0000_0000 is 4 GiB, more than an int can hold, hence the expected
        // OverflowException.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(0x28), offset);
        return bytes;
    }

    private static string Write(byte[] bytes)
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("facility-elf-").FullName, "lib.so");
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
