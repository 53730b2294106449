using Facility.Engine.Rendering;

namespace Facility.Game.Content.Art.Scenery;

/// <summary>What sets one stairwell on the way apart from the others: its walls, its light, and what shows
/// through the wall beside the flight.</summary>
public enum StairwellView
{
    /// <summary>Bare concrete.</summary>
    None,

    /// <summary>The lit window of a lab across a landing, monitors glowing.</summary>
    Lab,

    /// <summary>A barred window high up with the night sky and the moon in it.</summary>
    Sky,
}

/// <summary>What the flight comes up onto.</summary>
public enum StairwellLanding
{
    /// <summary>A concrete slab on a column.</summary>
    Slab,

    /// <summary>A steel grating on struts from the wall, railed along its edge.</summary>
    Grating,
}

/// <param name="Wall">The wall behind the flight.</param>
/// <param name="Panel">The cast panels on it.</param>
/// <param name="Tube">A failing tube lights the flight; without it only the red beacons do, and the treads'
/// edges glow as marked ways out do in the dark.</param>
/// <param name="Pipes">Service pipes run along the wall.</param>
/// <param name="View">What shows through the wall.</param>
/// <param name="Landing">What the flight comes up onto.</param>
/// <param name="HoseReel">A fire hose cabinet on the wall by the flight's foot.</param>
public sealed record StairwellLook(Color Wall, Color Panel, bool Tube, bool Pipes, StairwellView View, StairwellLanding Landing, bool HoseReel)
{
    /// <summary>From the security wing up to the holding wing: the concrete service stairs under a failing
    /// tube, a hose cabinet by the foot.</summary>
    public static readonly StairwellLook ServiceStairs = new(Palette.ServiceStairsWall, Palette.ServiceStairsPanel, Tube: true, Pipes: false,
        StairwellView.None, StairwellLanding.Slab, HoseReel: true);

    /// <summary>From the holding wing to the research wing, with the power gone: beacons only, glowing tread
    /// edges, pipes, a steel landing, a lab still lit on its own supply.</summary>
    public static readonly StairwellLook DarkLanding = new(Palette.DarkLandingWall, Palette.DarkLandingPanel, Tube: false, Pipes: true,
        StairwellView.Lab, StairwellLanding.Grating, HoseReel: false);

    /// <summary>From the research wing to the service level: the last flight, the night sky in a window.</summary>
    public static readonly StairwellLook LastFlight = new(Palette.LastFlightWall, Palette.LastFlightPanel, Tube: true, Pipes: false,
        StairwellView.Sky, StairwellLanding.Slab, HoseReel: false);

    /// <summary>The stairwell climbed after level <paramref name="level"/>.</summary>
    public static StairwellLook After(int level) => level switch
    {
        <= 1 => ServiceStairs,
        2 => DarkLanding,
        _ => LastFlight,
    };
}
