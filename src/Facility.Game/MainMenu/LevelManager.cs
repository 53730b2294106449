/*
 * Reads the stored unlock count once, at start, and sets the buttons from it, so a count stored
 * later does not reach them.
 */
using Facility.Engine.Core;
using Facility.Engine.UI;
using Facility.Game.Vocabulary;

namespace Facility.Game.MainMenu;

/// <summary>Makes the unlocked level-select buttons pressable, counted from the first, and the rest not.</summary>
public sealed class LevelManager : Behaviour
{
    private int levelsUnlocked;
    [SceneReference]
    public Button[]? buttons;

    public int LevelsUnlocked => levelsUnlocked;

    protected override void OnStart()
    {
        // With nothing stored the count is 1, so the first button still opens.
        levelsUnlocked = Engine.Settings.GetInt(SettingsKeys.LevelsUnlocked, 1);
        if (buttons is null || buttons.Length == 0)
        {
            Engine.Log.Warning("Buttons array is not set or empty. Please assign buttons in the Inspector.");
            return;
        }
        foreach (var button in buttons)
        {
            button.Interactable = false;
        }
        // Capped so the loop stays inside the array: 7 unlocked with 5 buttons gives 5, while zero
        // or less opens none.
        var unlocked = Math.Min(levelsUnlocked, buttons.Length);
        for (var i = 0; i < unlocked; i++)
        {
            buttons[i].Interactable = true;
        }
    }
}
