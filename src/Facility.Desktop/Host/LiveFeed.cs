using System.Numerics;
using Facility.Desktop.Input;
using Facility.Desktop.Native;
using Facility.Desktop.Options;
using Facility.Engine.Core;
using Facility.Game.Vocabulary;
using Raylib_cs;

namespace Facility.Desktop.Host;

/// <summary>The player at the window: raylib's real frame time, mouse, touch, keys and gamepads, and the player's options.</summary>
public sealed class LiveFeed : IFrameFeed
{
    private readonly GameEngine _engine;
    private readonly Window _window;
    private readonly PointerInput _pointers = new();
    private readonly GamepadInput _gamepads = new();
    private readonly BindingTable _bindings;
    private readonly ShortcutInput _shortcuts;
    private readonly TextInput _text = new();
    private readonly InputActivity _activity = new();
    private readonly DisplayOptions _display;
    private readonly Func<Vector2> _aimOrigin;
    private readonly AwayPause _away = new();

    public LiveFeed(GameEngine engine, Window window)
    {
        _engine = engine;
        _window = window;
        _bindings = new BindingTable(engine.Options);
        engine.Ui.Bindings = _bindings;
        engine.Ui.Looks.Hints = _bindings;
        _shortcuts = new ShortcutInput(_bindings, _gamepads);
        _display = new DisplayOptions(engine, window.Limits, window.Settings);
        // Evaluated at each call, so the aim follows the camera and character of the moment.
        _aimOrigin = () => AimOrigin.Of(engine);
        if (GlfwMouseButtons.Install() is { } why)
        {
            engine.Log.Info($"Mouse clicks are read once a frame, so one begun and ended between two frames is missed: {why}.");
        }
    }

    public bool NextStep(out float deltaSeconds)
    {
        deltaSeconds = Raylib.GetFrameTime();
        return true;
    }

    public void FeedInput(IInputSink sink)
    {
        _display.Apply(FullscreenPressed());
        _pointers.Poll(sink, _window.Letterbox);
        // While a field has focus the keys type, and while a binding is chosen the next key or button fills
        // it; the actions they would press are let go. A pad types nothing, so it plays on beside a field
        // (it opens the hacking panel's keypad).
        var typing = _engine.Ui.IsTyping;
        var capturing = _bindings.IsCapturing;
        if (capturing)
        {
            BindingCapture.Poll(_bindings);
        }
        _shortcuts.Poll(sink, keys: !typing && !capturing, pads: !capturing);
        _text.Poll(sink, typing);
        _gamepads.PollAim(sink, _aimOrigin);
        _activity.Update(_engine.Ui.Looks, _pointers.MouseOnCanvas, _pointers.Clicked, _shortcuts.KeyPressed || capturing);
        _away.Poll(sink);
    }

    public void InputWasElsewhere() => _shortcuts.SilenceHeld();

    private bool FullscreenPressed()
    {
        for (var slot = 0; slot < Bindings.Slots; slot++)
        {
            // Fullscreen is left out of the table's flattened maps, so its slots are read
            // directly; 0 is an emptied slot and is skipped.
            if (_bindings.Code(InputActions.Fullscreen, slot, pad: false) is var key and not 0 && Raylib.IsKeyPressed((KeyboardKey)key))
            {
                return true;
            }
        }
        return false;
    }
}
