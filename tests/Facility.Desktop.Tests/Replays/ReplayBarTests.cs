/*
 * Probes the replay band's hit test on a 1280 by 720 canvas, first at chosen points and then by a
 * sweep of the whole area.
 */
using System.Numerics;
using Facility.Desktop.Replays;

namespace Facility.Desktop.Tests.Replays;

/// <summary>Where the viewer's band takes a click: every command the keys give has a place for the mouse too.</summary>
public sealed class ReplayBarTests
{
    [Theory]
    [InlineData(72f, 676f, ViewCommand.Restart)]
    [InlineData(280f, 676f, ViewCommand.TogglePlay)]
    [InlineData(532f, 676f, ViewCommand.Faster)]
    [InlineData(1200f, 40f, ViewCommand.Leave)]
    [InlineData(640f, 40f, ViewCommand.None)]
    [InlineData(640f, 300f, ViewCommand.None)]
    public void A_click_lands_on_the_control_under_it(float x, float y, ViewCommand expected) =>
        Assert.Equal(expected, new ReplayBar().Hit(new Vector2(x, y)).Command);

    [Fact]
    public void A_mouse_alone_can_give_every_command()
    {
        // The sweep samples every 4 units, so a control thinner than that could slip between
        // samples.
        var bar = new ReplayBar();
        var reached = new HashSet<ViewCommand>();
        for (var y = 0f; y < 720f; y += 4f)
        {
            for (var x = 0f; x < 1280f; x += 4f)
            {
                reached.Add(bar.Hit(new Vector2(x, y)).Command);
            }
        }
        // None is in the set too, reached where no control lies; a command added without a place
        // on the band fails here.
        Assert.Equal(Enum.GetValues<ViewCommand>().ToHashSet(), reached);
    }
}
