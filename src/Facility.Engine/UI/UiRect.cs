using System.Numerics;
using Facility.Engine.Core;

namespace Facility.Engine.UI;

/// <summary>
/// The place of a UI element on the 1280×720 canvas (pixels, y down). It is laid out in its parent rect:
/// the nearest ancestor's UiRect, else the whole canvas. The point <see cref="Anchor"/> of the parent plus
/// <see cref="AnchoredPosition"/> is where this rect's <see cref="Pivot"/> sits.
/// </summary>
public sealed class UiRect : Behaviour
{
    /// <summary>UI draws above the world's drawables, which keep to low sort orders.</summary>
    public const int DefaultSortOrder = 1000;

    private int? _sortOrder;

    /// <summary>0..1 in the parent rect; (0, 0) is its top-left corner.</summary>
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    /// <summary>0..1 in this rect: the point that is placed at the anchor.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>Covers the parent rect whatever the anchor and size (full-screen panels).</summary>
    public bool StretchToParent { get; set; }

    /// <summary>Takes pointer presses that land on it, so nothing beneath sees them. Decorations laid over a
    /// button (its label, its icon) turn this off so the press reaches the button.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>The action that presses this element when it is not a button (the aim area); a button's own
    /// <see cref="Button.Shortcut"/> serves for buttons.</summary>
    public string? Shortcut { get; set; }

    /// <summary>Drawing and hit order: higher is on top. Unless set, the parent rect's, so a child stays
    /// over the panel it sits on.</summary>
    public int SortOrder
    {
        get => _sortOrder ?? ParentRect?.SortOrder ?? DefaultSortOrder;
        set => _sortOrder = value;
    }

    public UiRect? ParentRect => Object.Parent?.GetComponentInParent<UiRect>();

    public RectF ScreenRect
    {
        get
        {
            var parent = ParentRect?.ScreenRect ?? UiSystem.CanvasRect;
            if (StretchToParent)
            {
                return parent;
            }
            var pivotAt = new Vector2(parent.X, parent.Y) + Anchor * parent.Size + AnchoredPosition;
            var topLeft = pivotAt - Pivot * Size;
            return new RectF(topLeft.X, topLeft.Y, Size.X, Size.Y);
        }
    }

    /// <summary>Sets the layout in one call, the way scene builders place elements.</summary>
    public UiRect Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size, Vector2? pivot = null)
    {
        Anchor = anchor;
        AnchoredPosition = anchoredPosition;
        Size = size;
        Pivot = pivot ?? anchor;
        return this;
    }

    protected internal override void OnLoad() => Engine.Ui.Router.Register(this);

    protected internal override void OnDestroyed() => Engine.Ui.Router.Unregister(this);
}
