using Facility.Engine.Hosting;
using Facility.Game.Content.Scenes;
using Facility.Game.GameScene.Scripts;
using Facility.Game.Vocabulary;

namespace Facility.Bench;

/// <summary>
/// The test range in busy play, through the keys a player presses: walking back and forth, a shot every
/// 10 frames, a reload whenever the magazine has run dry, and a flashbang every 4 seconds while the gun has
/// any. The reserve is topped up so the shooting never stops.
/// </summary>
internal sealed class TestRangeBusyScenario : IBenchScenario
{
    private const int WalkFrames = 36;
    private const int ShotEvery = 10;
    private const int ThrowEvery = 240;
    private GunControl _gun = null!;
    private int _shots;

    public string Name => "busy play: test range, walk, shoot, reload, throw";

    public int Frames => 1200;

    // The flashbangs are thrown in the measured frames: the gun holds five.
    public int Settle => 300;

    public bool Renders => true;

    public HeadlessHarness Build()
    {
        var harness = SceneStart.Load(BuildList.TestRange);
        _gun = harness.Engine.FindWithTag(Tags.Player)!.GetComponentInChildren<GunControl>()!;
        _shots = 0;
        return harness;
    }

    public void BeforeFrame(HeadlessHarness harness, int frame)
    {
        var ui = harness.Engine.Ui;
        if (frame % WalkFrames == 0)
        {
            var right = frame / WalkFrames % 2 == 0;
            ui.ReleaseShortcut(right ? InputActions.WalkLeft : InputActions.WalkRight);
            ui.PressShortcut(right ? InputActions.WalkRight : InputActions.WalkLeft);
        }
        switch (frame % ShotEvery)
        {
            case 0:
                ui.PressShortcut(InputActions.Shoot);
                _shots++;
                break;
            case 1:
                ui.ReleaseShortcut(InputActions.Shoot);
                break;
            case 5 when _gun.bulletsText!.Text.StartsWith("0 ", StringComparison.Ordinal):
                ui.PressShortcut(InputActions.Reload);
                _gun.reserveBullets = Math.Max(_gun.reserveBullets, 30);
                break;
            case 6:
                ui.ReleaseShortcut(InputActions.Reload);
                break;
        }
        if (frame >= Settle && frame % ThrowEvery == 3)
        {
            ui.PressShortcut(InputActions.Throw);
        }
        else if (frame >= Settle && frame % ThrowEvery == 4)
        {
            ui.ReleaseShortcut(InputActions.Throw);
        }
    }

    public string? Check(HeadlessHarness harness) =>
        $"{_shots} presses of shoot; ammunition {_gun.bulletsText?.Text}, flashbangs {_gun.throwsText?.Text}";
}
