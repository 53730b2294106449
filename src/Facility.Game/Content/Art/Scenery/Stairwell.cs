using System.Numerics;
using Facility.Engine.Rendering;
using Facility.Game.Content.Art.Drawing;
using Facility.Game.Content.Art.Props;

namespace Facility.Game.Content.Art.Scenery;

/// <summary>
/// A stairwell between two levels: a flight climbing to the right, a railing, the landing door at the top
/// with its floor stencilled beside it, and a red beacon turning below; its <see cref="Look"/> gives each
/// stairwell on the way its own walls, light and view. The box reaches past every edge of the view it is
/// shown in, so no background shows round it; the flight's foot is near its bottom left, and
/// <see cref="StepAt"/> gives where a foot stands on it.
/// </summary>
public sealed class Stairwell : Prop
{
    // Scenery made to fill the view it is shown in.
    protected override Vector2? Reach(Vector2 half) => null;

    private const int Steps = 11;
    private const float Rise = 0.26f;
    private const float Tread = 0.42f;
    private string _mark = "B-2";
    /// <summary>
    /// Has to match the default mark, because the setter that joins the two does not run for the
    /// initial values.
    /// </summary>
    private string _sign = "B-2  UP";

    /// <summary>
    /// The sign text is rebuilt when the mark is set, so Paint can pass a ready string to Stencil
    /// on each draw.
    /// </summary>
    public string LevelMark
    {
        get => _mark;
        set
        {
            _mark = value;
            _sign = value + "  UP";
        }
    }

    public StairwellLook Look { get; set; } = StairwellLook.ServiceStairs;

    public Stairwell()
    {
        Size = new Vector2(18f, 10.5f);
        SortOrder = SortOrders.Walls;
    }

    /// <summary>How far the flight runs from its foot to the landing, metres.</summary>
    public const float FlightLength = Steps * Tread;

    /// <summary>The point on the flight <paramref name="x"/> metres right of its foot, in the box's frame: on a
    /// tread, or past the last one on the landing, which is as high as the last tread.</summary>
    public Vector2 StepAt(float x) => FlightFoot + new Vector2(x, MathF.Min(MathF.Floor(MathF.Max(x, 0f) / Tread) + 1f, Steps) * Rise);

    private Vector2 FlightFoot => new(-Size.X / 2f + 3f, -Size.Y / 2f + 3f);

    protected override void Paint(Painter p, Vector2 h)
    {
        p.Rect(Vector2.Zero, h * 2f, Look.Wall);
        for (var x = -h.X + 1.4f; x - 1.3f < h.X; x += 2.7f)
        {
            // Cast concrete panels with their tie holes.
            p.Rect(new Vector2(x, 0.3f), new Vector2(2.6f, h.Y * 2f - 1f), Look.Panel);
            p.Circle(new Vector2(x - 0.8f, 1.8f), 0.04f, Palette.HazardBlack);
            p.Circle(new Vector2(x + 0.8f, -1.2f), 0.04f, Palette.HazardBlack);
        }
        View(p, FlightFoot);
        if (Look.Pipes)
        {
            Pipes(p, h);
        }
        var foot = FlightFoot;
        var concrete = Palette.Concrete;
        for (var i = 0; i < Steps; i++)
        {
            var step = foot + new Vector2(i * Tread, i * Rise);
            var under = step.Y + h.Y;
            p.Rect(step + new Vector2(Tread / 2f, (Rise - under) / 2f), new Vector2(Tread + 0.01f, Rise + under), concrete);
            p.Rect(step + new Vector2(Tread / 2f, Rise - 0.02f), new Vector2(Tread, 0.05f), Nosing(i));
        }
        var top = foot + new Vector2(Steps * Tread, Steps * Rise);
        if (Look.Landing == StairwellLanding.Grating)
        {
            Grating(p, top, h);
        }
        else
        {
            // The landing: a slab on a column, its shadow beneath.
            p.Rect(new Vector2((top.X + h.X) / 2f, top.Y - 0.25f), new Vector2(h.X - top.X, 0.5f), concrete);
            p.Rect(new Vector2((top.X + h.X) / 2f, top.Y - 0.6f), new Vector2(h.X - top.X, 0.2f), Palette.HazardBlack.WithAlpha(0.4f));
            p.Rect(new Vector2(top.X + 2.6f, (top.Y - 0.5f - h.Y) / 2f), new Vector2(0.6f, top.Y - 0.5f + h.Y), Palette.ConcreteDark);
        }
        p.Rect(new Vector2((foot.X + 4f - h.X) / 2f, (foot.Y - h.Y) / 2f), new Vector2(foot.X + 4f + h.X, foot.Y + h.Y), Palette.ConcreteDark);
        if (Look.HoseReel)
        {
            // Under the landing, where a lab shows on another flight.
            HoseReel(p, foot + new Vector2(8.6f, 1.3f));
        }
        Railing(p, foot, top);
        Door(p, top + new Vector2(1.6f, 0f));
        // Beside the door, below the screen's heading.
        Stencil(p, top + new Vector2(3.5f, 1.4f), _sign, 0.5f, Palette.HazardYellow);
        if (Look.Tube)
        {
            Tube(p, new Vector2(foot.X + 5f, h.Y - 0.3f), h);
        }
        else
        {
            // With the power gone a second beacon over the landing is all the light there is.
            Beacon(p, top + new Vector2(-0.6f, 2.6f));
        }
        Beacon(p, foot + new Vector2(-1.6f, 2.2f));
    }

