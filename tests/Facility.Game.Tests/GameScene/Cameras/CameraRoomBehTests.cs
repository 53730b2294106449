/*
 * Checks how entering a room zone switches the camera between its small-room and normal-room zoom.
 * The constructor builds a camera rig that carries its own trigger sensor, plus a small room at x
 * = 10 and an untagged hall at x = 20. Tests move the sensor into a zone, let time run and read
 * the two flags on the animator. The switch comes 0.2 seconds after an entry, so the run times are
 * picked to fall before or after that moment. The last test puts a second sensor on a player and
 * silences the first.
 */
using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Cameras;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.Physics;
using Facility.Game.Content.Prefabs;
using Facility.Game.GameScene.Scripts.Cameras;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.GameScene.Cameras;

public class CameraRoomBehTests
{
    /// <summary>
    /// A frame of a hundredth of a second is fine enough to look at both sides of the 0.2 second
    /// delay.
    /// </summary>
    private readonly HeadlessHarness _harness = new(frameSeconds: 0.01f);
    private readonly FollowCamera _camera;
    private readonly SceneObject _sensor;

    public CameraRoomBehTests()
    {
        var engine = _harness.Engine;
        _camera = CameraRig.Create(engine);
        // The fallback set-up: zoom, camera and animator on one object that carries its own zone sensor.
        _sensor = _camera.Object;
        // Kinematic, so the sensor goes only where a test puts it and gravity does not pull it out
        // of a zone.
        _sensor.AddComponent<PhysicsBody>().IsKinematic = true;
        var box = _sensor.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector2(0.3f, 0.3f);
        // Neither the camera nor the animator is assigned here, which leaves the behaviour to find
        // them itself when it starts.
        _sensor.AddComponent<CameraRoomBeh>();
        Zone("Small", Tags.SmallRoom, new Vector2(10f, 0f));
        Zone("Hall", "Untagged", new Vector2(20f, 0f));
        // Sensor and zones come alive together here, with the sensor outside both, so a test
        // begins with no entry pending. xUnit builds a new instance for each test, so no flag
        // carries over.
        engine.FlushCreated();
        _harness.Step();
    }

    private Animator Zoom => _camera.Animator!;

    private bool Small => Zoom.GetBool(AnimatorParams.SmallRoom);

    private bool Normal => Zoom.GetBool(AnimatorParams.NormalRoom);

    [Fact]
    public void The_start_fallback_finds_the_camera_and_animator_on_its_own_object()
    {
        var zoom = _sensor.GetComponent<CameraRoomBeh>()!;
        Assert.Same(_camera, zoom.cvc);
        Assert.Same(Zoom, zoom.anim);
    }

    [Fact]
    public void A_small_room_zooms_in_0_2_seconds_after_the_entry_a_pause_holds_it_and_the_lens_blends_smoothly()
    {
        MoveTo(10f);
        _harness.RunSeconds(0.17f);
        // Both flags are still off at 0.17 seconds, so the entry has not switched anything yet.
        Assert.False(Small || Normal);
        _harness.Engine.Clock.TimeScale = 0f;
        // A full second passes for the harness but none for the scaled clock. A delay counted in
        // real time would end here and set the flag.
        _harness.RunSeconds(1f);
        Assert.False(Small);
        _harness.Engine.Clock.TimeScale = 1f;
        // Together with the 0.17 seconds before the pause this makes 0.22 seconds of game time,
        // just past the delay.
        _harness.RunSeconds(0.05f);
        Assert.True(Small);
        Assert.False(Normal);

        var sizes = new List<float>();
        // One hundred frames are one second, enough for the blend to arrive at the small-room lens
        // size.
        for (var i = 0; i < 100; i++)
        {
            _harness.Step();
            sizes.Add(_camera.CurrentLensSize);
        }
        Assert.Equal(CameraRig.SmallRoomLens, sizes[^1], 3);
        // Every frame moves the lens a little, never a jump.
        Assert.All(sizes.Zip(sizes.Skip(1)), p => Assert.InRange(p.First - p.Second, 0f, 0.05f));
    }

