using System.Numerics;
using Facility.Desktop.Input;
using Facility.Engine.Core;
using Facility.Game.Vocabulary;
using Raylib_cs;

namespace Facility.Desktop.Host;

/// <summary>The player at the window: raylib's real frame time, mouse, touch, keys and gamepads.</summary>
public sealed class LiveFeed : IFrameFeed
{
    private readonly GameEngine _engine;
    private readonly Window _window;
    private readonly PointerInput _pointers = new();
    private readonly GamepadInput _gamepads = new();
    private readonly ShortcutInput _shortcuts;
    private readonly TextInput _text = new();
    private readonly Func<Vector2> _aimOrigin;
    private bool _wasMinimised;

    public LiveFeed(GameEngine engine, Window window)
    {
        _engine = engine;
        _window = window;
        _shortcuts = new ShortcutInput(_gamepads);
        _aimOrigin = () => AimOrigin.Of(engine);
    }

    public bool NextStep(out float deltaSeconds)
    {
        deltaSeconds = Raylib.GetFrameTime();
        return true;
    }

    public void FeedInput(IInputSink sink)
    {
        _pointers.Poll(sink, _window.Letterbox);
        // While a field has focus the keys type; the actions they would press are let go.
        var typing = _engine.Ui.IsTyping;
        _shortcuts.Poll(sink, enabled: !typing);
        if (typing)
        {
            _text.Poll(sink);
        }
        _gamepads.PollAim(sink, _aimOrigin);
        PauseWhenMinimised(sink);
    }

    // A game left running behind a minimised window would go on without its player. Only the pause
    // button answers this, so a game already paused stays paused.
    private void PauseWhenMinimised(IInputSink sink)
    {
        var minimised = Raylib.IsWindowMinimized();
        if (minimised && !_wasMinimised)
        {
            sink.PressShortcut(InputActions.Pause);
            sink.ReleaseShortcut(InputActions.Pause);
        }
        _wasMinimised = minimised;
    }
}
