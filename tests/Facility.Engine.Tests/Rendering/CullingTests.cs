/*
 * Checks that a DrawList leaves out what the camera can't see without losing anything visible. One
 * test throws random shapes at the culling and samples the points each dropped shape would paint.
 * The others render a small scene through a HeadlessHarness and tell two savings apart: a command
 * dropped after it was drawn, and a drawable skipped before it is asked to draw. Dot and Boxed
 * supply these two cases, and Boxed also shows that a changed sort order takes effect at the next
 * render.
 */
using System.Numerics;
using Facility.Engine.Cameras;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.Rendering;

namespace Facility.Engine.Tests.Rendering;

public class CullingTests
{
    private static readonly (Vector2 Min, Vector2 Max) View = (new Vector2(-8f, -4.5f), new Vector2(8f, 4.5f));

    [Fact]
    public void Culling_never_drops_a_shape_that_reaches_into_the_view()
    {
        // The fixed seed gives the same shapes on each run, so a failure can be repeated.
        var random = new Random(2024);
        var list = new DrawList();
        list.CullOutside(View);
        var culled = 0;
        for (var i = 0; i < 20_000; i++)
        {
            var command = RandomShape(random);
            // Clear empties the list but must leave the culling view in place, since CullOutside
            // is called just once, before the loop.
            list.Clear();
            list.Add(command);
            if (list.Count == 1)
            {
                // A kept shape proves nothing wrong: keeping one that lies just outside costs a
                // little drawing, while dropping a visible one is an error. The count at the end
                // guards against keeping too much.
                continue;
            }
            culled++;
            // NaN marks that no sampled point is in view. The default vector would not do, as (0,
            // 0) is itself a point inside the view.
            var inside = ShapePoints(command).FirstOrDefault(InView, new Vector2(float.NaN));
            Assert.True(float.IsNaN(inside.X), $"{command.Kind} reaching ({inside.X}, {inside.Y}) was culled");
        }
        // The shapes are strewn over three views' width: most of those outside must go.
        Assert.InRange(culled, 8_000, 20_000);
    }

    [Fact]
    public void Only_world_commands_outside_the_main_camera_are_left_out_and_only_when_asked()
    {
        var harness = new HeadlessHarness();
        var engine = harness.Engine;
        new SceneObject(engine, "Camera").AddComponent<Camera>().OrthographicSize = 5f;
        foreach (var x in new[] { 0f, 9.2f, 40f })
        {
            var obj = new SceneObject(engine, $"Dot {x}");
            obj.Transform.Position = new Vector2(x, 0f);
            obj.AddComponent<Dot>();
        }
        engine.FlushCreated();

        Assert.Equal(3, harness.Render().World.Count);
        // The first render used a list that does not cull and kept all three dots; from here the
        // harness draws into one that does.
        harness.Picture = new DrawList { CullsToCamera = true };
        var cut = harness.Render();

        // The view is 8.9 m either side; the dot at 9.2 m reaches 0.5 m back into it.
        Assert.Equal([0f, 9.2f], cut.World.Select(c => c.A.X));
        Assert.Equal(1, cut.Culled);
        // Each Dot also draws a rectangle at x = 2000 in screen space; all three must survive, as
        // the camera's view says nothing about screen commands.
        Assert.Equal(3, cut.Screen.Count);
    }

    [Fact]
    public void A_drawable_whose_bounds_miss_the_view_is_not_asked_to_draw_and_order_follows_a_changed_sort_order()
    {
        var harness = new HeadlessHarness();
        var engine = harness.Engine;
        new SceneObject(engine, "Camera").AddComponent<Camera>().OrthographicSize = 5f;
        // ToList matters: a lazy Select would create nothing before FlushCreated and then make new
        // boxes each time it was read.
        var boxes = new[] { 0f, 9.2f, 40f }.Select(x =>
        {
            var obj = new SceneObject(engine, $"Box {x}");
            obj.Transform.Position = new Vector2(x, 0f);
            return obj.AddComponent<Boxed>();
        }).ToList();
        engine.FlushCreated();
        harness.Picture = new DrawList { CullsToCamera = true };

        var cut = harness.Render();
        Assert.Equal([0f, 9.2f], cut.World.Select(c => c.A.X));
        Assert.Equal([1, 1, 0], boxes.Select(b => b.Draws));
        Assert.Equal(1, cut.SkippedDrawables);
        // The box at 40 is skipped by its bounds, so it never adds a command and there is nothing
        // left for the list to cull.
        Assert.Equal(0, cut.Culled);

        // No object is made or removed between these renders, so the order must follow the
        // property itself: 5 puts the box after its neighbour at 0, and -5 before it.
        boxes[0].SortOrder = 5;
        Assert.Equal([9.2f, 0f], harness.Render().World.Select(c => c.A.X));
        boxes[0].SortOrder = -5;
        Assert.Equal([0f, 9.2f], harness.Render().World.Select(c => c.A.X));
    }

