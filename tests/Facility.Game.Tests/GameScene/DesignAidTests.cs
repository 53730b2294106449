/*
 * Checks the rings, boxes and lines that the behaviours draw in the debug overlay, and that
 * drawing them leaves a scene's outcome unchanged. The drawing tests build bare objects on a
 * headless engine, flush them so they join the world, then render one picture through Overlay()
 * and filter its debug commands by shape kind and colour. Colour is the only link between a
 * command and the aid that drew it, so the colour test underpins the others. Expected positions go
 * through the same camera that renders, which keeps them free of hard-coded pixels. The last test
 * instead plays whole built scenes twice and compares their end states.
 */
using System.Globalization;
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.Physics;
using Facility.Engine.Rendering;
using Facility.Game.Content.Scenes;
using Facility.Game.GameScene.Scripts;
using Facility.Game.GameScene.Scripts.Cameras;
using Facility.Game.GameScene.Scripts.ClassDArmed;
using Facility.Game.GameScene.Scripts.ClassDDecoy;
using Facility.Game.GameScene.Scripts.KeyCardDoors;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.GameScene.Scripts.Qors.Anomaly;
using Facility.Game.GameScene.Scripts.Qors.Doctor;
using Facility.Game.GameScene.Scripts.Qors.Zombie;
using Facility.Game.GameScene.Scripts.Zombie;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;
using EngineCamera = Facility.Engine.Cameras.Camera;

namespace Facility.Game.Tests.GameScene;

/// <summary>The aids each behaviour with a reach or a zone draws in the debug overlay, with the camera at
/// the origin; every radius is set apart from the defaults and from the others, so a swapped field shows.</summary>
public class DesignAidTests
{
    /// <summary>
    /// Off the origin on both axes, so an aid drawn round the world's origin instead of its object
    /// lands on the wrong pixel and fails.
    /// </summary>
    private static readonly Vector2 Where = new(1.5f, -0.5f);

    private readonly HeadlessHarness _harness = new();
    private readonly EngineCamera _camera;

    /// <summary>
    /// The camera is added before any test body runs, because the tests convert their expected
    /// world points with it. It is never moved from where it is created.
    /// </summary>
    public DesignAidTests() => _camera = new SceneObject(_harness.Engine, "Main Camera").AddComponent<EngineCamera>();

    /// <summary>
    /// Each name is a key into Reaches, which supplies the colour and the setter; a name missing
    /// there fails with a lookup error, not an assertion. The close bite's 1 is not passed on to
    /// the behaviour: its setter ignores the radius, so the value has to match what the behaviour
    /// itself draws.
    /// </summary>
    public static TheoryData<string, float> Rings() => new()
    {
        { "doctor's decoy range", 1.3f },
        { "doctor's wake", 2.6f },
        { "doctor's follow", 3.9f },
        { "keycard reach round the player", 2.2f },
        { "guard's shooting range", 4.4f },
        { "anomaly's pull", 3.3f },
        { "zombie's notice", 5.5f },
        { "zombie's close bite", 1f },
        { "decoy's orders", 2.8f },
        { "decoy's hazard", 0.7f },
    };

    [Theory]
    [MemberData(nameof(Rings))]
    public void A_reach_is_one_ring_of_its_colour_round_its_centre(string aid, float radius)
    {
        var colour = Place(aid, radius);

        // One behaviour can draw several rings, as the doctor does with three. Filtering by colour
        // picks out the one under test, and Single also fails if that colour is drawn twice.
        var ring = Assert.Single(Overlay(), c => c.Kind == ShapeKind.Ring && c.Color == colour);

        Assert.Equal(_camera.WorldToScreen(Where), ring.A);
        // The ring's radius is in pixels, so the metres set on the behaviour are scaled by the
        // camera first; the comparison allows for rounding at three decimals.
        Assert.Equal(radius * _camera.PixelsPerMetre, ring.Radius, 3);
    }

    [Fact]
    public void The_doctors_decoy_range_is_blue_the_keycard_reach_yellow_and_no_aid_shares_a_colour_with_another_or_with_a_collider()
    {
        // Blue has to lead red by more than 100 and green by more than 50, so a small change of
        // shade passes but a change of hue does not.
        Assert.True(AidColors.DecoyDetection.B > AidColors.DecoyDetection.R + 100 && AidColors.DecoyDetection.B > AidColors.DecoyDetection.G + 50);
        Assert.True(AidColors.Interaction.R > 200 && AidColors.Interaction.G > 200 && AidColors.Interaction.B < 120);
        Color[] aids =
        [
            AidColors.DecoyDetection, AidColors.Interaction, AidColors.ShootingRange, AidColors.Notice, AidColors.Pull,
            AidColors.Wake, AidColors.Companion, AidColors.Yell, AidColors.SmallRoom,
        ];
        Color[] colliders = [PhysicsWorld.SolidColor, PhysicsWorld.BodyColor, PhysicsWorld.TriggerColor, PhysicsWorld.HingeColor];
        // Distinct drops repeats, so two aids with the same colour make the count fall short of
        // the array's length. A new aid colour is only guarded once it is added to this list.
        Assert.Equal(aids.Length, aids.Distinct().Count());
        Assert.Empty(aids.Intersect(colliders));
    }

