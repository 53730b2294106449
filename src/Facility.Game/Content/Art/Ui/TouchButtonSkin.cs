using System.Numerics;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Art.Ui;

/// <summary>
/// A round translucent touch button with its icon and the key that presses it. It reads the button on its
/// object: bigger and brighter while held, dimmed while not interactable. Without a button it draws from
/// <see cref="Pressed"/>, <see cref="Interactable"/> and <see cref="Action"/> alone.
/// </summary>
public sealed class TouchButtonSkin : UiGraphic
{
    private readonly TextRunCache _hint = new();

    public ButtonIcon Icon { get; set; }

    public Color Tint { get; set; } = Palette.UiFill;

    /// <summary>Used when the object has no button.</summary>
    public bool Pressed { get; set; }

    /// <summary>Used when the object has no button.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The action whose key is shown; the button's shortcut when it has one.</summary>
    public string? Action { get; set; }

    public bool ShowKeyHint { get; set; } = true;

    public override void Draw(DrawList list)
    {
        var button = GetComponent<Button>();
        var pressed = button?.IsPressed ?? Pressed;
        var usable = button?.Interactable ?? Interactable;
        var action = button?.Shortcut ?? Action;
        var rect = ScreenRect;
        var radius = MathF.Min(rect.Width, rect.Height) / 2f * (pressed ? 1.08f : 1f);
        var dim = usable ? 1f : 0.4f;
        var c = rect.Centre;

        var fill = pressed ? Palette.Shade(Tint, 0.25f) with { A = (byte)Math.Min(255, Tint.A + 60) } : Tint;
        list.Circle(DrawSpace.Screen, c, radius, fill.WithAlpha(fill.A / 255f * dim));
        list.Ring(DrawSpace.Screen, c, radius, MathF.Max(2f, radius * 0.06f), Palette.UiRim.WithAlpha((pressed ? 1f : 0.75f) * dim));
        var iconColor = (pressed ? Color.White : Palette.UiIcon).WithAlpha(dim);
        IconArt.Draw(list, Icon, c - new Vector2(0f, radius * 0.08f), radius * 0.95f, iconColor);

        var hint = ShowKeyHint && action is not null ? KeyHints.Keyboard(action) : "";
        if (hint.Length > 0)
        {
            var at = c + new Vector2(0f, radius * 0.68f);
            var font = MathF.Max(12f, radius * 0.3f);
            list.RoundedRect(DrawSpace.Screen, at, new Vector2(font * (0.7f + 0.6f * hint.Length), font * 1.2f), 0.5f, Palette.UiPanel.WithAlpha(0.8f * dim));
            list.Text(DrawSpace.Screen, at, _hint.Get(hint, Palette.UiHint.WithAlpha(dim)), font, TextAlign.Center);
        }
    }
}
