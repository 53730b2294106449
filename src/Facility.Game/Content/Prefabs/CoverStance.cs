using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs;

/// <summary>
/// Where the operative crouches on taking cover: behind the barrier, on the side away from what shoots at
/// that spot (<see cref="CoverSpotSide"/>; the guards ahead, to the right, unless the spot says otherwise).
/// A player who took cover level with the barrier or past it is set down at its sheltered side, not
/// crouched in the open on the guards' side. It sits on the player and hears the cover spots as
/// <c>Cover</c> does.
/// </summary>
public sealed class CoverStance : Behaviour
{
    /// <summary>From the barrier's centre to where the crouching player's centre goes, metres.</summary>
    public float BehindBy { get; set; } = 0.95f;

    private SceneObject? _spot;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag(Tags.Cover))
        {
            _spot = other.Object;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object == _spot)
        {
            _spot = null;
        }
    }

    /// <summary>Bound to the take-cover button, after the cover itself.</summary>
    public void TakePlace()
    {
        if (_spot is not { IsDestroyed: false } spot)
        {
            return;
        }
        var away = spot.GetComponent<CoverSpotSide>() is { ThreatOnLeft: true } ? 1f : -1f;
        var behind = (spot.Parent ?? spot).Transform.Position.X + away * BehindBy;
        var at = Transform.Position;
        if ((behind - at.X) * away > 0f)
        {
            Transform.Position = new Vector2(behind, at.Y);
        }
    }
}

/// <summary>On a cover spot whose fire comes from the left (the range's turret), so cover is taken right of it.</summary>
public sealed class CoverSpotSide : Behaviour
{
    public bool ThreatOnLeft { get; set; }
}
