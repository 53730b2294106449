using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Facility.Engine.Audio;
using Raylib_cs;

namespace Facility.Desktop.Audio;

/// <summary>
/// The engine's limiter on raylib's summed output, the last thing before the sound card. raylib's mixed
/// processor takes a bare function with no context, so the one limiter lives here, on the audio thread.
/// </summary>
internal static unsafe class OutputLimiter
{
    // raylib mixes in 32-bit float stereo at the device's rate (44.1 kHz unless the device says otherwise).
    private static Limiter _limiter = new(44100);

    public static void Attach(int sampleRate)
    {
        _limiter = new Limiter(sampleRate);
        Raylib.AttachAudioMixedProcessor(&Process);
    }

    public static void Detach() => Raylib.DetachAudioMixedProcessor(&Process);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Process(void* buffer, uint frames) =>
        _limiter.Process(new Span<float>(buffer, (int)frames * 2), (int)frames);
}
