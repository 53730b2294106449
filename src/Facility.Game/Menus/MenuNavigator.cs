using Facility.Engine.Core;
using Facility.Engine.UI;

namespace Facility.Game.Menus;

/// <summary>
/// Moves a selection through a page of menu entries from the menu keys (arrows, W/S, the d-pad), changes
/// the selected entry's value sideways and clicks it on choose, just as the mouse would click it.
/// </summary>
public sealed class MenuNavigator : Behaviour
{
    public List<Button> Entries { get; } = [];

    public int Selected { get; private set; }

    public bool IsSelected(Button entry) => Selected < Entries.Count && Entries[Selected] == entry;

    /// <summary>Where the selection starts when the page is first shown.</summary>
    public int FirstSelected { get; set; }

    /// <summary>Start from <see cref="FirstSelected"/> every time the page shows (a question starts on its safe answer);
    /// otherwise a page comes back with the entry the player left it on.</summary>
    public bool ResetOnShow { get; set; }

    private bool _shown;

    public void Up() => Move(-1);

    public void Down() => Move(1);

    public void Left() => Sideways(-1);

    public void Right() => Sideways(1);

    public void Choose()
    {
        if (Selected < Entries.Count)
        {
            Entries[Selected].Click();
        }
    }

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
        if (Entries.Count == 0)
        {
            return;
        }
        Selected = (Selected + by + Entries.Count) % Entries.Count;
    }

    private void Sideways(int by)
    {
        if (Selected < Entries.Count)
        {
            Entries[Selected].GetComponent<OptionRow>()?.Step(by);
        }
    }
}
