/*
 * Checks the scene README's table in two forms with one set of rules: as it stands in the
 * repository, and as Table.Rewrite writes it into a temporary copy. The class fixture loads the
 * scenes and reads the rows once, and the tests share that data without changing it. Each rule is
 * a helper that turns rows into a list of complaints, so a passing test is an empty list and a
 * failing one prints what is wrong.
 */
using System.Runtime.CompilerServices;
using Facility.SceneTable;
using Table = Facility.SceneTable.SceneTable;

namespace Facility.Game.Tests.Scenes;

/// <summary>
/// Content/Scenes/README.md's table of which behaviour stands where, against the scenes themselves; and
/// the table as tools/Facility.SceneTable rewrites it, against the same rules.
/// </summary>
public sealed class SceneTableTests(SceneTableTests.Scenes scenes) : IClassFixture<SceneTableTests.Scenes>
{
    /// <summary>Every scene loaded once for the class: their behaviour classes, and the table's rows.</summary>
    public sealed class Scenes
    {
        /// <summary>
        /// Filling this loads each scene into an engine of its own, which is why it lives in the
        /// fixture and not in a test.
        /// </summary>
        public IReadOnlyDictionary<string, (bool InBuildOrder, HashSet<Type> Classes)> Held { get; } = SceneBehaviours.OfEveryScene();

        public IReadOnlyList<(string Class, string[] Scenes)> Rows { get; } = Table.Read(ReadmePath());
    }

    /// <summary>
    /// Keyed by the class name without its namespace, as the rows are; two listed behaviours
    /// sharing a name would make ToDictionary throw here.
    /// </summary>
    private static readonly Dictionary<string, Type> Behaviours = Table.Behaviours();

    [Fact]
    public void Every_behaviour_of_the_game_has_one_row_and_every_row_names_one() =>
        Assert.Empty(MissingOrExtraRows(scenes.Rows));

    [Fact]
    public void Every_scene_a_row_names_holds_that_behaviour() =>
        Assert.Empty(ScenesWithout(scenes.Rows));

    [Fact]
    public void A_row_names_where_a_player_meets_the_behaviour() =>
        Assert.Empty(RowsAmiss(scenes.Rows));

    [Fact]
    public void The_tool_rewrites_the_table_to_one_that_keeps_every_rule_and_the_text_around_it()
    {
        // The rewrite works on a copy in a new temporary folder, so the repository's README stays
        // untouched.
        var copy = Path.Combine(Directory.CreateTempSubdirectory("facility-scene-table-").FullName, "README.md");
        var before = File.ReadAllLines(ReadmePath());
        // Rows that say nothing true: the rewrite must replace every one of them.
        File.WriteAllLines(copy, before.Select(l => l.StartsWith("| `", StringComparison.Ordinal) ? "| `NoSuchBehaviour` | nowhere |" : l));

        Table.Rewrite(copy, scenes.Held);

        var rows = Table.Read(copy);
        Assert.Empty(MissingOrExtraRows(rows).Concat(ScenesWithout(rows)).Concat(RowsAmiss(rows)));
        // Rows are left out of the comparison because they are meant to change; the other lines
        // must come back equal and in the same order.
        bool Text(string l) => !l.StartsWith("| `", StringComparison.Ordinal);
        Assert.Equal(before.Where(Text), File.ReadAllLines(copy).Where(Text));
    }

    /// <summary>
    /// Except compares as sets and so passes over a class listed twice; the grouping at the end
    /// catches that.
    /// </summary>
    private static IEnumerable<string> MissingOrExtraRows(IReadOnlyList<(string Class, string[] Scenes)> rows)
    {
        var named = rows.Select(r => r.Class).ToList();
        return Behaviours.Keys.Except(named).Select(n => $"{n} has no row")
            .Concat(named.Except(Behaviours.Keys).Select(n => $"{n} is no behaviour of the game"))
            .Concat(named.GroupBy(n => n).Where(g => g.Count() > 1).Select(g => $"{g.Key} has {g.Count()} rows"))
            .Order();
    }

    /// <summary>
    /// Rows naming an unknown class are skipped here, since MissingOrExtraRows reports them. A
    /// scene name missing from Held counts as not holding the behaviour.
    /// </summary>
    private IEnumerable<string> ScenesWithout(IReadOnlyList<(string Class, string[] Scenes)> rows) =>
        from row in rows
        where Behaviours.ContainsKey(row.Class)
        from scene in row.Scenes
        where scene != Table.None && !(scenes.Held.TryGetValue(scene, out var held) && held.Classes.Contains(Behaviours[row.Class]))
        select $"{row.Class} is not in {scene}";

    /// <summary>
    /// Reports at most one complaint per row: an empty cell or a gap mixed with scenes, then a gap
    /// for a behaviour some scene holds, then a row naming only developer scenes when a build-order
    /// scene holds it too. The order matters, as the later checks take the cell to be well formed.
    /// </summary>
    private List<string> RowsAmiss(IReadOnlyList<(string Class, string[] Scenes)> rows)
    {
        var wrong = new List<string>();
        foreach (var (name, named) in rows.Where(r => Behaviours.ContainsKey(r.Class)))
        {
            var holders = scenes.Held.Where(s => s.Value.Classes.Contains(Behaviours[name])).ToList();
            if (named.Length == 0 || (named.Contains(Table.None) && named.Length > 1))
            {
                wrong.Add($"{name}: name its scenes, or {Table.None} alone");
            }
            else if (named is [Table.None] && holders.Count > 0)
            {
                wrong.Add($"{name} stands in {string.Join(", ", holders.Select(h => h.Key))}");
            }
            else if (holders.Exists(h => h.Value.InBuildOrder) && !named.Any(s => scenes.Held.TryGetValue(s, out var held) && held.InBuildOrder))
            {
                wrong.Add($"{name} stands in {string.Join(", ", holders.Where(h => h.Value.InBuildOrder).Select(h => h.Key))}; name one of them");
            }
        }
        return wrong;
    }

    /// <summary>
    /// The compiler fills in this source file's path, so the README is found whatever the working
    /// directory. Three folders up from tests/Facility.Game.Tests/Scenes is the repository's root,
    /// where DefaultPath starts.
    /// </summary>
    private static string ReadmePath([CallerFilePath] string source = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(source)!, "../../..", Table.DefaultPath));
}