    private static bool InView(Vector2 p) => p.X >= View.Min.X && p.X <= View.Max.X && p.Y >= View.Min.Y && p.Y <= View.Max.Y;

    /// <summary>
    /// Fills every field whatever the kind, and draws from the random source in the order written,
    /// so reordering the members changes the shapes a seed gives. Sizes can be negative, which the
    /// culling has to cope with.
    /// </summary>
    private static DrawCommand RandomShape(Random random)
    {
        Vector2 Point() => new(Range(random, -24f, 24f), Range(random, -14f, 14f));
        // Next excludes its upper bound, so text is never picked; ShapePoints has no way to sample
        // it.
        var kind = (ShapeKind)random.Next((int)ShapeKind.Text);
        return new DrawCommand
        {
            Kind = kind,
            Space = random.Next(2) == 0 ? DrawSpace.World : DrawSpace.WorldText,
            A = Point(),
            B = Point(),
            C = Point(),
            Size = new Vector2(Range(random, -6f, 6f), Range(random, -6f, 6f)),
            Angle = Range(random, -360f, 360f),
            Radius = Range(random, 0f, 4f),
            Thickness = Range(random, 0f, 1f),
        };
    }

    private static float Range(Random random, float from, float to) => from + random.NextSingle() * (to - from);

    /// <summary>Points spread over everything the shape paints, as the window would draw it.</summary>
    private static IEnumerable<Vector2> ShapePoints(DrawCommand c)
    {
        const int Steps = 24;
        for (var i = 0; i <= Steps; i++)
        {
            for (var j = 0; j <= Steps; j++)
            {
                var (u, v) = (i / (float)Steps, j / (float)Steps);
                yield return c.Kind switch
                {
                    ShapeKind.Rect => c.A + Turn((new Vector2(u, v) - new Vector2(0.5f)) * c.Size, c.Angle),
                    ShapeKind.RoundedRect => c.A + (new Vector2(u, v) - new Vector2(0.5f)) * c.Size,
                    ShapeKind.RectOutline => c.A + (new Vector2(u, v) - new Vector2(0.5f)) * (Vector2.Abs(c.Size) + new Vector2(c.Thickness)),
                    ShapeKind.Circle => c.A + Polar(u * c.Radius, v),
                    ShapeKind.Ring => c.A + Polar(c.Radius + (u - 0.5f) * c.Thickness, v),
                    ShapeKind.Line => Vector2.Lerp(c.A, c.B, u) + Side(c.A, c.B) * (v - 0.5f) * c.Thickness,
                    ShapeKind.Capsule => Vector2.Lerp(c.A, c.B, u) + Polar(c.Radius, v),
                    _ => u + v <= 1f ? c.A + u * (c.B - c.A) + v * (c.C - c.A) : c.A,
                };
            }
        }
    }

    /// <summary>
    /// The turn is a fraction of a full circle, so 0.25 gives (0, radius).
    /// </summary>
    private static Vector2 Polar(float radius, float turn) => new Vector2(MathF.Cos(turn * MathF.Tau), MathF.Sin(turn * MathF.Tau)) * radius;

    private static Vector2 Turn(Vector2 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>
    /// Gives the unit vector square to the line: from (0, 0) to (2, 0) it is (0, 1). A line of no
    /// length has no direction, and normalising it would give NaN points that InView takes as
    /// outside, hiding an error.
    /// </summary>
    private static Vector2 Side(Vector2 a, Vector2 b) =>
        a == b ? Vector2.UnitY : Vector2.Normalize(new Vector2(-(b - a).Y, (b - a).X));

    private sealed class Boxed : Behaviour, IDrawable
    {
        public int SortOrder { get; set; }

        public int Draws { get; private set; }

        public bool TryGetBounds(out Vector2 min, out Vector2 max)
        {
            (min, max) = (Transform.Position - new Vector2(0.5f), Transform.Position + new Vector2(0.5f));
            return true;
        }

        public void Draw(DrawList list)
        {
            Draws++;
            list.Circle(DrawSpace.World, Transform.Position, 0.5f, Color.White);
        }
    }

    private sealed class Dot : Behaviour, IDrawable
    {
        public int SortOrder => 0;

        public void Draw(DrawList list)
        {
            list.Circle(DrawSpace.World, Transform.Position, 0.5f, Color.White);
            list.Rect(DrawSpace.Screen, new Vector2(2000f, 0f), Vector2.One, Color.White);
        }
    }
}
