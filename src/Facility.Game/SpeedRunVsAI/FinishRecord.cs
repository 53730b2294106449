using Facility.Engine.Core;
using Facility.Engine.UI;
using Facility.Game.Menus;

namespace Facility.Game.SpeedRunVsAI;

/// <summary>
/// On the finish panel: ends the run the moment the panel appears, so the time stored is the time the end
/// zone was reached and not the time the player spent reading the panel, then tells the player how it went.
/// A run made with assists is shown with their mark and changes neither the best nor its ghost.
/// </summary>
public sealed class FinishRecord : Behaviour
{
    [SceneReference]
    public TimerDisplay? timer;
    [SceneReference]
    public TextLabel? resultText;

    /// <summary>The run's recording, kept as the ghost to race when the run is a new best.</summary>
    public GhostRecorder? ghostRecorder;

    protected override void OnEnable()
    {
        if (timer is null)
        {
            return;
        }
        var before = PersonalBest.Read(Engine.Settings);
        var finalTime = timer.GetFinalTime();
        if (ghostRecorder is not null)
        {
            ghostRecorder.Enabled = false;
            timer.KeepWithBest = ghostRecorder.KeepAsBest;
        }
        timer.EndGame();
        var best = PersonalBest.Read(Engine.Settings);
        // Another copy of the game may have saved a better time meanwhile: then this run is no new best.
        var newBest = best < before && best == finalTime;
        if (resultText is not null)
        {
            var time = RunTime.Best(finalTime) + (timer.Assisted ? "  " + PlayerOptions.AssistMark : "");
            resultText.Text = newBest
                ? $"Time {time}   <color=green>NEW PERSONAL BEST</color>"
                : $"Time {time}   Best {RunTime.BestOrNone(best)}";
        }
    }
}
