using System.Runtime.InteropServices;

namespace Facility.Engine.Storage;

/// <summary>What stands at a path. Only a regular file is ever opened: a named pipe blocks the reader
/// until someone writes to it, and a device such as /dev/zero never ends.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Folder,
    NamedPipe,
    Device,
    Socket,
}

public static class FileKinds
{
    // The runtime's portable file status (the one File.Exists is built on): the mode, with the POSIX
    // type bits, sits after one 32-bit field on every Unix the runtime supports.
    private const int StatusBytes = 256;
    private const int ModeOffset = 4;
    private const int TypeMask = 0xF000;
    private const int NamedPipeBits = 0x1000;
    private const int CharacterDeviceBits = 0x2000;
    private const int BlockDeviceBits = 0x6000;
    private const int SocketBits = 0xC000;

    /// <summary>The kind of what <paramref name="path"/> names, links followed.</summary>
    public static FileKind Of(string path)
    {
        if (Directory.Exists(path))
        {
            return FileKind.Folder;
        }
        if (!File.Exists(path))
        {
            return FileKind.Missing;
        }
        return OperatingSystem.IsWindows() ? FileKind.Regular : UnixKind(path);
    }

    /// <summary>How a kind reads in a sentence: "a named pipe".</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "missing",
        FileKind.Regular => "a file",
        FileKind.Folder => "a folder",
        FileKind.NamedPipe => "a named pipe",
        FileKind.Device => "a device",
        _ => "a socket",
    };

    private static FileKind UnixKind(string path)
    {
        var status = new byte[StatusBytes];
        try
        {
            if (Stat(path, status) != 0)
            {
                return FileKind.Missing;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A runtime without it: trust File.Exists, as .NET itself would.
            return FileKind.Regular;
        }
        return (BitConverter.ToInt32(status, ModeOffset) & TypeMask) switch
        {
            NamedPipeBits => FileKind.NamedPipe,
            CharacterDeviceBits or BlockDeviceBits => FileKind.Device,
            SocketBits => FileKind.Socket,
            _ => FileKind.Regular,
        };
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);
}
