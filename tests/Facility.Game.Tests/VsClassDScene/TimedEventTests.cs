/*
 * Checks the level's timed events: the intro, the cutscene chain, the bomb cutscene, the hell room
 * and the power failure. Each test wires one component to objects on the stage, begins the level,
 * moves a body into a zone or against an obstacle, and runs the clock to a chosen moment. Results
 * are read from the timeline, which gets a line when a watched object is switched or destroyed,
 * and from animator and collider state. Times given to RunUntil are absolute, so steps within a
 * test must stay in rising order.
 */
using Facility.Engine.Animation;
using Facility.Engine.Physics;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;
using Facility.Game.VsClassDScene;

namespace Facility.Game.Tests.VsClassDScene;

public class TimedEventTests
{
    private readonly EventStage _stage = new();

    [Fact]
    public void The_intro_hands_over_after_its_run_time_player_first_then_the_new_light_then_the_intro_goes()
    {
        _stage.Player.SetActive(false);
        var intro = _stage.Switched("Intro", active: true);
        var light = _stage.Switched("NewLight");
        var ev = intro.AddComponent<IntroEvent>();
        (ev.Intro, ev.Player, ev.NovoSvjetlo) = (intro, _stage.Player, light);
        _stage.Begin();

        // Just short of the 14.5 seconds at which the handover is due.
        _stage.RunUntil(14.4f);
        Assert.Empty(_stage.Timeline);
        _stage.RunUntil(15f);
        // All three share one time, so it is their place in the list that checks the order.
        Assert.Equal(["14.5 Player on", "14.5 NewLight on", "14.5 Intro off"], _stage.Timeline);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_intro_that_is_unset_or_not_showing_at_start_never_runs(bool set)
    {
        _stage.Player.SetActive(false);
        var intro = _stage.Switched("Intro", active: false);
        var light = _stage.Switched("NewLight");
        // Sits on an active object of its own, so the component starts even though the intro is
        // off.
        var ev = _stage.Switched("Level", active: true).AddComponent<IntroEvent>();
        (ev.Intro, ev.Player, ev.NovoSvjetlo) = (set ? intro : null, _stage.Player, light);
        _stage.Begin();
        // Showing the intro after the level has begun must not start the handover. Twenty seconds
        // is well past 14.5, so a late start counted from here would show up in the timeline.
        intro.SetActive(true);
        _stage.RunUntil(20f);

        Assert.Equal(["0.0 Intro on"], _stage.Timeline);
    }

    [Fact]
    public void The_level_3_chain_runs_21_seconds_and_a_second_entry_runs_a_second_chain_beside_it()
    {
        var zone = _stage.Zone("CutsceneZone", new(0f, 0f));
        var ev = zone.AddComponent<EventLevel3>();
        // The player who comes out of it is tagged too, and comes on inside the zone.
        var after = _stage.Body("PlayerAfter", Tags.Player, new(0f, 0f));
        after.SetActive(false);
        (ev.Event1, ev.Event2, ev.Event3) = (_stage.Switched("Stage1"), _stage.Switched("Stage2"), _stage.Switched("Stage3"));
        (ev.Player1, ev.Player2) = (_stage.Player, after);
        _stage.Begin();

        _stage.Put(_stage.Player, 0f);
        // Each stage lasts 7 seconds, so the first chain ends at 21. The second player then
        // appears inside the zone and starts another chain, whose first change comes at 28.
        // Stopping at 29 takes that in and leaves out the next one, due at 35.
        _stage.RunUntil(29f);
        Assert.Equal(
        [
            "0.0 Player off", "0.0 Stage1 on",
            "7.0 Stage1 off", "7.0 Stage2 on",
            "14.0 Stage2 off", "14.0 Stage3 on",
            "21.0 Stage3 off", "21.0 PlayerAfter on",
            "21.0 Stage1 on",
            "28.0 Stage1 off", "28.0 Stage2 on",
        ], _stage.Timeline.Select(Rounded));
    }

    [Fact]
    public void Only_the_player_starts_a_chain()
    {
        var zone = _stage.Zone("CutsceneZone", new(0f, 0f));
        var ev = zone.AddComponent<EventLevel3>();
        (ev.Event1, ev.Player1) = (_stage.Switched("Stage1"), _stage.Player);
        // Starts outside the zone and is moved in after the level has begun, so it makes a real
        // entry and only its tag differs from the player's.
        var guard = _stage.Body("Guard", "Untagged", new(-10f, 0f));
        _stage.Begin();
        _stage.Put(guard, 0f);
        _stage.RunUntil(2f);

        Assert.Empty(_stage.Timeline);
    }

    [Fact]
    public void The_bomb_cutscene_returns_the_player_into_its_zone_switched_off_twice_and_does_not_start_again()
    {
        var zone = _stage.Zone("BombZone", new(0f, 0f));
        var ev = zone.AddComponent<EventBomb1>();
        (ev.BombaSekvenca, ev.Player, ev.Eventriggers) = (_stage.Switched("BombCutscene"), _stage.Player, zone.GetComponent<BoxCollider>());
        _stage.Begin();

        _stage.Put(_stage.Player, 0f);
        // Lies between the return at 4 seconds and the second switching off a tenth later, so the
        // test can turn the trigger on in between.
        _stage.RunUntil(4.05f);
        Assert.Equal(["0.0 BombCutscene on", "0.0 Player off", "4.0 Player on", "4.0 BombCutscene off"], _stage.Timeline.Select(Rounded));
        Assert.False(ev.Eventriggers!.Enabled);

        // Switched back on meanwhile, it goes off again a tenth of a second after the return.
        _stage.Put(_stage.Player, -20f);
        ev.Eventriggers.Enabled = true;
        _stage.RunUntil(4.2f);
        Assert.False(ev.Eventriggers.Enabled);
        _stage.Put(_stage.Player, 0f);
        _stage.RunUntil(10f);
        // The player came back into the zone, but its trigger is off, so the four lines of the
        // first showing are still the only ones.
        Assert.Equal(4, _stage.Timeline.Count);
    }

    [Fact]
    public void The_hell_room_stops_the_walker_opens_the_wall_and_13_seconds_after_each_entry_ends_its_scene()
    {
        var walker = _stage.Body("Walker", "Untagged", new(-10f, 0f));
        var anim = walker.AddComponent<Animator>();
        anim.SetBool(AnimatorParams.IsWalking, true);
        // Both flags are set beforehand so that clearing them on entry can be seen.
        anim.SetBool(AnimatorParams.GuardIsReloading, true);
        var remains = _stage.Switched("Remains", active: true);
        var wall = _stage.Zone("Wall", new(6f, 0f));
        var wallBox = wall.GetComponent<BoxCollider>()!;
        // Starts solid, because the room opens the wall by making its collider a trigger.
        wallBox.IsTrigger = false;
        var scene = walker.AddComponent<HellRoomScene>();
        (scene.anim, scene.destroythisobject, scene.destroythisobject2) = (anim, remains, wallBox);
        _stage.Zone("HellRoom", new(0f, 0f), Tags.HellRoom);
        _stage.Begin();

        _stage.Put(walker, 0f);
        _stage.Harness.Step();
        Assert.False(anim.GetBool(AnimatorParams.IsWalking) || anim.GetBool(AnimatorParams.GuardIsReloading));
        Assert.True(anim.GetBool(AnimatorParams.HellRoom));
        Assert.True(wallBox.IsTrigger);

        _stage.RunUntil(5f);
        // Leaving at 5 and coming back at 5.5 starts a second wait, due at 18.5, while the first
        // is still due at 13.
        _stage.Put(walker, -10f);
        _stage.RunUntil(5.5f);
        _stage.Put(walker, 0f);
        _stage.RunUntil(12.9f);
        Assert.True(anim.GetBool(AnimatorParams.HellRoom));
        _stage.RunUntil(13.1f);
        Assert.False(anim.GetBool(AnimatorParams.HellRoom));
        // The remains are switched off first and then destroyed, both when the first wait ends.
        Assert.Equal(["13.0 Remains off", "13.0 Remains gone"], _stage.Timeline.Select(Rounded));

        // The second entry's wait still runs and ends its scene in turn.
        anim.SetBool(AnimatorParams.HellRoom, true);
        _stage.RunUntil(18.4f);
        Assert.True(anim.GetBool(AnimatorParams.HellRoom));
        _stage.RunUntil(18.7f);
        Assert.False(anim.GetBool(AnimatorParams.HellRoom));
        // The second ending runs after the remains are already destroyed, and must not log
        // anything but Info for it.
        Assert.DoesNotContain(_stage.Engine.Log.Lines, l => l.Level != Engine.Diagnostics.LogLevel.Info);
    }

    [Fact]
    public void The_power_fails_once_and_only_for_the_player()
    {
        var obstacle = _stage.Body("Obstacle", "Untagged", new(0f, 0f));
        // Holds the obstacle in place when the crate hits it, so the player later meets it at the
        // same spot.
        obstacle.GetComponent<PhysicsBody>()!.Constraints = BodyConstraints.FreezeAll;
        var outage = obstacle.AddComponent<PowerOutage>();
        var anim = _stage.Switched("Outage", active: true).AddComponent<Animator>();
        (outage.anim, outage.lase, outage.flashlight) = (anim, _stage.Switched("Lights", active: true), _stage.Switched("Flashlight"));
        var crate = _stage.Body("Crate", "Untagged", new(-3f, 0f));
        _stage.Begin();

        // At 6 metres a second the crate needs about half a second for the 3 metres, so it hits
        // well within the second that is run.
        crate.GetComponent<PhysicsBody>()!.Velocity = new(6f, 0f);
        _stage.RunUntil(1f);
        Assert.Empty(_stage.Timeline);
        Assert.False(anim.IsTriggerSet(AnimatorParams.Out));

        // The player comes from the other side, out of the way of the crate.
        _stage.Put(_stage.Player, 3f);
        _stage.Player.GetComponent<PhysicsBody>()!.Velocity = new(-6f, 0f);
        _stage.RunUntil(2f);
        // Drops the time from each line, because the moment of contact depends on the bodies'
        // sizes; the order still counts.
        Assert.Equal(["Lights off", "Flashlight on", "Obstacle off", "Obstacle gone"], _stage.Timeline.Select(l => l[(l.IndexOf(' ') + 1)..]));
        Assert.True(anim.IsTriggerSet(AnimatorParams.Out));
        Assert.True(obstacle.IsDestroyed);
    }

    // Waits end on the first frame at or after their time: within one frame of it.
    private static string Rounded(string line)
    {
        // "7.1 Stage2 on" becomes "7.0 Stage2 on". Rounding forgives up to half a second, so tests
        // that need a tighter limit check the state between two RunUntil calls.
        var space = line.IndexOf(' ');
        var time = float.Parse(line[..space], System.Globalization.CultureInfo.InvariantCulture);
        return $"{MathF.Round(time).ToString(System.Globalization.CultureInfo.InvariantCulture)}.0{line[space..]}";
    }
}
