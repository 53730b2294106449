using Facility.Engine.Core;
using Facility.Engine.UI;

namespace Facility.Game.Menus;

/// <summary>
/// An options entry whose value moves sideways: a slider (pressed or dragged along its track), a choice
/// stepped through its values, or a row of slots (binding columns) chosen by column.
/// </summary>
public sealed class OptionRow : Behaviour
{
    /// <summary>Changes the value one step left (-1) or right (+1).</summary>
    public Action<int>? Stepped { get; set; }

    /// <summary>Sets a slider from the 0–1 place along its track.</summary>
    public Action<float>? Slid { get; set; }

    /// <summary>For slot rows: how many columns, and which one is chosen.</summary>
    public int Columns { get; set; }

    public int Column { get; set; }

    /// <summary>Where the track or the columns start and end, as parts of the row's width.</summary>
    public float TrackFrom { get; set; } = 0.5f;

    public float TrackTo { get; set; } = 0.95f;

    public void Step(int by)
    {
        if (Columns > 0)
        {
            Column = Math.Clamp(Column + by, 0, Columns - 1);
            return;
        }
        Stepped?.Invoke(by);
    }

    protected override void OnPointerDown(PointerEvent e) => PointAt(e);

    protected override void OnPointerDrag(PointerEvent e)
    {
        if (Slid is not null)
        {
            PointAt(e);
        }
    }

    private void PointAt(PointerEvent e)
    {
        if (GetComponent<UiRect>() is not { } rect)
        {
            return;
        }
        var r = rect.ScreenRect;
        var along = ((e.Position.X - r.X) / r.Width - TrackFrom) / (TrackTo - TrackFrom);
        if (Columns > 0)
        {
            Column = Math.Clamp((int)MathF.Floor(along * Columns), 0, Columns - 1);
        }
        else if (along is >= -0.05f and <= 1.05f)
        {
            Slid?.Invoke(Math.Clamp(along, 0f, 1f));
        }
    }
}
