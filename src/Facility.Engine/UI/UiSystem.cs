using System.Numerics;
using Facility.Engine.Cameras;
using Facility.Engine.Core;

namespace Facility.Engine.UI;

/// <summary>
/// The UI on the 1280×720 canvas. The host queues pointer, shortcut and typing events at any time; they
/// are dispatched in order at the first step of the next frame. Keys and gamepad buttons press UI elements
/// through <see cref="PressShortcut"/>, each action as its own synthetic pointer (negative ids), so a key
/// does exactly what a touch on that button would.
/// </summary>
public sealed class UiSystem
{
    public static readonly RectF CanvasRect = new(0f, 0f, Camera.CanvasSize.X, Camera.CanvasSize.Y);

    private readonly GameEngine _engine;
    private readonly Dictionary<string, int> _shortcutPointers = [];
    private readonly HashSet<string> _keysDown = new(StringComparer.Ordinal);
    private List<UiInput> _queue = [];
    private List<UiInput> _dispatching = [];
    private readonly List<(SceneObject Target, int PointerId, Vector2 Position)> _keyClicks = [];

    public UiSystem(GameEngine engine)
    {
        _engine = engine;
        Router = new PointerRouter(engine);
    }

    public Vector2 CanvasSize => Camera.CanvasSize;

    public OnScreenKeyboard Keyboard { get; } = new();

    public UiLooks Looks { get; } = new();

    /// <summary>The host's rebindable keys, when it has any (a headless run has none).</summary>
    public IBindingEditor? Bindings { get; set; }

    /// <summary>The topmost pointer-blocking element under the hovering mouse.</summary>
    public bool IsHovered(SceneObject obj) => Looks.Hover is { } at && Router.HitTest(at)?.Object == obj;

    public InputField? FocusedField { get; private set; }

    /// <summary>While true the host should send keys as text to the focused field, not as shortcuts.</summary>
    public bool IsTyping => FocusedField is not null;

    internal PointerRouter Router { get; }

    public void PointerDown(int pointerId, Vector2 canvasPosition) =>
        _queue.Add(new UiInput(UiInputKind.PointerDown, pointerId, canvasPosition));

    public void PointerMove(int pointerId, Vector2 canvasPosition) =>
        _queue.Add(new UiInput(UiInputKind.PointerMove, pointerId, canvasPosition));

    public void PointerUp(int pointerId, Vector2 canvasPosition) =>
        _queue.Add(new UiInput(UiInputKind.PointerUp, pointerId, canvasPosition));

    /// <summary>Presses the topmost shown, interactable button with this shortcut (held until released).</summary>
    public void PressShortcut(string action) => QueueAction(UiInputKind.ShortcutDown, action, 0, default);

    /// <summary>The keys held down now, whatever they press.</summary>
    public IReadOnlyCollection<string> KeysDown => _keysDown;

    /// <summary>Holds these keys as a scene that began with them held found them, pressing nothing yet.</summary>
    internal void RestoreKeysDown(IEnumerable<string> actions)
    {
        _keysDown.Clear();
        _keysDown.UnionWith(actions);
    }

    public void ReleaseShortcut(string action) => QueueAction(UiInputKind.ShortcutUp, action, 0, default);

    /// <summary>Starts a press of pointer <paramref name="pointerId"/> on the element with that shortcut,
    /// wherever the pointer is; its moves and release then go there (aiming with the right mouse button).</summary>
    public void BeginPressOn(string action, int pointerId, Vector2 canvasPosition) =>
        QueueAction(UiInputKind.PressOn, action, pointerId, canvasPosition);

    /// <summary>Types into the focused input field.</summary>
    public void TypeText(string text) => _queue.Add(new UiInput(UiInputKind.Type, Text: text));

    public void Backspace() => _queue.Add(new UiInput(UiInputKind.Backspace));

    /// <summary>Enter in the focused input field.</summary>
    public void Submit() => _queue.Add(new UiInput(UiInputKind.Submit));

    /// <summary>Lets go of the focused input field, so the keys press buttons again.</summary>
    public void EndTyping() => _queue.Add(new UiInput(UiInputKind.EndTyping));

    public bool IsShortcutAvailable(string action) => Router.FindShortcut(action) is not null;

    /// <summary>Whether a finger could reach <paramref name="obj"/> now: nothing that takes presses lies over
    /// its rect's centre (the rule a key press follows too).</summary>
    public bool IsUncovered(SceneObject obj) => obj.ActiveInHierarchy && Router.IsUncovered(obj, obj.GetComponent<UiRect>());

    public void OpenKeyboard(KeyboardRequest request) => Keyboard.Open(request);

    /// <summary>
    /// Where the main camera's ray through a canvas point meets the plane of <paramref name="plane"/>. The
    /// camera is orthographic and canvases face it, so the ray always meets the plane and the point is the
    /// camera's own screen-to-world conversion. False when there is no main camera or no plane.
    /// </summary>
    public bool ScreenToWorldOnPlane(Vector2 canvasPoint, UiRect? plane, out Vector2 world)
    {
        var camera = _engine.MainCamera;
        if (camera is null || camera.IsDestroyed || plane is null || plane.IsDestroyed)
        {
            world = default;
            return false;
        }
        world = camera.ScreenToWorld(canvasPoint);
        return true;
    }

