/*
 * Compares the table in the scenes' README with the behaviours that the scenes hold. The fixture
 * loads the scenes and reads the table once, and the tests share both: one checks the names, one
 * that the scenes named do hold the behaviour, and one that a row names a fitting scene. The last
 * test rewrites the table when an environment variable asks for it. Since the rows are read before
 * any test runs, a rewritten table is checked only on the next run.
 */
using System.Runtime.CompilerServices;
using Facility.Game.Tests.Fixtures;

namespace Facility.Game.Tests.Scenes;

/// <summary>Content/Scenes/README.md's table of which behaviour stands where, against the scenes themselves.</summary>
public sealed class SceneTableTests(SceneTableTests.Scenes scenes) : IClassFixture<SceneTableTests.Scenes>
{
    /// <summary>
    /// Stands alone in a row whose behaviour is in no scene.
    /// </summary>
    private const string None = "—";

    /// <summary>Every scene loaded once for the class: their behaviour classes, and the table's rows.</summary>
    public sealed class Scenes
    {
        public IReadOnlyDictionary<string, (bool InBuildOrder, HashSet<Type> Classes)> Held { get; } = SceneBehaviours.OfEveryScene();

        public IReadOnlyList<(string Class, string[] Scenes)> Rows { get; } = ReadTable();
    }

    /// <summary>
    /// Types under Facility.Game.Content need no row. Comparing with true keeps a type without a
    /// namespace, where StartsWith gives null. The table knows simple names only, so two types of
    /// one name make ToDictionary throw.
    /// </summary>
    private static readonly Dictionary<string, Type> Behaviours = SceneBehaviours.OfTheGame()
        .Where(t => t.Namespace?.StartsWith("Facility.Game.Content", StringComparison.Ordinal) != true)
        .ToDictionary(t => t.Name);

    [Fact]
    public void Every_behaviour_of_the_game_has_one_row_and_every_row_names_one()
    {
        var named = scenes.Rows.Select(r => r.Class).ToList();

        // Except works on sets and would hide a repeated name, so rows are also grouped and
        // counted.
        var wrong = Behaviours.Keys.Except(named).Select(n => $"{n} has no row")
            .Concat(named.Except(Behaviours.Keys).Select(n => $"{n} is no behaviour of the game"))
            .Concat(named.GroupBy(n => n).Where(g => g.Count() > 1).Select(g => $"{g.Key} has {g.Count()} rows"));

        Assert.Empty(wrong.Order());
    }

    [Fact]
    public void Every_scene_a_row_names_holds_that_behaviour()
    {
        // Rows with unknown names are passed over: the test of names reports them, and looking
        // them up in Behaviours would throw.
        var wrong = from row in scenes.Rows
                    where Behaviours.ContainsKey(row.Class)
                    from scene in row.Scenes
                    where scene != None && !(scenes.Held.TryGetValue(scene, out var held) && held.Classes.Contains(Behaviours[row.Class]))
                    select $"{row.Class} is not in {scene}";

        Assert.Empty(wrong);
    }

    [Fact]
    public void A_row_names_where_a_player_meets_the_behaviour()
    {
        var wrong = new List<string>();
        foreach (var (name, named) in scenes.Rows.Where(r => Behaviours.ContainsKey(r.Class)))
        {
            // A row need not list all the holders. If any of them is in the build order, one such
            // scene must be named; if only developer scenes hold the behaviour, naming those is
            // enough. The dash passes only when there are no holders.
            var holders = scenes.Held.Where(s => s.Value.Classes.Contains(Behaviours[name])).ToList();
            if (named.Length == 0 || (named.Contains(None) && named.Length > 1))
            {
                wrong.Add($"{name}: name its scenes, or {None} alone");
            }
            else if (named is [None] && holders.Count > 0)
            {
                wrong.Add($"{name} stands in {string.Join(", ", holders.Select(h => h.Key))}");
            }
            else if (holders.Exists(h => h.Value.InBuildOrder) && !named.Any(s => scenes.Held.TryGetValue(s, out var held) && held.InBuildOrder))
            {
                wrong.Add($"{name} stands in {string.Join(", ", holders.Where(h => h.Value.InBuildOrder).Select(h => h.Key))}; name one of them");
            }
        }

        Assert.Empty(wrong);
    }

    /// <summary>FACILITY_WRITE_SCENE_TABLE=1 rewrites the table from the scenes as they stand: the scenes of
    /// the build order that hold a behaviour, else the developer scenes, else a gap.</summary>
    [Fact]
    public void The_table_can_be_rewritten_from_the_scenes()
    {
        // Without the variable the test passes and leaves the README untouched.
        if (Environment.GetEnvironmentVariable("FACILITY_WRITE_SCENE_TABLE") != "1")
        {
            return;
        }
        var rows = Behaviours.Keys.Order(StringComparer.OrdinalIgnoreCase).Select(name =>
        {
            var holders = scenes.Held.Where(s => s.Value.Classes.Contains(Behaviours[name])).ToList();
            var shown = holders.Exists(h => h.Value.InBuildOrder) ? holders.Where(h => h.Value.InBuildOrder) : holders;
            var list = shown.Select(h => h.Key).ToList();
            return $"| `{name}` | {(list.Count == 0 ? None : string.Join(", ", list))} |";
        });
        var lines = File.ReadAllLines(ReadmePath());
        var first = Array.FindIndex(lines, l => l.StartsWith("| `", StringComparison.Ordinal));
        var last = Array.FindLastIndex(lines, l => l.StartsWith("| `", StringComparison.Ordinal));
        File.WriteAllLines(ReadmePath(), [.. lines[..first], .. rows, .. lines[(last + 1)..]]);
    }

    /// <summary>
    /// The compiler fills in the path of this source when the argument is left out, so the README
    /// is found in the source tree and not beside the built tests. Three steps up from the Scenes
    /// folder lead to the root, so moving the source breaks the path.
    /// </summary>
    private static string ReadmePath([CallerFilePath] string source = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(source)!, "../../../src/Facility.Game/Content/Scenes/README.md"));

    private static List<(string, string[])> ReadTable()
    {
        // Splitting "| `Foo` | A, B |" gives "", "`Foo`", "A, B", "", hence cells 1 and 2. An
        // empty second cell becomes an empty array, which the check on rows reports.
        return File.ReadLines(ReadmePath())
            .Where(l => l.StartsWith("| `", StringComparison.Ordinal))
            .Select(l => l.Split('|', StringSplitOptions.TrimEntries))
            .Select(cells => (cells[1].Trim('`'), cells[2].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)))
            .ToList();
    }
}
