namespace Facility.Game.Content.Scenes.Campaign;

/// <summary>
/// What a campaign level is called and where it lies: its name, the sector it climbs through, the wing of
/// the sector, and the floor it starts on. The menu's slabs, the stairwell screens and the level's own signs
/// all read them here, so a level is called one thing in one place everywhere.
/// </summary>
public sealed record CampaignLevel(int Number, string Name, string Sector, string Wing, int FirstFloor)
{
    /// <summary>A floor of the level's sector, as the signs stencil it: C-4.</summary>
    public string Floor(int floor) => $"{Sector}-{floor}";

    /// <summary>The floor the level starts on.</summary>
    public string Entry => Floor(FirstFloor);

    /// <summary>The sector and wing, as the signs print them.</summary>
    public string Place => $"SECTOR {Sector}  ·  {Wing.ToUpperInvariant()}";

    /// <summary>The level's own sign at its start: where the player is, on which floor.</summary>
    public string Sign => $"{Entry}  ·  {Wing.ToUpperInvariant()}";

    /// <summary>The line under the level's slab on the main menu.</summary>
    public string MenuCaption => $"{Name}  ·  {char.ToUpperInvariant(Wing[0])}{Wing[1..]}";

    /// <summary>The stairwell screen's line that names what comes next.</summary>
    public string NextLine => $"NEXT  ·  LEVEL {Number}  ·  {Name.ToUpperInvariant()}  ·  {Place}";
}

/// <summary>The four levels, climbing from the security wing deep in sector B to the service level under the
/// yard. Each level's floors are its own: the research wing is a sector of its own over the holding wing, so
/// no floor is named in two levels.</summary>
public static class CampaignLevels
{
    private static readonly CampaignLevel[] Levels =
    [
        new(1, "Lockdown", "B", "security wing", 4),
        new(2, "Power failure", "C", "holding wing", 4),
        new(3, "The doctor", "R", "research wing", 1),
        new(4, "The way out", "G", "service level", 1),
    ];

    public static IReadOnlyList<CampaignLevel> All => Levels;

    /// <summary>Level <paramref name="number"/>, counted from 1.</summary>
    public static CampaignLevel Level(int number) => number >= 1 && number <= Levels.Length
        ? Levels[number - 1]
        : throw new ArgumentOutOfRangeException(nameof(number), number, $"The campaign has levels 1 to {Levels.Length}: add a row to CampaignLevels for level {number}.");
}
