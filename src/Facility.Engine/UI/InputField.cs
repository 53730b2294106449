using System.Numerics;
using Facility.Engine.Rendering;

namespace Facility.Engine.UI;

/// <summary>
/// A one-field text entry. A click focuses it and opens the on-screen keyboard; typed characters arrive
/// through <see cref="TypeText"/> and <see cref="Backspace"/> (the host sends them to the focused field).
/// Every change calls the value-changed listeners with the whole text; Enter calls the submit listeners.
/// </summary>
public sealed class InputField : UiGraphic
{
    private const float Padding = 12f;

    private const char MaskDot = '•';

    private readonly ListenerList<Action<string>> _valueChanged = new();
    private readonly ListenerList<Action<string>> _submitted = new();
    private string _text = "";
    private TextRun[] _shown = [];
    private ShownKey _shownFor;
    private bool _focused;

    public string Text
    {
        get => _text;
        set => SetText(value ?? "");
    }

    public string Placeholder { get; set; } = "";

    public bool Interactable { get; set; } = true;

    /// <summary>When false, typed line breaks are dropped.</summary>
    public bool Multiline { get; set; }

    public KeyboardType KeyboardType { get; set; } = KeyboardType.Default;

    /// <summary>The most characters the field takes, 0 for no limit. Typing or pasting past it is dropped
    /// there, so a pasted book costs no more than the limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Shows a dot per character instead of the text (secure entry) unless <see cref="Revealed"/>.</summary>
    public bool Masked { get; set; }

    public bool Revealed { get; set; }

    public float FontSize { get; set; } = 28f;

    public Color TextColor { get; set; } = Color.White;

    public Color PlaceholderColor { get; set; } = new(150, 158, 170);

    public Color BoxColor { get; set; } = new(20, 24, 32, 235);

    public Color FocusColor { get; set; } = Color.FromHex(0x38c8c0);

    public bool IsFocused => _focused;

    public void AddValueChangedListener(Action<string> listener) => _valueChanged.Add(listener);

    public void RemoveValueChangedListener(Action<string> listener) => _valueChanged.Remove(listener);

    public void AddSubmitListener(Action<string> listener) => _submitted.Add(listener);

    public void RemoveSubmitListener(Action<string> listener) => _submitted.Remove(listener);

    /// <summary>
    /// Asks the platform's on-screen keyboard for this field. Where the real keyboard types (the desktop)
    /// that means focusing the field, caret and all; a secure request masks what it shows.
    /// </summary>
    public void OpenKeyboard(KeyboardRequest request)
    {
        Masked = request.Secure;
        Focus();
        if (_focused)
        {
            Engine.Ui.OpenKeyboard(request);
        }
    }

    public void Focus()
    {
        if (IsActiveAndEnabled && Interactable)
        {
            Engine.Ui.SetFocus(this);
        }
    }

    public void Unfocus()
    {
        if (_focused)
        {
            Engine.Ui.SetFocus(null);
        }
    }

    /// <summary>Appends each character as its own change, as a keyboard delivers them.</summary>
    public void TypeText(string? typed)
    {
        if (!Interactable || string.IsNullOrEmpty(typed))
        {
            return;
        }
        foreach (var c in typed)
        {
            if (CharacterLimit > 0 && _text.Length >= CharacterLimit)
            {
                return;
            }
            var lineBreak = c is '\n' or '\r';
            if ((lineBreak && !Multiline) || (char.IsControl(c) && !lineBreak))
            {
                continue;
            }
            SetText(_text + c);
        }
    }

    public void Backspace()
    {
        if (!Interactable || _text.Length == 0)
        {
            return;
        }
        var cut = _text.Length >= 2 && char.IsSurrogatePair(_text[^2], _text[^1]) ? 2 : 1;
        SetText(_text[..^cut]);
    }

    /// <summary>Enter: the submit listeners hear the whole text.</summary>
    public void Submit()
    {
        if (Interactable)
        {
            _submitted.Invoke(_text, static (listener, value) => listener(value), Engine.Log, Object.Name);
        }
    }

    public KeyboardRequest MakeKeyboardRequest() => new(_text, KeyboardType, Autocorrection: true, Multiline: Multiline, Secure: Masked);

    public override void Draw(DrawList list)
    {
        var rect = ScreenRect;
        list.Rect(DrawSpace.Screen, rect.Centre, rect.Size, BoxColor);
        if (_focused)
        {
            list.RectOutline(DrawSpace.Screen, rect.Centre, rect.Size, 3f, FocusColor);
        }
        var key = new ShownKey(_text, Placeholder, _focused, Masked && !Revealed, TextColor, PlaceholderColor);
        if (key != _shownFor)
        {
            _shownFor = key;
            _shown = BuildShown();
        }
        if (_shown.Length > 0)
        {
            list.Text(DrawSpace.Screen, new Vector2(rect.X + Padding, rect.Centre.Y), _shown, FontSize, TextAlign.Left);
        }
    }

    internal void SetFocused(bool focused) => _focused = focused;

    protected internal override void OnPointerClick(PointerEvent e) => Focus();

    protected internal override void OnDisable() => Unfocus();

    private void SetText(string text)
    {
        if (text == _text)
        {
            return;
        }
        _text = text;
        if (_valueChanged.Count == 0)
        {
            return; // also lets a scene set the text before the field is attached
        }
        _valueChanged.Invoke(_text, static (listener, value) => listener(value), Engine.Log, Object.Name);
    }

    private TextRun[] BuildShown()
    {
        var caret = _focused ? "|" : "";
        var shown = Masked && !Revealed ? new string(MaskDot, _text.EnumerateRunes().Count()) : _text;
        return _text.Length > 0 ? [new TextRun(shown + caret, TextColor)]
            : Placeholder.Length > 0 && !_focused ? [new TextRun(Placeholder, PlaceholderColor)]
            : caret.Length > 0 ? [new TextRun(caret, TextColor)]
            : [];
    }

    private readonly record struct ShownKey(string Text, string Placeholder, bool Focused, bool Hidden, Color TextColor, Color PlaceholderColor);
}