    [Fact]
    public void The_yell_outlines_its_zone_faint_while_it_is_off_and_full_while_a_yell_holds_it_on()
    {
        var player = Placed("Player", Where);
        var yelling = player.AddComponent<Yelling>();
        // The zone is a child of the player, so its local offset is added to Where: a box 6 by 1.8
        // centred 3 to the right spans x from 1.5 to 7.5 and y from -1.4 to 0.4.
        var zone = new SceneObject(_harness.Engine, "ComplyZone", player) { Tag = Tags.Comply };
        zone.Transform.LocalPosition = new Vector2(3f, 0f);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector2(6f, 1.8f);
        box.IsTrigger = true;
        yelling.feedbackObject = zone;
        // Switched off before the first flush, so the outline has to be drawn for an inactive
        // object too.
        zone.SetActive(false);
        _harness.Engine.FlushCreated();

        var off = Overlay().Where(c => c.Kind == ShapeKind.Line && c.Color == AidColors.Faint(AidColors.Yell)).ToList();
        Assert.Equal(4, off.Count);
        // Two opposite corners, bottom left and top right, fix both the place and the size of the
        // box; with four lines in all, that leaves no room for a shifted or scaled outline.
        Assert.Contains(off, l => l.A == _camera.WorldToScreen(Where + new Vector2(0f, -0.9f)));
        Assert.Contains(off, l => l.A == _camera.WorldToScreen(Where + new Vector2(6f, 0.9f)));

        // Only the zone's active state changes between the two pictures, so the change from faint
        // to full colour can come from nothing else.
        zone.SetActive(true);
        Assert.Equal(4, Overlay().Count(c => c.Kind == ShapeKind.Line && c.Color == AidColors.Yell));
    }

    [Fact]
    public void The_room_zoom_outlines_every_small_room_and_only_those()
    {
        var sensor = Placed("RoomSensor", Where);
        sensor.AddComponent<CameraRoomBeh>();
        Zone("SmallRoomZone", new Vector2(-4f, 1f), Tags.SmallRoom);
        // Same size and height as the small room but without a tag, and on the other side of the
        // view, so an outline drawn round it would show up right of the centre.
        Zone("OtherZone", new Vector2(4f, 1f), tag: null);
        _harness.Engine.FlushCreated();

        var outline = Overlay().Where(c => c.Kind == ShapeKind.Line && c.Color == AidColors.SmallRoom).ToList();

        Assert.Equal(4, outline.Count);
        // The small room spans x from -5 to -3, so its whole outline starts left of the world's
        // origin on the screen.
        Assert.All(outline, l => Assert.True(l.A.X < _camera.WorldToScreen(Vector2.Zero).X));
        Assert.Contains(outline, l => l.A == _camera.WorldToScreen(new Vector2(-5f, 0f)));
    }

    [Fact]
    public void The_simple_zombies_reach_in_x_is_two_lines_through_the_view_at_its_x_either_side()
    {
        var zombie = Placed("Zombie", Where);
        zombie.AddComponent<ZombieController>().detectionRange = 3.5f;
        _harness.Engine.FlushCreated();

        var lines = Overlay().Where(c => c.Kind == ShapeKind.Line && c.Color == AidColors.Notice).ToList();

        Assert.Equal(2, lines.Count);
        // Sorted because the order in which the two lines are drawn is not part of the rule. With
        // the zombie at 1.5 and a range of 3.5 they stand at x = -2 and x = 5.
        var xs = lines.Select(l => l.A.X).Order().ToArray();
        Assert.Equal(_camera.WorldToScreen(Where - new Vector2(3.5f, 0f)).X, xs[0], 2);
        Assert.Equal(_camera.WorldToScreen(Where + new Vector2(3.5f, 0f)).X, xs[1], 2);
        // The smaller and larger end are compared with the canvas's top and bottom, so a line may
        // be drawn in either direction but must cross the full height.
        Assert.All(lines, l => Assert.Equal((0f, EngineCamera.CanvasSize.Y), (MathF.Min(l.A.Y, l.B.Y), MathF.Max(l.A.Y, l.B.Y))));
    }

