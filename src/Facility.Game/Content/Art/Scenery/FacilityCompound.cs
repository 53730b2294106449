/*
 * Paints a night-time site back to front with no depth test of its own, so the call order in Paint
 * decides what covers what: beams and buildings first, then the ground strip and haze over their
 * feet, then the fence. The buildings stand at fixed metre offsets from the ground line, while the
 * ground, haze and fence stretch with the box's width. Searchlights, beacons and steam are
 * computed from Time on each paint and keep no state. The one thing remembered is the window
 * pattern, built from Seed when the first block is painted.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Game.Content.Art.Drawing;
using Facility.Game.Content.Art.Props;

namespace Facility.Game.Content.Art.Scenery;

/// <summary>
/// The site from outside its fence at night: concrete blocks with a few windows still lit, a radio mast
/// and a stack with red beacons, searchlights sweeping the sky, and the perimeter fence in front. The
/// ground is <see cref="GroundHeight"/> metres above the bottom of the box.
/// </summary>
public sealed class FacilityCompound : Prop
{
    // Scenery made to fill the view it is shown in.
    protected override Vector2? Reach(Vector2 half) => null;

    private const float GroundHeight = 1.5f;
    /// <summary>
    /// Null until the first Block call fills it; both blocks then index into the same array.
    /// </summary>
    private bool[]? _litWindows;

    /// <summary>
    /// Read once, when the window pattern is built, so setting it after the first paint changes
    /// nothing.
    /// </summary>
    public ulong Seed { get; set; } = 31;

    public FacilityCompound() => SortOrder = SortOrders.Parallax;

    protected override void Paint(Painter p, Vector2 h)
    {
        // The 3.7 added to the searchlights and the mast is the height of the large block, which
        // puts them on its roof; change them together. The large block spans x 1.3 to 8.3, so all
        // three stand within it.
        var ground = -h.Y + GroundHeight;
        Searchlight(p, new Vector2(2.6f, ground + 3.7f), 0.35f, 0f);
        Searchlight(p, new Vector2(7.6f, ground + 3.7f), 0.27f, 2.1f);
        Tank(p, new Vector2(-6.2f, ground));
        Stack(p, new Vector2(-2.4f, ground));
        Block(p, new Vector2(-1.2f, ground), new Vector2(3.4f, 2.4f), 0, 2, 4);
        // Starts at window 8 because the small block's 2 rows of 4 use 0 to 7, which keeps the two
        // from showing the same pattern side by side.
        Block(p, new Vector2(4.8f, ground), new Vector2(7f, 3.7f), 8, 3, 9);
        Mast(p, new Vector2(6.8f, ground + 3.7f));
        Stencil(p, new Vector2(4.8f, ground + 3.05f), "RESEARCH BLOCK", 0.5f, Palette.ConcreteLight.WithAlpha(0.55f));
        LoadingBay(p, new Vector2(-1.2f, ground));
        // Fills from the bottom of the box up to the ground line, hence a height of ground + h.Y.
        p.Rect(new Vector2(0f, (ground - h.Y) / 2f), new Vector2(h.X * 2f, ground + h.Y), Palette.CompoundGround);
        p.Rect(new Vector2(0f, ground + 0.25f), new Vector2(h.X * 2f, 0.5f), Palette.MonitorTeal.WithAlpha(0.05f));
        // Set 0.6 m below the ground line, so the fence reads as nearer than the buildings.
        Fence(p, h, ground - 0.6f);
    }

    private void Block(Painter p, Vector2 foot, Vector2 size, int firstWindow, int rows, int columns)
    {
        var centre = foot + new Vector2(0f, size.Y / 2f);
        p.Rect(centre, size, Palette.BlockWall);
        p.Rect(foot + new Vector2(0f, size.Y - 0.06f), new Vector2(size.X + 0.15f, 0.12f), Palette.BlockParapet);
        _litWindows ??= LitWindows();
        // The 1.2 m taken off leaves 0.6 m of bare wall below and above the rows. The small block
        // gets cells of 3.4 / 4 = 0.85 by (2.4 - 1.2) / 2 = 0.6 m.
        var cell = new Vector2(size.X / columns, (size.Y - 1.2f) / rows);
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var at = foot + new Vector2(-size.X / 2f + cell.X * (c + 0.5f), 0.6f + cell.Y * (r + 0.5f));
                // Wraps past the end of the pattern: the large block counts from 8 to 34, so its
                // last six windows reuse entries 0 to 5. The same index picks the tint, teal for
                // every third entry.
                var kind = (firstWindow + r * columns + c) % _litWindows.Length;
                var lit = _litWindows[kind];
                var color = !lit ? Palette.WindowDark : kind % 3 == 0 ? Palette.MonitorTeal.WithAlpha(0.75f) : Palette.LampWarm.WithAlpha(0.7f);
                p.Rect(at, cell * new Vector2(0.55f, 0.5f), color);
                if (lit)
                {
                    p.Rect(at, cell * new Vector2(0.9f, 0.85f), color.WithAlpha(0.08f));
                }
            }
        }
    }

    /// <summary>
    /// Takes the small block's foot and must follow it, as the door covers some of its lower
    /// windows.
    /// </summary>
    private void LoadingBay(Painter p, Vector2 foot)
    {
        var door = foot + new Vector2(0.6f, 0.65f);
        p.Rect(door, new Vector2(1.5f, 1.3f), Palette.BayDoor);
        for (var i = 0; i < 6; i++)
        {
            p.Line(door + new Vector2(-0.75f, -0.55f + i * 0.2f), door + new Vector2(0.75f, -0.55f + i * 0.2f), 0.03f, Palette.BayDoorSlat);
        }
        for (var i = 0; i < 8; i++)
        {
            var x = -0.75f + i * 0.2f;
            p.Quad(door + new Vector2(x, 0.68f), door + new Vector2(x + 0.1f, 0.68f), door + new Vector2(x + 0.2f, 0.8f), door + new Vector2(x + 0.1f, 0.8f), i % 2 == 0 ? Palette.HazardYellow : Palette.HazardBlack);
        }
        var lamp = door + new Vector2(0f, 1.05f);
        // The light's base lies 0.65 m below the door's centre, which is the ground line.
        p.Triangle(lamp, door + new Vector2(-1.4f, -0.65f), door + new Vector2(1.4f, -0.65f), Palette.LampWarm.WithAlpha(0.09f));
        p.Rect(lamp, new Vector2(0.3f, 0.1f), Palette.LampWarm);
    }

    private void Mast(Painter p, Vector2 foot)
    {
        var top = foot + new Vector2(0f, 3.2f);
        var steel = Palette.MastSteel;
        p.Line(foot + new Vector2(-0.35f, 0f), top, 0.06f, steel);
        p.Line(foot + new Vector2(0.35f, 0f), top, 0.06f, steel);
        for (var i = 1; i < 7; i++)
        {
            var t = i / 7f;
            var half = 0.35f * (1f - t);
            // Each brace climbs from the left leg to just under the next seventh of the height,
            // narrowing with the mast. For i = 1 it starts 0.3 m left of centre at 0.46 m and ends
            // 0.3 m right at 0.86 m.
            p.Line(foot + new Vector2(-half, 3.2f * t), foot + new Vector2(half, 3.2f * (t + 1f / 7f) - 0.05f), 0.03f, steel);
        }
        Beacon(p, top + new Vector2(0f, 0.08f), 0.9f, 0f);
        // Half a period behind the top beacon; with each lit for 45% of the period, the two are
        // never lit together.
        Beacon(p, foot + new Vector2(0f, 1.7f), 0.9f, 0.5f);
    }

    private void Stack(Painter p, Vector2 foot)
    {
        p.Quad(foot + new Vector2(-0.45f, 0f), foot + new Vector2(0.45f, 0f), foot + new Vector2(0.32f, 4.6f), foot + new Vector2(-0.32f, 4.6f), Palette.StackSteel);
        p.Rect(foot + new Vector2(0f, 4.1f), new Vector2(0.7f, 0.12f), Palette.EmergencyRed.WithAlpha(0.5f));
        p.Rect(foot + new Vector2(0f, 3.7f), new Vector2(0.72f, 0.12f), Palette.ConcreteLight.WithAlpha(0.5f));
        Beacon(p, foot + new Vector2(0f, 4.7f), 0.7f, 0.25f);
        // Steam drifting off the top.
        for (var i = 0; i < 4; i++)
        {
            // Four puffs a quarter of a cycle apart, each taking 1 / 0.15, about 6.7 s, to rise.
            // Opacity falls to zero as rise nears 1, which hides the jump back to the start.
            var rise = (Time * 0.15f + i * 0.25f) % 1f;
            p.Circle(foot + new Vector2(0.3f + rise * 1.2f, 4.8f + rise * 1.4f), 0.3f + rise * 0.5f, Palette.BlueGreyLight.WithAlpha(0.08f * (1f - rise)));
        }
    }

    private static void Tank(Painter p, Vector2 foot)
    {
        var steel = Palette.TankSteel;
        p.Line(foot + new Vector2(-0.7f, 0f), foot + new Vector2(-0.5f, 2.4f), 0.08f, steel);
        p.Line(foot + new Vector2(0.7f, 0f), foot + new Vector2(0.5f, 2.4f), 0.08f, steel);
        p.Line(foot + new Vector2(-0.62f, 0.8f), foot + new Vector2(0.58f, 1.6f), 0.04f, steel);
        p.Line(foot + new Vector2(0.62f, 0.8f), foot + new Vector2(-0.58f, 1.6f), 0.04f, steel);
        p.RoundedRect(foot + new Vector2(0f, 3f), new Vector2(1.7f, 1.3f), 0.4f, steel);
    }

    private void Searchlight(Painter p, Vector2 lamp, float speed, float phase)
    {
        // Swings 38 degrees either side of straight up, from 52 to 128, so a beam never dips below
        // the roof.
        var angle = (90f + 38f * MathF.Sin(Time * speed + phase)) * (MathF.PI / 180f);
        var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var across = new Vector2(-along.Y, along.X);
        var far = lamp + along * 14f;
        p.Triangle(lamp, far + across * 1.6f, far - across * 1.6f, Palette.LampWarm.WithAlpha(0.06f));
        // Overlaps the wider triangle, making the beam brighter along its middle.
        p.Triangle(lamp, far + across * 0.7f, far - across * 0.7f, Palette.LampWarm.WithAlpha(0.07f));
        p.Circle(lamp, 0.14f, Palette.LampWarm);
    }

    private void Beacon(Painter p, Vector2 at, float period, float offset)
    {
        // The fraction is the place in the cycle; offset shifts it by a share of the period, not
        // by seconds.
        var on = (Time / period + offset) % 1f < 0.45f;
        p.Circle(at, 0.07f, on ? Palette.EmergencyRed : Palette.Shade(Palette.EmergencyRed, -0.6f));
        if (on)
        {
            p.Circle(at, 0.35f, Palette.EmergencyRed.WithAlpha(0.18f));
        }
    }

    private void Fence(Painter p, Vector2 h, float foot)
    {
        var wire = Palette.Steel.WithAlpha(0.22f);
        var post = Palette.FencePost;
        const float height = 1.7f;
        for (var x = -h.X; x < h.X; x += 0.35f)
        {
            // Each pair of wires crosses over three steps, 1.05 m, so neighbouring pairs overlap
            // into a diamond mesh. The last ones run past the box's right edge.
            p.Line(new Vector2(x, foot), new Vector2(x + 0.35f * 3f, foot + height), 0.012f, wire);
            p.Line(new Vector2(x + 0.35f * 3f, foot), new Vector2(x, foot + height), 0.012f, wire);
        }
        for (var x = -h.X + 0.3f; x < h.X; x += 1.9f)
        {
            p.Line(new Vector2(x, foot - 0.2f), new Vector2(x, foot + height + 0.1f), 0.08f, post);
            p.Line(new Vector2(x, foot + height + 0.1f), new Vector2(x + 0.25f, foot + height + 0.35f), 0.05f, post);
        }
        p.Line(new Vector2(-h.X, foot + height), new Vector2(h.X, foot + height), 0.04f, post);
        for (var i = 0; i < 3; i++)
        {
            // The strands sit at about the height of the posts' slanted arms and rise 0.05 m
            // across the whole width.
            p.Line(new Vector2(-h.X, foot + height + 0.12f + i * 0.1f), new Vector2(h.X, foot + height + 0.17f + i * 0.1f), 0.015f, Palette.Steel.WithAlpha(0.4f));
        }
        var sign = new Vector2(0.6f, foot + 0.95f);
        p.Rect(sign, new Vector2(1.1f, 0.6f), Palette.SignBoard);
        p.Rect(sign + new Vector2(0f, 0.18f), new Vector2(1.1f, 0.2f), Palette.EmergencyRed);
        Stencil(p, sign + new Vector2(0f, 0.18f), "DANGER", 0.14f, Palette.UiIcon);
        Stencil(p, sign + new Vector2(0f, -0.08f), "RESTRICTED AREA", 0.09f, Palette.HazardBlack);
        Stencil(p, sign + new Vector2(0f, -0.2f), "NO ENTRY", 0.08f, Palette.HazardBlack);
    }

    /// <summary>
    /// Lights roughly three windows in ten, drawn in index order, so changing the length or the
    /// threshold changes which windows are lit.
    /// </summary>
    private bool[] LitWindows()
    {
        var random = new RandomSource(Seed);
        var lit = new bool[29];
        for (var i = 0; i < lit.Length; i++)
        {
            lit[i] = random.Value < 0.3f;
        }
        return lit;
    }
}
