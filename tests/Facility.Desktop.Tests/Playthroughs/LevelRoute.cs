using Facility.Engine.Core;
using Facility.Engine.UI;
using Facility.Game.Content.Scenes;
using Facility.Game.Vocabulary;

namespace Facility.Desktop.Tests.Playthroughs;

/// <summary>
/// A campaign level played from the menu as a player comes to it: level <see cref="Level"/> unlocked and
/// no further, its button clicked, the level played, the exit's panel gone on from. The goal is what the
/// player then sees: the level passed, the next level's button open in the menu, the screen after it.
/// </summary>
public abstract class LevelRoute : PlaythroughRoute
{
    public abstract int Level { get; }

    public override string Name => BuildList.LevelName(Level);

    public override string StartScene => BuildList.MainMenu;

    public override IReadOnlyDictionary<string, int> StartSettings => new Dictionary<string, int> { [SettingsKeys.LevelsUnlocked] = Level };

    public sealed override void Play(PlaythroughDriver driver) => PlayFrom(driver, $"Level{Level}Button");

    /// <summary>Into the level by the menu entry <paramref name="entry"/> of the screen before it, through
    /// the level, and on from its exit's panel to the screen after it.</summary>
    public void PlayFrom(PlaythroughDriver driver, string entry)
    {
        driver.Choose(entry);
        driver.Until(() => driver.Engine.Scenes.ActiveSceneName == Name, 10f, $"Loading {Name}");
        PlayLevel(driver);
        driver.Until(() => driver.Shown("LevelPassedPanel"), 5f, "The level-passed panel");
        driver.Choose("GoOnButton");
        driver.Until(() => driver.Engine.Scenes.ActiveSceneIndex == BuildList.AfterLevel(Level), 10f, "Going on from the level");
        driver.Wait(1f);
    }

    /// <summary>The level itself, from its first frame to its exit.</summary>
    protected abstract void PlayLevel(PlaythroughDriver driver);

    public sealed override string? Unmet(GameEngine engine)
    {
        var unlocked = engine.Settings.GetInt(SettingsKeys.LevelsUnlocked);
        if (!engine.Log.Contains($"LEVEL{Level + 1} UNLOCKE") || unlocked <= Level)
        {
            return $"the level was not passed ({unlocked} levels unlocked)";
        }
        if (engine.Scenes.ActiveSceneIndex != BuildList.AfterLevel(Level))
        {
            return $"the game is in {engine.Scenes.ActiveSceneName}, not the screen after the level";
        }
        // What the menu shows on the way back to it.
        engine.Scenes.LoadNow(BuildList.MainMenu);
        engine.Frame(PlaythroughDriver.FrameSeconds);
        var next = engine.FindByName($"Level{Level + 1}Button")?.GetComponent<Button>();
        return next is null or { Interactable: true } ? null : $"the menu's Level{Level + 1}Button is locked";
    }
}
