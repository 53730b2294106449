namespace Facility.Engine.Audio;

/// <summary>Silence: headless runs, and what a failed backend is replaced with.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private int _nextVoice;

    public int Play(AudioClip clip, VoiceStart start) => ++_nextVoice;

    public void Stop(int voice) { }

    public void SetVolume(int voice, float volume) { }

    public void Update() { }
}
