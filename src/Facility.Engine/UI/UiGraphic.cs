using Facility.Engine.Core;
using Facility.Engine.Rendering;

namespace Facility.Engine.UI;

/// <summary>
/// A UI element that draws itself. It draws in its object's <see cref="UiRect"/> (the whole canvas when
/// there is none) and, unless given its own, at that rect's sort order, so drawing order and pointer
/// hit order agree.
/// </summary>
public abstract class UiGraphic : Behaviour, IDrawable
{
    private int? _sortOrder;

    public int SortOrder
    {
        get => _sortOrder ?? Rect?.SortOrder ?? UiRect.DefaultSortOrder;
        set => _sortOrder = value;
    }

    public UiRect? Rect => Object.GetComponent<UiRect>();

    protected RectF ScreenRect => Rect?.ScreenRect ?? UiSystem.CanvasRect;

    public abstract void Draw(DrawList list);
}
