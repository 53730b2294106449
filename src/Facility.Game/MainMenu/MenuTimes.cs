using Facility.Engine.Core;
using Facility.Engine.UI;
using Facility.Game.SpeedRunVsAI;
using Facility.Game.Vocabulary;

namespace Facility.Game.MainMenu;

/// <summary>
/// The menu's best clear times: one per level slab (empty for a level never cleared) and the campaign's in
/// a row under them. Coming back to the menu ends any campaign run, so only its first level can begin one.
/// </summary>
public sealed class MenuTimes : Behaviour
{
    /// <summary>One label per level slab, in playing order.</summary>
    public TextLabel[] levelBestTexts = [];
    [SceneReference]
    public TextLabel? campaignBestText;

    protected override void OnStart()
    {
        Engine.Carried<CampaignRun>().End();
        var settings = Engine.Settings;
        for (var i = 0; i < levelBestTexts.Length; i++)
        {
            var best = settings.GetFloat(SettingsKeys.LevelBest(i + 1), SettingsKeys.NoPersonalBest);
            levelBestTexts[i].Text = best == SettingsKeys.NoPersonalBest ? "" : "BEST " + RunTime.Best(best);
        }
        if (campaignBestText is not null)
        {
            campaignBestText.Text = $"Levels 1–{levelBestTexts.Length} in a row: best " + RunTime.BestOrNone(settings.GetFloat(SettingsKeys.CampaignBest, SettingsKeys.NoPersonalBest));
        }
    }

    /// <summary>Bound to the first level's slab: a campaign run begins with it.</summary>
    public void BeginCampaign() => Engine.Carried<CampaignRun>().Begin();
}
