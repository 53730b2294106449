using Facility.Engine.Audio;
using Raylib_cs;

namespace Facility.Desktop.Audio;

/// <summary>
/// Plays the engine's clips through raylib. Each clip becomes one raylib sound the first time it plays;
/// every voice is an alias of it, so one clip can sound several times at once. Finished aliases are
/// kept for the next play of that clip. Looping voices are music streams instead, which wrap from the
/// clip's end to its start without the gap a replayed sound would leave.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, ClipSounds> _clips = [];
    private readonly Dictionary<AudioClip, WavImage> _wavs = [];
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<int> _finished = [];
    private int _nextVoice = 1;

    private RaylibAudioBackend()
    {
    }

    /// <summary>The raylib backend, or silence (with one log line) when there is no audio device.</summary>
    public static IAudioBackend Create(Action<string> log)
    {
        try
        {
            AlsaErrors.Silence();
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady())
            {
                return new RaylibAudioBackend();
            }
            log("No audio device: running silent");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log($"No audio device: running silent ({e.Message})");
        }
        return new NullAudioBackend();
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var id = _nextVoice++;
        if (clip.Samples.Length == 0 || clip.SampleRate <= 0)
        {
            return id;
        }
        if (loop)
        {
            _voices[id] = Voice.Looping(StartLoop(clip, volume));
            return id;
        }
        var sounds = SoundsOf(clip);
        var sound = sounds.Free.Count > 0 ? sounds.Free.Pop() : Raylib.LoadSoundAlias(sounds.Source);
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(sound);
        _voices[id] = Voice.Once(sounds, sound);
        return id;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v))
        {
            return;
        }
        if (v.Clip is null)
        {
            Raylib.StopMusicStream(v.Stream);
            Raylib.UnloadMusicStream(v.Stream);
            return;
        }
        Raylib.StopSound(v.Sound);
        v.Clip.Free.Push(v.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v))
        {
            return;
        }
        if (v.Clip is null)
        {
            Raylib.SetMusicVolume(v.Stream, Math.Clamp(volume, 0f, 1f));
        }
        else
        {
            Raylib.SetSoundVolume(v.Sound, Math.Clamp(volume, 0f, 1f));
        }
    }

    /// <summary>Feeds the looping streams and hands finished aliases back.</summary>
    public void Update()
    {
        _finished.Clear();
        foreach (var (id, v) in _voices)
        {
            if (v.Clip is null)
            {
                Raylib.UpdateMusicStream(v.Stream);
            }
            else if (!Raylib.IsSoundPlaying(v.Sound))
            {
                _finished.Add(id);
            }
        }
        foreach (var id in _finished)
        {
            Stop(id);
        }
    }

    public void Dispose()
    {
        // Aliases go before the sounds they borrow their samples from.
        foreach (var id in _voices.Keys.ToList())
        {
            Stop(id);
        }
        foreach (var sounds in _clips.Values)
        {
            foreach (var alias in sounds.Free)
            {
                Raylib.UnloadSoundAlias(alias);
            }
            Raylib.UnloadSound(sounds.Source);
        }
        _clips.Clear();
        foreach (var wav in _wavs.Values)
        {
            wav.Dispose();
        }
        _wavs.Clear();
        Raylib.CloseAudioDevice();
    }

    private ClipSounds SoundsOf(AudioClip clip)
    {
        if (!_clips.TryGetValue(clip, out var sounds))
        {
            sounds = new ClipSounds(ToSound(clip));
            _clips[clip] = sounds;
        }
        return sounds;
    }

    private unsafe Music StartLoop(AudioClip clip, float volume)
    {
        if (!_wavs.TryGetValue(clip, out var wav))
        {
            wav = new WavImage(clip);
            _wavs[clip] = wav;
        }
        var fileType = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        var music = Raylib.LoadMusicStreamFromMemory(fileType, wav.Data, wav.Size);
        music.Looping = true;
        Raylib.SetMusicVolume(music, Math.Clamp(volume, 0f, 1f));
        Raylib.PlayMusicStream(music);
        return music;
    }

    // raylib copies the samples into its own buffer, so the managed array only has to stay put for the call.
    private static unsafe Sound ToSound(AudioClip clip)
    {
        fixed (short* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = samples,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    private sealed record ClipSounds(Sound Source)
    {
        public Stack<Sound> Free { get; } = new();
    }

    /// <summary>A one-shot alias of a clip's sound, or (with no clip) a looping music stream.</summary>
    private readonly record struct Voice(ClipSounds? Clip, Sound Sound, Music Stream)
    {
        public static Voice Once(ClipSounds clip, Sound sound) => new(clip, sound, default);

        public static Voice Looping(Music stream) => new(null, default, stream);
    }
}
