/*
 * Checks the player's yell, in which a click shows a line, turns on the comply zone for about one
 * second and blocks further yells for about two. The line itself lasts about three, and all of
 * these run in game time, so a pause holds them.
 */
using Facility.Game.Tests.Fixtures;

namespace Facility.Game.Tests.GameScene.Player;

public class YellingTests
{
    private readonly TestRange _range = new();

    private string Line => _range.Label("YellLine").PlainText;

    private bool ZoneOn => _range.IsShown("ComplyZone");

    private void Yell() => _range.Harness.ClickButton("YellButton");

    [Fact]
    public void A_yell_shows_a_line_and_the_comply_zone_for_a_second_and_presses_in_the_cooldown_do_nothing()
    {
        Assert.Equal(("", false), (Line, ZoneOn));
        Yell();
        var first = Line;
        Assert.NotEqual("", first);
        Assert.True(ZoneOn);
        Assert.False(_range.Yelling.CanClick);

        _range.Harness.RunSeconds(1f);
        Assert.False(ZoneOn);
        // One second in, the zone is already off but the cooldown still runs, so this click must
        // neither change the line nor bring the zone back.
        Yell();
        Assert.Equal(first, Line);
        Assert.False(ZoneOn);

        _range.Harness.RunSeconds(1f);
        Assert.True(_range.Yelling.CanClick);
        Yell();
        Assert.True(ZoneOn);
    }

    /// <summary>
    /// The second yell comes at 2 seconds and does not cancel the clearing set by the first, due at
    /// about 3. Its line is therefore still there at 2.95 and gone at 3.05.
    /// </summary>
    [Fact]
    public void With_the_defaults_the_second_line_is_shown_for_one_second_because_the_first_yell_empties_the_label()
    {
        Yell();
        _range.Harness.RunSeconds(2f);
        Yell();
        Assert.NotEqual("", Line);

        _range.Harness.RunSeconds(0.95f);
        Assert.NotEqual("", Line);
        _range.Harness.RunSeconds(0.1f);
        Assert.Equal("", Line);
    }

    [Fact]
    public void A_pause_holds_the_line_the_zone_and_the_cooldown_for_as_long_as_it_lasts()
    {
        Yell();
        _range.Harness.RunSeconds(0.5f);
        _range.Harness.ClickButton("PauseButton");
        _range.Harness.RunSeconds(5f);
        _range.Harness.ClickButton("ResumeButton");
        Assert.True(ZoneOn);
        Assert.NotEqual("", Line);
        Assert.False(_range.Yelling.CanClick);

        // Only 1.05 seconds of game time have passed by now, since the 5 paused seconds do not
        // count. The later checks fall at 2.05 for the cooldown and 3.05 for the line.
        _range.Harness.RunSeconds(0.55f);
        Assert.False(ZoneOn);
        _range.Harness.RunSeconds(1f);
        Assert.True(_range.Yelling.CanClick);
        Assert.NotEqual("", Line);
        _range.Harness.RunSeconds(1f);
        Assert.Equal("", Line);
    }
}
