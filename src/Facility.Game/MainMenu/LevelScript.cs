using System.Globalization;
using Facility.Engine.Core;
using Facility.Game.Vocabulary;

namespace Facility.Game.MainMenu;

/// <summary>
/// Records that the running level was passed, which unlocks the next level-select button. A level binds
/// <see cref="Pass"/> to whatever ends it (its exit zone, its last cutscene).
/// </summary>
public sealed class LevelScript : Behaviour
{
    public void Pass()
    {
        var passed = Engine.Scenes.ActiveSceneIndex;
        var settings = Engine.Settings;
        if (passed >= settings.GetInt(SettingsKeys.LevelsUnlocked, 0))
        {
            // Raised, not set: a later level another copy of the game unlocked meanwhile stays unlocked.
            settings.RaiseInt(SettingsKeys.LevelsUnlocked, passed + 1);
            // Written through at once: a crash right after the level must not cost the player the unlock.
            settings.Save();
        }
        var unlocked = settings.GetInt(SettingsKeys.LevelsUnlocked, 0);
        Engine.Log.Info("LEVEL" + unlocked.ToString(CultureInfo.InvariantCulture) + " UNLOCKE");
    }
}
