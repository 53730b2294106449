using System.Numerics;
using Facility.Engine.Cameras;
using Facility.Engine.UI;

namespace Facility.Engine.Rendering;

/// <summary>
/// Keeps the texts of one picture from covering each other: a world text that would land on one drawn
/// before it is lifted just above it (two guards' call-outs stack, a shout clears the mark over a head),
/// and a world text under a line or a panel of the screen overlay (a counter, a banner, a button) is left
/// out, since the overlay is what the player reads there. A wash over the whole screen (a fade, a dimmed
/// pause) or a faint one hides nothing. A solid plate drawn among the world texts (a notice's) covers the
/// texts drawn before it: they are left out, so they neither show through nor push the plate's own lines
/// aside. Only the picture changes; the labels keep their places.
/// </summary>
public sealed class WorldTextSettling
{
    /// <summary>Pixels kept between stacked texts.</summary>
    public const float Gap = 2f;

    /// <summary>Opacity from which a screen panel hides the world text under it.</summary>
    private const byte SolidAlpha = 100;

    private readonly List<RectF> _placed = [];
    private readonly List<RectF> _overlay = [];

    /// <summary>Width in pixels of a text drawn some pixels high; the host sets the typeface's own, and
    /// without one a wide letter's width stands for every letter.</summary>
    public TextBoxes.Measure Measure { get; set; } = static (text, sizePx) => text.Length * sizePx * 0.7f;

    internal void Settle(DrawList list, Camera camera)
    {
        var texts = list.WorldTextCommands;
        if (texts.Count == 0)
        {
            return;
        }
        _overlay.Clear();
        var screen = list.Screen;
        for (var i = 0; i < screen.Count; i++)
        {
            var c = screen[i];
            if ((c.Kind == ShapeKind.Text ? TextBoxes.BoxOf(c, null, Measure, 1f) : PanelBox(c)) is { } box)
            {
                _overlay.Add(box);
            }
        }
        _placed.Clear();
        var ppm = camera.PixelsPerMetre;
        for (var i = 0; i < texts.Count; i++)
        {
            var c = texts[i];
            if (c.Kind != ShapeKind.Text)
            {
                if (PanelBox(c, camera) is { } plate)
                {
                    i -= LeaveOutUnder(plate, texts, i, camera);
                }
                continue;
            }
            if (TextBoxes.BoxOf(c, camera, Measure, 1f) is not { } box)
            {
                continue;
            }
            var lift = 0f;
            for (var tries = 0; tries <= _placed.Count && Covering(box, _placed) is { } under; tries++)
            {
                var up = box.Bottom - under.Y + Gap;
                box = box with { Y = box.Y - up };
                lift += up;
            }
            if (Covering(box, _overlay) is not null)
            {
                texts.RemoveAt(i--);
                continue;
            }
            if (lift > 0f)
            {
                c.A += new Vector2(0f, lift / ppm);
                texts[i] = c;
            }
            _placed.Add(box);
        }
    }

    /// <summary>Takes the texts before <paramref name="end"/> that <paramref name="plate"/> covers out of the
    /// picture and out of the placed boxes; gives how many went.</summary>
    private int LeaveOutUnder(RectF plate, List<DrawCommand> texts, int end, Camera camera)
    {
        var gone = 0;
        for (var j = end - 1; j >= 0; j--)
        {
            if (texts[j].Kind == ShapeKind.Text && TextBoxes.BoxOf(texts[j], camera, Measure, 1f) is { } box && TextBoxes.Overlap(box, plate))
            {
                texts.RemoveAt(j);
                gone++;
            }
        }
        // A loop, not RemoveAll: a lambda over the plate would be garbage at every plate of every frame.
        for (var j = _placed.Count - 1; j >= 0; j--)
        {
            if (TextBoxes.Overlap(_placed[j], plate))
            {
                _placed.RemoveAt(j);
            }
        }
        return gone;
    }

    /// <summary>A solid world panel's canvas rectangle, or null.</summary>
    private static RectF? PanelBox(in DrawCommand c, Camera camera)
    {
        if (c.Color.A < SolidAlpha || c.Kind is not (ShapeKind.Rect or ShapeKind.RoundedRect) || c.Angle != 0f)
        {
            return null;
        }
        var size = c.Size * camera.PixelsPerMetre;
        var centre = camera.WorldToScreen(c.A);
        return new RectF(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);
    }

    /// <summary>The canvas rectangle of a solid HUD-sized panel or round button, or null.</summary>
    private static RectF? PanelBox(in DrawCommand c)
    {
        var size = c.Kind switch
        {
            ShapeKind.Rect or ShapeKind.RoundedRect when c.Angle == 0f => c.Size,
            ShapeKind.Circle => new Vector2(c.Radius * 2f),
            _ => Vector2.Zero,
        };
        var canvas = Camera.CanvasSize;
        if (c.Color.A < SolidAlpha || size.X <= 0f || size.Y <= 0f || size.X > canvas.X / 2f || size.Y > canvas.Y / 2f)
        {
            return null;
        }
        return new RectF(c.A.X - size.X / 2f, c.A.Y - size.Y / 2f, size.X, size.Y);
    }

    private static RectF? Covering(RectF box, List<RectF> others)
    {
        foreach (var other in others)
        {
            if (TextBoxes.Overlap(box, other))
            {
                return other;
            }
        }
        return null;
    }
}
