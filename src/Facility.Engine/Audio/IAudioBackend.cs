namespace Facility.Engine.Audio;

// Placeholder: replaced by the audio work.
public interface IAudioBackend
{
}

public sealed class NullAudioBackend : IAudioBackend
{
}
