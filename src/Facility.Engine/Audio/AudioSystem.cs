using System.Numerics;
using Facility.Engine.Core;

namespace Facility.Engine.Audio;

/// <summary>
/// Every voice that is playing. Positions advance in unscaled time, so a pause does not hold sound, and
/// a clip that does not loop ends by itself. Muting silences the backend while voices go on advancing.
/// A backend that fails is dropped once, with one log line, and the game goes on silent.
/// </summary>
public sealed class AudioSystem
{
    private readonly GameEngine _engine;
    private readonly List<AudioVoice> _voices = [];
    private readonly Stack<AudioVoice> _unowned = new();
    private bool _muted;
    private float _master = 1f;
    private float _music = 1f;
    private float _effects = 1f;

    public AudioSystem(GameEngine engine, IAudioBackend backend)
    {
        _engine = engine;
        Backend = backend;
    }

    public IAudioBackend Backend { get; private set; }

    public int PlayingCount => _voices.Count;

    public bool Muted
    {
        get => _muted;
        set
        {
            if (_muted == value)
            {
                return;
            }
            _muted = value;
            foreach (var voice in _voices)
            {
                SendVolume(voice);
            }
        }
    }

    /// <summary>The player's volumes, 0 to 1: all sound, then music or effects by the clip's kind. Applied to
    /// what plays now and what starts later.</summary>
    public void SetMix(float master, float music, float effects)
    {
        (master, music, effects) = (Math.Clamp(master, 0f, 1f), Math.Clamp(music, 0f, 1f), Math.Clamp(effects, 0f, 1f));
        if (master == _master && music == _music && effects == _effects)
        {
            return;
        }
        (_master, _music, _effects) = (master, music, effects);
        foreach (var voice in _voices)
        {
            SendVolume(voice);
        }
    }

    /// <summary>Plays a clip once, owned by no source. The mix is mono, so the point does not colour the sound.</summary>
    public void PlayClipAtPoint(AudioClip clip, Vector2 position, float volume = 1f)
    {
        _ = position;
        Start(clip, volume, loop: false, owner: null);
    }

    /// <param name="reuse">An ended voice its caller alone holds, to play this clip on.</param>
    internal AudioVoice Start(AudioClip clip, float volume, bool loop, AudioSource? owner, AudioVoice? reuse = null)
    {
        // Nothing but this list holds a voice played at a point, so an ended one is kept for the next.
        reuse ??= owner is null && _unowned.Count > 0 ? _unowned.Pop() : new AudioVoice();
        var voice = reuse.Begin(clip, Usable(volume, clip), loop, owner);
        try
        {
            voice.BackendVoice = Backend.Play(clip, EffectiveVolume(voice), loop);
        }
        catch (Exception ex)
        {
            Disable(ex);
        }
        _voices.Add(voice);
        return voice;
    }

    internal void Stop(AudioVoice voice)
    {
        if (voice.Ended)
        {
            return;
        }
        End(voice);
        _voices.Remove(voice);
    }

    internal void SetVolume(AudioVoice voice, float volume)
    {
        voice.Volume = Usable(volume, voice.Clip);
        if (!voice.Ended)
        {
            SendVolume(voice);
        }
    }

    /// <summary>Ends the clips played at a point; they belong to the scene that played them.</summary>
    internal void StopUnowned()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i].Owner is null)
            {
                End(_voices[i]);
                _voices.RemoveAt(i);
            }
        }
    }

    internal void Update()
    {
        var dt = _engine.Clock.UnscaledDeltaTime;
        for (var i = 0; i < _voices.Count; i++)
        {
            var voice = _voices[i];
            voice.Position += dt;
            var length = voice.Clip.LengthSeconds;
            if (voice.Position < length)
            {
                continue;
            }
            if (voice.Loop && length > 0f)
            {
                voice.Position %= length;
                continue;
            }
            End(voice);
            _voices.RemoveAt(i--);
        }
        try
        {
            Backend.Update();
        }
        catch (Exception ex)
        {
            Disable(ex);
        }
    }

    private float Usable(float volume, AudioClip clip)
    {
        if (!float.IsNaN(volume))
        {
            return Math.Clamp(volume, 0f, 1f);
        }
        _engine.Log.Error($"'{clip.Name}' was given a volume of NaN; it plays silent.");
        return 0f;
    }

    private float EffectiveVolume(AudioVoice voice) => _muted ? 0f : voice.Volume * _master * (voice.Clip.IsMusic ? _music : _effects);

    private void End(AudioVoice voice)
    {
        voice.Ended = true;
        if (voice.Owner is null)
        {
            _unowned.Push(voice);
        }
        try
        {
            Backend.Stop(voice.BackendVoice);
        }
        catch (Exception ex)
        {
            Disable(ex);
        }
    }

    private void SendVolume(AudioVoice voice)
    {
        try
        {
            Backend.SetVolume(voice.BackendVoice, EffectiveVolume(voice));
        }
        catch (Exception ex)
        {
            Disable(ex);
        }
    }

    private void Disable(Exception ex)
    {
        if (Backend is NullAudioBackend)
        {
            return;
        }
        _engine.Log.Warning($"Audio output failed ({ex.GetType().Name}: {ex.Message}); audio disabled, the game goes on silent.");
        Backend = new NullAudioBackend();
    }
}
