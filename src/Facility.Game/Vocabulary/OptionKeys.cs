namespace Facility.Game.Vocabulary;

/// <summary>The player's options, kept in the options store so that a reset of progress leaves them be.</summary>
public static class OptionKeys
{
    /// <summary>Integer, 1 (the default) or 0: whether the speed run shows the ghost of the best run.</summary>
    public const string SpeedRunGhost = "speedRunGhost";
}
