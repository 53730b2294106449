using Facility.Engine.Audio;
using Facility.Engine.Core;

namespace Facility.Game.GameScene.Scripts.Qors;

/// <summary>
/// What a creature's harmful zone sounds like when it lands on the player, played where the zone is. A zone
/// held on the player lands every pulse, more than once a cycle, so it sounds at most once a cycle: a bite
/// heard as a bite, not a rattle.
/// </summary>
public sealed class HarmSound : Behaviour
{
    public AudioClip? clip;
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
        Engine.Audio.PlayClipAtPoint(clip, Transform.Position, volume);
    }
}
