namespace Facility.Engine.Audio;

/// <summary>One clip playing: where it stands, in unscaled seconds of the clip, and the backend's voice for
/// it. An ended voice is used again for the next clip of whoever alone held it (a source's main clip, a
/// clip played at a point).</summary>
internal sealed class AudioVoice
{
    public AudioClip Clip { get; private set; } = null!;

    /// <summary>The caller's volume, 0 to 1.</summary>
    public float Volume { get; set; }

    /// <summary>What placement and variation make of it: distance, floor and a repeated shot's spread.</summary>
    public float Gain { get; private set; }

    public float Pan { get; private set; }

    public float Pitch { get; private set; }

    public bool Muffled { get; private set; }

    public bool Loop { get; private set; }

    public AudioSource? Owner { get; private set; }

    /// <summary>Seconds into the clip; below 0 while a delayed start has not begun.</summary>
    public double Position { get; set; }

    /// <summary>The mix's clock when it was started, for the per-clip window.</summary>
    public double StartedAt { get; private set; }

    public int BackendVoice { get; set; }

    public bool Ended { get; set; }

    public AudioVoice Begin(AudioClip clip, float volume, bool loop, AudioSource? owner, in VoiceShape shape, double now)
    {
        Clip = clip;
        Volume = volume;
        Gain = shape.Gain;
        Pan = shape.Pan;
        Pitch = shape.Pitch;
        Muffled = shape.Muffled;
        Loop = loop;
        Owner = owner;
        Position = -shape.Delay;
        StartedAt = now;
        BackendVoice = 0;
        Ended = false;
        return this;
    }
}

/// <summary>A voice's placement and variation, decided once at its start.</summary>
internal readonly record struct VoiceShape(float Gain, float Pan, float Pitch, float Delay, bool Muffled);
