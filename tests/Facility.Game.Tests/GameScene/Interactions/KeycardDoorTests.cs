/*
 * Checks keycard doors, first on a small rig and then in the facility range. The rig wires a
 * player, some doors and one button by hand and calls the button's click handler directly, so card
 * levels, reach and warning times can be tested without walking or zones. A press tries the doors
 * within two units: each tried door beeps, then opens or shows its warning. The last two tests use
 * the real zones, where opening a door swaps the card prompt for the door prompt.
 */
using System.Numerics;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.Physics;
using Facility.Engine.UI;
using Facility.Game.Content.Sounds;
using Facility.Game.GameScene.Scripts;
using Facility.Game.GameScene.Scripts.KeyCardDoors;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.GameScene.Interactions;

public class KeycardDoorTests
{
    /// <summary>A player and bare keycard doors with the button that serves them, no physics needed.</summary>
    private sealed class Rig
    {
        private readonly AudioClip _beep = new SoundBank().ScannerBeep;

        /// <summary>
        /// Order matters here. The audio property is initialised before this body runs, so the
        /// engine can take it, and the harness must be set before anything reads Engine. The button
        /// gets its player and doors before the flush and the first frame, so it never runs half
        /// wired.
        /// </summary>
        public Rig(params Vector2[] doorPositions)
        {
            Harness = new HeadlessHarness(new GameEngine(new EngineOptions { AudioBackend = Audio }));
            var player = new SceneObject(Engine, "Player") { Tag = Tags.Player };
            Player = player.AddComponent<PlayerController>();
            Doors = doorPositions.Select(Door).ToArray();
            var system = new SceneObject(Engine, "KeyCardSystem");
            Button = system.AddComponent<KeycardButton>();
            Button.player = Player;
            Button.doors = Doors;
            Engine.FlushCreated();
            Harness.Step();
        }

        public RecordingAudioBackend Audio { get; } = new();

        public HeadlessHarness Harness { get; }

        public GameEngine Engine => Harness.Engine;

        public PlayerController Player { get; }

        public DoorController[] Doors { get; }

        public KeycardButton Button { get; }

        /// <summary>
        /// Matched by clip name across the whole rig, so with several doors this is the total and
        /// does not tell which scanner sounded.
        /// </summary>
        public int Beeps => Audio.PlaysOf(_beep.Name).Count();

        /// <summary>
        /// Calls the handler without going through the UI, then runs one frame so that what the
        /// press started can take effect.
        /// </summary>
        public void Press()
        {
            Button.OnKeycardButtonClick();
            Harness.Step();
        }

        /// <summary>
        /// Each door gets its own scanner source, but they play the same clip. The passage and the
        /// card zone are separate children because opening switches one on and the other off.
        /// </summary>
        private DoorController Door(Vector2 position, int index)
        {
            var root = new SceneObject(Engine, $"Door{index}");
            root.Transform.Position = position;
            var door = root.AddComponent<DoorController>();
            door.doorCollider = new SceneObject(Engine, "Passage", root).AddComponent<BoxCollider>();
            door.keycardrequiredcoll = new SceneObject(Engine, "KeycardZone", root).AddComponent<BoxCollider>();
            door.warningMessage = new SceneObject(Engine, "Warning", root);
            door.Scanner = root.AddComponent<AudioSource>();
            door.Scanner.Clip = _beep;
            return door;
        }
    }

    /// <summary>
    /// An open door has its passage collider on, not off: that collider is the zone that offers the
    /// door button, and the card zone gives way to it. Both halves are checked, so a half-switched
    /// door counts as closed.
    /// </summary>
    private static bool IsOpen(DoorController door) => door.doorCollider!.Enabled && !door.keycardrequiredcoll!.Enabled;

    /// <summary>
    /// The card's value must be at least the door's: 3 opens for 4, 2 refuses 1, and a door of
    /// value 0 opens for a player without a card. The scanner beeps once either way.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(3, 4, true)]
    [InlineData(2, 1, false)]
    [InlineData(0, 0, true)]
    public void A_card_as_high_as_the_door_opens_it_and_a_lower_one_is_refused_with_the_warning(int door, int card, bool opens)
    {
        var rig = new Rig(Vector2.Zero);
        rig.Doors[0].doorValue = door;
        rig.Player.keycardValue = card;
        Assert.False(rig.Doors[0].doorCollider!.Enabled);

        rig.Press();

        Assert.Equal(opens, IsOpen(rig.Doors[0]));
        Assert.Equal(!opens, rig.Doors[0].warningMessage!.ActiveSelf);
        Assert.Equal(1, rig.Beeps);
    }

    /// <summary>
    /// The limit itself counts as in reach. At distance 2 the door stands at (1.2, 1.6), exactly
    /// two units from the player at the origin.
    /// </summary>
    [Theory]
    [InlineData(2f, true)]
    [InlineData(2.01f, false)]
    public void A_door_receives_the_card_up_to_exactly_the_range_in_the_plane(float distance, bool receives)
    {
        // Three-four-five, so the distance is exact in floats and runs along both axes.
        var rig = new Rig(new Vector2(0.6f, 0.8f) * distance);

        rig.Press();

        Assert.Equal(receives, IsOpen(rig.Doors[0]));
        Assert.Equal(receives ? 1 : 0, rig.Beeps);
    }

