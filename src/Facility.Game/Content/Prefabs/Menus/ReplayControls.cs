using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.UI;
using Facility.Game.Content.Art;
using Facility.Game.Menus;
using Facility.Game.Replays;
using Facility.Game.SpeedRunVsAI;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs.Menus;

/// <summary>The controls that reach the kept runs: WATCH REPLAY on the screens that end an attempt, and the main menu's REPLAYS page.</summary>
public static class ReplayControls
{
    private const int RowsPerPage = 7;
    private static readonly Vector2 RowSize = new(1000f, 44f);

    /// <summary>A finish panel's third choice, under the two: watch the attempt just played. The panel tells the desk how it ended.</summary>
    public static Button WatchOnPanel(GameEngine engine, GameContent content, SceneObject panel, RunOutcome outcome, TimerDisplay? timer = null)
    {
        Note(panel, content, outcome, timer);
        var watch = SceneLinks.Slab(engine, content, panel, "WatchReplayButton", "WATCH REPLAY", new Vector2(0.5f, 0.64f), new Vector2(0f, 88f), new Vector2(300f, 56f), shortcut: InputActions.WatchReplay, accent: Palette.MonitorTeal);
        watch.AddClickListener(content.Replays.WatchThisRun);
        // Last in the keys' order, as it sits under the panel's two choices.
        panel.GetComponent<MenuNavigator>()?.Entries.Add(watch);
        return watch;
    }

    /// <summary>Tells the desk how the attempt ended when <paramref name="screen"/> shows.</summary>
    public static void Note(SceneObject screen, GameContent content, RunOutcome outcome, TimerDisplay? timer = null) =>
        screen.AddComponent(new ReplayOutcome { desk = content.Replays, outcome = outcome, timer = timer });

    /// <summary>The REPLAYS page over the main menu, opened by <paramref name="open"/>.</summary>
    public static void Page(GameEngine engine, GameContent content, Button open, int sortOrder)
    {
        var (panel, summary) = Dialog.Create(engine, "ReplaysPanel", "REPLAYS", "");
        panel.GetComponent<UiRect>()!.SortOrder = sortOrder;
        summary.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(1100f, 36f));
        panel.Children[0].GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.11f), Vector2.Zero, new Vector2(1100f, 80f));
        var page = panel.AddComponent(new ReplaysPage { desk = content.Replays, summary = summary });
        var rows = new Button[RowsPerPage];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = i;
            rows[i] = SceneLinks.Slab(engine, content, panel, $"ReplayRow{i + 1}", "", new Vector2(0.5f, 0f), new Vector2(0f, 200f + i * 54f), RowSize, accent: Palette.MonitorTeal);
            rows[i].AddClickListener(() => page.Watch(row));
        }
        var more = SceneLinks.Slab(engine, content, panel, "NextPageButton", "MORE", new Vector2(0.5f, 1f), new Vector2(-170f, -60f), new Vector2(300f, 56f), accent: Palette.Steel);
        var back = SceneLinks.Slab(engine, content, panel, "ReplaysBackButton", "BACK", new Vector2(0.5f, 1f), new Vector2(170f, -60f), new Vector2(300f, 56f), shortcut: InputActions.Back, accent: Palette.Steel);
        (page.rows, page.nextPage) = (rows, more);
        more.AddClickListener(page.NextPage);
        back.AddClickListener(() => panel.SetActive(false));
        MenuKeys.Navigate(panel, 0, [.. rows, more, back]).ResetOnShow = true;
        open.AddClickListener(page.Open);
    }
}