    [Theory]
    [InlineData(BuildList.CreatureRange)]
    [InlineData("level-3")]
    public void A_walk_through_a_scene_with_every_aid_drawn_each_frame_ends_as_one_without_them(string scene)
    {
        // Runs one fresh scene from start to end and returns its final state as text, so that two
        // runs can be compared with a single string comparison.
        string Walk(bool overlay)
        {
            var level = new BuiltScene(scene);
            level.Engine.Overlay.Enabled = overlay;
            // Pressed once and never released, so the player keeps walking right and meets the
            // scene's behaviours on the way.
            level.Engine.Ui.PressShortcut(InputActions.WalkRight);
            for (var frame = 0; frame < 1500; frame++)
            {
                level.Harness.Step();
                // Rendered in both runs, with the overlay on or off, so the only difference
                // between them is the drawing of the aids.
                level.Harness.Render();
            }
            // The random source's next draw too: an aid that drew from it would shift everything after.
            return string.Join('\n', level.Engine.Objects.Select(o =>
                string.Create(CultureInfo.InvariantCulture, $"{o.Name} {o.ActiveSelf} {o.IsDestroyed} {o.Transform.Position.X:R} {o.Transform.Position.Y:R}")))
                + level.Engine.Random.Range(0, int.MaxValue);
        }

        Assert.Equal(Walk(overlay: false), Walk(overlay: true));
    }

    /// <summary>What each reach is drawn in, and how its radius is set on an object standing at <see cref="Where"/>.</summary>
    private static readonly Dictionary<string, (Color Colour, Action<SceneObject, float> Set)> Reaches = new()
    {
        ["doctor's decoy range"] = (AidColors.DecoyDetection, (o, r) => o.AddComponent<DoctorBehaviour>().decoyDetectionRange = r),
        ["doctor's wake"] = (AidColors.Wake, (o, r) => o.AddComponent<DoctorBehaviour>().initialFollowRadius = r),
        ["doctor's follow"] = (AidColors.Faint(AidColors.Wake), (o, r) => o.AddComponent<DoctorBehaviour>().followRadius = r),
        ["keycard reach round the player"] = (AidColors.Interaction, KeycardButtonFor),
        ["guard's shooting range"] = (AidColors.ShootingRange, (o, r) => o.AddComponent<EnemyController>().shootingRange = r),
        ["anomaly's pull"] = (AidColors.Pull, (o, r) => o.AddComponent<Qor012>().dragRadius = r),
        ["zombie's notice"] = (AidColors.Notice, (o, r) => o.AddComponent<ZombieBEH>().detectionRadius = r),
        // A reach of its own, not a setting: only its place and colour are the test's to choose.
        ["zombie's close bite"] = (AidColors.Faint(AidColors.Notice), (o, _) => o.AddComponent<ZombieBEH>()),
        ["decoy's orders"] = (AidColors.Companion, (o, r) => o.AddComponent<DecoyClass>().playerRadius = r),
        ["decoy's hazard"] = (AidColors.Faint(AidColors.Companion), (o, r) => o.AddComponent<DecoyClass>().interactionRadius = r),
    };

    /// <summary>
    /// Looks up the aid, builds its object at Where with the given radius and returns the colour to
    /// search for. The behaviour must be added before the flush, which brings the new object into
    /// the world the overlay draws.
    /// </summary>
    private Color Place(string aid, float radius)
    {
        var (colour, set) = Reaches[aid];
        set(Placed(aid, Where), radius);
        _harness.Engine.FlushCreated();
        return colour;
    }

    /// <summary>The button stands elsewhere; its reach is drawn round the player (here the object at
    /// <see cref="Where"/>), whose distance to a door decides.</summary>
    private static void KeycardButtonFor(SceneObject player, float radius)
    {
        var system = new SceneObject(player.Engine, "KeyCardSystem");
        // Far from Where, so a ring drawn round the button instead of round the player misses the
        // expected centre.
        system.Transform.Position = new Vector2(-6f, 2f);
        var button = system.AddComponent<KeycardButton>();
        button.player = player.AddComponent<PlayerController>();
        button.interactionRange = radius;
    }

    /// <summary>
    /// The object is not in the world until the caller flushes, so several can be built and then
    /// flushed together.
    /// </summary>
    private SceneObject Placed(string name, Vector2 at)
    {
        var obj = new SceneObject(_harness.Engine, name);
        obj.Transform.Position = at;
        return obj;
    }

    /// <summary>
    /// Builds a trigger box two metres square, reaching one metre from its centre each way; a null
    /// tag leaves the object's tag untouched. The caller has to flush.
    /// </summary>
    private void Zone(string name, Vector2 centre, string? tag)
    {
        var zone = Placed(name, centre);
        if (tag is not null)
        {
            zone.Tag = tag;
        }
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector2(2f, 2f);
        box.IsTrigger = true;
    }

    /// <summary>The overlay of a picture of the world as built: no frame has run, so no behaviour has
    /// started or moved anything.</summary>
    private IReadOnlyList<DrawCommand> Overlay()
    {
        // Must be set before rendering, as the debug commands are read from that same picture.
        _harness.Engine.Overlay.Enabled = true;
        return _harness.Render().Debug;
    }
}
