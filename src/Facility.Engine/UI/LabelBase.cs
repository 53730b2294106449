using Facility.Engine.Rendering;

namespace Facility.Engine.UI;

/// <summary>
/// What the two kinds of label share: text, size, colour and alignment, drawn inside the label's rect
/// (anchored by the alignment, vertically centred) or, in world space, at its transform. The runs are
/// rebuilt only when the text or colour changes, so drawing allocates nothing; a text the label showed
/// before under the same colour (a counter going round) reuses the runs it had. A text that changes every
/// few frames (a typewriter, a clock) can be shown from characters its owner rewrites, without a string.
/// </summary>
public abstract class LabelBase : UiGraphic
{
    private const int RunsKept = 64;
    private readonly Dictionary<string, TextRun[]> _runsByText = new(StringComparer.Ordinal);
    private readonly TextRun[] _shownChars = new TextRun[1];
    private string? _text = "";
    private ReadOnlyMemory<char> _chars;
    private Color _color = Color.White;
    private TextRun[] _runs = [];
    private string? _plainText = "";

    /// <summary>The text shown; for characters shown by <see cref="ShowChars"/>, made into a string only
    /// when asked for.</summary>
    public string Text
    {
        get => _text ??= _chars.ToString();
        set
        {
            value ??= "";
            // Characters shown from a buffer are let go of even for an equal text: their owner may rewrite them.
            if (value == _text && _runs != _shownChars)
            {
                return;
            }
            _text = value;
            Rebuild();
        }
    }

    /// <summary>Shows these characters as the text, drawn straight from them: the caller keeps them and
    /// calls again after rewriting them. Text with markup is parsed, as <see cref="Text"/> would be.</summary>
    public void ShowChars(ReadOnlyMemory<char> chars)
    {
        if (HasMarkup(chars.Span))
        {
            Text = chars.ToString();
            return;
        }
        _chars = chars;
        _text = null;
        _plainText = null;
        if (chars.IsEmpty)
        {
            _runs = [];
            return;
        }
        _shownChars[0] = new TextRun(chars, _color);
        _runs = _shownChars;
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
            if (_text is null)
            {
                ShowChars(_chars);
                return;
            }
            Rebuild();
        }
    }

    /// <summary>Canvas pixels on the screen; metres in world space.</summary>
    public float FontSize { get; set; } = 28f;

    public TextAlign Align { get; set; } = TextAlign.Left;

    /// <summary>Stands in the level at its transform's position instead of on the screen overlay.</summary>
    public bool WorldSpace { get; set; }

    /// <summary>The text as shown, markup taken out.</summary>
    public string PlainText => _plainText ??= string.Concat(_runs.Select(static r => r.Text));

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

    /// <summary>Whether these characters need parsing into runs of their own.</summary>
    protected virtual bool HasMarkup(ReadOnlySpan<char> chars) => false;

    private void Rebuild()
    {
        var text = _text!;
        if (!_runsByText.TryGetValue(text, out var runs))
        {
            if (_runsByText.Count >= RunsKept)
            {
                _runsByText.Clear();
            }
            runs = BuildRuns(text, _color);
            _runsByText[text] = runs;
        }
        _runs = runs;
        _plainText = runs.Length switch
        {
            0 => "",
            1 => runs[0].Text,
            _ => null,
        };
    }
}