    [Fact]
    public void With_no_door_in_reach_a_press_does_nothing_at_all()
    {
        var rig = new Rig(new Vector2(5f, 0f), new Vector2(-3f, 0f));
        // A door this high would show its warning if it were tried, and the other would open, so
        // either kind of reaction would fail the test.
        rig.Doors[0].doorValue = 9;

        rig.Press();

        Assert.Equal(0, rig.Beeps);
        Assert.All(rig.Doors, d => Assert.False(d.warningMessage!.ActiveSelf || d.doorCollider!.Enabled));
    }

    [Fact]
    public void One_press_tries_every_door_in_reach_each_with_its_scanner_and_skips_the_far_one()
    {
        // The distances are 1, about 1.58 and 6. The first door opens, the second needs 2 and
        // refuses card 1, and the third is out of reach, which leaves two beeps.
        var rig = new Rig(new Vector2(1f, 0f), new Vector2(-1.5f, 0.5f), new Vector2(6f, 0f));
        rig.Doors[1].doorValue = 2;
        rig.Player.keycardValue = 1;

        rig.Press();

        Assert.True(IsOpen(rig.Doors[0]));
        Assert.False(IsOpen(rig.Doors[1]));
        Assert.True(rig.Doors[1].warningMessage!.ActiveSelf);
        Assert.False(IsOpen(rig.Doors[2]));
        Assert.Equal(2, rig.Beeps);
    }

    [Fact]
    public void Pressing_again_at_an_open_door_sounds_the_scanner_again_and_it_stays_open()
    {
        var rig = new Rig(Vector2.Zero);
        rig.Press();
        rig.Press();

        Assert.True(IsOpen(rig.Doors[0]));
        Assert.False(rig.Doors[0].warningMessage!.ActiveSelf);
        Assert.Equal(2, rig.Beeps);
    }

    [Fact]
    public void Refusals_a_second_and_a_half_apart_show_the_warning_two_seconds_in_all()
    {
        var rig = new Rig(Vector2.Zero);
        rig.Doors[0].doorValue = 5;
        var warning = rig.Doors[0].warningMessage!;
        // The first refusal's timer is not extended by the second. The warning is still up at 1.9
        // seconds and gone at 2.05, though the second refusal came at 1.5. The last wait runs past
        // 3.5, where the second timer ends, and the warning stays hidden.
        rig.Press();
        rig.Harness.RunSeconds(1.5f);
        rig.Press();

        rig.Harness.RunSeconds(0.4f);
        Assert.True(warning.ActiveSelf);
        rig.Harness.RunSeconds(0.15f);
        Assert.False(warning.ActiveSelf);
        rig.Harness.RunSeconds(2f);
        Assert.False(warning.ActiveSelf);
        Assert.Equal(2, rig.Beeps);
    }

    [Fact]
    public void The_keycard_prompt_shows_only_for_the_player()
    {
        var range = new FacilityRange();
        var visitor = new SceneObject(range.Engine, "Visitor") { Tag = Tags.Bullet };
        visitor.Transform.Position = new Vector2(2f, 1f);
        // Without gravity the visitor stays where it was put, inside the zone, for the frames that
        // follow.
        visitor.AddComponent<PhysicsBody>().GravityScale = 0f;
        visitor.AddComponent<BoxCollider>().Size = new Vector2(0.3f, 0.3f);
        range.Engine.FlushCreated();
        range.Harness.Step(3);
        Assert.False(range.IsShown("KeycardButton"));

        range.PlaceAt(2f);
        Assert.Equal(["KeycardButton"], range.ContextButtons());
        // The visitor leaves while the player remains, and its exit must not hide the player's
        // prompt.
        visitor.Transform.Position = new Vector2(20f, 1f);
        range.Harness.Step(3);
        Assert.True(range.IsShown("KeycardButton"));

        range.PlaceAt(-3f);
        Assert.Empty(range.ContextButtons());
    }

    [Fact]
    public void In_the_range_the_keycard_key_is_refused_at_the_server_room_and_opens_the_stairwell_for_good()
    {
        var range = new FacilityRange();
        range.PlaceAt(2f);
        range.PressContext();
        Assert.True(range.IsShown("AccessDenied"));
        Assert.Equal(1, range.Plays(SoundNames.AccessDenied));

        range.PlaceAt(8f);
        range.PressContext();
        range.Harness.Step(2);

        // The keycard zone goes off under the player and the passage comes on: the door button replaces it.
        Assert.Equal(["DoorButton"], range.ContextButtons());
        // One beep from the refusal at the server room and one from the stairwell: the scanner
        // sounds before the answer is known to the player.
        Assert.Equal(2, range.Plays(SoundNames.ScannerBeep));
        // Leaving and returning shows that the door stays open, as the card prompt does not come
        // back.
        range.PlaceAt(4f);
        range.PlaceAt(8f);
        Assert.Equal(["DoorButton"], range.ContextButtons());
    }
}
