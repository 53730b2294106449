using System.Numerics;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Menus;

namespace Facility.Game.Content.Art.Ui;

/// <summary>
/// The look of a menu entry: a bar with its label, and its value on the right, as text, a slider or a row
/// of slots. Lit while selected or under the mouse, framed while selected, darker while held; a slot in
/// conflict is red. A plain entry shows the key that presses it (its own, or choose while selected).
/// </summary>
public sealed class MenuEntry : UiGraphic
{
    private readonly TextRunCache _label = new();
    private readonly TextRunCache _value = new();
    private readonly KeyBadge _badge = new();

    public string Label { get; set; } = "";

    /// <summary>The value shown on the right; none for plain entries.</summary>
    public Func<string>? Value { get; set; }

    /// <summary>A slider's 0–1 fill; drawn as a track instead of text.</summary>
    public Func<float>? Fraction { get; set; }

    /// <summary>For slot rows: each slot's text and whether it is in conflict.</summary>
    public Func<int, (string Text, bool Conflict)>? Slot { get; set; }

    /// <summary>The entry the menu keys would choose now.</summary>
    public bool Selected => GetComponent<Button>() is { } button && MenuNavigator.HasFocus(button);

    public float FontSize { get; set; } = 26f;

    public override void Draw(DrawList list)
    {
        var button = GetComponent<Button>();
        var row = GetComponent<OptionRow>();
        var rect = ScreenRect;
        var lit = Selected || (button?.IsHovered ?? false);
        var fill = button?.IsPressed == true ? Palette.Shade(Palette.BlueGreyDark, 0.1f)
            : lit ? Palette.BlueGreyLight : Palette.BlueGreyDark;
        list.RoundedRect(DrawSpace.Screen, rect.Centre, rect.Size, 0.3f, fill.WithAlpha(0.92f));
        if (Selected)
        {
            list.RectOutline(DrawSpace.Screen, rect.Centre, rect.Size, 2f, Palette.UiHint);
        }
        var textColor = lit ? Color.White : Palette.UiIcon;
        var y = rect.Centre.Y;
        var plain = Value is null && Fraction is null && Slot is null;
        var labelAt = plain ? new Vector2(rect.Centre.X, y) : new Vector2(rect.X + 18f, y);
        list.Text(DrawSpace.Screen, labelAt, _label.Get(Label, textColor), FontSize, plain ? TextAlign.Center : TextAlign.Left);
        if (plain && button is not null && KeyHints.ShownOn(button) is { } action)
        {
            _badge.Draw(list, Engine.Ui, action, new Vector2(rect.Right - rect.Height * 0.9f, y), rect.Height * 0.36f, 1f);
        }

        var from = rect.X + rect.Width * (row?.TrackFrom ?? 0.5f);
        var to = rect.X + rect.Width * (row?.TrackTo ?? 0.95f);
        if (Fraction is { } fraction)
        {
            DrawSlider(list, from, to, y, Math.Clamp(fraction(), 0f, 1f), rect.Height);
        }
        else if (Slot is { } slot && row is { Columns: > 0 })
        {
            DrawSlots(list, slot, row, from, to, y, rect.Height);
        }
        else if (Value is { } value)
        {
            list.Text(DrawSpace.Screen, new Vector2((from + to) / 2f, y), _value.Get($"◀  {value()}  ▶", Palette.UiHint), FontSize, TextAlign.Center);
        }
    }

    private void DrawSlider(DrawList list, float from, float to, float y, float fill, float height)
    {
        var width = to - from;
        list.RoundedRect(DrawSpace.Screen, new Vector2(from + width / 2f, y), new Vector2(width, height * 0.22f), 1f, Palette.Night);
        list.RoundedRect(DrawSpace.Screen, new Vector2(from + width * fill / 2f, y), new Vector2(MathF.Max(4f, width * fill), height * 0.22f), 1f, Palette.MonitorTeal);
        list.Circle(DrawSpace.Screen, new Vector2(from + width * fill, y), height * 0.26f, Color.White);
        list.Text(DrawSpace.Screen, new Vector2(from - 12f, y), _value.Get($"{MathF.Round(fill * 100f)}%", Palette.UiHint), FontSize * 0.8f, TextAlign.Right);
    }

    private void DrawSlots(DrawList list, Func<int, (string Text, bool Conflict)> slot, OptionRow row, float from, float to, float y, float height)
    {
        var cell = (to - from) / row.Columns;
        for (var i = 0; i < row.Columns; i++)
        {
            var (text, conflict) = slot(i);
            var centre = new Vector2(from + cell * (i + 0.5f), y);
            var size = new Vector2(cell - 8f, height - 8f);
            list.RoundedRect(DrawSpace.Screen, centre, size, 0.3f, (conflict ? Palette.EmergencyRed : Palette.Night).WithAlpha(0.9f));
            if (Selected && row.Column == i)
            {
                list.RectOutline(DrawSpace.Screen, centre, size, 2f, Color.White);
            }
            list.Text(DrawSpace.Screen, centre, _value.Get(text, conflict ? Color.White : Palette.UiHint), MathF.Max(KeyBadge.MinFontSize, FontSize * 0.8f), TextAlign.Center);
        }
    }
}
