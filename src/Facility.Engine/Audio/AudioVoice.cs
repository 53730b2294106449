namespace Facility.Engine.Audio;

/// <summary>One clip playing: where it stands, in unscaled seconds, and the backend's voice for it. An ended
/// voice is used again for the next clip of whoever alone held it (a source's main clip, a clip played at a point).</summary>
internal sealed class AudioVoice
{
    public AudioClip Clip { get; private set; } = null!;

    public float Volume { get; set; }

    public bool Loop { get; private set; }

    public AudioSource? Owner { get; private set; }

    public double Position { get; set; }

    public int BackendVoice { get; set; }

    public bool Ended { get; set; }

    public AudioVoice Begin(AudioClip clip, float volume, bool loop, AudioSource? owner)
    {
        Clip = clip;
        Volume = volume;
        Loop = loop;
        Owner = owner;
        Position = 0;
        BackendVoice = 0;
        Ended = false;
        return this;
    }
}
