/*
 * Checks that world poses stay right after something above them in the hierarchy changes. The main
 * test builds a three-level chain and a separate root, reads their world poses, makes one named
 * change, and compares each object with a copy of its chain rebuilt from local poses by Afresh.
 * The reading has to come before the change, or no earlier world pose could be there to go stale.
 * A second test covers a child created under a parent that was read and then moved.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Hosting;

namespace Facility.Engine.Tests.Core;

public class TransformTests
{
    private readonly HeadlessHarness _h = new();

    /// <summary>
    /// Each name must match a case in the switch of the test that uses it; a name without one would
    /// change nothing, and the comparison would pass on the untouched chain.
    /// </summary>
    public static TheoryData<string> Changes() =>
    [
        "root moved", "middle turned", "root mirrored", "middle scaled", "leaf placed in the world",
        "leaf moved under another", "middle taken out keeping its pose", "leaf turned in the world under a mirror",
    ];

    /// <summary>Every pose below a change is read once before it, so a kept world pose that missed the change
    /// reads differently from the same chain built afresh.</summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_above_reaches_every_world_pose_read_before_it(string change)
    {
        // Turned and unevenly scaled levels, so that position, rotation and scale all affect the
        // leaf and an error in one is not hidden by identity values in another.
        var root = Object("root", null, new Vector2(2f, 1f), 30f, new Vector2(1.5f, 1f));
        var middle = Object("middle", root, new Vector2(0.5f, -0.25f), -45f, new Vector2(1f, 2f));
        var leaf = Object("leaf", middle, new Vector2(0.3f, 0.7f), 10f, Vector2.One);
        var other = Object("other", null, new Vector2(-3f, 4f), 90f, new Vector2(0.5f, 0.5f));
        ReadAll(root, middle, leaf, other);

        switch (change)
        {
            case "root moved":
                root.Transform.LocalPosition = new Vector2(-1f, 6f);
                break;
            case "middle turned":
                middle.Transform.LocalAngle = 120f;
                break;
            case "root mirrored":
                root.Transform.LocalScale = new Vector2(-1f, 1f);
                break;
            case "middle scaled":
                middle.Transform.LocalScale = new Vector2(3f, 0.5f);
                break;
            case "leaf placed in the world":
                leaf.Transform.Position = new Vector2(5f, 5f);
                break;
            case "leaf moved under another":
                leaf.SetParent(other, keepWorldPose: false);
                break;
            case "middle taken out keeping its pose":
                middle.SetParent(null);
                break;
            case "leaf turned in the world under a mirror":
                // The mirror goes in first, so the world angle written next has to be turned into
                // a local one through a flipped parent.
                root.Transform.LocalScale = new Vector2(-1f, 1f);
                leaf.Transform.Angle = 75f;
                break;
        }

        foreach (var o in new[] { root, middle, leaf, other })
        {
            var fresh = Afresh(o);
            Near(fresh.Position, o.Transform.Position);
            Near(fresh.LossyScale, o.Transform.LossyScale);
            // One point away from the origin brings position, rotation and scale together, so it
            // also catches a mismatch in how they are combined.
            Near(fresh.TransformPoint(Vector2.One), o.Transform.TransformPoint(Vector2.One));
            // Angles are in degrees and run to tens or hundreds, where a float holds fewer
            // decimals, hence three places instead of five.
            Assert.Equal(fresh.Angle, o.Transform.Angle, 3);
        }
    }

    [Fact]
    public void A_child_made_under_a_read_parent_starts_from_the_parent_as_it_stands()
    {
        var root = Object("root", null, new Vector2(1f, 2f), 90f, new Vector2(2f, 2f));
        ReadAll(root);
        root.Transform.LocalPosition = new Vector2(4f, 0f);

        var child = Object("child", root, new Vector2(1f, 0f), 0f, Vector2.One);

        // The child's (1, 0) is doubled to (2, 0), turned by 90 degrees to (0, 2) and added to the
        // root's (4, 0), giving (4, 2). With the root's earlier position (1, 2) it would come out
        // as (1, 4).
        Assert.Equal(4f, child.Transform.Position.X, 5);
        Assert.Equal(2f, child.Transform.Position.Y, 5);
        Assert.Equal(new Vector2(2f, 2f), child.Transform.LossyScale);
    }

    private static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 5);
        Assert.Equal(expected.Y, actual.Y, 5);
    }

    private SceneObject Object(string name, SceneObject? parent, Vector2 position, float angle, Vector2 scale)
    {
        var o = new SceneObject(_h.Engine, name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalAngle = angle;
        o.Transform.LocalScale = scale;
        return o;
    }

    /// <summary>
    /// The values are thrown away; the reads matter because they make each transform work out its
    /// world pose at this moment.
    /// </summary>
    private static void ReadAll(params SceneObject[] objects)
    {
        foreach (var o in objects)
        {
            _ = o.Transform.Position;
            _ = o.Transform.Rotation;
            _ = o.Transform.LossyScale;
        }
    }

    /// <summary>The same chain of local poses, built new and never read.</summary>
    private Transform Afresh(SceneObject o)
    {
        // Recurses up to the root first, so each copy is created under a copied parent and the
        // chain under test is not touched. An object without a parent ends the recursion.
        var parent = o.Parent is { } p ? Afresh(p).Object : null;
        var copy = new SceneObject(_h.Engine, o.Name + " afresh", parent);
        copy.Transform.LocalPosition = o.Transform.LocalPosition;
        copy.Transform.LocalRotation = o.Transform.LocalRotation;
        copy.Transform.LocalScale = o.Transform.LocalScale;
        return copy.Transform;
    }
}
