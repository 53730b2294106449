using Facility.Engine.Core;

namespace Facility.Game.MainMenu;

/// <summary>
/// The menu's reset-progress control, behind its confirmation: wipes progress and the personal best and
/// writes that through at once. The player's options live in their own file and are kept.
/// </summary>
public sealed class ProgressReset : Behaviour
{
    public void ConfirmReset()
    {
        Engine.Settings.DeleteAll();
        Engine.Settings.Save();
        Engine.Log.Info("Progress and the personal best were reset from the menu.");
    }
}
