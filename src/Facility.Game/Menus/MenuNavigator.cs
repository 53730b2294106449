using Facility.Engine.Core;
using Facility.Engine.UI;

namespace Facility.Game.Menus;

/// <summary>
/// The one rule every menu follows for the menu keys (arrows, W/S, the d-pad): a focus moves through the
/// menu's entries, skipping those that cannot be pressed (a locked level), sideways changes the focused
/// entry's value or, on an entry without one, moves on; choose clicks the focused entry just as the mouse
/// would; in a grid, up and down move a whole row. Only the menu in front answers: the one whose focused
/// entry a finger could reach, topmost first.
/// </summary>
public sealed class MenuNavigator : Behaviour
{
    public List<Button> Entries { get; } = [];

    public int Selected { get; private set; }

    /// <summary>Where the focus starts when the menu is first shown.</summary>
    public int FirstSelected { get; set; }

    /// <summary>Start from <see cref="FirstSelected"/> every time the menu shows (a question starts on its safe answer);
    /// otherwise a menu comes back with the entry the player left it on.</summary>
    public bool ResetOnShow { get; set; }

    /// <summary>Entries per row of a menu laid out as a grid (a keypad): up and down move a whole row.</summary>
    public int Columns { get; set; } = 1;

    private bool _shown;

    /// <summary>The entry choose would click now: the selected one, or the next that can be pressed.</summary>
    public Button? Focused => Step(Selected, 1, includeStart: true) is { } i ? Entries[i] : null;

    public bool IsSelected(Button entry) => Focused == entry;

    /// <summary>Whether <paramref name="entry"/> has the focus of the menu it sits in.</summary>
    public static bool HasFocus(Button entry) => entry.Object.GetComponentInParent<MenuNavigator>()?.IsSelected(entry) == true;

    /// <summary>The menu that the menu keys drive now, or null when no menu is in front.</summary>
    public static MenuNavigator? InFront(GameEngine engine)
    {
        MenuNavigator? best = null;
        var bestOrder = int.MinValue;
        foreach (var obj in engine.Objects)
        {
            if (obj.GetComponent<MenuNavigator>() is not { IsActiveAndEnabled: true } navigator || navigator.Focused is not { } entry
                || !engine.Ui.IsUncovered(entry.Object))
            {
                continue;
            }
            // Later objects win ties, as they win presses.
            var order = entry.GetComponent<UiRect>()?.SortOrder ?? UiRect.DefaultSortOrder;
            if (order >= bestOrder)
            {
                (best, bestOrder) = (navigator, order);
            }
        }
        return best;
    }

    public void Up() => Move(-Columns);

    public void Down() => Move(Columns);

    public void Left() => Sideways(-1);

    public void Right() => Sideways(1);

    public void Choose() => Focused?.Click();

    protected override void OnEnable()
    {
        if (ResetOnShow || !_shown)
        {
            Selected = Math.Clamp(FirstSelected, 0, Math.Max(0, Entries.Count - 1));
        }
        _shown = true;
    }

    private void Move(int by)
    {
        if (Step(Selected, 1, includeStart: true) is { } from && Step(from, by, includeStart: false) is { } to)
        {
            Selected = to;
        }
    }

    private void Sideways(int by)
    {
        if (Focused is not { } entry)
        {
            return;
        }
        if (entry.GetComponent<OptionRow>() is { } row)
        {
            row.Step(by);
        }
        else
        {
            Move(by);
        }
    }

    // The first pressable entry from `start` on in steps of `by`, round the end of the list.
    private int? Step(int start, int by, bool includeStart)
    {
        var count = Entries.Count;
        if (count == 0)
        {
            return null;
        }
        for (var n = includeStart ? 0 : 1; n <= count; n++)
        {
            var i = ((start + n * by) % count + count) % count;
            if (Entries[i] is { IsActiveAndEnabled: true, Interactable: true })
            {
                return i;
            }
        }
        return null;
    }
}
