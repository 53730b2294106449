namespace Facility.Engine.Audio;

/// <summary>One clip playing: where it stands, in unscaled seconds, and the backend's voice for it.</summary>
internal sealed class AudioVoice
{
    public AudioVoice(AudioClip clip, float volume, bool loop, AudioSource? owner)
    {
        Clip = clip;
        Volume = volume;
        Loop = loop;
        Owner = owner;
    }

    public AudioClip Clip { get; }

    public float Volume { get; set; }

    public bool Loop { get; }

    public AudioSource? Owner { get; }

    public double Position { get; set; }

    public int BackendVoice { get; set; }

    public bool Ended { get; set; }
}
