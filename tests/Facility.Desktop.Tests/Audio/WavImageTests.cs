/*
 * Builds a WAV image from five known samples and reads its header and data back at fixed byte
 * offsets.
 */
using System.Buffers.Binary;
using Facility.Desktop.Audio;
using Facility.Engine.Audio;

namespace Facility.Desktop.Tests.Audio;

public class WavImageTests
{
    [Fact]
    public unsafe void A_clip_becomes_a_mono_16_bit_wav_whose_data_is_its_samples()
    {
        var clip = new AudioClip("probe", [0, 1000, -1000, short.MaxValue, short.MinValue], 22050);
        using var wav = new WavImage(clip);
        // The span is only a view of the memory wav owns, so every read must come before wav is
        // disposed at the end of the method.
        var file = new ReadOnlySpan<byte>(wav.Data, wav.Size);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(file[..4]));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(file[8..16]));
        Assert.Equal((1, 1, 22050, 16), (
            BinaryPrimitives.ReadInt16LittleEndian(file[20..]),
            BinaryPrimitives.ReadInt16LittleEndian(file[22..]),
            BinaryPrimitives.ReadInt32LittleEndian(file[24..]),
            BinaryPrimitives.ReadInt16LittleEndian(file[34..])));
        // Five samples of two bytes each make 10 bytes of data.
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(file[40..]));
        // The RIFF length leaves out the first 8 bytes, the tag and the length itself.
        Assert.Equal(wav.Size - 8, BinaryPrimitives.ReadInt32LittleEndian(file[4..]));
        // Samples begin at byte 44, so the fifth is at 44 + 4 × 2 = 52.
        Assert.Equal(short.MinValue, BinaryPrimitives.ReadInt16LittleEndian(file[52..]));
    }
}
