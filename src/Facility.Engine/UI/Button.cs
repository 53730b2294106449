using Facility.Engine.Core;

namespace Facility.Engine.UI;

/// <summary>
/// A pressable element. Pointer-down and pointer-up listeners serve hold buttons (walking); click
/// listeners run when a press is released over the button. A button that is not interactable still
/// takes the press, so nothing beneath it reacts, but calls no listener.
/// </summary>
public sealed class Button : Behaviour
{
    private readonly ListenerList<Action> _click = new();
    private readonly ListenerList<Action> _down = new();
    private readonly ListenerList<Action> _up = new();
    private int _pressCount;
    private bool _releasedPress;

    public bool Interactable { get; set; } = true;

    /// <summary>Held by at least one pointer, finger or key.</summary>
    public bool IsPressed => _pressCount > 0;

    /// <summary>Under the mouse and pressable: a look only, never part of play.</summary>
    public bool IsHovered => Interactable && Engine.Ui.IsHovered(Object);

    /// <summary>The action name ("shoot", "reload") whose key and gamepad button press this button.</summary>
    public string? Shortcut { get; set; }

    /// <summary>A hold button (walking): a key already down when it comes to be shown (a scene loaded, a
    /// cutscene over) presses it, as a finger kept on the glass would.</summary>
    public bool TakesHeldKey { get; set; }

    public void AddClickListener(Action listener) => _click.Add(listener);

    public void RemoveClickListener(Action listener) => _click.Remove(listener);

    public void RemoveAllClickListeners() => _click.Clear();

    public void AddPointerDownListener(Action listener) => _down.Add(listener);

    public void RemovePointerDownListener(Action listener) => _down.Remove(listener);

    public void AddPointerUpListener(Action listener) => _up.Add(listener);

    public void RemovePointerUpListener(Action listener) => _up.Remove(listener);

    /// <summary>Clicks from code, with the rules a press has: only a shown, interactable button reacts.</summary>
    public void Click()
    {
        if (IsActiveAndEnabled && Interactable)
        {
            Invoke(_click);
        }
    }

    protected internal override void OnLoad() => Engine.Ui.Router.Register(this);

    protected internal override void OnDestroyed() => Engine.Ui.Router.Unregister(this);

    protected internal override void OnDisable()
    {
        // A hidden button hears no pointer-up; it must not come back still held.
        _pressCount = 0;
        _releasedPress = false;
    }

    protected internal override void OnPointerDown(PointerEvent e)
    {
        if (!Interactable)
        {
            return;
        }
        _pressCount++;
        Invoke(_down);
    }

    protected internal override void OnPointerUp(PointerEvent e)
    {
        _releasedPress = _pressCount > 0;
        if (!_releasedPress)
        {
            return;
        }
        _pressCount--;
        Invoke(_up);
    }

    protected internal override void OnPointerClick(PointerEvent e)
    {
        // Released just now by a finger, or pressed by a key, which clicks as it goes down.
        var pressed = e.ByKey || _releasedPress || _pressCount > 0;
        _releasedPress = false;
        if (pressed && Interactable)
        {
            Invoke(_click);
        }
    }

    private void Invoke(ListenerList<Action> listeners) =>
        listeners.Invoke(0, static (listener, _) => listener(), Engine.Log, Object.Name);
}
