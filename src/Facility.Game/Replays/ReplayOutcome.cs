using Facility.Engine.Core;
using Facility.Game.SpeedRunVsAI;

namespace Facility.Game.Replays;

/// <summary>On what shows as an attempt ends (the fade of a death, a finish panel): tells the desk how it ended, and so when, as it shows.</summary>
public sealed class ReplayOutcome : Behaviour
{
    public IReplayDesk? desk;
    public RunOutcome outcome;

    /// <summary>The speed run's clock, whose final time the run is kept with.</summary>
    public TimerDisplay? timer;

    protected override void OnEnable() => desk?.Note(outcome, timer?.GetFinalTime());
}
