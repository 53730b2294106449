using System.Globalization;

namespace Facility.Desktop.Replays;

/// <summary>"FRAME" or "FRAME@SPEED" from the command line: the replay view opens paused there, for a bug report or a look at one moment.</summary>
public static class ReplayScript
{
    public static string? Problem(string? text) =>
        Parse(text) is null ? $"--replay-at needs a frame and, after @, a speed of {string.Join(", ", ReplayView.Speeds.Select(Number))}; not '{text}'" : null;

    /// <summary>What the view is told before its first frame, once; null for none.</summary>
    public static Action<ReplayView>? From(string? text)
    {
        if (text is null || Parse(text) is not var (frame, speed))
        {
            return null;
        }
        var done = false;
        return view =>
        {
            if (done)
            {
                return;
            }
            done = true;
            view.Apply(ViewCommand.TogglePlay);
            view.Player.SeekTo(frame);
            while (view.Speed > speed)
            {
                view.Apply(ViewCommand.Slower);
            }
            while (view.Speed < speed)
            {
                view.Apply(ViewCommand.Faster);
            }
        };
    }

    private static (int Frame, float Speed)? Parse(string? text)
    {
        var parts = (text ?? "").Split('@');
        if (parts.Length > 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
        {
            return null;
        }
        var speed = 1f;
        if (parts.Length == 2 && (!float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out speed) || !ReplayView.Speeds.Contains(speed)))
        {
            return null;
        }
        return (frame, speed);
    }

    private static string Number(float speed) => speed.ToString(CultureInfo.InvariantCulture);
}
