using Facility.Engine.Audio;
using Facility.Engine.Core;

namespace Facility.Game.GameScene.Scripts.Qors;

/// <summary>
/// What a creature's harmful zone sounds like when it lands on the player, played at the creature's body
/// (<see cref="from"/>), so a caption's arrow points at it rather than at the player it reaches. A zone
/// held on the player lands every pulse, more than once a cycle, so it sounds at most once a cycle: a bite
/// heard as a bite, not a rattle.
/// </summary>
public sealed class HarmSound : Behaviour
{
    public AudioClip? clip;
    [SceneReference]
    public Transform? from;
    public float volume = 0.9f;
    private double? lastAt;

    public void Landed()
    {
        var now = Engine.Clock.Time;
        if (clip is null || now - lastAt < ZonePulse.CycleSeconds - 1e-3)
        {
            return;
        }
        lastAt = now;
        Engine.Audio.PlayClipAtPoint(clip, (from ?? Transform).Position, volume);
    }
}
