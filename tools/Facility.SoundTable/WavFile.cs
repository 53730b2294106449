/*
 * Writes a 44-byte RIFF header and then the samples, all little-endian. WriteStereo turns floats
 * into 16-bit samples and hands them to Write, which replaces a file already at the path.
 */
using System.Buffers.Binary;

namespace Facility.SoundTable;

/// <summary>16-bit PCM WAV files, mono or interleaved stereo.</summary>
internal static class WavFile
{
    public static void Write(string path, ReadOnlySpan<short> samples, int sampleRate, int channels)
    {
        var data = samples.Length * sizeof(short);
        var header = new byte[44];
        "RIFF"u8.CopyTo(header);
        // The RIFF size leaves out its own tag and size field, the first 8 bytes: 44 - 8 = 36,
        // plus the samples.
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), 36 + data);
        "WAVEfmt "u8.CopyTo(header.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(22), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(24), sampleRate);
        // Bytes per second: 44100 Hz in stereo gives 44100 * 2 * 2 = 176400.
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(28), sampleRate * channels * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(32), (short)(channels * sizeof(short)));
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(34), 16);
        "data"u8.CopyTo(header.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(40), data);
        using var file = File.Create(path);
        file.Write(header);
        var bytes = new byte[data];
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(2 * i), samples[i]);
        }
        file.Write(bytes);
    }

    public static void WriteStereo(string path, ReadOnlySpan<float> interleaved, int sampleRate)
    {
        var pcm = new short[interleaved.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            // Clamping first keeps the cast in range: 1.5 becomes 32767 and -1 becomes -32767.
            pcm[i] = (short)MathF.Round(Math.Clamp(interleaved[i], -1f, 1f) * short.MaxValue);
        }
        Write(path, pcm, sampleRate, channels: 2);
    }
}
