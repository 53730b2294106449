namespace Facility.Game.Replays;

/// <summary>How a recorded attempt ended, as the game saw it.</summary>
public enum RunOutcome
{
    /// <summary>Left before an end: restarted, back to the menu, the game closed.</summary>
    Left,
    Died,
    Cleared,

    /// <summary>The speed run's end zone reached.</summary>
    Finished,
}
