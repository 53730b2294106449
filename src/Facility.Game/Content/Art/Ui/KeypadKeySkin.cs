using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Menus;

namespace Facility.Game.Content.Art.Ui;

/// <summary>A key of the on-screen keypad: a small plate with its character centred, lit under the mouse,
/// brighter while held and framed while it has the menu keys' focus.</summary>
public sealed class KeypadKeySkin : UiGraphic
{
    private readonly TextRunCache _text = new();

    public string Label { get; set; } = "";

    public override void Draw(DrawList list)
    {
        var button = GetComponent<Button>();
        var rect = ScreenRect;
        var plate = button is { IsHovered: true } ? Palette.BlueGreyLight : Palette.BlueGreyDark;
        list.Rect(DrawSpace.Screen, rect.Centre, rect.Size, (button is { IsPressed: true } ? Palette.Shade(plate, 0.15f) : plate).WithAlpha(0.92f));
        var focused = button is not null && MenuNavigator.HasFocus(button);
        list.RectOutline(DrawSpace.Screen, rect.Centre, rect.Size, focused ? 3f : 1.5f, focused ? Palette.UiHint : Palette.UiRim.WithAlpha(0.45f));
        list.Text(DrawSpace.Screen, rect.Centre, _text.Get(Label, focused ? Palette.UiHint : Palette.UiIcon), rect.Height * 0.45f, TextAlign.Center);
    }
}
