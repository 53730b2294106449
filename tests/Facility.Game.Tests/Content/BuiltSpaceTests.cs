/*
 * Checks that walls limit what the player sees, in two ways. One test steps a follow camera in a
 * pair of stacked rooms and compares the edges of its view with the end walls of the player's
 * room. The other puts a lamp near a box collider and measures how far its beam reaches.
 */
using System.Numerics;
using Facility.Engine.Cameras;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.Physics;
using Facility.Game.Content.Art.Props;
using Facility.Game.Content.Prefabs.Level;

namespace Facility.Game.Tests.Content;

/// <summary>Nothing past a room's end walls shows: not in the view, not in a beam.</summary>
public class BuiltSpaceTests
{
    /// <summary>
    /// Rows one and two stand near either end of the lower room, and the other two stand in the
    /// upper one. At x 19.5 the 2.5 offset alone would aim the camera at 22, past the end at 20.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.9f)]
    [InlineData(19.5f, 0.9f)]
    [InlineData(13f, 11.9f)]
    [InlineData(27.5f, 11.9f)]
    public void The_view_keeps_between_the_end_walls_of_the_room_the_player_is_in(float x, float y)
    {
        var harness = new HeadlessHarness();
        var engine = harness.Engine;
        var camera = new SceneObject(engine, "Main Camera").AddComponent<Camera>();
        var follow = new SceneObject(engine, "Follow").AddComponent<FollowCamera>();
        follow.LensSize = 4.6f;
        follow.Offset = new Vector2(2.5f, 0f);
        // A short room under a long one: the long one's span must not free the view in the short one.
        var below = Rooms.Build(engine, 0f, 20f);
        var above = Rooms.Build(engine, 10f, 60f, 11f);
        var player = new SceneObject(engine, "Player").Transform;
        player.Position = new Vector2(x, y);
        follow.Target = player;
        harness.Step();

        var room = y < above.FloorY ? below : above;
        var half = camera.HalfExtents.X;
        // The outer face of the end wall is the limit, so the wall itself may show. The small
        // slack absorbs float rounding.
        Assert.InRange(camera.ViewCentre.X - half, room.FromX - Rooms.EndWallThickness - 1e-3f, float.MaxValue);
        Assert.InRange(camera.ViewCentre.X + half, float.MinValue, room.ToX + Rooms.EndWallThickness + 1e-3f);
    }

    /// <summary>
    /// The wall spans x 5 to 7. From 2 the beam travels 3 to its face, and from 10 the wall is
    /// behind, so the full 6.5 remains. A lamp at 5.3 is already inside: its ray starts 0.6 back at
    /// 4.7 and meets the face before reaching the lamp, so the reach is 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 3f)]
    [InlineData(10f, 0f, 6.5f)]
    [InlineData(5.3f, 0.6f, 0f)]
    public void A_beam_stops_at_the_wall_in_its_way_even_from_a_lamp_pushed_into_it(float lampX, float behind, float reach)
    {
        var harness = new HeadlessHarness();
        var engine = harness.Engine;
        var wall = new SceneObject(engine, "Wall");
        wall.Transform.Position = new Vector2(6f, 1.5f);
        wall.AddComponent<BoxCollider>().Size = new Vector2(2f, 3f);
        var lamp = new SceneObject(engine, "Lamp");
        lamp.Transform.Position = new Vector2(lampX, 1.5f);
        var beam = lamp.AddComponent(new FlashlightCone { Range = 6.5f, HalfAngle = 14f, RaysFromBehind = behind });
        harness.Step();

        Assert.Equal(reach, beam.ReachAt(0f), 2);
        // Off the middle, on the same face of the wall.
        Assert.Equal(MathF.Min(6.5f, reach / MathF.Cos(0.2f)), beam.ReachAt(0.2f), 2);
    }
}
