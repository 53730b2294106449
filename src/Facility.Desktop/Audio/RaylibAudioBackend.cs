using Facility.Engine.Audio;
using Raylib_cs;

namespace Facility.Desktop.Audio;

/// <summary>
/// Plays the engine's clips through raylib. Each clip becomes one raylib sound the first time it plays;
/// every voice is an alias of it, so one clip can sound several times at once, each with its own pan and
/// pitch. Finished aliases are kept for the next play of that clip. Looping voices are music streams
/// instead, which wrap from the clip's end to its start without the gap a replayed sound would leave.
/// A delayed start waits out its delay in frames; a stop fades over a few frames; the sum goes through
/// the output limiter. raylib cannot filter one voice as it plays, so a voice from another floor plays the
/// clip's muffled twin, filtered once when first needed.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, ClipSounds> _clips = [];
    private readonly Dictionary<AudioClip, WavImage> _wavs = [];
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<int> _finished = [];
    private readonly Muffle _muffle = new();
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
                OutputLimiter.Attach(44100);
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

    /// <summary>raylib's pan runs from 1 (left) to 0 (right), 0.5 the centre.</summary>
    internal static float RaylibPan(float pan) => 0.5f - Math.Clamp(pan, -1f, 1f) / 2f;

    public int Play(AudioClip clip, VoiceStart start)
    {
        var id = _nextVoice++;
        if (clip.Samples.Length == 0 || clip.SampleRate <= 0)
        {
            return id;
        }
        var volume = Math.Clamp(start.Volume, 0f, 1f);
        if (start.Muffled)
        {
            clip = _muffle.Of(clip, start.Loop);
        }
        if (start.Loop)
        {
            _voices[id] = new Voice(null, default, StartLoop(clip, volume, start.Pan), volume);
            return id;
        }
        var sounds = SoundsOf(clip);
        var sound = sounds.Free.Count > 0 ? sounds.Free.Pop() : Raylib.LoadSoundAlias(sounds.Source);
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPan(sound, RaylibPan(start.Pan));
        Raylib.SetSoundPitch(sound, start.Pitch);
        if (start.Delay <= 0f)
        {
            Raylib.PlaySound(sound);
        }
        _voices[id] = new Voice(sounds, sound, default, volume) { Wait = start.Delay };
        return id;
    }

    public void Stop(int voice)
    {
        if (_voices.TryGetValue(voice, out var v) && v.Fade <= 0f)
        {
            v.Fade = 1f;
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v) && v.Fade <= 0f)
        {
            v.Volume = Math.Clamp(volume, 0f, 1f);
            Apply(v);
        }
    }

    /// <summary>Feeds the looping streams, starts what waited, fades what stops, and hands finished aliases back.</summary>
    public void Update()
    {
        var dt = Raylib.GetFrameTime();
        _finished.Clear();
        foreach (var (id, v) in _voices)
        {
            if (v.Fade > 0f)
            {
                v.Fade -= dt / AudioMix.StopFadeSeconds;
                if (v.Fade <= 0f)
                {
                    _finished.Add(id);
                    continue;
                }
                Apply(v);
            }
            if (v.Clip is null)
            {
                Raylib.UpdateMusicStream(v.Stream);
            }
            else if (v.Wait > 0f)
            {
                v.Wait -= dt;
                if (v.Wait <= 0f)
                {
                    Raylib.PlaySound(v.Sound);
                }
            }
            else if (!Raylib.IsSoundPlaying(v.Sound))
            {
                _finished.Add(id);
            }
        }
        foreach (var id in _finished)
        {
            Release(id);
        }
    }

    public void Dispose()
    {
        OutputLimiter.Detach();
        // Aliases go before the sounds they borrow their samples from.
        foreach (var id in _voices.Keys.ToList())
        {
            Release(id);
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

    private static void Apply(Voice v)
    {
        var volume = v.Volume * (v.Fade > 0f ? v.Fade : 1f);
        if (v.Clip is null)
        {
            Raylib.SetMusicVolume(v.Stream, volume);
        }
        else
        {
            Raylib.SetSoundVolume(v.Sound, volume);
        }
    }

    private void Release(int voice)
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

    private ClipSounds SoundsOf(AudioClip clip)
    {
        if (!_clips.TryGetValue(clip, out var sounds))
        {
            sounds = new ClipSounds(ToSound(clip));
            _clips[clip] = sounds;
        }
        return sounds;
    }

    private unsafe Music StartLoop(AudioClip clip, float volume, float pan)
    {
        if (!_wavs.TryGetValue(clip, out var wav))
        {
            wav = new WavImage(clip);
            _wavs[clip] = wav;
        }
        var fileType = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        var music = Raylib.LoadMusicStreamFromMemory(fileType, wav.Data, wav.Size);
        music.Looping = true;
        Raylib.SetMusicVolume(music, volume);
        Raylib.SetMusicPan(music, RaylibPan(pan));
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

    /// <summary>A one-shot alias of a clip's sound, or (with no clip) a looping music stream; its volume,
    /// the seconds it still waits to start, and, while it stops, how much of its volume the fade has left.</summary>
    private sealed class Voice(ClipSounds? clip, Sound sound, Music stream, float volume)
    {
        public ClipSounds? Clip { get; } = clip;

        public Sound Sound { get; } = sound;

        public Music Stream { get; } = stream;

        public float Volume { get; set; } = volume;

        public float Wait { get; set; }

        public float Fade { get; set; }
    }
}
