using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Game.Content.Art.Drawing;

namespace Facility.Game.Content.Art.Props;

/// <summary>
/// The flashlight beam along its object's right axis: nested fans, each shorter and brighter than the
/// one around it, so the light falls off with distance and toward the edges.
/// </summary>
public sealed class FlashlightCone : Component, IDrawable
{
    private const int Layers = 5;
    private const int Segments = 8;

    public int SortOrder { get; set; } = SortOrders.Darkness + 1;

    public float Range { get; set; } = 9f;

    /// <summary>Half the beam's opening, degrees.</summary>
    public float HalfAngle { get; set; } = 20f;

    public Color Light { get; set; } = Color.FromHex(0xfff4d6);

    public float Intensity { get; set; } = 0.5f;

    public bool TryGetBounds(out Vector2 min, out Vector2 max)
    {
        (min, max) = new Painter(null!, Transform).WorldBox(Vector2.Zero, new Vector2(Range + 0.1f));
        return true;
    }

    public void Draw(DrawList list)
    {
        var p = new Painter(list, Transform);
        for (var layer = 0; layer < Layers; layer++)
        {
            var f = 1f - layer / (float)Layers;
            var reach = Range * f;
            var spread = HalfAngle * (0.55f + 0.45f * f) * (MathF.PI / 180f);
            var alpha = Intensity / Layers;
            for (var s = 0; s < Segments; s++)
            {
                var a0 = -spread + 2f * spread * s / Segments;
                var a1 = -spread + 2f * spread * (s + 1) / Segments;
                p.Triangle(Vector2.Zero, Point(a0, reach), Point(a1, reach), Light.WithAlpha(alpha));
            }
        }
        p.Circle(Vector2.Zero, 0.06f, Light);
    }

    private static Vector2 Point(float angle, float reach) => new(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach);
}
