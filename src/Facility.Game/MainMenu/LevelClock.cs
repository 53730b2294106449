using Facility.Engine.Core;
using Facility.Engine.UI;
using Facility.Game.Menus;
using Facility.Game.Vocabulary;
using Facility.Game.VsClassDScene;

namespace Facility.Game.MainMenu;

/// <summary>
/// A campaign level's clock, kept as the speed run's is: game time from the level's start, so pauses add
/// nothing. <see cref="Finish"/>, bound beside the level's pass, keeps a best clear (never one made with an
/// assist on) and writes this time, the best and the difference on the level-cleared panel. It also carries
/// the campaign run in a row: each attempt's time counts toward it, and the last level's clear ends it.
/// </summary>
public sealed class LevelClock : Behaviour
{
    /// <summary>This level, counted from 1, and the campaign's last.</summary>
    public int level;
    public int lastLevel;
    [SceneReference]
    public TextLabel? timesText;
    public TextLabel? campaignText;
    private float startTime;
    private float headStart;
    private bool finished;
    private readonly AssistUse assists = new();

    /// <summary>The level's time: what this attempt played, after what a checkpoint it began from stands for.</summary>
    public float Elapsed => headStart + Played;

    // A run in a row counts the time its attempts took, a checkpoint's stretch once, when it was played.
    private float Played => Engine.Clock.Time - startTime;

    public bool Assisted => assists.Used;

    private CampaignRun Run => Engine.Carried<CampaignRun>();

    protected override void OnStart()
    {
        startTime = Engine.Clock.Time;
        headStart = Checkpoint.HeadStart(Engine);
        assists.Restart(Engine);
        if (Run.IsUnderWay && !Run.Counts(level))
        {
            Run.End();
        }
    }

    protected override void OnUpdate() => assists.Note(Engine);

    public void Finish()
    {
        if (finished)
        {
            return;
        }
        finished = true;
        assists.Note(Engine);
        var time = Elapsed;
        var before = BestTimes.Keep(Engine.Settings, SettingsKeys.LevelBest(level), time, assists.Used);
        if (timesText is not null)
        {
            timesText.Text = BestTimes.Line("Time", time, before, assists.Used);
        }
        if (!Run.Counts(level))
        {
            return;
        }
        Run.Add(Played, assists.Used);
        Run.Passed();
        if (level < lastLevel)
        {
            return;
        }
        var campaignBefore = BestTimes.Keep(Engine.Settings, SettingsKeys.CampaignBest, Run.Time, Run.Assisted);
        if (campaignText is not null)
        {
            campaignText.Text = BestTimes.Line("Campaign in a row", Run.Time, campaignBefore, Run.Assisted);
        }
        Run.End();
    }

    // A retry or a restart leaves the level unpassed; the attempt still took the run's time.
    protected override void OnDestroyed()
    {
        if (!finished && Run.Counts(level))
        {
            Run.Add(Played, assists.Used);
        }
    }
}
