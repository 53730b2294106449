using Facility.Engine.Audio;

namespace Facility.Desktop.Replays;

/// <summary>
/// One replay engine's voices on the window's backend, which the live game shares: whatever that engine
/// still has sounding when it is dropped (its music, a sound cut short by a jump) is stopped with it.
/// </summary>
public sealed class ReplayVoices(IAudioBackend backend) : IAudioBackend, IDisposable
{
    private readonly HashSet<int> _sounding = [];

    public int Play(AudioClip clip, VoiceStart start)
    {
        var voice = backend.Play(clip, start);
        _sounding.Add(voice);
        return voice;
    }

    public void Stop(int voice)
    {
        _sounding.Remove(voice);
        backend.Stop(voice);
    }

    public void SetVolume(int voice, float volume) => backend.SetVolume(voice, volume);

    public void Update() => backend.Update();

    public void Dispose()
    {
        foreach (var voice in _sounding)
        {
            backend.Stop(voice);
        }
        _sounding.Clear();
    }
}
