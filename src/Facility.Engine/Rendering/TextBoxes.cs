using Facility.Engine.Cameras;
using Facility.Engine.UI;

namespace Facility.Engine.Rendering;

/// <summary>A line of text as the canvas shows it: its words and the rectangle it covers, in canvas pixels.</summary>
public readonly record struct TextBox(string Text, RectF Rect, DrawSpace Space);

/// <summary>
/// Where the texts of a picture stand on the canvas, world text seen through the camera, so that what a
/// player would read as text over text can be found without a window. The width of a line is the host's
/// to know, so the caller measures it; <c>scale</c> grows every text about its anchor, as a larger text
/// size would.
/// </summary>
public static class TextBoxes
{
    /// <summary>Width in pixels of a text drawn <c>sizePx</c> high.</summary>
    public delegate float Measure(ReadOnlySpan<char> text, float sizePx);

    /// <summary>The texts of the world (through <paramref name="camera"/>) and of the screen overlay that
    /// fall on the canvas, in drawing order.</summary>
    public static List<TextBox> On(DrawList list, Camera? camera, Measure measure, float scale = 1f)
    {
        var boxes = new List<TextBox>();
        if (camera is not null)
        {
            Collect(list.WorldText, camera, measure, scale, boxes);
        }
        Collect(list.Screen, null, measure, scale, boxes);
        return boxes;
    }

    /// <summary>Every pair of boxes that share more than <paramref name="slack"/> pixels each way.</summary>
    public static List<(TextBox First, TextBox Second)> Overlaps(IReadOnlyList<TextBox> boxes, float slack = 1f)
    {
        var pairs = new List<(TextBox, TextBox)>();
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                if (Overlap(boxes[i].Rect, boxes[j].Rect, slack))
                {
                    pairs.Add((boxes[i], boxes[j]));
                }
            }
        }
        return pairs;
    }

    /// <summary>Whether two rectangles share more than <paramref name="slack"/> pixels each way.</summary>
    public static bool Overlap(RectF a, RectF b, float slack = 1f) =>
        MathF.Min(a.Right, b.Right) - MathF.Max(a.X, b.X) > slack && MathF.Min(a.Bottom, b.Bottom) - MathF.Max(a.Y, b.Y) > slack;

    /// <summary>The canvas rectangle of a text command (world text through <paramref name="camera"/>), or
    /// null for a command that is not text or has nothing to read.</summary>
    public static RectF? BoxOf(in DrawCommand c, Camera? camera, Measure measure, float scale)
    {
        if (c.Kind != ShapeKind.Text || c.Runs is not { Length: > 0 } runs)
        {
            return null;
        }
        if (Blank(runs))
        {
            return null;
        }
        var anchor = camera?.WorldToScreen(c.A) ?? c.A;
        var size = c.FontSize * (camera?.PixelsPerMetre ?? 1f) * scale;
        // Run by run, as the host draws them: no string of the whole line is made.
        var width = 0f;
        foreach (var run in runs)
        {
            width += measure(run.Chars.Span, size);
        }
        var left = c.Align switch
        {
            TextAlign.Center => anchor.X - width / 2f,
            TextAlign.Right => anchor.X - width,
            _ => anchor.X,
        };
        return new RectF(left, anchor.Y - size / 2f, width, size);
    }

    private static bool Blank(TextRun[] runs)
    {
        foreach (var run in runs)
        {
            if (!run.Chars.Span.IsWhiteSpace())
            {
                return false;
            }
        }
        return true;
    }

    private static string TextOf(TextRun[] runs) => runs.Length == 1 ? runs[0].Text : string.Concat(runs.Select(r => r.Text));

    private static void Collect(IReadOnlyList<DrawCommand> commands, Camera? camera, Measure measure, float scale, List<TextBox> boxes)
    {
        foreach (var c in commands)
        {
            if (BoxOf(c, camera, measure, scale) is { } rect && rect.Right > 0f && rect.X < Camera.CanvasSize.X && rect.Bottom > 0f && rect.Y < Camera.CanvasSize.Y)
            {
                boxes.Add(new TextBox(TextOf(c.Runs!), rect, c.Space));
            }
        }
    }
}
