namespace Facility.Game.Vocabulary;

/// <summary>The game's own keys in the settings store, spelt as save files already hold them.</summary>
public static class SettingsKeys
{
    /// <summary>Integer: how many level-select buttons, counted from the first, may be pressed.</summary>
    public const string LevelsUnlocked = "levelsUnlocked";

    /// <summary>Float: the fastest finished speed run, seconds of game time.</summary>
    public const string PersonalBest = "PersonalBest";

    /// <summary>Float: the fastest clear of campaign level <paramref name="level"/> (from 1), seconds of game time.</summary>
    public static string LevelBest(int level) => "LevelBest" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Float: the fastest run of every campaign level in a row from the menu, seconds of game time in the levels.</summary>
    public const string CampaignBest = "CampaignBest";

    /// <summary>What the readers of <see cref="PersonalBest"/> and the other bests take when one is absent: no best yet.</summary>
    public const float NoPersonalBest = float.MaxValue;
}
