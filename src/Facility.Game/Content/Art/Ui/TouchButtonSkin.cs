using System.Numerics;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Menus;

namespace Facility.Game.Content.Art.Ui;

/// <summary>
/// A round translucent touch button with its icon and the key that presses it. It reads the button on its
/// object: lit under the mouse, bigger and brighter while held, dimmed while not interactable. Without a
/// button it draws from <see cref="Pressed"/>, <see cref="Interactable"/> and <see cref="Action"/> alone.
/// The player's touch-button option may leave it undrawn, as keys and sticks replace it; a prompt (a button
/// shown only where its action can be done) is always drawn, with its key, so no one misses what is possible.
/// </summary>
public sealed class TouchButtonSkin : UiGraphic
{
    private readonly KeyBadge _badge = new();

    public ButtonIcon Icon { get; set; }

    public Color Tint { get; set; } = Palette.UiFill;

    /// <summary>Used when the object has no button.</summary>
    public bool Pressed { get; set; }

    /// <summary>Used when the object has no button.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The action whose key is shown; the button's shortcut when it has one.</summary>
    public string? Action { get; set; }

    public bool ShowKeyHint { get; set; } = true;

    /// <summary>Shown only where its action is possible (a door, a pick-up, a screen's choices): drawn whatever the option says.</summary>
    public bool Prompt { get; set; }

    public override void Draw(DrawList list)
    {
        if (!Prompt && !PlayerOptions.Of(Engine).DrawsTouchButtons(Engine.Ui.Looks.LastDevice))
        {
            return;
        }
        var button = GetComponent<Button>();
        var pressed = button?.IsPressed ?? Pressed;
        var hovered = button?.IsHovered ?? false;
        var usable = button?.Interactable ?? Interactable;
        var action = (button is null ? null : KeyHints.ShownOn(button)) ?? Action;
        var focused = button is not null && MenuNavigator.HasFocus(button);
        var rect = ScreenRect;
        var radius = MathF.Min(rect.Width, rect.Height) / 2f * (pressed ? 1.08f : hovered ? 1.03f : 1f);
        var dim = usable ? 1f : 0.4f;
        var c = rect.Centre;

        var fill = pressed ? Palette.Shade(Tint, 0.25f) with { A = (byte)Math.Min(255, Tint.A + 60) }
            : hovered ? Palette.Shade(Tint, 0.12f) with { A = (byte)Math.Min(255, Tint.A + 30) }
            : Tint;
        list.Circle(DrawSpace.Screen, c, radius, fill.WithAlpha(fill.A / 255f * dim));
        list.Ring(DrawSpace.Screen, c, radius, MathF.Max(2f, radius * (hovered ? 0.09f : 0.06f)), Palette.UiRim.WithAlpha((pressed || hovered ? 1f : 0.75f) * dim));
        if (focused)
        {
            list.Ring(DrawSpace.Screen, c, radius + 7f, 3f, Palette.UiHint);
        }
        var iconColor = (pressed ? Color.White : Palette.UiIcon).WithAlpha(dim);
        IconArt.Draw(list, Icon, c - new Vector2(0f, radius * 0.08f), radius * 0.95f, iconColor);

        // While a field has the keyboard its keys type: a key cap would name a key that presses nothing (E
        // would add an "e" to the tesla code). A pad's buttons still press.
        var keysType = Engine.Ui.IsTyping && Engine.Ui.Looks.LastDevice != InputDevice.Gamepad;
        if (ShowKeyHint && action is not null && !keysType)
        {
            _badge.Draw(list, Engine.Ui, action, c + new Vector2(0f, radius * 0.68f), radius * 0.3f, dim);
        }
    }
}
