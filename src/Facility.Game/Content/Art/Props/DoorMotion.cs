using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Physics;

namespace Facility.Game.Content.Art.Props;

/// <summary>
/// Opens a door's picture when the collider its controller switches on at opening is on: the reader turns
/// green, the leaves slide apart and the door sounds as they start. Only the look follows; what the
/// collider lets through is the scene's wiring.
/// </summary>
public sealed class DoorMotion : Behaviour
{
    private bool _wasOpen;

    public KeycardDoor? Door { get; set; }

    public Collider? OpenedBy { get; set; }

    public AudioSource? Sound { get; set; }

    /// <summary>Seconds from shut to open.</summary>
    public float SlideSeconds { get; set; } = 0.7f;

    protected override void OnUpdate()
    {
        if (Door is null || OpenedBy is null)
        {
            return;
        }
        var open = OpenedBy.Enabled;
        if (open && !_wasOpen)
        {
            Sound?.Play();
        }
        _wasOpen = open;
        Door.Unlocked = open;
        var step = Engine.Clock.DeltaTime / SlideSeconds;
        Door.Openness = Math.Clamp(Door.Openness + (open ? step : -step), 0f, 1f);
    }
}
