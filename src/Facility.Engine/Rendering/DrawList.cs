using System.Numerics;

namespace Facility.Engine.Rendering;

/// <summary>
/// The renderer-neutral picture of one frame, one list per space, in drawing order. The host turns it into
/// real drawing calls; tests read it.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _world = [];
    private readonly List<DrawCommand> _worldText = [];
    private readonly List<DrawCommand> _screen = [];
    private readonly List<DrawCommand> _debug = [];

    public IReadOnlyList<DrawCommand> World => _world;

    public IReadOnlyList<DrawCommand> WorldText => _worldText;

    public IReadOnlyList<DrawCommand> Screen => _screen;

    /// <summary>The debug overlay, in canvas pixels; empty while the overlay is off.</summary>
    public IReadOnlyList<DrawCommand> Debug => _debug;

    /// <summary>The picture's commands; the debug overlay's are not counted.</summary>
    public int Count => _world.Count + _worldText.Count + _screen.Count;

    public void Clear()
    {
        _world.Clear();
        _worldText.Clear();
        _screen.Clear();
        _debug.Clear();
    }

    public IReadOnlyList<DrawCommand> In(DrawSpace space) => ListOf(space);

    public void Add(in DrawCommand command) => ListOf(command.Space).Add(command);

    public void Rect(DrawSpace space, Vector2 centre, Vector2 size, Color color, float angle = 0f) =>
        Add(new DrawCommand { Kind = ShapeKind.Rect, Space = space, A = centre, Size = size, Angle = angle, Color = color });

    public void RoundedRect(DrawSpace space, Vector2 centre, Vector2 size, float roundness, Color color) =>
        Add(new DrawCommand { Kind = ShapeKind.RoundedRect, Space = space, A = centre, Size = size, Thickness = roundness, Color = color });

    public void RectOutline(DrawSpace space, Vector2 centre, Vector2 size, float width, Color color) =>
        Add(new DrawCommand { Kind = ShapeKind.RectOutline, Space = space, A = centre, Size = size, Thickness = width, Color = color });

    public void Circle(DrawSpace space, Vector2 centre, float radius, Color color) =>
        Add(new DrawCommand { Kind = ShapeKind.Circle, Space = space, A = centre, Radius = radius, Color = color });

    public void Ring(DrawSpace space, Vector2 centre, float radius, float width, Color color) =>
        Add(new DrawCommand { Kind = ShapeKind.Ring, Space = space, A = centre, Radius = radius, Thickness = width, Color = color });

    public void Line(DrawSpace space, Vector2 from, Vector2 to, float width, Color color) =>
        Add(new DrawCommand { Kind = ShapeKind.Line, Space = space, A = from, B = to, Thickness = width, Color = color });

    public void Capsule(DrawSpace space, Vector2 from, Vector2 to, float radius, Color color) =>
        Add(new DrawCommand { Kind = ShapeKind.Capsule, Space = space, A = from, B = to, Radius = radius, Color = color });

    public void Triangle(DrawSpace space, Vector2 a, Vector2 b, Vector2 c, Color color) =>
        Add(new DrawCommand { Kind = ShapeKind.Triangle, Space = space, A = a, B = b, C = c, Color = color });

    public void Text(DrawSpace space, Vector2 anchor, TextRun[] runs, float fontSize, TextAlign align = TextAlign.Left) =>
        Add(new DrawCommand { Kind = ShapeKind.Text, Space = space, A = anchor, Runs = runs, FontSize = fontSize, Align = align });

    private List<DrawCommand> ListOf(DrawSpace space) => space switch
    {
        DrawSpace.World => _world,
        DrawSpace.WorldText => _worldText,
        DrawSpace.Debug => _debug,
        _ => _screen,
    };
}
