using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Ui;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs;

/// <summary>The tesla gate's two HUD panels and the hack's parts a gate wires to.</summary>
public sealed record TeslaPanelParts(SceneObject Info, SceneObject Hack, InputField CodeField, Button HackButton2, TeslaHack Hacker);

/// <summary>
/// The information panel (what the gate is and where its code is written) and the hacking panel: a masked
/// code field with a button that shows what was typed, the button that completes the hack, which Enter
/// presses too, and the button that opens the on-screen keypad. Both start hidden.
/// </summary>
public static class TeslaPanels
{
    /// <summary>More than the code needs and little enough that a pasted book stays cheap.</summary>
    public const int CodeLimit = 32;

    public static TeslaPanelParts Create(GameEngine engine, SceneObject canvas)
    {
        var info = Info(engine, canvas);
        var hack = Panel(engine, canvas, "TeslaHackPanel", new Vector2(0.5f, 0f), new Vector2(0f, 186f), new Vector2(600f, 300f), Palette.MonitorTeal);
        Hud.Label(engine, hack, "HackTitle", "MAINTENANCE OVERRIDE", 30f, Palette.MonitorTeal, new Vector2(0f, 22f));
        Hud.Label(engine, hack, "HackPrompt", "Type the gate's override code", 22f, Palette.UiIcon, new Vector2(0f, 66f));

        var fieldObject = new SceneObject(engine, "HackCodeField", hack);
        fieldObject.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(-30f, 110f), new Vector2(380f, 64f), new Vector2(0.5f, 0f));
        var field = fieldObject.AddComponent(new InputField { Placeholder = "code", CharacterLimit = CodeLimit, FontSize = 32f });

        var reveal = TouchButtons.Create(engine, hack, "RevealCodeButton", InputActions.Context, ButtonIcon.Eye, new Vector2(0.5f, 0f), new Vector2(205f, 142f), 64f);
        reveal.Shortcut = null;
        reveal.GetComponent<TouchButtonSkin>()!.ShowKeyHint = false;
        reveal.AddClickListener(() => field.Revealed = !field.Revealed);

        var keypad = TouchButtons.Create(engine, hack, "KeypadButton", InputActions.Context, ButtonIcon.Keypad, new Vector2(0.5f, 1f), new Vector2(220f, -72f), 88f);
        keypad.GetComponent<TouchButtonSkin>()!.Tint = Palette.MonitorDark.WithAlpha(0.9f);
        Hud.Label(engine, keypad.Object, "KeypadButtonLabel", "KEYPAD", 24f, Palette.MonitorTeal, new Vector2(-120f, 28f), new Vector2(200f, 30f));

        // Made after the keypad button, so with the code right the context key completes the hack. Each label
        // stands beside its own button, toward the middle, so both read when both show.
        var complete = TouchButtons.Create(engine, hack, "HackButton2", InputActions.Context, ButtonIcon.Bolt, new Vector2(0.5f, 1f), new Vector2(-220f, -72f), 88f);
        complete.GetComponent<TouchButtonSkin>()!.Tint = Palette.MonitorDark.WithAlpha(0.9f);
        Hud.Label(engine, complete.Object, "HackButtonLabel", "DISENGAGE", 24f, Palette.MonitorTeal, new Vector2(120f, 28f), new Vector2(200f, 30f));
        complete.Object.SetActive(false);
        field.AddSubmitListener(_ => complete.Click());
        Hud.Label(engine, hack, "HackHint", "Enter ⏎ confirms  ·  Esc lets go of the field", 18f, Palette.UiIcon.WithAlpha(0.6f), new Vector2(0f, 268f), new Vector2(500f, 26f));

        var hacker = hack.AddComponent<TeslaHack>();
        hacker.inputField = field;
        hacker.HackButton2 = complete.Object;
        var pad = hack.AddComponent(new CodePad { Field = field });
        pad.Keys = CodePadKeys.Create(engine, canvas, pad);
        keypad.AddClickListener(pad.Open);
        hack.SetActive(false);
        return new TeslaPanelParts(info, hack, field, complete, hacker);
    }

    private static SceneObject Info(GameEngine engine, SceneObject canvas)
    {
        var info = Panel(engine, canvas, "TeslaInfoPanel", new Vector2(0.5f, 0f), new Vector2(0f, 186f), new Vector2(660f, 176f), Palette.EmergencyRed);
        Hud.Label(engine, info, "InfoTitle", "⚠ TESLA GATE LIVE  ·  200 kV", 30f, Palette.EmergencyRed, new Vector2(0f, 18f));
        Hud.Label(engine, info, "InfoLine1", "Walking into the arc is fatal.", 22f, Palette.UiIcon, new Vector2(0f, 64f));
        Hud.Label(engine, info, "InfoLine2", "The keypad by the gate takes a maintenance override.", 22f, Palette.UiIcon, new Vector2(0f, 96f));
        Hud.Label(engine, info, "InfoLine3", "Note taped to the pipe: <color=yellow>VoltsNIX</color>", 22f, Palette.UiIcon, new Vector2(0f, 128f));
        info.SetActive(false);
        return info;
    }

    /// <summary>
    /// The pivot takes the anchor's Y, so a panel grows away from the edge it is anchored to. With
    /// anchor Y 0 and offset 156, the 300 high hacking panel covers 156 to 456 and the 176 high
    /// information panel 156 to 332.
    /// </summary>
    private static SceneObject Panel(GameEngine engine, SceneObject canvas, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color rim)
    {
        var panel = new SceneObject(engine, name, canvas);
        panel.AddComponent<UiRect>().Place(anchor, offset, size, new Vector2(0.5f, anchor.Y));
        panel.AddComponent(new PanelFrame { Rim = rim });
        return panel;
    }
}
