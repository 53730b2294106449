using Facility.Engine.Core;
using Facility.Game.SpeedRunVsAI;

namespace Facility.Game.Replays;

/// <summary>On the screen that ends an attempt (the death screen, a finish panel): tells the desk how it ended as the screen shows.</summary>
public sealed class ReplayOutcome : Behaviour
{
    public IReplayDesk? desk;
    public RunOutcome outcome;

    /// <summary>The speed run's clock, whose final time the run is kept with.</summary>
    public TimerDisplay? timer;

    protected override void OnEnable() => desk?.Note(outcome, timer?.GetFinalTime());
}
