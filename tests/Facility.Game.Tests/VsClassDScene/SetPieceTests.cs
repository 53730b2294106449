/*
 * Drives the bomb defusal and the melee takedown on an event stage, calling their methods directly
 * as a button press would. The two helpers at the end build the objects, wire them into the
 * component and only then begin the level. Tests then move the stage's clock to just before and
 * just after a step is due, or compare the timeline of objects switched on and off. The clock runs
 * from the start of the level, so a test either adds its own start time or counts from zero.
 */
using Facility.Engine.Animation;
using Facility.Engine.Physics;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;
using Facility.Game.VsClassDScene;

namespace Facility.Game.Tests.VsClassDScene;

public class SetPieceTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no clock, timeline or object
    /// carries over.
    /// </summary>
    private readonly EventStage _stage = new();

    [Fact]
    public void The_defuse_button_shows_at_the_table_the_view_replaces_the_player_and_the_defuse_takes_8_seconds()
    {
        var defuse = Defuse(out var view);
        _stage.Put(_stage.Player, 0f);
        // The zone notices the player only when a frame is stepped, so the button cannot be
        // checked straight after the move.
        _stage.Harness.Step();
        Assert.True(defuse.DefuseButton!.ActiveSelf);
        // The helper does not set this field; the component has to find the animator on the view
        // by itself.
        Assert.Same(view, defuse.anim);

        defuse.DefuseEnterMode();
        Assert.True(defuse.DefuseSekvenca!.ActiveSelf);
        Assert.False(_stage.Player.ActiveSelf);
        // Entering the view hides the player at once, but the button goes only with the next
        // frame.
        _stage.Harness.Step();
        Assert.False(defuse.DefuseButton.ActiveSelf);

        _stage.Timeline.Clear();
        var start = _stage.Engine.Clock.Time;
        defuse.DefuseFully();
        Assert.False(defuse.AmbienceDisable!.IsPlaying);
        Assert.True(view.GetBool(AnimatorParams.LockIn));
        Assert.False(defuse.disableCollidertable!.Enabled);

        // Checks on both sides of a mark pin it to within a tenth of a second: the tick and the
        // light stop at 3 seconds, the view closes at 8.
        _stage.RunUntil(start + 2.9f);
        Assert.True(defuse.BombTickSFX!.IsPlaying);
        _stage.RunUntil(start + 3.1f);
        Assert.False(defuse.BombTickSFX.IsPlaying);
        Assert.False(defuse.DisableLight!.ActiveSelf);
        _stage.RunUntil(start + 7.9f);
        Assert.True(defuse.DefuseSekvenca.ActiveSelf);
        _stage.RunUntil(start + 8.1f);
        Assert.False(defuse.DefuseSekvenca.ActiveSelf);
        Assert.True(_stage.Player.ActiveSelf);
        Assert.False(defuse.ThisObject!.ActiveSelf);
        Assert.True(defuse.AmbienceDisable.IsPlaying);
    }

    [Fact]
    public void Pressing_defuse_twice_runs_two_defuses_and_leaving_the_zone_only_hides_the_button()
    {
        var defuse = Defuse(out _);
        _stage.Put(_stage.Player, 0f);
        _stage.Harness.Step();
        defuse.DefuseFully();
        // The second defuse starts about a second after the first, so they end near 8 and 9
        // seconds.
        _stage.RunUntil(1f);
        defuse.DefuseFully();
        _stage.Put(_stage.Player, -20f);
        _stage.Harness.Step();
        Assert.False(defuse.DefuseButton!.ActiveSelf);

        // Falls between the two ends: one play from the start of the level and one from the first
        // defuse make two.
        _stage.RunUntil(8.5f);
        Assert.Equal(2, _stage.Audio.PlaysOf("Ambience").Count());
        _stage.RunUntil(10f);

        // Once as the level began, then at the end of each of the two defuses.
        Assert.Equal(3, _stage.Audio.PlaysOf("Ambience").Count());
    }

    [Fact]
    public void The_melee_swaps_in_the_dead_guard_plays_the_follow_up_and_hands_over_in_8_seconds()
    {
        // The button goes as soon as the player leaves the world, before the guard is hidden.
        var melee = Melee();
        _stage.Put(_stage.Player, 0f);
        _stage.Harness.Step();
        Assert.True(melee.MeleeButton!.ActiveSelf);
        _stage.Timeline.Clear();

        // The timeline holds clock times, and a frame has already run, so the start is kept to
        // turn them into seconds since the press.
        var start = _stage.Engine.Clock.Time;
        melee.StartMeele();
        _stage.RunUntil(start + 8.1f);

        // The list also fixes the order within each moment, not just the times.
        Assert.Equal(
        [
            "0 MeleeCutscene on", "0 MeleeButton off", "0 Player off", "0 Guard off",
            "4 MeleeCutscene off", "4 DeadGuard on", "4 FollowUp on",
            "8 FollowUp off", "8 PlayerAfter on", "8 MeleeZone off",
        ], _stage.Timeline.Select(l => Since(start, l)));
    }

    [Fact]
    public void Pressing_melee_twice_starts_a_second_melee_over_the_first()
    {
        var melee = Melee();
        melee.StartMeele();
        _stage.RunUntil(1f);
        melee.StartMeele();
        _stage.RunUntil(4.5f);
        // The second takedown hides the guard again while the first has moved on to the follow-up.
        melee.oldDeadGuard!.SetActive(true);
        // The melees began at about 0 and 1 second, so their four-second steps fall near 4 and 5.
        // The old guard, put back at 4.5, can only be hidden by the second one.
        _stage.RunUntil(5.5f);

        Assert.False(melee.oldDeadGuard.ActiveSelf);
        Assert.True(melee.NewDeadGuard!.ActiveSelf);
    }

    private EventDefuse Defuse(out Animator view)
    {
        var zone = _stage.Zone("DefuseZone", new(0f, 0f));
        var defuse = zone.AddComponent<EventDefuse>();
        var sequence = _stage.Switched("DefuseView");
        view = sequence.AddComponent<Animator>();
        var table = _stage.Switched("Table", active: true).AddComponent<BoxCollider>();
        (defuse.DefuseSekvenca, defuse.DefuseButton, defuse.Player) = (sequence, _stage.Switched("DefuseButton"), _stage.Player);
        // Apart from the zone, so that both of two overlapping defuses run to their end.
        defuse.ThisObject = _stage.Switched("Bomb", active: true);
        (defuse.AmbienceDisable, defuse.BombTickSFX) = (_stage.Sound("Ambience", true), _stage.Sound("Tick", true));
        (defuse.disableCollidertable, defuse.DisableLight) = (table, _stage.Switched("BombLight", active: true));
        _stage.Begin();
        return defuse;
    }

    private EventMelle Melee()
    {
        var zone = _stage.Zone("MeleeZone", new(0f, 0f));
        _stage.Timeline.Clear();
        var melee = zone.AddComponent<EventMelle>();
        // Records the zone's own switching too; the last expected line, the zone going off,
        // depends on it.
        zone.AddComponent(new EventStage.Watcher(_stage));
        (melee.MeleeSekvenca, melee.Cutscene1) = (_stage.Switched("MeleeCutscene"), _stage.Switched("FollowUp"));
        (melee.Player1, melee.Player2) = (_stage.Player, _stage.Switched("PlayerAfter"));
        melee.MeleeButton = _stage.Switched("MeleeButton");
        (melee.NewDeadGuard, melee.oldDeadGuard) = (_stage.Switched("DeadGuard"), _stage.Switched("Guard", active: true));
        // The zone that carries the component is also what the takedown switches off at its end.
        melee.meleetrigger = zone;
        _stage.Begin();
        return melee;
    }

    /// <summary>
    /// Turns a line's clock time into whole seconds since the start. Times are written with one
    /// decimal, so a start of 0.04 and a line at "0.0" give -0.04, which rounds to negative zero;
    /// the absolute value keeps that from printing as "-0".
    /// </summary>
    private static string Since(float start, string line)
    {
        var space = line.IndexOf(' ');
        var seconds = float.Parse(line[..space], System.Globalization.CultureInfo.InvariantCulture) - start;
        return $"{MathF.Abs(MathF.Round(seconds))}{line[space..]}";
    }
}
