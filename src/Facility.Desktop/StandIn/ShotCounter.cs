/*
 * Counts the calls to Shoot, logs each with the clock's time and, when a label is set, shows the
 * new count there.
 */
using Facility.Engine.Core;
using Facility.Engine.UI;

namespace Facility.Desktop.StandIn;

public sealed class ShotCounter : Behaviour
{
    public int Shots { get; private set; }

    public TextLabel? Label { get; set; }

    public void Shoot()
    {
        Shots++;
        Engine.Log.Info($"shot {Shots} at {Engine.Clock.Time:0.000}");
        if (Label is not null)
        {
            Label.Text = $"Shots: <color=yellow>{Shots}</color>  ◀ ▶ ×";
        }
    }
}
