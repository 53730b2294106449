/*
 * Fills the label once, at start; a best stored afterwards does not change it.
 */
using Facility.Engine.Core;
using Facility.Engine.UI;
using Facility.Game.Vocabulary;

namespace Facility.Game.SpeedRunVsAI;

/// <summary>Writes the stored speed-run best onto the menu's label.</summary>
public sealed class MainMenu : Behaviour
{
    [SceneReference]
    public TextLabel? personalBestText;

    protected override void OnStart()
    {
        if (personalBestText is null)
        {
            return;
        }
        // Read sets aside a stored value that is no time and returns NoPersonalBest, which
        // BestOrNone writes as "--:--".
        var best = PersonalBest.Read(Engine.Settings);
        personalBestText.Text = "Personal Best: " + RunTime.BestOrNone(best);
    }
}
