/*
 * Checks that the level builders put solid geometry exactly where their arguments say. Rooms are
 * judged from the outside, by collecting the scene's non-trigger boxes and comparing their edges
 * with the room's limits; steps and walls are judged by their own collider. World Y points up, so
 * a box's bottom is the smaller value.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Content.Prefabs.Level;

namespace Facility.Game.Tests.Content;

public class LevelKitTests
{
    /// <summary>The solid boxes of the scene as (left, bottom, right, top), the way a player meets them.</summary>
    private static List<(float L, float B, float R, float T)> Solids(GameEngine engine) =>
        [.. engine.Objects.SelectMany(o => o.GetComponents<BoxCollider>()).Where(c => !c.IsTrigger).Select(c =>
        {
            // A collider may sit off its object's origin, so its offset counts towards the edges.
            var centre = c.Transform.Position + c.Offset;
            var h = c.Size / 2f;
            return (centre.X - h.X, centre.Y - h.Y, centre.X + h.X, centre.Y + h.Y);
        })];

    [Theory]
    [InlineData(-14f, 23.5f, 0f)]
    [InlineData(30f, 42f, 7.5f)]
    public void A_room_is_closed_exactly_at_its_two_walls_floor_and_ceiling(float from, float to, float floor)
    {
        var engine = new GameEngine();
        var room = Rooms.Build(engine, from, to, floor);
        var solids = Solids(engine);

        // Looks for the left wall by its inner, right face. The walls must reach from floor to
        // ceiling, and the floor and ceiling must span both walls, so that no corner is left open.
        Assert.Contains(solids, s => MathF.Abs(s.R - from) < 1e-4f && s.B <= floor && s.T >= room.CeilingY);
        Assert.Contains(solids, s => MathF.Abs(s.L - to) < 1e-4f && s.B <= floor && s.T >= room.CeilingY);
        Assert.Contains(solids, s => MathF.Abs(s.T - floor) < 1e-4f && s.L <= from && s.R >= to);
        Assert.Contains(solids, s => MathF.Abs(s.B - room.CeilingY) < 1e-4f && s.L <= from && s.R >= to);
        Assert.Equal(floor + Rooms.DefaultHeight, room.CeilingY);
    }

    [Fact]
    public void A_floor_step_and_a_wall_stand_on_the_room_floor_where_they_are_placed()
    {
        var engine = new GameEngine();
        var room = Rooms.Build(engine, 0f, 20f, floorY: 2f);
        var step = Rooms.FloorStep(engine, room, 4f, 7f, 0.5f).GetComponent<BoxCollider>()!;
        var wall = Rooms.Wall(engine, room, 12f, 3f).GetComponent<BoxCollider>()!;

        // The step runs from 4 to 7, so its centre is 5.5 and its width 3; half its 0.5 height
        // above floor 2 gives 2.25. The wall's centre is likewise 2 + 3 / 2 = 3.5.
        Assert.Equal(new Vector2(5.5f, 2.25f), step.Transform.Position);
        Assert.Equal(new Vector2(3f, 0.5f), step.Size);
        Assert.Equal(new Vector2(12f, 3.5f), wall.Transform.Position);
        Assert.Equal(3f, wall.Size.Y);
    }
}
