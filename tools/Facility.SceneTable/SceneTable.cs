namespace Facility.SceneTable;

/// <summary>
/// The table in Content/Scenes/README.md of which behaviour stands where: one row per behaviour class of
/// the game, naming scenes that hold it, or a gap.
/// </summary>
public static class SceneTable
{
    /// <summary>The cell of a behaviour no scene holds.</summary>
    public const string None = "—";

    /// <summary>The README, from the repository's root.</summary>
    public const string DefaultPath = "src/Facility.Game/Content/Scenes/README.md";

    /// <summary>The behaviour classes the table lists, by name: the drawing behaviours of Content come with what they draw.</summary>
    public static Dictionary<string, Type> Behaviours() => SceneBehaviours.OfTheGame()
        .Where(t => t.Namespace?.StartsWith("Facility.Game.Content", StringComparison.Ordinal) != true)
        .ToDictionary(t => t.Name);

    /// <summary>The table's rows: each class, and the scenes its row names.</summary>
    public static List<(string Class, string[] Scenes)> Read(string readme) =>
        [.. File.ReadLines(readme)
            .Where(IsRow)
            .Select(l => l.Split('|', StringSplitOptions.TrimEntries))
            .Select(cells => (cells[1].Trim('`'), cells[2].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)))];

    /// <summary>
    /// Writes the rows anew from the scenes as they stand, keeping the text around them: the scenes of the
    /// build order that hold a behaviour, else the developer scenes that do, else a gap.
    /// </summary>
    public static void Rewrite(string readme, IReadOnlyDictionary<string, (bool InBuildOrder, HashSet<Type> Classes)> scenes)
    {
        var behaviours = Behaviours();
        var rows = behaviours.Keys.Order(StringComparer.OrdinalIgnoreCase).Select(name =>
        {
            var holders = scenes.Where(s => s.Value.Classes.Contains(behaviours[name])).ToList();
            var shown = holders.Exists(h => h.Value.InBuildOrder) ? holders.Where(h => h.Value.InBuildOrder) : holders;
            var list = shown.Select(h => h.Key).ToList();
            return $"| `{name}` | {(list.Count == 0 ? None : string.Join(", ", list))} |";
        });
        var lines = File.ReadAllLines(readme);
        var first = Array.FindIndex(lines, IsRow);
        var last = Array.FindLastIndex(lines, IsRow);
        if (first < 0)
        {
            throw new InvalidDataException($"{readme} has no table rows to rewrite");
        }
        File.WriteAllLines(readme, [.. lines[..first], .. rows, .. lines[(last + 1)..]]);
    }

    private static bool IsRow(string line) => line.StartsWith("| `", StringComparison.Ordinal);
}
