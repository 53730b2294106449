namespace Facility.Engine.Audio;

/// <summary>
/// A sound heard through a floor: its clip through a one-pole low-pass, made once per clip and kept, so a
/// backend that cannot filter a voice as it plays (raylib) plays the muffled twin instead, and the offline
/// mix does the same. A loop's filter starts from where its end leaves it, so the twin loops without a seam.
/// </summary>
public sealed class Muffle
{
    /// <summary>Where the slab takes the top off: speech and cracks are gone, the body of a sound stays.</summary>
    public const float CutoffHz = 600f;

    private readonly Dictionary<AudioClip, AudioClip> _twins = [];

    /// <summary>The muffled twin of <paramref name="clip"/>, made the first time it is asked for.</summary>
    public AudioClip Of(AudioClip clip, bool loop)
    {
        if (!_twins.TryGetValue(clip, out var twin))
        {
            twin = new AudioClip(clip.Name, Filtered(clip.Samples, clip.SampleRate, loop), clip.SampleRate)
            {
                IsMusic = clip.IsMusic, Varies = clip.Varies,
            };
            _twins[clip] = twin;
        }
        return twin;
    }

    public static short[] Filtered(short[] samples, int sampleRate, bool loop)
    {
        var output = new short[samples.Length];
        if (samples.Length == 0 || sampleRate <= 0)
        {
            return output;
        }
        var a = 1f - MathF.Exp(-2f * MathF.PI * CutoffHz / sampleRate);
        var state = 0f;
        if (loop)
        {
            // One pass to settle, so the output's start follows on from its end.
            foreach (var s in samples)
            {
                state += a * (s - state);
            }
        }
        for (var i = 0; i < samples.Length; i++)
        {
            state += a * (samples[i] - state);
            output[i] = (short)Math.Clamp(MathF.Round(state), short.MinValue, short.MaxValue);
        }
        return output;
    }
}
