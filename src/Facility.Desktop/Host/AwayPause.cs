using Facility.Desktop.Input;
using Facility.Game.Vocabulary;
using Raylib_cs;

namespace Facility.Desktop.Host;

/// <summary>
/// A game left running behind a minimised or unfocused window would go on without its player, so
/// leaving it presses pause. Only the pause button answers this, so a game already paused stays paused,
/// and coming back resumes nothing. A window that never had the focus (a virtual screen without a window
/// manager) is not counted as left.
/// </summary>
public sealed class AwayPause
{
    private bool _wasAway;
    private bool _everFocused;

    public void Poll(IInputSink sink)
    {
        var focused = Raylib.IsWindowFocused();
        _everFocused |= focused;
        var away = Raylib.IsWindowMinimized() || (_everFocused && !focused);
        if (away && !_wasAway)
        {
            sink.PressShortcut(InputActions.Pause);
            sink.ReleaseShortcut(InputActions.Pause);
        }
        _wasAway = away;
    }
}
