/*
 * Checks BusyDisplay.Connect with a fake connection that fails a set number of times: seven
 * failures use up one first try and six repeats, with six counted as refused.
 */
using Facility.Desktop.Host;

namespace Facility.Desktop.Tests.Host;

public class BusyDisplayTests
{
    [Theory]
    [InlineData(0, true, 0)]
    [InlineData(2, true, 2)]
    [InlineData(6, true, 6)]
    [InlineData(7, false, 6)]
    public void A_connection_the_display_hung_up_on_is_tried_again_six_times_at_most(int hangUps, bool connected, int refused)
    {
        var tries = 0;

        var made = BusyDisplay.Connect(() => ++tries > hangUps, out var counted);

        Assert.Equal((connected, refused, Math.Min(hangUps + 1, 7)), (made, counted, tries));
    }
}
