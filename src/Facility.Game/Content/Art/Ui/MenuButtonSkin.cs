using System.Numerics;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Menus;

namespace Facility.Game.Content.Art.Ui;

/// <summary>
/// A menu slab: dark plate, a coloured bar down its left edge, a title and a caption. It reads the button
/// on its object: brighter while held; a button that is not interactable shows as locked, greyed, with a
/// padlock where the bar was, so a player sees at once which levels are open. Lit under the mouse, framed
/// while it has the menu keys' focus; the key that presses it (its own, or choose while focused) shows at
/// its right end, for the device used last.
/// </summary>
public sealed class MenuButtonSkin : UiGraphic
{
    private readonly TextRunCache _texts = new();
    private readonly KeyBadge _badge = new();

    public string Title { get; set; } = "";

    public string Caption { get; set; } = "";

    public Color Accent { get; set; } = Palette.HazardYellow;

    public float TitleSize { get; set; } = 30f;

    public override void Draw(DrawList list)
    {
        var button = GetComponent<Button>();
        var open = button?.Interactable ?? true;
        var pressed = button?.IsPressed ?? false;
        var hovered = button?.IsHovered ?? false;
        var focused = button is not null && MenuNavigator.HasFocus(button);
        var rect = ScreenRect;
        var plate = open ? (hovered ? Palette.BlueGreyLight : Palette.BlueGreyDark).WithAlpha(0.88f) : Palette.HazardBlack.WithAlpha(0.75f);
        list.Rect(DrawSpace.Screen, rect.Centre, rect.Size, pressed ? Palette.Shade(plate, 0.15f) : plate);
        if (focused)
        {
            list.RectOutline(DrawSpace.Screen, rect.Centre, rect.Size + new Vector2(8f), 3f, Palette.UiHint);
        }
        list.RectOutline(DrawSpace.Screen, rect.Centre, rect.Size, 2f, (open ? Palette.UiRim : Palette.Steel).WithAlpha(open ? (hovered ? 0.9f : 0.45f) : 0.2f));

        var bar = rect.Height * 0.12f;
        var textLeft = rect.X + bar + rect.Height * 0.35f;
        if (open)
        {
            list.Rect(DrawSpace.Screen, new Vector2(rect.X + bar / 2f, rect.Centre.Y), new Vector2(bar, rect.Height), Accent);
        }
        else
        {
            IconArt.Draw(list, ButtonIcon.Lock, new Vector2(rect.X + rect.Height * 0.45f, rect.Centre.Y), rect.Height * 0.5f, Palette.Steel);
            textLeft = rect.X + rect.Height * 0.9f;
        }
        var titleColor = open ? Palette.UiIcon : Palette.Steel.WithAlpha(0.7f);
        var hasCaption = Caption.Length > 0;
        var titleY = hasCaption ? rect.Y + rect.Height * 0.38f : rect.Centre.Y;
        list.Text(DrawSpace.Screen, new Vector2(textLeft, titleY), _texts.Get(Title, titleColor), TitleSize, TextAlign.Left);
        if (open && button is not null && KeyHints.ShownOn(button) is { } action)
        {
            _badge.Draw(list, Engine.Ui, action, new Vector2(rect.Right - rect.Height * 0.6f, rect.Centre.Y), rect.Height * 0.28f, 1f);
        }
        if (hasCaption)
        {
            var caption = open ? Caption : "LOCKED";
            var captionColor = open ? Accent.WithAlpha(0.9f) : Palette.EmergencyRed.WithAlpha(0.8f);
            list.Text(DrawSpace.Screen, new Vector2(textLeft, rect.Y + rect.Height * 0.74f), _texts.Get(caption, captionColor), TitleSize * 0.5f, TextAlign.Left);
        }
    }
}
