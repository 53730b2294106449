using Facility.Engine.Core;
using Facility.Engine.UI;
using Facility.Game.Content.Art.Ui;

namespace Facility.Game.Replays;

/// <summary>
/// The main menu's list of kept runs, read from the desk each time the page opens, a page of rows at a
/// time: a row watches its run; one that cannot be played says why and cannot be chosen.
/// </summary>
public sealed class ReplaysPage : Behaviour
{
    public IReplayDesk? desk;
    public Button[] rows = [];
    public TextLabel? summary;
    public Button? nextPage;

    private IReadOnlyList<KeptRun> runs = [];
    private int first;

    public void Open()
    {
        runs = desk?.KeptRuns() ?? [];
        first = 0;
        Object.SetActive(true);
        Show();
    }

    public void NextPage()
    {
        first = first + rows.Length < runs.Count ? first + rows.Length : 0;
        Show();
    }

    public void Watch(int row)
    {
        if (first + row < runs.Count)
        {
            desk?.Watch(runs[first + row]);
        }
    }

    private void Show()
    {
        for (var i = 0; i < rows.Length; i++)
        {
            var shown = first + i < runs.Count;
            rows[i].Object.SetActive(shown);
            if (shown)
            {
                var run = runs[first + i];
                rows[i].Interactable = run.Refused is null;
                rows[i].GetComponent<MenuButtonSkin>()!.Title = ReplayWords.Line(run);
            }
        }
        nextPage?.Object.SetActive(runs.Count > rows.Length);
        if (summary is not null)
        {
            summary.Text = runs.Count == 0
                ? "No runs kept yet: every attempt at a level or the speed run is kept here."
                : $"{runs.Count} kept, newest first  ·  {first + 1}–{Math.Min(first + rows.Length, runs.Count)}";
        }
    }
}
