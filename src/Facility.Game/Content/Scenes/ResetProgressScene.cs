using System.Numerics;
using Facility.Engine.Cameras;
using Facility.Engine.Core;
using Facility.Game.Content.Art;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Menus;
using Facility.Game.MainMenu;

namespace Facility.Game.Content.Scenes;

/// <summary>
/// A developer scene (`--scene reset-progress`): wipes the stored progress and best time as it builds,
/// says so, and offers the way back to the menu. The player's own reset lives in the menu and asks first.
/// </summary>
public static class ResetProgressScene
{
    public static void Build(GameEngine engine, GameContent content)
    {
        var view = new SceneObject(engine, "Main Camera");
        view.AddComponent<Camera>().Background = Palette.Night;

        new SceneObject(engine, "Developer").AddComponent<Res>().Reset();

        var canvas = new SceneObject(engine, "Screen");
        Dialog.Line(engine, canvas, "Heading", "PROGRESS RESET", new Vector2(60f, 40f), 56f, Palette.UiIcon);
        Dialog.Line(engine, canvas, "Detail", "Stored progress and the personal best are gone; options are kept.", new Vector2(64f, 120f), 26f, Palette.HazardYellow);
        var menu = SceneLinks.Slab(engine, content, canvas, "MenuButton", "MAIN MENU", Vector2.One, new Vector2(-200f, -54f), new Vector2(300f, 60f));
        SceneLinks.LoadOnClick(menu, BuildList.MenuIndex, SceneLinks.LoadingScreen(engine));
        MenuKeys.Navigate(canvas, 0, menu);
    }
}
