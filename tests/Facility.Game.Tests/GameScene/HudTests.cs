using Facility.Game.Vocabulary;
using Facility.Game.Tests.Fixtures;

namespace Facility.Game.Tests.GameScene;

public class HudTests
{
    private readonly TestRange _range = new();

    private void Tap(string action)
    {
        _range.Engine.Ui.PressShortcut(action);
        _range.Engine.Ui.ReleaseShortcut(action);
        _range.Harness.Step();
    }

    [Fact]
    public void The_pause_key_pauses_the_resume_key_resumes_and_while_paused_no_other_key_reaches_the_covered_buttons()
    {
        Tap(InputActions.Pause);
        Assert.True(_range.Controller.GamePaused);

        Tap(InputActions.Shoot);
        Tap(InputActions.Throw);
        Assert.Equal(("15 / 30", "x5"), (_range.AmmoText, _range.ThrowsText));

        Tap(InputActions.Pause);
        Assert.True(_range.Controller.GamePaused);
        Tap(InputActions.Resume);
        _range.Harness.Step();
        Assert.False(_range.Controller.GamePaused);
        Assert.Equal(1f, _range.Engine.Clock.TimeScale);
        Tap(InputActions.Shoot);
        Assert.Equal("14 / 30", _range.AmmoText);
    }
}
