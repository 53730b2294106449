using System.Numerics;
using System.Runtime.InteropServices;

namespace Facility.Engine.Rendering;

/// <summary>Where a command is drawn: the world through the camera (metres, y up), world-space text, the
/// 1280×720 screen canvas (pixels, y down), or the debug overlay on that canvas, over everything else.</summary>
public enum DrawSpace
{
    World,
    WorldText,
    Screen,
    Debug,
}

public enum ShapeKind
{
    /// <summary>Filled rectangle: centre A, Size, Angle in degrees.</summary>
    Rect,
    /// <summary>Filled rectangle with rounded corners: centre A, Size, Thickness = roundness 0..1.</summary>
    RoundedRect,
    /// <summary>Outline of a rectangle: centre A, Size, Thickness = line width.</summary>
    RectOutline,
    /// <summary>Filled circle: centre A, Radius.</summary>
    Circle,
    /// <summary>Circle outline: centre A, Radius, Thickness.</summary>
    Ring,
    /// <summary>Straight segment A to B of width Thickness.</summary>
    Line,
    /// <summary>Segment A to B with round ends, Radius wide on each side.</summary>
    Capsule,
    /// <summary>Filled triangle A, B, C in any winding.</summary>
    Triangle,
    /// <summary>Text runs at A (the anchor named by Align, on the text's vertical middle), FontSize high.</summary>
    Text,
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>
/// A piece of text in one colour; a label with colour markup becomes several runs. Its characters may be
/// part of a string or of a buffer its owner rewrites (a typewriter's letters so far, a clock's digits), so a
/// text that changes every few frames needs no new string.
/// </summary>
public readonly struct TextRun : IEquatable<TextRun>
{
    public TextRun(string text, Color color)
        : this(text.AsMemory(), color)
    {
    }

    public TextRun(ReadOnlyMemory<char> chars, Color color)
    {
        Chars = chars;
        Color = color;
    }

    public ReadOnlyMemory<char> Chars { get; }

    public Color Color { get; }

    public int Length => Chars.Length;

    /// <summary>The characters as a string: the string itself for a run of a whole one, otherwise a copy.</summary>
    public string Text =>
        MemoryMarshal.TryGetString(Chars, out var whole, out var start, out var length) && start == 0 && length == whole.Length
            ? whole
            : Chars.ToString();

    public bool Equals(TextRun other) => Color == other.Color && Chars.Span.SequenceEqual(other.Chars.Span);

    public override bool Equals(object? obj) => obj is TextRun other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(string.GetHashCode(Chars.Span, StringComparison.Ordinal), Color);

    public override string ToString() => $"\"{Text}\" {Color}";

    public static bool operator ==(TextRun left, TextRun right) => left.Equals(right);

    public static bool operator !=(TextRun left, TextRun right) => !left.Equals(right);
}

public struct DrawCommand
{
    public ShapeKind Kind;
    public DrawSpace Space;
    public Vector2 A;
    public Vector2 B;
    public Vector2 C;
    public Vector2 Size;
    public float Angle;
    public float Radius;
    public float Thickness;
    public Color Color;
    public TextRun[]? Runs;
    public float FontSize;
    public TextAlign Align;
}
