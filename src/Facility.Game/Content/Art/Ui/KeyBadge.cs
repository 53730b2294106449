using System.Numerics;
using Facility.Engine.Rendering;
using Facility.Engine.UI;

namespace Facility.Game.Content.Art.Ui;

/// <summary>
/// The small badge that names the key or pad button of an action, for the device the player used last:
/// a key cap for the keyboard, a coloured face button or a shoulder tab for a pad.
/// </summary>
public sealed class KeyBadge
{
    // At 1280×720 a badge stays at least this tall, so at 800×600 (a scale of 0.625) it is still over 9 pixels.
    public const float MinFontSize = 15f;

    private readonly TextRunCache _text = new();

    public static string Label(UiSystem ui, string action)
    {
        var pad = ui.Looks.LastDevice == InputDevice.Gamepad;
        if (ui.Looks.Hints is { } hints)
        {
            return pad ? hints.Gamepad(action) : hints.Keyboard(action);
        }
        return pad ? KeyHints.Gamepad(action) : KeyHints.Keyboard(action);
    }

    public void Draw(DrawList list, UiSystem ui, string action, Vector2 at, float fontSize, float alpha)
    {
        var label = Label(ui, action);
        if (label.Length == 0)
        {
            return;
        }
        var font = MathF.Max(MinFontSize, fontSize);
        var height = font * 1.25f;
        if (ui.Looks.LastDevice == InputDevice.Gamepad && FaceColor(label) is { } face)
        {
            list.Circle(DrawSpace.Screen, at, height * 0.62f, face.WithAlpha(alpha));
            list.Ring(DrawSpace.Screen, at, height * 0.62f, 2f, Palette.Outline.WithAlpha(0.8f * alpha));
            list.Text(DrawSpace.Screen, at, _text.Get(label, Color.White.WithAlpha(alpha)), font, TextAlign.Center);
            return;
        }
        var width = font * (0.8f + 0.6f * label.Length);
        var roundness = ui.Looks.LastDevice == InputDevice.Gamepad ? 0.9f : 0.35f;
        list.RoundedRect(DrawSpace.Screen, at, new Vector2(width, height), roundness, Palette.UiPanel.WithAlpha(0.85f * alpha));
        list.RectOutline(DrawSpace.Screen, at, new Vector2(width, height), 1.5f, Palette.UiRim.WithAlpha(0.6f * alpha));
        list.Text(DrawSpace.Screen, at, _text.Get(label, Palette.UiHint.WithAlpha(alpha)), font, TextAlign.Center);
    }

    private static Color? FaceColor(string label) => label switch
    {
        "A" => Palette.PadA,
        "B" => Palette.PadB,
        "X" => Palette.PadX,
        "Y" => Palette.PadY,
        _ => null,
    };
}
