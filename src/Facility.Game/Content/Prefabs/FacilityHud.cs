using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Ui;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs;

/// <summary>The HUD parts the facility's doors, gates and gear show and hide.</summary>
public sealed record FacilityHudParts(
    SceneObject Canvas, Button KeycardButton, Button DoorButton, SceneObject DoorTransition,
    SceneObject Objective, SceneObject GearTransition, TeslaPanelParts Tesla);

/// <summary>
/// What the facility adds to a level's HUD: the context buttons (keycard, the one door button every door
/// shares, and a lever's, made per lever), all on the context key and in one spot, so only the one for
/// where the player stands is ever shown; the door passage's black; the objective line; the gear-up flash;
/// the tesla gate's panels. Everything starts hidden.
/// </summary>
public static class FacilityHud
{
    public const float ContextSize = 124f;

    private const int OverEverything = UiRect.DefaultSortOrder + 900;

    public static FacilityHudParts Create(GameEngine engine, PlayerHudParts hud)
    {
        var canvas = hud.Canvas;
        var keycard = ContextButton(engine, canvas, "KeycardButton", ButtonIcon.Keycard);
        var door = ContextButton(engine, canvas, "DoorButton", ButtonIcon.Door);
        var fade = FullScreen(engine, canvas, "DoorTransition", new PassageFade());
        var gearFlash = FullScreen(engine, canvas, "GearUpTransition", new GearUpFlash { Detail = "PISTOL  ·  15 ROUNDS  ·  5 FLASHBANGS" });
        var objective = Objective(engine, canvas, "Take your gear from the armoury locker");
        hud.TextSizing.Elements.Add(objective);
        var tesla = TeslaPanels.Create(engine, canvas);
        return new FacilityHudParts(canvas, keycard, door, fade, objective, gearFlash, tesla);
    }

    /// <summary>A hidden context button in the context spot.</summary>
    public static Button ContextButton(GameEngine engine, SceneObject canvas, string name, ButtonIcon icon)
    {
        var button = TouchButtons.Context(engine, canvas, name, icon, ContextSize);
        button.GetComponent<TouchButtonSkin>()!.Tint = Palette.MonitorDark.WithAlpha(0.75f);
        button.Object.SetActive(false);
        return button;
    }

    private static SceneObject FullScreen(GameEngine engine, SceneObject canvas, string name, UiGraphic picture)
    {
        var obj = new SceneObject(engine, name, canvas);
        var rect = obj.AddComponent<UiRect>();
        rect.StretchToParent = true;
        rect.BlocksPointer = false;
        rect.SortOrder = OverEverything;
        obj.AddComponent(picture);
        obj.SetActive(false);
        return obj;
    }

    private static SceneObject Objective(GameEngine engine, SceneObject canvas, string text)
    {
        var panel = new SceneObject(engine, "ObjectivePanel", canvas);
        // Below the counters, which fill the top row of the screen.
        var rect = panel.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 160f), new Vector2(620f, 54f), new Vector2(0.5f, 0f));
        rect.BlocksPointer = false;
        panel.AddComponent(new UiPanel { Color = Palette.UiPanel, Shape = UiShape.Rounded, Roundness = 0.5f });
        var label = Hud.Label(engine, panel, "ObjectiveText", "<color=yellow>OBJECTIVE</color>  " + text, 24f, Palette.UiIcon);
        label.Align = TextAlign.Center;
        panel.SetActive(false);
        return panel;
    }
}
