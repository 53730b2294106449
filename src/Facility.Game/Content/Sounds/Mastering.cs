using Facility.Engine.Audio;

namespace Facility.Game.Content.Sounds;

/// <summary>
/// Makes a synthesised buffer into a clip at its kind's loudness: gain to the target, and a look-ahead
/// limiter for whatever peak that would push past the ceiling, a few rounds until the loudness settles.
/// </summary>
internal static class Mastering
{
    private const int Rounds = 6;
    private const double Tolerance = 0.2;

    public static AudioClip ToClip(Synth synth, string name, SoundKind kind, bool loop)
    {
        var target = SoundKinds.Target(kind);
        var raw = synth.Samples;
        // Gain alone moves loudness exactly; only where the limiter works is another round needed.
        var measured = Loudness.LoudestMomentary(raw, Synth.SampleRate, loop);
        var gain = double.IsFinite(measured) ? Math.Pow(10, (target - measured) / 20) : 0;
        var mastered = Limited(raw, (float)gain, Synth.SampleRate, out var limited);
        for (var round = 0; limited && round < Rounds; round++)
        {
            var error = target - Loudness.LoudestMomentary(mastered, Synth.SampleRate, loop);
            if (Math.Abs(error) < Tolerance)
            {
                break;
            }
            gain *= Math.Pow(10, error / 20);
            mastered = Limited(raw, (float)gain, Synth.SampleRate, out limited);
        }
        var pcm = new short[mastered.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            pcm[i] = (short)MathF.Round(Math.Clamp(mastered[i], -SoundKinds.PeakCeiling, SoundKinds.PeakCeiling) * short.MaxValue);
        }
        return new AudioClip(name, pcm, Synth.SampleRate) { IsMusic = kind == SoundKind.Music, Varies = SoundKinds.Varies(kind) };
    }

    /// <summary>The buffer times <paramref name="gain"/>, its peaks held under the ceiling.</summary>
    private static float[] Limited(float[] raw, float gain, int sampleRate, out bool limited)
    {
        var scaled = new float[raw.Length];
        var peak = 0f;
        for (var i = 0; i < raw.Length; i++)
        {
            scaled[i] = raw[i] * gain;
            peak = MathF.Max(peak, MathF.Abs(scaled[i]));
        }
        limited = peak > SoundKinds.PeakCeiling;
        if (!limited)
        {
            return scaled;
        }
        var limiter = new Limiter(sampleRate, SoundKinds.PeakCeiling * 0.995f, releaseSeconds: 0.03f);
        var lag = limiter.LatencyFrames;
        var stereo = new float[(raw.Length + lag) * 2];
        for (var i = 0; i < raw.Length; i++)
        {
            stereo[2 * i] = stereo[2 * i + 1] = scaled[i];
        }
        limiter.Process(stereo, raw.Length + lag);
        for (var i = 0; i < raw.Length; i++)
        {
            scaled[i] = stereo[2 * (i + lag)];
        }
        return scaled;
    }
}
