using System.Globalization;
using Facility.Engine.Core;
using Facility.Engine.UI;

namespace Facility.Game.SpeedRunVsAI;

/// <summary>
/// At each guard room the runner enters, shows the split against the ghost beside the clock: green and
/// minus when ahead ("−1.2"), red and plus when behind ("+0.8"). The clock's own text is left alone.
/// </summary>
public sealed class GhostSplits : Behaviour
{
    [SceneReference]
    public GhostRunner? ghost;
    [SceneReference]
    public TimerDisplay? timer;
    [SceneReference]
    public Transform? runner;
    [SceneReference]
    public TextLabel? splitText;

    /// <summary>Where each guard room begins, left to right.</summary>
    public float[] checkpoints = [];

    private int passed;

    protected override void OnStart()
    {
        if (splitText is not null)
        {
            splitText.Text = "";
        }
    }

    protected override void OnUpdate()
    {
        if (ghost?.Best is not { } best || timer is null || runner is null || splitText is null)
        {
            return;
        }
        while (passed < checkpoints.Length && runner.Position.X >= checkpoints[passed])
        {
            if (best.TimeReaching(checkpoints[passed]) is { } ghostTime)
            {
                splitText.Text = Format(timer.GetFinalTime() - ghostTime);
            }
            passed++;
        }
    }

    /// <summary>Tenths of a second, with a true minus sign, green when ahead and red when behind.</summary>
    public static string Format(float split)
    {
        var tenths = MathF.Round(split * 10f, MidpointRounding.AwayFromZero) / 10f;
        var magnitude = MathF.Abs(tenths).ToString("0.0", CultureInfo.InvariantCulture);
        return tenths <= 0f ? $"<color=green>\u2212{magnitude}</color>" : $"<color=red>+{magnitude}</color>";
    }
}
