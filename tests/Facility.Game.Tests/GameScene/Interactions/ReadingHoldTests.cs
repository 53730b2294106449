using Facility.Game.Content.Scenes;
using Facility.Game.GameScene.Scripts.TXT;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.GameScene.Interactions;

/// <summary>A notice that comes up as the player walks by stays on the screen until it is read.</summary>
public class ReadingHoldTests
{
    [Fact]
    public void A_notice_walked_past_keeps_to_the_view_while_it_is_read_and_then_goes_back_where_it_hangs()
    {
        var range = new FacilityRange();
        range.PlaceAt(FacilityRangeScene.StartTextX);
        var notice = range.Engine.Objects.Single(o => o.Name.StartsWith("StartText", StringComparison.Ordinal) && o.ActiveSelf && o.GetComponent<ReadingHold>() is not null);
        var hold = notice.GetComponent<ReadingHold>()!;
        var home = notice.Transform.Position.X;

        range.Engine.Ui.PressShortcut(InputActions.WalkRight);
        var walked = 0f;
        for (; hold.IsHeld; walked += range.Harness.FrameSeconds)
        {
            range.Harness.Step();
            if (!hold.IsHeld)
            {
                break;
            }
            var (min, max) = range.Engine.MainCamera!.ViewBox();
            Assert.InRange(notice.Transform.Position.X - hold.HalfWidth, min.X - 0.05f, max.X);
            Assert.InRange(notice.Transform.Position.X + hold.HalfWidth, min.X, max.X + 0.05f);
        }
        Assert.True(walked > 3f, $"held for {walked:0.0} s");
        range.Engine.Ui.ReleaseShortcut(InputActions.WalkRight);
        range.Harness.RunSeconds(1f);

        Assert.Equal(home, notice.Transform.Position.X, 0.05f);
    }
}
