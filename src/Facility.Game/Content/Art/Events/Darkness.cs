using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Game.Content.Art.Props;

namespace Facility.Game.Content.Art.Events;

/// <summary>
/// The power cut over the level: nothing until its animator reaches the out state, then the lights stutter
/// for a moment and the view sinks into near black, leaving only what is drawn above it (the flashlight).
/// Where the flashlight's beam falls the black thins out, most near the lamp and along the beam's middle,
/// so what stands in the beam is seen, and a little round the lamp, so its holder is.
/// </summary>
public sealed class Darkness : Behaviour, IDrawable
{
    public const string OutState = "Out";
    private const float FadeSeconds = 1.2f;
    private const float Depth = 0.9f;

    /// <summary>Around the beam: segments of the fan that covers the rest of the view.</summary>
    private const int AroundSegments = 36;
    private const int BeamSegments = 8;
    private const int BeamBands = 6;

    /// <summary>How much of the black the beam leaves at its very middle, close to the lamp.</summary>
    private const float BeamFloor = 0.12f;

    /// <summary>The lamp's spill round its holder, metres, and how much of the black it leaves there.</summary>
    private const float Spill = 1.4f;
    private const float SpillThin = 0.7f;

    public int SortOrder => SortOrders.Darkness;

    /// <summary>The flashlight whose beam the darkness gives way to while it is on.</summary>
    public FlashlightCone? Beam { get; set; }

    public void Draw(DrawList list)
    {
        if (GetComponent<Animator>() is not { CurrentState: OutState } anim || Engine.MainCamera is not { } camera)
        {
            return;
        }
        var t = anim.StateTime;
        // Two dying flickers, then the slow sink.
        var flicker = t < 0.5f && MathF.Sin(t * 40f) > 0.3f ? 0.35f : 1f;
        var amount = Depth * MathF.Min(1f, t / FadeSeconds) * flicker;
        var view = camera.HalfExtents * 2f + new Vector2(4f);
        if (Beam is not { Object.ActiveInHierarchy: true } beam)
        {
            list.Rect(DrawSpace.World, camera.ViewCentre, view, Palette.Blackout.WithAlpha(amount));
            return;
        }
        DrawAroundBeam(list, beam, camera.ViewCentre, view, amount);
    }

    /// <summary>A fan from the lamp out past the view's corners: full black outside the beam, thinning inside it.</summary>
    private static void DrawAroundBeam(DrawList list, FlashlightCone beam, Vector2 viewCentre, Vector2 view, float amount)
    {
        var apex = beam.Transform.Position;
        var heading = MathF.Atan2(beam.Transform.Right.Y, beam.Transform.Right.X);
        var half = beam.HalfAngle * (MathF.PI / 180f);
        var around = MathF.Tau - 2f * half;
        // Far enough that every chord of the fan still lies beyond the view's corners.
        var far = (Vector2.Distance(apex, viewCentre) + view.Length()) / MathF.Cos(MathF.PI / AroundSegments);
        var shade = Palette.Blackout.WithAlpha(amount);
        for (var i = 0; i < AroundSegments; i++)
        {
            var a0 = heading + half + around * i / AroundSegments;
            var a1 = heading + half + around * (i + 1) / AroundSegments;
            list.Triangle(DrawSpace.World, apex, apex + Ray(a0, Spill), apex + Ray(a1, Spill), Palette.Blackout.WithAlpha(amount * SpillThin));
            Quad(list, apex, a0, a1, Spill, far, shade);
        }
        for (var s = 0; s < BeamSegments; s++)
        {
            var a0 = heading - half + 2f * half * s / BeamSegments;
            var a1 = heading - half + 2f * half * (s + 1) / BeamSegments;
            // 0 along the beam's middle, 1 at its edges.
            var off = MathF.Abs((s + 0.5f) / BeamSegments * 2f - 1f);
            // Past a wall in the beam's way the black is whole again.
            var open = beam.ReachAt((a0 + a1) / 2f - heading);
            for (var b = 0; b < BeamBands; b++)
            {
                var r0 = MathF.Min(open, beam.Range * b / BeamBands);
                var r1 = MathF.Min(open, beam.Range * (b + 1) / BeamBands);
                var reach = (b + 0.5f) / BeamBands;
                var thin = BeamFloor + (1f - BeamFloor) * MathF.Max(reach * reach, off * off * off);
                if (r1 > r0)
                {
                    Quad(list, apex, a0, a1, r0, r1, Palette.Blackout.WithAlpha(amount * thin));
                }
            }
            Quad(list, apex, a0, a1, open, far, shade);
        }
    }

    private static void Quad(DrawList list, Vector2 apex, float a0, float a1, float r0, float r1, Color color)
    {
        var (n0, n1, f0, f1) = (apex + Ray(a0, r0), apex + Ray(a1, r0), apex + Ray(a0, r1), apex + Ray(a1, r1));
        list.Triangle(DrawSpace.World, n0, f0, f1, color);
        list.Triangle(DrawSpace.World, n0, f1, n1, color);
    }

    private static Vector2 Ray(float angle, float length) => new(MathF.Cos(angle) * length, MathF.Sin(angle) * length);

    /// <summary>The outage's states: lit until the trigger, then out for good.</summary>
    public static AnimatorController Controller(string trigger) => new AnimatorController()
        .WithState("Lit")
        .WithState(OutState)
        .WithDefaultState("Lit")
        .WithTransition("Lit", OutState, t => t.WhenTrigger(trigger));
}