    [Fact]
    public void Any_other_zone_zooms_out_even_inside_a_small_room_and_leaving_a_zone_changes_nothing()
    {
        MoveTo(10f);
        _harness.RunSeconds(0.3f);
        // The sensor now stands in neither zone. Small has to hold for a whole second, five times
        // the delay, to show that leaving starts no switch.
        MoveTo(0f);
        _harness.RunSeconds(1f);
        Assert.True(Small);

        MoveTo(20f);
        _harness.RunSeconds(0.3f);
        Assert.False(Small);
        Assert.True(Normal);
    }

    /// <summary>
    /// The entries are 0.1 seconds apart, and the check comes 0.5 seconds after the second, when
    /// both delays would have run out. A first entry that still took effect late, or a second one
    /// that was ignored, would leave the wrong flag set.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, false)]
    [InlineData(20f, 10f, true)]
    public void Of_two_entries_within_0_2_seconds_the_later_one_decides(float first, float second, bool endsSmall)
    {
        MoveTo(first);
        _harness.RunSeconds(0.1f);
        MoveTo(second);
        _harness.RunSeconds(0.5f);

        Assert.Equal(endsSmall, Small);
        Assert.Equal(!endsSmall, Normal);
    }

    [Fact]
    public void The_room_sensor_rides_with_the_player_and_hears_neither_its_shout_nor_a_cover_spot_and_its_zones_reach_no_behaviour_of_the_player()
    {
        var engine = _harness.Engine;
        var player = PlayerPrefab.Create(engine, new GameContent(), new Vector2(-10f, 0f), _camera);
        // There is no floor in this scene, so without this the player would fall away from the
        // zones, which lie at height 0.
        player.Root.GetComponent<PhysicsBody>()!.GravityScale = 0f;
        var heard = player.Root.AddComponent<TriggerCount>();
        // This sensor is attached to the player and drives the same camera, so the flags read by
        // Small and Normal now show what it hears.
        var zoom = CameraRig.AddRoomSensor(engine, _camera, player.Root);
        // The camera follows the player now, through the small room: its own fallback sensor would be heard too.
        _sensor.GetComponent<BoxCollider>()!.Enabled = false;
        // The cover spot overlaps the small room. Its tag is not the small-room one, so a sensor
        // that heard it would zoom out, as for the hall, and Small would fail.
        var cover = new SceneObject(engine, "CoverSpot") { Tag = Tags.Cover, Layer = Layers.PlayerZone };
        cover.Transform.Position = new Vector2(10f, 0f);
        cover.AddComponent<BoxCollider>().IsTrigger = true;
        engine.FlushCreated();

        player.Root.Transform.Position = new Vector2(10f, 0f);
        _harness.RunSeconds(0.3f);
        // The shout comes after the small-room switch is done, and the 0.5 seconds that follow
        // leave time for a wrong zoom-out to show.
        player.Yelling.OnButtonClick();
        _harness.RunSeconds(0.5f);

        Assert.Same(Zoom, zoom.anim);
        Assert.True(Small);
        // The player's own body entered the room once; the sensor's entry is not heard a second time.
        Assert.Equal(1, heard.Entries(Tags.SmallRoom));
    }

    /// <summary>
    /// Sets the position directly, with no travel between. The entry is noticed only when the
    /// harness runs afterwards.
    /// </summary>
    private void MoveTo(float x) => _sensor.Transform.Position = new Vector2(x, 0f);

    /// <summary>
    /// Makes a trigger 1 m wide and 3 m high. It takes effect at the next flush, so the caller has
    /// to flush after adding zones.
    /// </summary>
    private void Zone(string name, string tag, Vector2 at)
    {
        var zone = new SceneObject(_harness.Engine, name) { Tag = tag };
        zone.Transform.Position = at;
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector2(1f, 3f);
    }

    /// <summary>
    /// Notes the tag of the other object at every trigger entry, repeats included, so a zone heard
    /// twice counts as two.
    /// </summary>
    private sealed class TriggerCount : Behaviour
    {
        private readonly List<string> _tags = [];

        public int Entries(string tag) => _tags.Count(t => t == tag);

        protected override void OnTriggerEnter(Collider other) => _tags.Add(other.Object.Tag);
    }
}
