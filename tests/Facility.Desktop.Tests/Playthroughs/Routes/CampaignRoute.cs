using Facility.Engine.Core;
using Facility.Engine.UI;
using Facility.Game.Content.Scenes;
using Facility.Game.SpeedRunVsAI;
using Facility.Game.Vocabulary;

namespace Facility.Desktop.Tests.Playthroughs.Routes;

/// <summary>
/// A new player's whole way with one kind of hands: from a fresh start the menu, each level as its own route
/// plays it and the stairwell screen after it, the last level back to the menu, then the speed run run
/// through to its finish and back. The goal is what the menu then shows: every level open and the best time.
/// </summary>
public sealed class CampaignRoute(Hands hands) : PlaythroughRoute
{
    public override string Name => hands == Hands.Keys ? "campaign-keys" : "campaign-pad";

    public override string StartScene => BuildList.MainMenu;

    public override Hands Hands => hands;

    public override void Play(PlaythroughDriver driver)
    {
        var levels = PlaythroughTests.Levels;
        for (var i = 0; i < levels.Length; i++)
        {
            levels[i].PlayFrom(driver, i == 0 ? "Level1Button" : "ContinueButton");
        }
        driver.Choose("SpeedRunButton");
        driver.Until(() => driver.Engine.Scenes.ActiveSceneIndex == BuildList.SpeedRunIndex, 10f, "Loading the speed run");
        CarefulSpeedRun.Run(driver);
        driver.Wait(1f);
        driver.Choose("MenuButton");
        driver.Until(() => driver.Engine.Scenes.ActiveSceneIndex == BuildList.MenuIndex, 10f, "Back to the menu");
        driver.Wait(0.5f);
    }

    public override string? Unmet(GameEngine engine)
    {
        if (engine.Scenes.ActiveSceneIndex != BuildList.MenuIndex)
        {
            return $"the game is in {engine.Scenes.ActiveSceneName}, not the menu";
        }
        var locked = Enumerable.Range(1, BuildList.LevelCount).Where(k => engine.FindByName($"Level{k}Button")?.GetComponent<Button>() is not { Interactable: true }).ToList();
        if (locked.Count > 0 || !engine.Log.Contains($"LEVEL{BuildList.LevelCount + 1} UNLOCKE"))
        {
            return $"the menu has level(s) {string.Join(", ", locked)} locked and {engine.Settings.GetInt(SettingsKeys.LevelsUnlocked)} unlocked";
        }
        var best = engine.Settings.GetFloat(SettingsKeys.PersonalBest, SettingsKeys.NoPersonalBest);
        var shown = engine.FindByName("PersonalBestLabel")?.GetComponent<TextLabel>()?.PlainText;
        return best == SettingsKeys.NoPersonalBest || shown != "Personal Best: " + RunTime.Best(best)
            ? $"the best time stored is {best} and the menu shows '{shown}'"
            : null;
    }
}
