using System.Numerics;
using Facility.Engine.Core;

namespace Facility.Engine.UI;

/// <summary>
/// Routes pointer presses to UI elements. A press goes to the topmost pointer-blocking element under it
/// (higher sort order first, then the object created later) or, for shortcuts, to the element that has
/// the action; that element then gets the drags and the release of that pointer wherever it moves, and a
/// click when the release is still inside it. Only enabled behaviours on active objects hear anything.
/// </summary>
internal sealed class PointerRouter
{
    private static readonly Action<Behaviour, PointerEvent> Down = static (b, e) => b.OnPointerDown(e);
    private static readonly Action<Behaviour, PointerEvent> Drag = static (b, e) => b.OnPointerDrag(e);
    private static readonly Action<Behaviour, PointerEvent> Up = static (b, e) => b.OnPointerUp(e);
    private static readonly Action<Behaviour, PointerEvent> Click = static (b, e) => b.OnPointerClick(e);

    private readonly GameEngine _engine;
    private readonly List<UiRect> _rects = [];
    private readonly List<Button> _buttons = [];
    private readonly Dictionary<int, Press> _presses = [];

    public PointerRouter(GameEngine engine) => _engine = engine;

    public void Register(UiRect rect) => _rects.Add(rect);

    public void Unregister(UiRect rect) => _rects.Remove(rect);

    public void Register(Button button) => _buttons.Add(button);

    public void Unregister(Button button) => _buttons.Remove(button);

    public bool IsHeld(int pointerId) => _presses.ContainsKey(pointerId);

    /// <summary>The scene went with everything pressed: nothing is held any more.</summary>
    public void ForgetPresses() => _presses.Clear();

    /// <summary>Held on something still shown, not on an element hidden or gone since the press.</summary>
    public bool IsHeldOnShown(int pointerId) => _presses.TryGetValue(pointerId, out var press) && !press.Target.IsDestroyed && press.Target.ActiveInHierarchy;

    public UiRect? HitTest(Vector2 position)
    {
        UiRect? best = null;
        foreach (var rect in _rects)
        {
            if (rect.BlocksPointer && rect.IsActiveAndEnabled && rect.ScreenRect.Contains(position)
                && (best is null || IsAbove(rect.Object, rect, best.Object, best)))
            {
                best = rect;
            }
        }
        return best;
    }

    /// <summary>The topmost shown element that the action presses: an interactable button with that
    /// shortcut, or a rect carrying it, that a finger could reach (a panel over it keeps the key off it too).</summary>
    public (SceneObject Target, UiRect? Rect)? FindShortcut(string action)
    {
        (SceneObject Target, UiRect? Rect)? best = null;
        foreach (var button in _buttons)
        {
            if (button.Shortcut == action && button.IsActiveAndEnabled && button.Interactable
                && IsUncovered(button.Object, button.GetComponent<UiRect>()))
            {
                Consider(ref best, button.Object, button.GetComponent<UiRect>());
            }
        }
        foreach (var rect in _rects)
        {
            if (rect.Shortcut == action && rect.IsActiveAndEnabled && IsUncovered(rect.Object, rect))
            {
                Consider(ref best, rect.Object, rect);
            }
        }
        return best;
    }

    public bool IsUncovered(SceneObject target, UiRect? rect)
    {
        if (rect is null)
        {
            return true;
        }
        var top = HitTest(rect.ScreenRect.Centre);
        return top is null || top.Object == target || top.Object.IsDescendantOf(target);
    }

    public void PressAt(int pointerId, Vector2 position)
    {
        var rect = HitTest(position);
        if (rect is null)
        {
            // A press on the bare world lets go of the focused field as a press on another element does.
            Release(pointerId, position);
            _engine.Ui.FocusedField?.Unfocus();
            return;
        }
        Begin(pointerId, rect.Object, rect, position);
    }

    /// <summary>Starts a press on a chosen element, wherever the pointer is. A press that clicked when it
    /// went down (a key's) does not click again when it is let go.</summary>
    public void Begin(int pointerId, SceneObject target, UiRect? rect, Vector2 position, bool clickedOnDown = false)
    {
        Release(pointerId, position);
        _presses[pointerId] = new Press(target, rect, clickedOnDown);
        if (_engine.Ui.FocusedField is { } field && field.Object != target)
        {
            field.Unfocus();
        }
        Deliver(target, new PointerEvent(pointerId, position), Down);
    }

    public void Move(int pointerId, Vector2 position)
    {
        if (_presses.TryGetValue(pointerId, out var press))
        {
            Deliver(press.Target, new PointerEvent(pointerId, position), Drag);
        }
    }

    public void Release(int pointerId, Vector2 position)
    {
        if (!_presses.Remove(pointerId, out var press))
        {
            return;
        }
        var e = new PointerEvent(pointerId, position);
        Deliver(press.Target, e, Up);
        var inside = press.Rect is null || (press.Rect.IsActiveAndEnabled && press.Rect.ScreenRect.Contains(position));
        if (inside && !press.ClickedOnDown)
        {
            Deliver(press.Target, e, Click);
        }
    }

    /// <summary>Where a press of that pointer would be released by a key: the held element's centre.</summary>
    public Vector2 HeldCentre(int pointerId) =>
        _presses.TryGetValue(pointerId, out var press) ? CentreOf(press.Rect) : UiSystem.CanvasRect.Centre;

    public static Vector2 CentreOf(UiRect? rect) => rect is { IsDestroyed: false } ? rect.ScreenRect.Centre : UiSystem.CanvasRect.Centre;

    /// <summary>Clicks what a key's press went down on, held still or let go since.</summary>
    public void ClickByKey(SceneObject target, int pointerId, Vector2 position) =>
        Deliver(target, new PointerEvent(pointerId, position, ByKey: true), Click);

    private void Deliver(SceneObject target, PointerEvent e, Action<Behaviour, PointerEvent> call)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } b)
            {
                continue;
            }
            try
            {
                call(b, e);
            }
            catch (Exception ex)
            {
                _engine.Log.Error($"{b.GetType().Name} on '{target.Name}' failed on a pointer event: {ex}");
            }
        }
    }

    private void Consider(ref (SceneObject Target, UiRect? Rect)? best, SceneObject target, UiRect? rect)
    {
        if (best is not { } current || IsAbove(target, rect, current.Target, current.Rect))
        {
            best = (target, rect);
        }
    }

    private bool IsAbove(SceneObject a, UiRect? rectA, SceneObject b, UiRect? rectB)
    {
        var orderA = rectA?.SortOrder ?? UiRect.DefaultSortOrder;
        var orderB = rectB?.SortOrder ?? UiRect.DefaultSortOrder;
        if (orderA != orderB)
        {
            return orderA > orderB;
        }
        return CreationIndex(a) > CreationIndex(b);
    }

    // Only ties of sort order need this, and only when a press lands: a scan is cheaper than keeping an index.
    private int CreationIndex(SceneObject obj)
    {
        var objects = _engine.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i] == obj)
            {
                return i;
            }
        }
        return -1;
    }

    private readonly record struct Press(SceneObject Target, UiRect? Rect, bool ClickedOnDown);
}
