using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Facility.Engine.Audio;

namespace Facility.Desktop.Audio;

/// <summary>
/// A clip as a WAV file in unmanaged memory, for raylib's music streams: they decode from the buffer for
/// as long as they play, so it must not move or go away before them.
/// </summary>
internal sealed unsafe class WavImage : IDisposable
{
    private const int HeaderSize = 44;

    public WavImage(AudioClip clip)
    {
        var dataBytes = clip.Samples.Length * sizeof(short);
        Size = HeaderSize + dataBytes;
        Data = (byte*)NativeMemory.Alloc((nuint)Size);
        var file = new Span<byte>(Data, Size);
        WriteHeader(file, clip.SampleRate, dataBytes);
        MemoryMarshal.AsBytes(clip.Samples.AsSpan()).CopyTo(file[HeaderSize..]);
    }

    public byte* Data { get; private set; }

    public int Size { get; }

    public void Dispose()
    {
        NativeMemory.Free(Data);
        Data = null;
    }

    private static void WriteHeader(Span<byte> file, int sampleRate, int dataBytes)
    {
        "RIFF"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32LittleEndian(file[4..], HeaderSize - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(file[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(file[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(file[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(file[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(file[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(file[28..], sampleRate * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(file[32..], sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(file[34..], 16);
        "data"u8.CopyTo(file[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(file[40..], dataBytes);
    }
}
