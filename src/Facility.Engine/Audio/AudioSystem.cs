using System.Numerics;
using Facility.Engine.Core;

namespace Facility.Engine.Audio;

/// <summary>
/// Every voice that is playing. Positions advance in unscaled time, so a pause does not hold sound, and
/// a clip that does not loop ends by itself. Muting silences the backend while voices go on advancing.
/// A backend that fails is dropped once, with one log line, and the game goes on silent.
/// Effects and music each sum on a bus with headroom; the voice count and the starts of one clip are
/// capped, and a clip that varies plays a little differently each time, from a random stream of the
/// mix's own, so sound never shifts what play draws.
/// </summary>
public sealed class AudioSystem
{
    private readonly GameEngine _engine;
    private readonly RandomSource _random;
    private readonly List<AudioVoice> _voices = [];
    private readonly Stack<AudioVoice> _unowned = new();
    private bool _muted;
    private float _master = 1f;
    private float _music = 1f;
    private float _effects = 1f;
    private double _now;

    public AudioSystem(GameEngine engine, IAudioBackend backend, ulong seed = 1)
    {
        _engine = engine;
        Backend = backend;
        _random = new RandomSource(seed ^ 0x5eed_a0d1_0000_0001UL);
    }

    public IAudioBackend Backend { get; private set; }

    /// <summary>Every clip as it starts, muted or not, with where it sounds: its source's place, or the point it
    /// was played at. For what a game shows of its sound.</summary>
    public event Action<AudioClip, Vector2>? Started;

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
            SendAllVolumes();
        }
    }

    /// <summary>The player's volumes, 0 to 1: all sound, then music or effects by the clip's kind. Applied to
    /// what plays now and what starts later. A NaN is refused (and logged); that volume stays as it was.</summary>
    public void SetMix(float master, float music, float effects)
    {
        master = Refused(master, _master, "master");
        music = Refused(music, _music, "music");
        effects = Refused(effects, _effects, "effects");
        (master, music, effects) = (Math.Clamp(master, 0f, 1f), Math.Clamp(music, 0f, 1f), Math.Clamp(effects, 0f, 1f));
        if (master == _master && music == _music && effects == _effects)
        {
            return;
        }
        (_master, _music, _effects) = (master, music, effects);
        SendAllVolumes();
    }

    /// <summary>Plays a clip once, owned by no source, from a point in the world: panned and faded by where
    /// it stands in the main camera's view (centred and full when there is no camera).</summary>
    public void PlayClipAtPoint(AudioClip clip, Vector2 position, float volume = 1f) =>
        Start(clip, volume, loop: false, owner: null, placement: PlacementOf(position), point: position);

    /// <summary>Where a sound at this point would sit now.</summary>
    public SoundPlacement PlacementOf(Vector2 position) =>
        _engine.MainCamera is { IsDestroyed: false } camera
            ? SoundPlacement.Of(position, camera.Transform.Position, camera.HalfExtents)
            : SoundPlacement.Centre;

    /// <param name="reuse">An ended voice its caller alone holds, to play this clip on.</param>
    /// <param name="point">Where a clip owned by no source sounds, for those told of every start.</param>
    internal AudioVoice Start(AudioClip clip, float volume, bool loop, AudioSource? owner, AudioVoice? reuse = null, SoundPlacement? placement = null, Vector2 point = default)
    {
        // Nothing but this list holds a voice played at a point, so an ended one is kept for the next.
        reuse ??= owner is null && _unowned.Count > 0 ? _unowned.Pop() : new AudioVoice();
        var voice = reuse.Begin(clip, Usable(volume, clip), loop, owner, Shape(clip, loop, placement ?? SoundPlacement.Centre), _now);
        if (!MakeRoomFor(voice))
        {
            // Dropped: it counts as over at once, for its owner and for the next start.
            voice.Ended = true;
            if (owner is null)
            {
                _unowned.Push(voice);
            }
            return voice;
        }
        try
        {
            voice.BackendVoice = Backend.Play(clip, new VoiceStart(EffectiveVolume(voice), voice.Pan, voice.Pitch, (float)-voice.Position, loop, voice.Muffled));
        }
        catch (Exception ex)
        {
            Disable(ex);
        }
        _voices.Add(voice);
        Started?.Invoke(clip, owner?.Transform.Position ?? point);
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
        _now += dt;
        for (var i = 0; i < _voices.Count; i++)
        {
            var voice = _voices[i];
            voice.Position += voice.Position < 0 ? dt : dt * voice.Pitch;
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

    private VoiceShape Shape(AudioClip clip, bool loop, SoundPlacement placement)
    {
        if (!clip.Varies || loop)
        {
            return new VoiceShape(placement.Gain, placement.Pan, 1f, 0f, placement.Muffled);
        }
        var decibels = _random.Range(-AudioMix.VariationDecibels, AudioMix.VariationDecibels);
        var pitch = 1f + _random.Range(-AudioMix.VariationPitch, AudioMix.VariationPitch);
        var delay = _random.Range(0f, AudioMix.VariationDelaySeconds);
        return new VoiceShape(placement.Gain * MathF.Pow(10f, decibels / 20f), placement.Pan, pitch, delay, placement.Muffled);
    }

    /// <summary>False when the clip has started too often just now; otherwise the oldest one-shot gives
    /// way, of this clip when it sounds too many times, of any clip when every voice is taken.</summary>
    private bool MakeRoomFor(AudioVoice voice)
    {
        var sameClip = 0;
        var recent = 0;
        AudioVoice? oldestOfClip = null;
        AudioVoice? oldestOneShot = null;
        foreach (var other in _voices)
        {
            if (!other.Loop)
            {
                oldestOneShot ??= other;
            }
            if (other.Clip != voice.Clip)
            {
                continue;
            }
            sameClip++;
            oldestOfClip ??= other;
            if (_now - other.StartedAt < AudioMix.InstanceWindowSeconds)
            {
                recent++;
            }
        }
        if (recent >= AudioMix.MaxStartsPerWindow && !voice.Loop)
        {
            return false;
        }
        if (sameClip >= AudioMix.MaxInstancesPerClip && oldestOfClip is { Loop: false })
        {
            Stop(oldestOfClip);
            return true;
        }
        if (_voices.Count < AudioMix.MaxVoices)
        {
            return true;
        }
        if (oldestOneShot is null)
        {
            return false;
        }
        Stop(oldestOneShot);
        return true;
    }

    private float Refused(float value, float current, string which)
    {
        if (!float.IsNaN(value))
        {
            return value;
        }
        _engine.Log.Error($"The {which} volume cannot be NaN; it stays {current}.");
        return current;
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

    private float EffectiveVolume(AudioVoice voice)
    {
        if (_muted)
        {
            return 0f;
        }
        var bus = voice.Clip.IsMusic ? _music * AudioMix.MusicBusGain : _effects * AudioMix.EffectsBusGain;
        return Math.Clamp(voice.Volume * voice.Gain * _master * bus, 0f, 1f);
    }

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

    private void SendAllVolumes()
    {
        foreach (var voice in _voices)
        {
            SendVolume(voice);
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
