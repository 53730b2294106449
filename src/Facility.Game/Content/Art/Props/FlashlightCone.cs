using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Game.Content.Art.Drawing;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Art.Props;

/// <summary>
/// The flashlight beam along its object's right axis: nested fans, each shorter and brighter than the
/// one around it, so the light falls off with distance and toward the edges. Each ray of the fan stops
/// at the first solid piece of the level in its way, so the light never shows through a wall or floor.
/// </summary>
public sealed class FlashlightCone : Behaviour, IDrawable
{
    private const int Fans = 5;
    private const int Segments = 8;
    private const int SolidMask = 1 << Layers.Default;

    /// <summary>Along each ray of the outer fan, how far the light gets before a solid piece, in the
    /// beam's own metres; infinite where nothing stops it.</summary>
    private readonly float[] _open = [.. Enumerable.Repeat(float.PositiveInfinity, Segments + 1)];

    public int SortOrder { get; set; } = SortOrders.Darkness + 1;

    public float Range { get; set; } = 9f;

    /// <summary>Half the beam's opening, degrees.</summary>
    public float HalfAngle { get; set; } = 20f;

    public Color Light { get; set; } = Palette.FlashlightBeam;

    public float Intensity { get; set; } = 0.5f;

    /// <summary>How far behind the lamp, metres along the beam, its rays start: from the holder's shoulder,
    /// a lamp pushed into a wall is still stopped by it.</summary>
    public float RaysFromBehind { get; set; }

    public bool TryGetBounds(out Vector2 min, out Vector2 max)
    {
        (min, max) = new Painter(null!, Transform).WorldBox(Vector2.Zero, new Vector2(Range + 0.1f));
        return true;
    }

    // After the aim has moved the lamp, before the picture is drawn.
    protected override void OnLateUpdate()
    {
        var lamp = Transform.Position;
        for (var i = 0; i <= Segments; i++)
        {
            var along = Transform.TransformPoint(Point(RayAngle(HalfAngleRadians, i), 1f)) - lamp;
            var perMetre = along.Length();
            var from = lamp - along / perMetre * RaysFromBehind;
            _open[i] = Engine.Physics.Raycast(from, along, RaysFromBehind + Range * perMetre, out var hit, SolidMask)
                ? MathF.Max(0f, hit.Distance - RaysFromBehind) / perMetre
                : float.PositiveInfinity;
        }
    }

    public void Draw(DrawList list)
    {
        var p = new Painter(list, Transform);
        for (var fan = 0; fan < Fans; fan++)
        {
            var reach = Range * (1f - fan / (float)Fans);
            var spread = Spread(fan);
            var alpha = Intensity / Fans;
            for (var s = 0; s < Segments; s++)
            {
                var a0 = RayAngle(spread, s);
                var a1 = RayAngle(spread, s + 1);
                p.Triangle(Vector2.Zero, Point(a0, MathF.Min(reach, ReachAt(a0))), Point(a1, MathF.Min(reach, ReachAt(a1))), Light.WithAlpha(alpha));
            }
        }
        p.Circle(Vector2.Zero, 0.06f, Light);
    }

    /// <summary>How far the light gets <paramref name="angle"/> radians off the beam's middle: its range, or
    /// less where a solid piece stands in the way. Found on the nearest ray of the outer fan and scaled as
    /// for a wall square to the beam, so a narrower ray stops on the same face.</summary>
    public float ReachAt(float angle)
    {
        var outer = HalfAngleRadians;
        var i = Math.Clamp((int)MathF.Round((angle + outer) / (2f * outer) * Segments), 0, Segments);
        return MathF.Min(Range, _open[i] * MathF.Cos(RayAngle(outer, i)) / MathF.Cos(angle));
    }

    private float HalfAngleRadians => HalfAngle * (MathF.PI / 180f);

    private float Spread(int fan) => HalfAngleRadians * (0.55f + 0.45f * (1f - fan / (float)Fans));

    private static float RayAngle(float spread, int i) => -spread + 2f * spread * i / Segments;

    private static Vector2 Point(float angle, float reach) => new(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach);
}
