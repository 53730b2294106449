/*
 * Checks the jointed figures that the characters are built from: their object tree, their held
 * items and what they draw. Each test builds a figure with FigureRig in an engine of its own,
 * poses limbs directly through their transforms and inspects the resulting draw commands. No frame
 * is stepped, so the pose set by hand is the pose drawn. The Render, Bounds and AssertNear helpers
 * serve the tests that look at the picture.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Figures;

namespace Facility.Game.Tests.Content;

public class FigureTests
{
    public static TheoryData<FigureRole> Roles => new(Enum.GetValues<FigureRole>());

    /// <summary>
    /// Looking a limb up by path and by name must give the same object. The set catches two paths
    /// that lead to one object, and the final count catches limbs that the path list does not know.
    /// </summary>
    [Theory]
    [MemberData(nameof(Roles))]
    public void Rig_has_every_limb_as_its_own_object_at_its_path(FigureRole role)
    {
        var engine = new GameEngine();
        var figure = FigureRig.Build(engine, FigureAppearance.For(role), "Character");

        var seen = new HashSet<SceneObject>();
        foreach (var path in Limbs.All)
        {
            var limb = figure.Object.FindChild(path);
            Assert.NotNull(limb);
            Assert.Same(limb, figure.Limb(limb.Name));
            Assert.NotNull(limb.GetComponent<LimbShape>());
            Assert.True(seen.Add(limb), $"{path} shares an object");
        }
        Assert.Equal(Limbs.All.Length, figure.LimbObjects.Count);
    }

    [Theory]
    [InlineData(FigureRole.Scientist, false)]
    [InlineData(FigureRole.Scientist, true)]
    [InlineData(FigureRole.Doctor, true)]
    public void A_coat_hem_never_hangs_below_the_floor_of_a_figure_kneeling_or_facing_either_way(FigureRole role, bool faceLeft)
    {
        var engine = new GameEngine();
        var figure = FigureRig.Build(engine, FigureAppearance.For(role), "Character");
        // The root sits at half the figure's height, which puts the floor at y 0, the value the
        // hem is measured against.
        figure.Transform.Position = new Vector2(3f, figure.Appearance.Proportions.Height / 2f);
        figure.FaceLeft(faceLeft);
        // Hips brought down to a kneel's height, the torso bent forward.
        var torso = figure.Limb(Limbs.Torso)!.Transform;
        // Only the torso is moved, and its shape is drawn alone, so legs that now reach below the
        // floor cannot affect the result.
        torso.LocalPosition -= new Vector2(0f, 0.55f);
        torso.LocalAngle = -20f;

        var list = new DrawList();
        torso.Object.GetComponent<LimbShape>()!.Draw(list);

        // The lowest corner among the torso's triangles. Min throws on an empty sequence, so a
        // coat that drew no triangles would fail here rather than pass unnoticed.
        var lowest = list.World.Where(c => c.Kind == ShapeKind.Triangle).Min(c => MathF.Min(c.A.Y, MathF.Min(c.B.Y, c.C.Y)));
        Assert.True(lowest >= -1e-4f, $"the hem reaches {lowest:0.00}, below the floor at 0");
    }

    [Fact]
    public void Armed_figures_have_a_muzzle_pointing_down_the_forearm()
    {
        var engine = new GameEngine();
        var player = FigureRig.Build(engine, FigureAppearance.Player, "Player");
        var forearm = player.Limb(Limbs.LowerArmFront)!;
        // Sets the world angle, so the angles of the parent limbs do not matter. At 90 degrees the
        // forearm points along +x, and the muzzle must point the same way and lie further out.
        forearm.Transform.Angle = 90f;

        Assert.Same(player.Muzzle, player.Object.FindChild(Limbs.Paths.Muzzle));
        Assert.True(Vector2.Distance(player.Muzzle!.Transform.Right, Vector2.UnitX) < 1e-4f);
        Assert.True(player.Muzzle.Transform.Position.X > forearm.Transform.Position.X);
        Assert.Null(FigureRig.Build(engine, FigureAppearance.Zombie, "Zombie").Muzzle);
    }

    [Fact]
    public void A_player_whose_gun_is_not_handed_out_holds_the_torch_until_it_is()
    {
        var engine = new GameEngine();
        var player = FigureRig.Build(engine, FigureAppearance.Player, "Player");
        // Renders afresh on each call, so it sees the muzzle's current state. The item in hand is
        // recognised by a colour of its own.
        bool Draws(Color c) => Render(engine).World.ToArray().Any(d => d.Color == c);

        // The muzzle object's active flag is the switch between the two: inactive shows the torch,
        // active shows the pistol.
        player.Muzzle!.SetActive(false);
        Assert.True(Draws(Palette.TorchLens) && !Draws(Palette.GunMetal), "unarmed: the torch, no pistol");

        player.Muzzle.SetActive(true);
        Assert.True(Draws(Palette.GunMetal) && !Draws(Palette.TorchLens), "armed: the pistol, no torch");
    }

    [Fact]
    public void Figure_fits_its_height_and_draws_in_world_space()
    {
        var engine = new GameEngine();
        var figure = FigureRig.Build(engine, FigureAppearance.Player, "Player");
        figure.Transform.Position = new Vector2(3f, 1f);
        var list = Render(engine);

        Assert.NotEmpty(list.World);
        Assert.Empty(list.Screen);
        var (min, max) = Bounds(list.World);
        var height = FigureAppearance.Player.Proportions.Height;
        // The drawn height may differ from the nominal one by a tenth, since rounded limb ends and
        // the pose shift the outline. The middle must stay near the root at y 1.
        Assert.InRange(max.Y - min.Y, height * 0.9f, height * 1.1f);
        Assert.InRange((max.Y + min.Y) / 2f, 0.85f, 1.15f);
    }

    [Fact]
    public void Facing_left_mirrors_every_point_about_the_root()
    {
        var engine = new GameEngine();
        var figure = FigureRig.Build(engine, FigureAppearance.Guard, "Guard");
        figure.Transform.Position = new Vector2(2f, 0f);
        // Bending one arm and one leg makes the pose lopsided, so a limb that failed to mirror
        // would show up.
        figure.Limb(Limbs.UpperArmFront)!.Transform.LocalAngle = 70f;
        figure.Limb(Limbs.LowerLegBack)!.Transform.LocalAngle = -40f;
        var right = Render(engine).World.ToArray();

        figure.FaceLeft(true);
        var left = Render(engine).World.ToArray();

        Assert.Equal(right.Length, left.Length);
        // Commands are compared by index, so turning round must keep the drawing order as well as
        // the shapes.
        for (var i = 0; i < right.Length; i++)
        {
            Assert.Equal(right[i].Kind, left[i].Kind);
            AssertNear(Mirror(right[i].A), left[i].A);
            // B is compared just for the kinds listed here, the ones taken to have a second point.
            if (right[i].Kind is ShapeKind.Capsule or ShapeKind.Line or ShapeKind.Triangle)
            {
                AssertNear(Mirror(right[i].B), left[i].B);
            }
        }
        Assert.True(figure.FacingLeft);

        // Reflects about the root at x 2: x becomes 2 * 2 - x, so 2.5 goes to 1.5. The 4 must
        // follow the root position set above.
        static Vector2 Mirror(Vector2 p) => new(4f - p.X, p.Y);
    }

    private static DrawList Render(GameEngine engine)
    {
        var list = new DrawList();
        engine.Render(list);
        return list;
    }

    /// <summary>
    /// Grows a box around the commands, widening points by the radius and counting B for capsules
    /// alone. With no commands it would return the inverted starting values, so the caller first
    /// checks that there are some.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(IEnumerable<DrawCommand> commands)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in commands)
        {
            var r = new Vector2(c.Radius);
            min = Vector2.Min(min, Vector2.Min(c.A - r, c.Kind == ShapeKind.Capsule ? c.B - r : c.A - r));
            max = Vector2.Max(max, Vector2.Max(c.A + r, c.Kind == ShapeKind.Capsule ? c.B + r : c.A + r));
        }
        return (min, max);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
