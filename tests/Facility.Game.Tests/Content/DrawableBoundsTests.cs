/*
 * Checks view culling against the game's real scenes, loaded one at a time by name. The first test
 * draws each drawable that gives bounds and measures how far its commands stick out of them. The
 * second renders the same moment twice, culled and whole, and expects the culled list to equal the
 * whole one filtered by the view. Both look at several moments, because moving figures and effects
 * can outgrow bounds that fit at the start.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.Rendering;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Scenes;
using Facility.Game.Tests.Scenes;

namespace Facility.Game.Tests.Content;

/// <summary>A drawable whose bounds miss the view is not asked to draw: if anything it draws fell outside
/// its bounds, that piece would vanish near the edge of the view.</summary>
public class DrawableBoundsTests
{
    /// <summary>
    /// World units a command may stick out before it counts, to allow for float rounding.
    /// </summary>
    private const float Slack = 1e-3f;

    [Theory]
    [MemberData(nameof(SceneTests.SceneNames), MemberType = typeof(SceneTests))]
    public void Everything_a_drawable_draws_lies_in_the_bounds_it_gives(string scene)
    {
        var harness = new HeadlessHarness(new GameEngine());
        harness.Engine.Scenes.Use(BuildList.Create(new GameContent()));
        Assert.True(harness.Engine.Scenes.LoadNow(scene));
        var list = new DrawList();
        var stray = new Dictionary<string, float>();
        // The runs add up, so the scene is inspected after 0, 0.5, 2.5 and 8.5 seconds.
        foreach (var seconds in new[] { 0f, 0.5f, 2f, 6f })
        {
            harness.RunSeconds(seconds);
            foreach (var (drawable, min, max) in Bounded(harness.Engine))
            {
                list.Clear();
                drawable.Draw(list);
                foreach (var command in list.World.Concat(list.WorldText))
                {
                    var (from, to) = CommandBounds.Of(command);
                    // The largest overshoot over the four sides, negative when the command lies
                    // well inside. With a min.X of 1 and a command starting at 0.9, it is 0.1.
                    var over = MathF.Max(MathF.Max(min.X - from.X, min.Y - from.Y), MathF.Max(to.X - max.X, to.Y - max.Y));
                    if (over > Slack)
                    {
                        var key = $"{drawable.GetType().Name} {command.Kind}";
                        // Keeps the worst overshoot per drawable type and shape kind and asserts
                        // at the end, so one run reports all offenders instead of stopping at the
                        // first.
                        stray[key] = MathF.Max(over, stray.GetValueOrDefault(key));
                    }
                }
                // World bounds say nothing about screen space, so a bounded drawable with screen
                // commands would lose them whenever its bounds left the view.
                Assert.True(list.Screen.Count == 0, $"{drawable.GetType().Name} gives bounds but draws on the screen");
            }
        }
        Assert.True(stray.Count == 0, string.Join("\n", stray.Select(kv => $"{kv.Key} reaches {kv.Value:0.000} m past its bounds")));
    }

    [Theory]
    [MemberData(nameof(SceneTests.SceneNames), MemberType = typeof(SceneTests))]
    public void The_picture_cut_to_the_view_is_the_whole_picture_less_what_misses_the_view(string scene)
    {
        var harness = new HeadlessHarness(new GameEngine());
        harness.Engine.Scenes.Use(BuildList.Create(new GameContent()));
        Assert.True(harness.Engine.Scenes.LoadNow(scene));
        var cut = new DrawList { CullsToCamera = true };
        var whole = new DrawList();
        foreach (var seconds in new[] { 0f, 0.5f, 2f, 6f })
        {
            harness.RunSeconds(seconds);
            harness.Engine.Render(cut);
            // No step may come between the two renders, or they would show different moments. The
            // whole list then takes its view from the culled one, so both are judged by the same
            // rectangle.
            harness.Engine.Render(whole);
            whole.CullOutside(cut.View);
            foreach (var space in new[] { DrawSpace.World, DrawSpace.WorldText, DrawSpace.Screen })
            {
                // Screen commands are exempt from the view test and must match in full. The
                // comparison also covers order, since later commands paint over earlier ones.
                var expected = whole.In(space).Where(c => space == DrawSpace.Screen || Reaches(whole, c)).ToList();
                Assert.Equal(expected, cut.In(space));
            }
        }
    }

    private static bool Reaches(DrawList list, DrawCommand command)
    {
        var (from, to) = CommandBounds.Of(command);
        return list.Shows(from, to);
    }

    /// <summary>
    /// Yields lazily, so bounds are read just before the caller draws that component. The object
    /// list is copied first, which keeps the walk valid if objects are added or removed meanwhile.
    /// Components that decline to give bounds are skipped.
    /// </summary>
    private static IEnumerable<(IDrawable, Vector2, Vector2)> Bounded(GameEngine engine)
    {
        foreach (var obj in engine.Objects.ToList())
        {
            if (!obj.ActiveInHierarchy)
            {
                continue;
            }
            foreach (var component in obj.Components)
            {
                if (component is IDrawable drawable && drawable.TryGetBounds(out var min, out var max))
                {
                    yield return (drawable, min, max);
                }
            }
        }
    }
}
