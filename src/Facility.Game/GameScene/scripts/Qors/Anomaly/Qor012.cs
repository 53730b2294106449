using System.Collections;
using System.Numerics;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Diagnostics;
using Facility.Engine.Physics;
using Facility.Engine.Timing;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.Qors.Anomaly;

/// <summary>
/// Anomaly 012: drags the player within <see cref="dragRadius"/> towards itself at <see cref="dragSpeed"/>,
/// on top of the player's own walking, and blinks its kill zone from the start. Its pull sounds while it
/// drags and fades when the player gets out. One bullet that strikes it ends it and its zone.
/// </summary>
public sealed class Qor012 : Behaviour
{
    /// <summary>How long the pull's drone takes to die away once the player is out of reach.</summary>
    public const float PullFadeSeconds = 0.6f;

    [SceneReference]
    public SceneObject? player;
    [SceneReference]
    public AudioSource? pullSound;
    public float dragRadius = 7f;
    public float dragSpeed = 3f;
    [SceneReference]
    public SceneObject? killArea;
    private readonly PulseLoops pulses = new(ZonePulse.AnomalyPulseLoops);

    protected override void OnStart() => pulses.Start(Engine.Clock.Time, Killing);

    protected override void OnUpdate()
    {
        if (pulses.HasRoom)
        {
            pulses.Start(Engine.Clock.Time, Killing);
        }
        if (player is null)
        {
            return;
        }
        var held = player.Transform;
        var dragging = Vector2.Distance(held.Position, Transform.Position) <= dragRadius;
        if (dragging)
        {
            held.Position = Motion.MoveTowards(held.Position, Transform.Position, dragSpeed * Engine.Clock.DeltaTime);
        }
        Sound(dragging);
    }

    private void Sound(bool dragging)
    {
        if (pullSound is null)
        {
            return;
        }
        if (dragging && (!pullSound.IsPlaying || pullSound.IsFading))
        {
            pullSound.Play();
        }
        else if (!dragging && pullSound.IsPlaying)
        {
            pullSound.FadeOut(PullFadeSeconds);
        }
    }

    protected override void OnContact(Contact contact)
    {
        if (!contact.Other.CompareTag(Tags.Bullet))
        {
            return;
        }
        Object.Destroy();
        killArea?.Destroy();
    }

    protected override void OnDrawGizmos(Gizmos gizmos) =>
        gizmos.Range(Transform.Position, dragRadius, AidColors.Pull, "pull");

    private RoutineHandle Killing(float leadIn) => StartRoutine(ZonePulse.Cycle(Object, killArea, leadIn));
}
