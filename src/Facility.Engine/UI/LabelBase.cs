using Facility.Engine.Rendering;

namespace Facility.Engine.UI;

/// <summary>
/// What the two kinds of label share: text, size, colour and alignment, drawn inside the label's rect
/// (anchored by the alignment, vertically centred) or, in world space, at its transform. The runs are
/// rebuilt only when the text or colour changes, so drawing allocates nothing; a text the label showed
/// before under the same colour (a counter going round) reuses the runs it had.
/// </summary>
public abstract class LabelBase : UiGraphic
{
    private const int RunsKept = 64;
    private readonly Dictionary<string, TextRun[]> _runsByText = new(StringComparer.Ordinal);
    private string _text = "";
    private Color _color = Color.White;
    private TextRun[] _runs = [];

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text)
            {
                return;
            }
            _text = value;
            Rebuild();
        }
    }

    public Color Color
    {
        get => _color;
        set
        {
            if (value == _color)
            {
                return;
            }
            _color = value;
            _runsByText.Clear();
            Rebuild();
        }
    }

    /// <summary>Canvas pixels on the screen; metres in world space.</summary>
    public float FontSize { get; set; } = 28f;

    public TextAlign Align { get; set; } = TextAlign.Left;

    /// <summary>Stands in the level at its transform's position instead of on the screen overlay.</summary>
    public bool WorldSpace { get; set; }

    /// <summary>The text as shown, markup taken out.</summary>
    public string PlainText { get; private set; } = "";

    public IReadOnlyList<TextRun> Runs => _runs;

    public override void Draw(DrawList list)
    {
        if (_runs.Length == 0)
        {
            return;
        }
        if (WorldSpace)
        {
            list.Text(DrawSpace.WorldText, Transform.Position, _runs, FontSize, Align);
            return;
        }
        var rect = ScreenRect;
        var x = Align switch
        {
            TextAlign.Center => rect.Centre.X,
            TextAlign.Right => rect.Right,
            _ => rect.X,
        };
        list.Text(DrawSpace.Screen, new System.Numerics.Vector2(x, rect.Centre.Y), _runs, FontSize, Align);
    }

    protected abstract TextRun[] BuildRuns(string text, Color color);

    private void Rebuild()
    {
        if (!_runsByText.TryGetValue(_text, out var runs))
        {
            if (_runsByText.Count >= RunsKept)
            {
                _runsByText.Clear();
            }
            runs = BuildRuns(_text, _color);
            _runsByText[_text] = runs;
        }
        _runs = runs;
        PlainText = runs.Length switch
        {
            0 => "",
            1 => runs[0].Text,
            _ => string.Concat(runs.Select(static r => r.Text)),
        };
    }
}
