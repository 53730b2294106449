/*
 * Pins down how RunTime turns seconds into the text of the running clock and of the best time.
 * Fixed rows cover truncation, rounding and values too large for an int. One test holds the buffer
 * writer to text formatted from Minutes and Seconds, and another ties RunningShown to changes in
 * that text.
 */
using System.Globalization;
using Facility.Game.SpeedRunVsAI;

namespace Facility.Game.Tests.Menus;

public sealed class RunTimeTests
{
    [Theory]
    [InlineData(59.99f, 59)]
    [InlineData(-1.5f, -1)]
    [InlineData(2147483648f, int.MaxValue)]
    [InlineData(3e38f, int.MaxValue)]
    [InlineData(float.PositiveInfinity, int.MinValue)]
    [InlineData(float.NegativeInfinity, int.MinValue)]
    public void Whole_seconds_truncate_toward_zero_and_saturate_with_infinity_at_the_bottom(float t, int whole) =>
        Assert.Equal(whole, RunTime.WholeSeconds(t));

    /// <summary>
    /// Seconds are rounded after the minutes are split off, with no carry: 119.7 is 1 minute and
    /// 59.7 seconds, so it reads 01:60. The 3e38 row shows minutes coming from saturated seconds,
    /// int.MaxValue / 60 = 35791394.
    /// </summary>
    [Theory]
    [InlineData(65.3f, "01:5")]
    [InlineData(9.6f, "00:10")]
    [InlineData(119.7f, "01:60")]
    [InlineData(0.5f, "00:1")]
    [InlineData(420f, "07:0")]
    [InlineData(7500f, "125:0")]
    [InlineData(3e38f, "35791394:")]
    public void The_running_clock_reads_minutes_and_whole_seconds(float t, string shown) =>
        Assert.StartsWith(shown, RunTime.Running(t));

    [Theory]
    [InlineData(0f)]
    [InlineData(0.49f)]
    [InlineData(9.6f)]
    [InlineData(59.5f)]
    [InlineData(65.3f)]
    [InlineData(119.7f)]
    [InlineData(3599.5f)]
    [InlineData(7500f)]
    [InlineData(-0.3f)]
    [InlineData(-65.3f)]
    [InlineData(3e38f)]
    [InlineData(-3e38f)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void The_clock_writes_into_its_characters_what_the_time_always_read(float t)
    {
        var old = RunTime.Minutes(t).ToString("00", CultureInfo.InvariantCulture) + ":" + RunTime.Seconds(t).ToString("0", CultureInfo.InvariantCulture);
        var chars = new char[RunTime.LongestText];

        // Only the returned count of characters is read, so the unused tail of the buffer does not
        // matter.
        var written = new string(chars, 0, RunTime.WriteRunning(t, chars));

        Assert.Equal((old, old), (written, RunTime.Running(t)));
    }

    [Theory]
    [InlineData(63.5f, "01:03.50")]
    [InlineData(5.5f, "00:05.50")]
    [InlineData(119.996f, "01:60.00")]
    [InlineData(600.25f, "10:00.25")]
    public void The_best_time_reads_minutes_and_seconds_to_the_hundredth(float t, string shown) =>
        Assert.Equal(shown, RunTime.Best(t));

    [Fact]
    public void The_running_clock_shows_new_numbers_exactly_when_its_text_changes()
    {
        for (var i = 0; i < 30_000; i++)
        {
            // Compares neighbours a hundredth apart over 300 seconds: 0.40 and 0.41 read the same,
            // so their RunningShown values must be equal too.
            var (a, b) = (i * 0.01f, (i + 1) * 0.01f);
            Assert.Equal(RunTime.Running(a) == RunTime.Running(b), RunTime.RunningShown(a) == RunTime.RunningShown(b));
        }
    }
}
