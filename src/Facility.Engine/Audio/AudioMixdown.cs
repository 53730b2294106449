/*
 * Renders recorded audio calls offline into one stereo buffer, so a mix can be measured without a
 * sound device. Render walks the Play calls, pairs each with the other calls made on its voice,
 * and has AddVoice sum it into the shared buffer. Peak is read on both sides of the limiter, which
 * rewrites that buffer in place, so the order of those steps matters.
 */
namespace Facility.Engine.Audio;

/// <summary>A stereo mix of recorded calls: peaks before and after the limiter, samples interleaved.</summary>
public sealed record Mixdown(float[] Interleaved, int SampleRate, float PeakBeforeLimiter, float Peak)
{
    public float Seconds => Interleaved.Length / 2f / SampleRate;
}

/// <summary>
/// Mixes what the engine told a <see cref="RecordingAudioBackend"/> the way a sound card would: each voice
/// from its frame and delay, at its pitch, panned with equal power, through a floor <see cref="Muffle"/>d,
/// volume changes and stops faded, the sum through the output's <see cref="Limiter"/>.
/// </summary>
public static class AudioMixdown
{
    public static Mixdown Render(IReadOnlyList<AudioCall> calls, int frames, float frameSeconds, int sampleRate = 44100)
    {
        var total = (int)(frames * frameSeconds * sampleRate);
        var mix = new float[total * 2];
        // Largest volume change per sample: at 44100 Hz the 0.03 s fade gives 1/1323, so full
        // volume reaches silence in 1323 samples and half volume in about 662.
        var rate = 1f / (AudioMix.StopFadeSeconds * sampleRate);
        var muffle = new Muffle();
        foreach (var play in calls.Where(c => c.Kind == AudioCallKind.Play && c.Clip is { Samples.Length: > 0 }))
        {
            var later = calls.Where(c => c.Voice == play.Voice && c.Kind != AudioCallKind.Play).ToList();
            var clip = play.Muffled ? muffle.Of(play.Clip!, play.Loop) : play.Clip!;
            AddVoice(mix, total, play with { Clip = clip }, later, frameSeconds, sampleRate, rate);
        }
        var before = Peak(mix);
        new Limiter(sampleRate).Process(mix, total);
        return new Mixdown(mix, sampleRate, before, Peak(mix));
    }

    private static void AddVoice(float[] mix, int total, AudioCall play, List<AudioCall> later, float frameSeconds, int sampleRate, float rate)
    {
        var clip = play.Clip!;
        int At(AudioCall c) => (int)(c.Frame * frameSeconds * sampleRate);
        var start = (int)((play.Frame * frameSeconds + play.Delay) * sampleRate);
        var step = play.Pitch * clip.SampleRate / sampleRate;
        // Pan -1 to 1 becomes 0 to π/2: -1 is left only, 0 gives both sides about 0.707, so the
        // summed power stays constant.
        var angle = (play.Pan + 1f) * MathF.PI / 4f;
        var (left, right) = (MathF.Cos(angle), MathF.Sin(angle));
        var volume = play.Volume;
        var target = volume;
        var next = 0;
        var stopping = false;
        for (var s = Math.Max(start, 0); s < total; s++)
        {
            // Calls must be in frame order, since the scan halts at the first one not yet due.
            // Once a stop is seen the target stays 0, whatever volume calls follow.
            while (next < later.Count && At(later[next]) <= s)
            {
                stopping |= later[next].Kind == AudioCallKind.Stop;
                target = stopping ? 0f : later[next].Volume;
                next++;
            }
            volume += Math.Clamp(target - volume, -rate, rate);
            if (stopping && volume <= 0f)
            {
                return;
            }
            var position = (s - start) * (double)step;
            // Interpolation reads sample i + 1, so the last sample serves only as an end point and
            // a loop wraps at Length - 1.
            if (position >= clip.Samples.Length - 1)
            {
                if (!play.Loop)
                {
                    return;
                }
                position %= clip.Samples.Length - 1;
            }
            var i = (int)position;
            var frac = (float)(position - i);
            var v = (clip.Samples[i] + (clip.Samples[i + 1] - clip.Samples[i]) * frac) / 32768f * volume;
            mix[2 * s] += v * left;
            mix[2 * s + 1] += v * right;
        }
    }

    private static float Peak(float[] samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        return peak;
    }
}