    internal void SetFocus(InputField? field)
    {
        if (FocusedField == field)
        {
            return;
        }
        if (FocusedField is { } previous)
        {
            previous.SetFocused(false);
            Keyboard.Close();
        }
        FocusedField = field;
        if (field is not null)
        {
            field.SetFocused(true);
            Keyboard.Open(field.MakeKeyboardRequest());
        }
    }

    /// <summary>
    /// A scene change lets go of what the last scene held: a key held through the load presses again when
    /// pressed again, and the next scene starts from the input state a fresh engine has, so a recording
    /// made from a scene's start replays in a fresh engine.
    /// </summary>
    internal void ForgetScene()
    {
        Router.ForgetPresses();
        _shortcutPointers.Clear();
        _keyClicks.Clear();
        if (FocusedField is not null)
        {
            FocusedField = null;
            Keyboard.Close();
        }
    }

    internal void DispatchInput()
    {
        // Events queued by handlers while this runs wait for the next frame.
        (_queue, _dispatching) = (_dispatching, _queue);
        foreach (var input in _dispatching)
        {
            Dispatch(input);
        }
        _dispatching.Clear();
        foreach (var action in _keysDown)
        {
            PressHoldButtonOfHeldKey(action);
        }
        // Keys click once all of the frame's keys found their buttons: Esc must not pause and then,
        // through the pause panel the click just showed, resume in the same frame. A key tapped three
        // times in the frame clicks three times.
        foreach (var (target, id, position) in _keyClicks)
        {
            Router.ClickByKey(target, id, position);
        }
        _keyClicks.Clear();
    }

    private void Dispatch(in UiInput input)
    {
        switch (input.Kind)
        {
            case UiInputKind.PointerDown:
                Router.PressAt(input.PointerId, input.Position);
                break;
            case UiInputKind.PointerMove:
                Router.Move(input.PointerId, input.Position);
                break;
            case UiInputKind.PointerUp:
                Router.Release(input.PointerId, input.Position);
                break;
            case UiInputKind.ShortcutDown:
                _keysDown.Add(input.Text!);
                PressShortcutNow(input.Text!);
                break;
            case UiInputKind.ShortcutUp:
                _keysDown.Remove(input.Text!);
                var id = ShortcutPointer(input.Text!);
                Router.Release(id, Router.HeldCentre(id));
                break;
            case UiInputKind.PressOn:
                if (Router.FindShortcut(input.Text!) is { } aimed)
                {
                    Router.Begin(input.PointerId, aimed.Target, aimed.Rect, input.Position);
                }
                break;
            case UiInputKind.Type:
                FocusedField?.TypeText(input.Text);
                break;
            case UiInputKind.Backspace:
                FocusedField?.Backspace();
                break;
            case UiInputKind.Submit:
                FocusedField?.Submit();
                break;
            case UiInputKind.EndTyping:
                FocusedField?.Unfocus();
                break;
        }
    }

    private void QueueAction(UiInputKind kind, string? action, int pointerId, Vector2 position)
    {
        if (string.IsNullOrEmpty(action))
        {
            _engine.Log.Warning("A shortcut without an action name was ignored.");
            return;
        }
        _queue.Add(new UiInput(kind, pointerId, position, action));
    }

    /// <summary>A key clicks its button as it goes down (no lag for as long as it is held); letting go
    /// only releases the press, which hold buttons such as walking listen for.</summary>
    private void PressShortcutNow(string action)
    {
        var id = ShortcutPointer(action);
        if (Router.IsHeld(id) || Router.FindShortcut(action) is not { } found)
        {
            return; // a held key repeats; nothing shown has the action
        }
        var centre = PointerRouter.CentreOf(found.Rect);
        Router.Begin(id, found.Target, found.Rect, centre, clickedOnDown: true);
        _keyClicks.Add((found.Target, id, centre));
    }

    /// <summary>A key held down while its hold button was away presses it once it is shown again.</summary>
    private void PressHoldButtonOfHeldKey(string action)
    {
        var id = ShortcutPointer(action);
        if (Router.IsHeldOnShown(id))
        {
            return;
        }
        // What it held went out of sight, and forgot the press: coming back, it is pressed afresh.
        Router.Release(id, Router.HeldCentre(id));
        if (Router.FindShortcut(action) is not { } found || found.Target.GetComponent<Button>() is not { TakesHeldKey: true })
        {
            return;
        }
        Router.Begin(id, found.Target, found.Rect, PointerRouter.CentreOf(found.Rect), clickedOnDown: true);
    }

    private int ShortcutPointer(string action)
    {
        if (!_shortcutPointers.TryGetValue(action, out var id))
        {
            id = -1 - _shortcutPointers.Count;
            _shortcutPointers[action] = id;
        }
        return id;
    }
}