    private void View(Painter p, Vector2 foot)
    {
        switch (Look.View)
        {
            case StairwellView.Lab:
                // Under the landing, right of its column.
                var lab = foot + new Vector2(10.6f, 1.45f);
                p.Rect(lab, new Vector2(3f, 1.5f), Palette.ConcreteDark);
                p.Rect(lab, new Vector2(2.7f, 1.25f), Palette.LabWindow);
                for (var i = 0; i < 3; i++)
                {
                    var glow = 0.7f + 0.3f * MathF.Sin(Time * 1.7f + i * 2.1f);
                    p.Rect(lab + new Vector2(-0.85f + i * 0.85f, -0.2f), new Vector2(0.5f, 0.35f), Palette.MonitorTeal.WithAlpha(glow));
                }
                p.Line(lab + new Vector2(-1.35f, 0.1f), lab + new Vector2(1.35f, 0.1f), 0.06f, Palette.ConcreteDark);
                Stencil(p, lab + new Vector2(0f, 0.88f), "RESEARCH", 0.26f, Palette.MonitorTeal.WithAlpha(0.7f));
                break;
            case StairwellView.Sky:
                // Over the middle of the flight, clear of the captions.
                var window = foot + new Vector2(3.2f, 3.95f);
                p.Rect(window, new Vector2(2.6f, 1.8f), Palette.ConcreteDark);
                p.Rect(window, new Vector2(2.3f, 1.5f), Palette.Night);
                p.Circle(window + new Vector2(0.55f, 0.3f), 0.28f, Palette.Shade(Palette.LampWarm, 0.5f).WithAlpha(0.9f));
                p.Circle(window + new Vector2(-0.6f, 0.45f), 0.03f, Color.White.WithAlpha(0.8f));
                p.Circle(window + new Vector2(-0.2f, -0.3f), 0.025f, Color.White.WithAlpha(0.6f));
                for (var i = -2; i <= 2; i++)
                {
                    p.Rect(window + new Vector2(i * 0.45f, 0f), new Vector2(0.06f, 1.5f), Palette.Steel);
                }
                break;
        }
    }

    /// <summary>The edge of tread <paramref name="i"/>: hazard yellow, or in the dark a glowing strip.</summary>
    private Color Nosing(int i) => !Look.Tube ? Palette.GlowStrip.WithAlpha(0.55f + 0.15f * MathF.Sin(Time * 2f + i * 0.5f))
        : i % 2 == 0 ? Palette.HazardYellow : Palette.ConcreteLight;

    private void Grating(Painter p, Vector2 top, Vector2 h)
    {
        var deck = Palette.Shade(Palette.Steel, -0.3f);
        var width = h.X - top.X;
        var middle = (top.X + h.X) / 2f;
        p.Rect(new Vector2(middle, top.Y - 0.08f), new Vector2(width, 0.16f), deck);
        for (var x = top.X + 0.15f; x < h.X; x += 0.3f)
        {
            p.Line(new Vector2(x, top.Y - 0.16f), new Vector2(x, top.Y), 0.03f, Palette.Outline);
        }
        // The channel it rests on, and the rail along its edge.
        p.Rect(new Vector2(middle, top.Y - 0.26f), new Vector2(width, 0.14f), Palette.Shade(Palette.Steel, -0.55f));
        var up = new Vector2(0f, 0.95f);
        p.Line(top + up, new Vector2(h.X, top.Y) + up, 0.05f, Palette.Steel);
        for (var x = top.X; x < h.X; x += 1.6f)
        {
            p.Line(new Vector2(x, top.Y), new Vector2(x, top.Y) + up, 0.04f, Palette.Shade(Palette.Steel, -0.2f));
        }
    }

