using System.Globalization;
using System.Text;
using Facility.Engine.Core;

namespace Facility.Desktop.Tests.Support;

/// <summary>What a run ended with, as text: clock, every object's place and activity, the log.</summary>
public static class GameState
{
    /// <param name="withLog">False for a run played from the middle of a game, whose log began before it.</param>
    public static string Describe(GameEngine engine, bool withLog = true)
    {
        var text = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        text.AppendLine(c, $"time {engine.Clock.Time:R} frames {engine.Clock.FrameCount} scene {engine.Scenes.ActiveSceneName}");
        foreach (var obj in engine.Objects)
        {
            var p = obj.Transform.Position;
            text.AppendLine(c, $"{obj.Name} {obj.ActiveSelf} {p.X:R} {p.Y:R} {obj.Transform.Angle:R}");
        }
        text.AppendLine(c, $"random {engine.Random.State}");
        foreach (var line in withLog ? engine.Log.Lines : [])
        {
            text.AppendLine(c, $"{line.Level} {line.Text}");
        }
        return text.ToString();
    }
}
