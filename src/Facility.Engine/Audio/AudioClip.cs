namespace Facility.Engine.Audio;

/// <summary>A sound as mono 16-bit PCM samples.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int sampleRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public short[] Samples { get; }

    public int SampleRate { get; }

    /// <summary>Music follows the music volume; everything else the effects volume.</summary>
    public bool IsMusic { get; init; }

    /// <summary>Played a little differently each time (loudness, pitch, a few milliseconds late), as a
    /// repeated shot is never quite the same twice.</summary>
    public bool Varies { get; init; }

    public float LengthSeconds => SampleRate > 0 ? Samples.Length / (float)SampleRate : 0f;
}
