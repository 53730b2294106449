using Facility.Engine.Core;
using Facility.Engine.UI;
using Facility.Game.Content.Art;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs.Menus;

/// <summary>The parts of a finish panel that scenes write to and wire.</summary>
public sealed record FinishPanelParts(SceneObject Panel, TextLabel Message, Button GoOn, Button Menu);

/// <summary>
/// The panel at the end of a level or a run: a title, a message line, a choice that goes on to
/// <paramref name="goOnBuildIndex"/>, focused first, and one back to the menu (back presses it), both loading
/// under one curtain. Starts hidden.
/// </summary>
public static class FinishPanel
{
    public static FinishPanelParts Create(GameEngine engine, GameContent content, string name, string title, string message, int goOnBuildIndex, string goOnTitle)
    {
        var (panel, line) = Dialog.Create(engine, name, title, message);
        var loading = SceneLinks.LoadingScreen(engine);
        var goOn = Dialog.Choice(engine, content, panel, "GoOnButton", goOnTitle, left: true);
        var menu = Dialog.Choice(engine, content, panel, "MenuButton", "MAIN MENU", left: false, shortcut: InputActions.Back, accent: Palette.Steel);
        MenuKeys.Navigate(panel, 0, goOn, menu);
        SceneLinks.LoadOnClick(goOn, goOnBuildIndex, loading);
        SceneLinks.LoadOnClick(menu, SceneLinks.MainMenuIndex, loading);
        return new FinishPanelParts(panel, line, goOn, menu);
    }
}
