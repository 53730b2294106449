using Facility.Engine.Rendering;

namespace Facility.Engine.UI;

public enum UiShape
{
    Rect,
    Rounded,
    Circle,
}

/// <summary>A plain background filling its rect. On a button it darkens while held and fades while the
/// button is not interactable and lightens under the mouse, so a player sees what the button will do.</summary>
public sealed class UiPanel : UiGraphic
{
    public Color Color { get; set; } = new(36, 42, 54, 220);

    public UiShape Shape { get; set; } = UiShape.Rect;

    /// <summary>Corner roundness of <see cref="UiShape.Rounded"/>, 0 (square) to 1 (fully round).</summary>
    public float Roundness { get; set; } = 0.35f;

    public override void Draw(DrawList list)
    {
        var rect = ScreenRect;
        var color = ShownColor();
        switch (Shape)
        {
            case UiShape.Circle:
                list.Circle(DrawSpace.Screen, rect.Centre, MathF.Min(rect.Width, rect.Height) / 2f, color);
                break;
            case UiShape.Rounded:
                list.RoundedRect(DrawSpace.Screen, rect.Centre, rect.Size, Roundness, color);
                break;
            default:
                list.Rect(DrawSpace.Screen, rect.Centre, rect.Size, color);
                break;
        }
    }

    private Color ShownColor()
    {
        var button = GetComponent<Button>();
        if (button is null)
        {
            return Color;
        }
        if (!button.Interactable)
        {
            return Color with { A = (byte)(Color.A / 2) };
        }
        if (button.IsPressed)
        {
            return Color.Lerp(Color.Black with { A = Color.A }, 0.35f);
        }
        return button.IsHovered ? Color.Lerp(Color.White with { A = Color.A }, 0.12f) : Color;
    }
}
