namespace Facility.Engine.Audio;

/// <summary>
/// Where sound goes. The engine owns every voice's timing and tells the backend when to start and stop;
/// a backend only makes noise. Voice ids are the backend's own.
/// </summary>
public interface IAudioBackend
{
    int Play(AudioClip clip, VoiceStart start);

    /// <summary>Ends a voice with a fade of <see cref="AudioMix.StopFadeSeconds"/>, never a cut.</summary>
    void Stop(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>Once per frame, after the engine updated its voices (streams refill here).</summary>
    void Update();
}
