namespace Facility.Game.Vocabulary;

/// <summary>The game's own keys in the settings store, spelt as save files already hold them.</summary>
public static class SettingsKeys
{
    /// <summary>Integer: how many level-select buttons, counted from the first, may be pressed.</summary>
    public const string LevelsUnlocked = "levelsUnlocked";

    /// <summary>Float: the fastest finished speed run, seconds of game time.</summary>
    public const string PersonalBest = "PersonalBest";

    /// <summary>What both readers of <see cref="PersonalBest"/> take when it is absent: no best yet.</summary>
    public const float NoPersonalBest = float.MaxValue;
}