    private static void HoseReel(Painter p, Vector2 at)
    {
        p.Rect(at, new Vector2(0.8f, 0.9f), Palette.Outline);
        p.Rect(at, new Vector2(0.72f, 0.82f), Palette.Shade(Palette.EmergencyRed, -0.25f));
        p.Circle(at + new Vector2(0f, 0.05f), 0.26f, Palette.Shade(Palette.EmergencyRed, -0.5f));
        p.Circle(at + new Vector2(0f, 0.05f), 0.1f, Palette.Steel);
        p.Rect(at + new Vector2(0f, -0.33f), new Vector2(0.5f, 0.08f), Palette.ConcreteLight);
    }

    private static void Pipes(Painter p, Vector2 h)
    {
        for (var i = 0; i < 2; i++)
        {
            var y = h.Y - 1.1f - i * 0.35f;
            p.Rect(new Vector2(0f, y), new Vector2(h.X * 2f, 0.16f), Palette.Shade(Palette.Steel, -0.35f));
            for (var x = -h.X + 1f; x < h.X; x += 3.1f)
            {
                p.Rect(new Vector2(x, y), new Vector2(0.12f, 0.24f), Palette.Shade(Palette.Steel, -0.15f));
            }
        }
    }

    private static void Railing(Painter p, Vector2 foot, Vector2 top)
    {
        var up = new Vector2(0f, 0.95f);
        p.Line(foot + up, top + up, 0.06f, Palette.Steel);
        // Gives five posts, at 0, 0.25, 0.5, 0.75 and 1; the limit sits a little above 1 so that
        // the top post is included.
        for (var t = 0f; t <= 1.01f; t += 0.25f)
        {
            var at = Vector2.Lerp(foot, top, t);
            p.Line(at, at + up, 0.05f, Palette.Shade(Palette.Steel, -0.2f));
        }
    }

    private static void Door(Painter p, Vector2 sill)
    {
        // The sill is the middle of the door's bottom edge, so a frame 2.2 high is centred 1.1
        // above it.
        p.Rect(sill + new Vector2(0f, 1.1f), new Vector2(1.3f, 2.2f), Palette.BlueGreyDark);
        p.Rect(sill + new Vector2(0f, 1.1f), new Vector2(1.1f, 2.05f), Palette.BlueGrey);
        p.Rect(sill + new Vector2(0f, 1.6f), new Vector2(0.5f, 0.4f), Palette.MonitorDark);
        p.Rect(sill + new Vector2(0.4f, 1.05f), new Vector2(0.2f, 0.06f), Palette.Steel);
        p.Rect(sill + new Vector2(0f, 2.5f), new Vector2(0.6f, 0.2f), Palette.StatusGreen.WithAlpha(0.85f));
    }

    private void Tube(Painter p, Vector2 at, Vector2 h)
    {
        // Dims to 0.3 while the product of the two sines is above 0.75. Their different speeds
        // make the dips irregular.
        var on = MathF.Sin(Time * 19f) * MathF.Sin(Time * 5.3f) > 0.75f ? 0.3f : 1f;
        // The upper corners are offsets from the tube, but the lower ones are box coordinates on
        // the bottom edge, which is why h is passed in.
        p.Quad(at + new Vector2(-0.5f, 0f), at + new Vector2(0.5f, 0f), new Vector2(at.X + h.X * 0.8f, -h.Y), new Vector2(at.X - h.X * 0.8f, -h.Y), Palette.LampWarm.WithAlpha(0.06f * on));
        p.Rect(at, new Vector2(1.1f, 0.1f), Palette.Shade(Palette.LampWarm, 0.4f).WithAlpha(on));
    }

    private void Beacon(Painter p, Vector2 at)
    {
        var phase = Time * 0.8f * MathF.Tau;
        // The cosine is cut off at zero, so the glow rests at 0.05 for half of each 1.25 second
        // turn and swells to 0.12 in the other half.
        p.Circle(at, 1.4f, Palette.EmergencyRed.WithAlpha(0.05f + 0.07f * MathF.Max(0f, MathF.Cos(phase))));
        p.Circle(at, 0.12f, Palette.Shade(Palette.EmergencyRed, -0.2f));
    }
}
