using System.Numerics;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Effects;
using Facility.Game.Content.Art.Ui;
using Facility.Game.Content.Prefabs.Menus;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.Menus;
using Facility.Game.Replays;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs;

/// <summary>The fade-out and the death screen of a level, both hidden until the game-over sequence shows them.</summary>
public sealed record DeathScreenParts(SceneObject Fade, SceneObject Screen, Button Retry, Button Menu);

/// <summary>
/// The game over: the screen fading to black, then the death screen over it with its own ambience, a retry
/// control that reloads the level and a menu control for the main menu. Both come up on the level's exit
/// layer, never on the HUD: what a level does with its HUD, the game over outlives.
/// </summary>
public static class DeathScreen
{
    private const int OverHud = UiRect.DefaultSortOrder + 600;

    public static DeathScreenParts Create(GameEngine engine, GameContent content, SceneExitParts exits, PlayerHealth health, SceneObject?[] levelSounds)
    {
        var fade = new SceneObject(engine, "Fadeaway", exits.Root);
        fade.AddComponent(new ScreenFade { FadeSeconds = 1f, SortOrder = OverHud - 1 });
        fade.SetActive(false);

        var screen = new SceneObject(engine, "DeathScene", exits.Root);
        var rect = screen.AddComponent<UiRect>();
        rect.StretchToParent = true;
        rect.SortOrder = OverHud;
        screen.AddComponent(new UiPanel { Color = Palette.DeathVeil });
        // A glow that never fades: the room's emergency light bleeding in around the edges.
        screen.AddComponent(new EdgeGlow { Tint = Palette.BloodDark, FadeSeconds = float.PositiveInfinity, Depth = 260f, Bands = 26, EdgeOpacity = 0.9f, SortOrder = OverHud });
        Text(engine, screen, "DeathTitle", "MISSION FAILED", new Vector2(0.5f, 0.3f), 84f, Palette.EmergencyRed);
        Text(engine, screen, "DeathSubtitle", "Operative down. The facility goes on without you.", new Vector2(0.5f, 0.42f), 28f, Palette.UiIcon.WithAlpha(0.8f));
        var retry = Control(engine, screen, "RetryButton", "RETRY", null, ButtonIcon.Reload, 0.34f);
        retry.Object.AddComponent<RetryNote>().label = Text(engine, retry.Object, "RetryNote", "", new Vector2(0.5f, 1.62f), 20f, Palette.UiHint);
        // On back, which Esc and Start press too, not on pause: leaving the window presses pause alone.
        var menu = Control(engine, screen, "MenuButton", "MENU", InputActions.Back, ButtonIcon.Menu, 0.5f);
        var watch = Control(engine, screen, "WatchReplayButton", "WATCH REPLAY", InputActions.WatchReplay, ButtonIcon.Eye, 0.66f);
        MenuKeys.Navigate(screen, 0, retry, menu, watch);
        watch.AddClickListener(content.Replays.WatchThisRun);
        // Noted as the fade begins, the moment of the death, which the replay's timeline marks.
        ReplayControls.Note(fade, content, RunOutcome.Died);
        SceneLinks.LoadOnClick(retry, exits.Restart.levelIndex, exits.Curtain);
        SceneLinks.LoadOnClick(menu, exits.MainMenu.levelIndex, exits.Curtain);

        var manager = screen.AddComponent<DeathManager>();
        manager.Sfxs = levelSounds;
        manager.AmbienceNew = screen.AddComponent<AudioSource>();
        manager.AmbienceNew.Clip = content.Clip(SoundNames.DeathAmbience);
        manager.AmbienceNew.Loop = true;
        manager.AmbienceNew.Volume = 0.7f;
        screen.SetActive(false);

        health.Fadeaway = fade;
        health.DeathScene = screen;
        return new DeathScreenParts(fade, screen, retry, menu);
    }

    private static Button Control(GameEngine engine, SceneObject screen, string name, string caption, string? action, ButtonIcon icon, float x)
    {
        var button = TouchButtons.Create(engine, screen, name, action, icon, new Vector2(x, 0.62f), Vector2.Zero, 120f);
        // The screen's only way on: drawn for keys and pads too, with their keys.
        button.GetComponent<TouchButtonSkin>()!.Prompt = true;
        Text(engine, button.Object, name + "Caption", caption, new Vector2(0.5f, 1.25f), 30f, Palette.UiIcon);
        return button;
    }

    private static TextLabel Text(GameEngine engine, SceneObject parent, string name, string text, Vector2 anchor, float size, Color color)
    {
        var obj = new SceneObject(engine, name, parent);
        var rect = obj.AddComponent<UiRect>().Place(anchor, Vector2.Zero, new Vector2(900f, size * 1.3f), new Vector2(0.5f));
        rect.BlocksPointer = false;
        var label = obj.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Align = TextAlign.Center;
        label.Color = color;
        return label;
    }
}
