/*
 * Checks the doors that teleport the player, using the upper landing and the stairwell below it in
 * the facility range. A press of the context button starts a fade, the move comes 1.3 seconds
 * later with the door sound, and the fade ends at two seconds. The doors share one button and one
 * transition object, so several tests look at what one use leaves behind for the next. Times are
 * counted from the press, and the player's height against the upper floor tells whether the move
 * has happened.
 */
using Facility.Game.Content.Scenes;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.GameScene.Interactions;

public class DoorTeleportTests
{
    private readonly FacilityRange _range = new();

    private const float Upper = FacilityRangeScene.UpperFloorY;

    /// <summary>
    /// Compared with Upper to tell the floors apart: a player standing upstairs is above it, one
    /// who went through the landing door is below it.
    /// </summary>
    private float PlayerY => _range.Player.Transform.Position.Y;

    private bool Fading => _range.Find("DoorTransition").ActiveSelf;

    /// <summary>The player at the landing upstairs, whose plain door leads down to the stairwell.</summary>
    private void AtLanding() => _range.PlaceAt(FacilityRangeScene.StairsDoorX, Upper);

    [Fact]
    public void A_press_fades_out_moves_the_player_at_one_point_three_seconds_with_the_door_sound_and_clears_at_two()
    {
        AtLanding();
        Assert.Equal(["DoorButton"], _range.ContextButtons());

        _range.PressContext();
        Assert.True(Fading);
        // The checks bracket the two moments: 1.1 seconds is before the move, 1.35 is after it
        // with the fade still on, and 2.05 is past the end of the fade.
        _range.Harness.RunSeconds(1.1f);
        Assert.True(PlayerY > Upper);
        _range.Harness.RunSeconds(0.25f);

        Assert.True(PlayerY < Upper);
        Assert.Equal(1, _range.Plays(SoundNames.DoorOpen));
        Assert.True(Fading);
        _range.Harness.RunSeconds(0.7f);
        Assert.False(Fading);
    }

    [Fact]
    public void Presses_within_one_point_three_seconds_start_one_teleport()
    {
        AtLanding();
        // The presses fall at about 0, 0.2, 0.4 and 0.6 seconds and the check at 1.8. Had the
        // second press started its own teleport, it would sound at 1.5. Had the last one restarted
        // the wait, the player would still be upstairs, as 0.6 + 1.3 is 1.9.
        for (var i = 0; i < 4; i++)
        {
            _range.PressContext();
            _range.Harness.RunSeconds(0.2f);
        }
        _range.Harness.RunSeconds(1f);

        Assert.Equal(1, _range.Plays(SoundNames.DoorOpen));
        Assert.True(PlayerY < Upper);
    }

    [Fact]
    public void A_second_teleport_within_two_seconds_flips_the_shared_transition_back_on_where_it_stays()
    {
        // Down through the landing door, then back up through the stairwell's once it has let the card in.
        _range.PlaceAt(FacilityRangeScene.StairsDoorX);
        _range.PressContext();
        AtLanding();
        _range.PressContext();
        _range.Harness.RunSeconds(1.4f);
        Assert.True(PlayerY < Upper);

        // This press comes about 1.4 seconds after the first. The first teleport's end, at two
        // seconds, turns the transition off, and the second's end, at about 3.4, flips it on again
        // with nothing left to turn it off.
        _range.PressContext();
        _range.Harness.RunSeconds(0.6f);
        Assert.False(Fading);
        _range.Harness.RunSeconds(1.5f);

        Assert.True(Fading);
        Assert.True(PlayerY > Upper);
        _range.Harness.RunSeconds(3f);
        Assert.True(Fading);
    }

    [Fact]
    public void Each_stay_adds_one_listener_and_leaving_takes_it_off_so_the_shared_button_serves_only_the_door_at_hand()
    {
        // Three visits without a press would pile up three listeners if leaving did not remove
        // them.
        for (var i = 0; i < 3; i++)
        {
            AtLanding();
            _range.PlaceAt(10.5f, Upper);
        }
        Assert.Empty(_range.ContextButtons());

        // The service lift shares the button; the landing's stays left nothing behind on it.
        _range.PlaceAt(36f, Upper);
        _range.PressContext();
        _range.Harness.RunSeconds(2.5f);

        // A listener left by the landing would add a second door sound to this one press, and the
        // player's X shows that the lift's own destination was used.
        Assert.Equal(1, _range.Plays(SoundNames.DoorOpen));
        Assert.Equal(FacilityRangeScene.ServerDoorX, _range.Player.Transform.Position.X, 0.1f);
    }

    [Fact]
    public void Without_a_destination_nobody_moves_and_no_sound_plays_but_the_door_works_again()
    {
        var door = _range.Find("Door").GetComponentInChildren<DoorsInteract>(includeInactive: true)!;
        var destination = door.teleportLocation;
        door.teleportLocation = null;
        AtLanding();
        _range.PressContext();
        // Longer than the full two seconds, so the next press is not swallowed as a repeat of this
        // one. The player has not left the zone, so the same stay serves both presses.
        _range.Harness.RunSeconds(2.1f);
        Assert.True(PlayerY > Upper);
        Assert.Equal(0, _range.Plays(SoundNames.DoorOpen));

        door.teleportLocation = destination;
        _range.PressContext();
        _range.Harness.RunSeconds(1.4f);
        Assert.True(PlayerY < Upper);
    }
}
