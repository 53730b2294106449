using Facility.Engine.Core;

namespace Facility.Engine.Audio;

/// <summary>
/// Plays its clip, and one-shots beside it. Everything it plays stops when it is disabled, its object is
/// deactivated or destroyed.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<AudioVoice> _voices = [];
    private AudioVoice? _main;
    private float _volume = 1f;
    private float _fadeSeconds;
    private float _fadeLeft;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>Placed where its object stands when each sound starts (panned and faded like a clip played
    /// at a point), rather than in the middle of the listener's head.</summary>
    public bool Spatial { get; set; }

    /// <summary>0 to 1; changing it changes what is already playing.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (float.IsNaN(value))
            {
                Engine.Log.Error($"AudioSource on '{Object.Name}' cannot take a volume of NaN; it stays {_volume}.");
                return;
            }
            _volume = Math.Clamp(value, 0f, 1f);
            if (_main is not null)
            {
                Engine.Audio.SetVolume(_main, _volume);
            }
        }
    }

    /// <summary>True while its clip or one of its one-shots still sounds.</summary>
    public bool IsPlaying
    {
        get
        {
            _voices.RemoveAll(static v => v.Ended);
            return _voices.Count > 0;
        }
    }

    /// <summary>True while a <see cref="FadeOut"/> runs.</summary>
    public bool IsFading => _fadeLeft > 0f;

    /// <summary>Plays the clip from the start, restarting it if it was playing (a fade under way ends).</summary>
    public void Play()
    {
        if (!CanPlay(Clip, nameof(Play)))
        {
            return;
        }
        _fadeLeft = 0f;
        // A one-shot played again (a gun's shot) starts over beside the last one, whose tail rings out;
        // a loop starts over on the voice it had.
        AudioVoice? reuse = null;
        if (_main is not null && (Loop || _main.Ended))
        {
            Engine.Audio.Stop(_main);
            _voices.Remove(_main);
            reuse = _main;
        }
        _main = Engine.Audio.Start(Clip!, _volume, Loop, this, reuse, Placement());
        _voices.Add(_main);
    }

    /// <summary>Plays a clip once over whatever this source is already playing.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (CanPlay(clip, nameof(PlayOneShot)))
        {
            _voices.Add(Engine.Audio.Start(clip, _volume * volumeScale, loop: false, this, placement: Placement()));
        }
    }

    /// <summary>Brings its clip down to silence over <paramref name="seconds"/> of unscaled time, then stops
    /// everything it plays; its <see cref="Volume"/> stays for the next play.</summary>
    public void FadeOut(float seconds)
    {
        if (_main is null || _main.Ended || seconds <= 0f)
        {
            Stop();
            return;
        }
        if (!IsFading)
        {
            _fadeSeconds = _fadeLeft = seconds;
        }
    }

    public void Stop()
    {
        _fadeLeft = 0f;
        foreach (var voice in _voices)
        {
            Engine.Audio.Stop(voice);
        }
        _voices.Clear();
        _main = null;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable && Clip is not null)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnUpdate()
    {
        if (!IsFading)
        {
            return;
        }
        _fadeLeft -= Engine.Clock.UnscaledDeltaTime;
        if (_fadeLeft <= 0f || _main is null)
        {
            Stop();
            return;
        }
        Engine.Audio.SetVolume(_main, _volume * _fadeLeft / _fadeSeconds);
    }

    private SoundPlacement? Placement() => Spatial ? Engine.Audio.PlacementOf(Transform.Position) : null;

    private bool CanPlay(AudioClip? clip, string operation)
    {
        if (clip is null)
        {
            Engine.Log.Warning($"AudioSource on '{Object.Name}': {operation} without a clip.");
            return false;
        }
        if (!IsActiveAndEnabled)
        {
            Engine.Log.Warning($"AudioSource on '{Object.Name}' cannot {operation} '{clip.Name}' while disabled or inactive.");
            return false;
        }
        return true;
    }
}
