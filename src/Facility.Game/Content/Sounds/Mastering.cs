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
        var gain = 1.0;
        var mastered = raw;
        for (var round = 0; round < Rounds; round++)
        {
            mastered = Limited(raw, (float)gain, Synth.SampleRate);
            var error = target - Loudness.LoudestMomentary(mastered, Synth.SampleRate, loop);
            if (double.IsNaN(error) || double.IsInfinity(error) || Math.Abs(error) < Tolerance)
            {
                break;
            }
            gain *= Math.Pow(10, error / 20);
        }
        var pcm = new short[mastered.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            pcm[i] = (short)MathF.Round(Math.Clamp(mastered[i], -SoundKinds.PeakCeiling, SoundKinds.PeakCeiling) * short.MaxValue);
        }
        return new AudioClip(name, pcm, Synth.SampleRate) { IsMusic = kind == SoundKind.Music, Varies = SoundKinds.Varies(kind) };
    }

    /// <summary>The buffer times <paramref name="gain"/>, its peaks held under the ceiling.</summary>
    private static float[] Limited(float[] raw, float gain, int sampleRate)
    {
        var scaled = new float[raw.Length];
        var peak = 0f;
        for (var i = 0; i < raw.Length; i++)
        {
            scaled[i] = raw[i] * gain;
            peak = MathF.Max(peak, MathF.Abs(scaled[i]));
        }
        if (peak <= SoundKinds.PeakCeiling)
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
