namespace Facility.Engine.Audio;

public enum AudioCallKind
{
    Play,
    Stop,
    SetVolume,
}

/// <summary>One call the engine made to its backend, in the frame it came (the number of updates before it).</summary>
public readonly record struct AudioCall(AudioCallKind Kind, int Voice, string? ClipName, float Volume, bool Loop)
{
    public AudioClip? Clip { get; init; }

    public float Pan { get; init; }

    public float Pitch { get; init; } = 1f;

    public float Delay { get; init; }

    public bool Muffled { get; init; }

    public int Frame { get; init; }
}

/// <summary>Silence that remembers every call, for tests and for mixing offline.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<AudioCall> _calls = [];
    private readonly Dictionary<int, string> _sounding = [];
    private int _nextVoice;

    public IReadOnlyList<AudioCall> Calls => _calls;

    /// <summary>Voices started and not yet stopped, with their clip names.</summary>
    public IReadOnlyDictionary<int, string> Sounding => _sounding;

    public int Updates { get; private set; }

    public IEnumerable<AudioCall> PlaysOf(string clipName) =>
        _calls.Where(c => c.Kind == AudioCallKind.Play && c.ClipName == clipName);

    public bool IsSounding(string clipName) => _sounding.ContainsValue(clipName);

    public int Play(AudioClip clip, VoiceStart start)
    {
        var voice = ++_nextVoice;
        _calls.Add(new AudioCall(AudioCallKind.Play, voice, clip.Name, start.Volume, start.Loop)
        {
            Clip = clip, Pan = start.Pan, Pitch = start.Pitch, Delay = start.Delay, Muffled = start.Muffled, Frame = Updates,
        });
        _sounding[voice] = clip.Name;
        return voice;
    }

    public void Stop(int voice)
    {
        _sounding.Remove(voice, out var clipName);
        _calls.Add(new AudioCall(AudioCallKind.Stop, voice, clipName, 0f, false) { Frame = Updates });
    }

    public void SetVolume(int voice, float volume) =>
        _calls.Add(new AudioCall(AudioCallKind.SetVolume, voice, _sounding.GetValueOrDefault(voice), volume, false) { Frame = Updates });

    public void Update() => Updates++;
}
