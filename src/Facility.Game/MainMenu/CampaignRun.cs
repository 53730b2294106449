namespace Facility.Game.MainMenu;

/// <summary>
/// The campaign played in a row from the menu's first level: which level comes next and the game time spent
/// in the levels so far, failed attempts included; the screens between levels add nothing. Going back to the
/// menu, or into a level out of turn, ends it.
/// </summary>
public sealed class CampaignRun
{
    public const int None = 0;

    /// <summary>The level the run goes on in, counted from 1; <see cref="None"/> while no run is under way.</summary>
    public int NextLevel { get; private set; } = None;

    public float Time { get; private set; }

    public bool Assisted { get; private set; }

    public bool IsUnderWay => NextLevel != None;

    public void Begin()
    {
        NextLevel = 1;
        Time = 0f;
        Assisted = false;
    }

    public void End() => NextLevel = None;

    /// <summary>Time spent in <paramref name="level"/> counts only while it is the run's level.</summary>
    public bool Counts(int level) => IsUnderWay && NextLevel == level;

    public void Add(float seconds, bool assisted)
    {
        Time += seconds;
        Assisted |= assisted;
    }

    public void Passed() => NextLevel++;
}
