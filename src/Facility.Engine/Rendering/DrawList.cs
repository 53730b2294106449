using System.Numerics;

namespace Facility.Engine.Rendering;

/// <summary>
/// The renderer-neutral picture of one frame, one list per space, in drawing order. The host turns it into
/// real drawing calls; tests read it.
/// </summary>
public sealed class DrawList
{
    // Room for a busy picture made at once: a list grown while a camera pans into a crowded room would
    // allocate in the frames that show it.
    private readonly List<DrawCommand> _world = new(2048);
    private readonly List<DrawCommand> _worldText = new(128);
    private readonly List<DrawCommand> _screen = new(512);
    private readonly List<DrawCommand> _debug = [];
    private (Vector2 Min, Vector2 Max)? _view;

    public IReadOnlyList<DrawCommand> World => _world;

    public IReadOnlyList<DrawCommand> WorldText => _worldText;

    public IReadOnlyList<DrawCommand> Screen => _screen;

    internal List<DrawCommand> WorldTextCommands => _worldText;

    /// <summary>The debug overlay, in canvas pixels; empty while the overlay is off.</summary>
    public IReadOnlyList<DrawCommand> Debug => _debug;

    /// <summary>The picture's commands; the debug overlay's are not counted.</summary>
    public int Count => _world.Count + _worldText.Count + _screen.Count;

    /// <summary>Leaves out world commands wholly outside the main camera's view, as a window needs; tests
    /// that read the whole picture keep it off.</summary>
    public bool CullsToCamera { get; init; }

    /// <summary>World commands left out since the last clear.</summary>
    public int Culled { get; private set; }

    /// <summary>Drawables not asked to draw since the last clear, their bounds being wholly outside the view.</summary>
    public int SkippedDrawables { get; private set; }

    /// <summary>The world box (metres) the picture is cut to; null while everything is shown.</summary>
    public (Vector2 Min, Vector2 Max)? View => _view;

    public void Clear()
    {
        _world.Clear();
        _worldText.Clear();
        _screen.Clear();
        _debug.Clear();
        Culled = 0;
        SkippedDrawables = 0;
    }

    /// <summary>The world box (metres) the picture is cut to; null shows everything.</summary>
    public void CullOutside((Vector2 Min, Vector2 Max)? view) => _view = view;

    public IReadOnlyList<DrawCommand> In(DrawSpace space) => ListOf(space);

    /// <summary>Whether a world box reaches into the view (always, while nothing is cut); a box of NaNs does.</summary>
    public bool Shows(Vector2 min, Vector2 max) =>
        _view is not var (viewMin, viewMax) || !(max.X < viewMin.X || max.Y < viewMin.Y || min.X > viewMax.X || min.Y > viewMax.Y);

    internal void SkipDrawable() => SkippedDrawables++;

    public void Add(in DrawCommand command)
    {
        if (command.Space is DrawSpace.World or DrawSpace.WorldText && _view is not null && !Reaches(command))
        {
            Culled++;
            return;
        }
        ListOf(command.Space).Add(command);
    }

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

    private bool Reaches(in DrawCommand command)
    {
        var (from, to) = CommandBounds.Of(command);
        return Shows(from, to);
    }

    private List<DrawCommand> ListOf(DrawSpace space) => space switch
    {
        DrawSpace.World => _world,
        DrawSpace.WorldText => _worldText,
        DrawSpace.Debug => _debug,
        _ => _screen,
    };
}
