using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.UI;
using Facility.Game.Content.Art.Ui;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs;

/// <summary>The HUD's parts that later scenes show, hide and wire to.</summary>
public sealed record PlayerHudParts(
    SceneObject Canvas, Button WalkLeft, Button WalkRight, Button Shoot, Button Reload, Button Throw,
    Button Pause, Button Resume, SceneObject PausePanel, TextLabel Ammo, TextLabel Throws);

/// <summary>
/// The touch HUD of a level: walk hold buttons bottom left, actions bottom right, counters top left, pause
/// top right, wired to the player's controller and gun as a designer wires them in the editor.
/// </summary>
public static class PlayerHud
{
    public static PlayerHudParts Create(GameEngine engine, PlayerParts player)
    {
        var canvas = new SceneObject(engine, "HUD");
        var controller = player.Controller;
        var gun = player.Gun;

        var walkLeft = TouchButtons.Create(engine, canvas, "WalkLeftButton", InputActions.WalkLeft, ButtonIcon.ArrowLeft, new(0f, 1f), new(120f, -110f), 128f);
        var walkRight = TouchButtons.Create(engine, canvas, "WalkRightButton", InputActions.WalkRight, ButtonIcon.ArrowRight, new(0f, 1f), new(280f, -110f), 128f);
        walkLeft.AddPointerDownListener(controller.PointerDownLeft);
        walkLeft.AddPointerUpListener(controller.PointerUpLeft);
        walkRight.AddPointerDownListener(controller.PointerDownRight);
        walkRight.AddPointerUpListener(controller.PointerUpRight);

        var shoot = TouchButtons.Create(engine, canvas, "ShootButton", InputActions.Shoot, ButtonIcon.Shoot, new(1f, 1f), new(-125f, -125f), 150f);
        var reload = TouchButtons.Create(engine, canvas, "ReloadButton", InputActions.Reload, ButtonIcon.Reload, new(1f, 1f), new(-290f, -80f), 100f);
        var throwButton = TouchButtons.Create(engine, canvas, "ThrowButton", InputActions.Throw, ButtonIcon.Throw, new(1f, 1f), new(-255f, -215f), 100f);
        shoot.AddClickListener(gun.Shoot);
        reload.AddClickListener(gun.Reload);
        throwButton.AddClickListener(gun.Throw);

        gun.bulletsText = Counters.Create(engine, canvas, "AmmoLabel", ButtonIcon.Bullet, new(30f, 28f));
        gun.throwsText = Counters.Create(engine, canvas, "ThrowsLabel", ButtonIcon.Throw, new(30f, 92f));

        var pause = TouchButtons.Create(engine, canvas, "PauseButton", InputActions.Pause, ButtonIcon.Pause, new(1f, 0f), new(-70f, 70f), 84f);
        var (panel, resume) = PausePanel.Create(engine, canvas);
        pause.AddClickListener(controller.PauseGame);
        pause.AddClickListener(() => Swap(panel, pause.Object, shown: true));
        resume.AddClickListener(controller.ResumeGame);
        resume.AddClickListener(() => Swap(panel, pause.Object, shown: false));

        return new PlayerHudParts(canvas, walkLeft, walkRight, shoot, reload, throwButton, pause, resume, panel, gun.bulletsText, gun.throwsText);
    }

    private static void Swap(SceneObject pausePanel, SceneObject pauseButton, bool shown)
    {
        pausePanel.SetActive(shown);
        pauseButton.SetActive(!shown);
    }
}
