using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.UI;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Ui;
using Facility.Game.Content.Prefabs.Menus;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.Menus;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs;

/// <summary>The HUD's parts that later scenes show, hide and wire to.</summary>
public sealed record PlayerHudParts(
    SceneObject Canvas, Button WalkLeft, Button WalkRight, Button Shoot, Button Reload, Button Throw,
    Button Pause, Button Resume, SceneObject PausePanel, TextLabel Ammo, TextLabel Throws,
    HealthHudParts Health, Button TakeCover, Button LeaveCover, Button Yell, DeathScreenParts Death, TextSizing TextSizing);

/// <summary>
/// The touch HUD of a level: walk hold buttons bottom left, actions bottom right, counters top left, pause
/// top right (with the pause menu behind it), the aim area under the actions and the ammunition feedback,
/// wired to the player's behaviours as a designer wires them in the editor. A level may hang the canvas
/// wherever it likes (under the player, so the controls leave with it in a cutscene): the game over, the
/// restart key and the loads they start stay at the scene's root.
/// </summary>
public static class PlayerHud
{
    /// <param name="levelSounds">The level's sound objects, which the death screen silences.</param>
    public static PlayerHudParts Create(GameEngine engine, GameContent content, PlayerParts player, params SceneObject?[] levelSounds)
    {
        var canvas = new SceneObject(engine, "HUD");
        var controller = player.Controller;
        var gun = player.Gun;
        var (armAim, headAim, lightAim) = AimArea.Create(engine, canvas, player.Aim);

        var walkLeft = TouchButtons.Create(engine, canvas, "WalkLeftButton", InputActions.WalkLeft, ButtonIcon.ArrowLeft, new(0f, 1f), new(120f, -110f), 128f);
        var walkRight = TouchButtons.Create(engine, canvas, "WalkRightButton", InputActions.WalkRight, ButtonIcon.ArrowRight, new(0f, 1f), new(280f, -110f), 128f);
        walkLeft.TakesHeldKey = walkRight.TakesHeldKey = true;
        walkLeft.AddPointerDownListener(controller.PointerDownLeft);
        walkLeft.AddPointerUpListener(controller.PointerUpLeft);
        walkRight.AddPointerDownListener(controller.PointerDownRight);
        walkRight.AddPointerUpListener(controller.PointerUpRight);

        var shoot = TouchButtons.Create(engine, canvas, "ShootButton", InputActions.Shoot, ButtonIcon.Shoot, new(1f, 1f), new(-120f, -110f), 150f);
        var reload = TouchButtons.Create(engine, canvas, "ReloadButton", InputActions.Reload, ButtonIcon.Reload, new(1f, 1f), new(-285f, -65f), 100f);
        var throwButton = TouchButtons.Create(engine, canvas, "ThrowButton", InputActions.Throw, ButtonIcon.Throw, new(1f, 1f), new(-270f, -170f), 100f);
        shoot.AddClickListener(gun.Shoot);
        reload.AddClickListener(gun.Reload);
        throwButton.AddClickListener(gun.Throw);

        gun.bulletsText = Counters.Create(engine, canvas, "AmmoLabel", ButtonIcon.Bullet, new(30f, Counters.FirstRowY));
        gun.throwsText = Counters.Create(engine, canvas, "ThrowsLabel", ButtonIcon.Throw, new(30f, Counters.SecondRowY));

        var pause = TouchButtons.Create(engine, canvas, "PauseButton", InputActions.Pause, ButtonIcon.Pause, new(1f, 0f), new(-70f, 70f), 84f);
        var exits = SceneExits.Create(engine);
        var (panel, resume) = PausePanel.Create(engine, canvas, exits);
        panel.GetComponent<PauseMenu>()!.player = controller;
        pause.AddClickListener(controller.PauseGame);
        pause.AddClickListener(() => Swap(panel, pause.Object, shown: true));
        resume.AddClickListener(controller.ResumeGame);
        resume.AddClickListener(() => Swap(panel, pause.Object, shown: false));

        var health = HealthHud.Create(engine, canvas, player.Health);
        new SceneObject(engine, "ThreatBehind", canvas).AddComponent(new ThreatBehind { Player = player.Root.Transform, SortOrder = SortOrders.ScreenPanels });
        var yell = TouchButtons.Create(engine, canvas, "YellButton", InputActions.Yell, ButtonIcon.Yell, new(1f, 1f), new(-420f, -60f), 90f);
        yell.AddClickListener(player.Yelling.OnButtonClick);
        var (takeCover, leaveCover) = CoverButtons(engine, canvas, player.Cover);
        player.Cover.fr2D = armAim;
        player.Cover.fr2D2 = headAim;
        player.Cover.fr2D3 = lightAim;
        // The walk buttons stay: a button hidden while held would never hear its release.
        player.Cover.uiToDisable = [shoot.Object, reload.Object, throwButton.Object, yell.Object];
        var death = DeathScreen.Create(engine, content, exits, player.Health, levelSounds);
        var sizing = canvas.AddComponent<TextSizing>();
        sizing.Elements.AddRange([gun.bulletsText.Object.Parent!, gun.throwsText.Object.Parent!, health.Health.Object.Parent!, health.Medkits.Object.Parent!,
            AssistMarkPill(engine, canvas), health.HealIndicator.Children[0]]);
        Captions(engine, canvas, player.Root.Transform);

        var parts = new PlayerHudParts(canvas, walkLeft, walkRight, shoot, reload, throwButton, pause, resume, panel, gun.bulletsText, gun.throwsText,
            health, takeCover, leaveCover, yell, death, sizing);
        HudFeedback.Attach(engine, content, player, parts);
        return parts;
    }

