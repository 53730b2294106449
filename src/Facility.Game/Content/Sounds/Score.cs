using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Sounds;

/// <summary>
/// A scene's music: its bed, and a tense layer looping beside it in step that rises while any hostile is
/// on to the player and falls back slowly after. The death screen takes the music down with it.
/// </summary>
public sealed class Score : Behaviour
{
    /// <summary>How often the hostiles are asked, seconds: often enough to be felt at once, seldom enough
    /// to cost nothing.</summary>
    private const float CheckSeconds = 0.25f;

    public AudioSource? Bed { get; set; }

    public AudioSource? Tense { get; set; }

    public float BedVolume { get; set; } = 1f;

    public float RiseSeconds { get; set; } = 1.5f;

    public float FallSeconds { get; set; } = 6f;

    /// <summary>How far the tense layer stands, 0 (silent) to 1.</summary>
    public float Tension { get; private set; }

    private bool _aware;
    private bool _over;
    private float _level = 1f;
    private float _nextCheck;

    protected override void OnUpdate()
    {
        var now = Engine.Clock.Time;
        if (now >= _nextCheck)
        {
            _nextCheck = now + CheckSeconds;
            Look();
        }
        // Scaled time, so a pause holds the music where it stands.
        var dt = Engine.Clock.DeltaTime;
        Tension = Math.Clamp(Tension + (_aware ? dt / RiseSeconds : -dt / FallSeconds), 0f, 1f);
        if (_over)
        {
            _level = MathF.Max(0f, _level - dt);
        }
        Set(Bed, BedVolume * _level);
        Set(Tense, BedVolume * _level * Tension);
    }

    /// <summary>Whether the death screen is up, and whether any hostile that is switched on is on to the
    /// player. A plain walk over the objects: it runs all game long and should leave nothing behind.</summary>
    private void Look()
    {
        var aware = false;
        var objects = Engine.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.IsDestroyed || !obj.ActiveInHierarchy)
            {
                continue;
            }
            _over |= obj.GetComponent<DeathManager>() is not null;
            aware |= obj.GetComponent<IAwareOfPlayer>() is Behaviour { Enabled: true } and IAwareOfPlayer { IsAwareOfPlayer: true };
        }
        _aware = aware && !_over;
    }

    private static void Set(AudioSource? source, float volume)
    {
        if (source is not null && source.Volume != volume)
        {
            source.Volume = volume;
        }
    }
}