    // Top right under the pause button: clear of the counters and the objective at every text size.
    private static SceneObject AssistMarkPill(GameEngine engine, SceneObject canvas)
    {
        var mark = new SceneObject(engine, "AssistMark", canvas);
        mark.AddComponent<UiRect>().Place(new Vector2(1f, 0f), new Vector2(-30f, 120f), new Vector2(220f, 36f)).BlocksPointer = false;
        mark.AddComponent<AssistMark>();
        return mark;
    }

    // Over the bottom row of buttons, under the objective line: three lines at the largest type still fit between.
    private static void Captions(GameEngine engine, SceneObject canvas, Transform listener)
    {
        var captions = new SceneObject(engine, "Captions", canvas);
        captions.AddComponent<UiRect>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -225f), new Vector2(760f, 168f)).BlocksPointer = false;
        captions.AddComponent(new CaptionLines { Listener = listener });
    }

    private static (Button Take, Button Leave) CoverButtons(GameEngine engine, SceneObject canvas, Cover cover)
    {
        var take = TouchButtons.Create(engine, canvas, "TakeCoverButton", InputActions.Cover, ButtonIcon.Shield, new(1f, 1f), new(-420f, -175f), 96f);
        var leave = TouchButtons.Create(engine, canvas, "LeaveCoverButton", InputActions.Cover, ButtonIcon.Stand, new(1f, 1f), new(-420f, -175f), 96f);
        take.AddClickListener(cover.EnterCover);
        take.AddClickListener(cover.Object.AddComponent<CoverStance>().TakePlace);
        leave.AddClickListener(cover.ExitCover);
        cover.coverButton = take.Object;
        cover.exitCoverButton = leave.Object;
        take.Object.SetActive(false);
        leave.Object.SetActive(false);
        return (take, leave);
    }

    /// <summary>
    /// Keeps the pause panel and the pause button in opposite states: shown true gives panel on and
    /// button off. This fits the start, where the panel is hidden and the button visible.
    /// </summary>
    private static void Swap(SceneObject pausePanel, SceneObject pauseButton, bool shown)
    {
        pausePanel.SetActive(shown);
        pauseButton.SetActive(!shown);
    }
}
