using System.Numerics;
using Facility.Game.Content.Art.Drawing;

namespace Facility.Game.Content.Art.Effects;

/// <summary>Arcs of sound rolling forward from the player's mouth while a yell's zone is switched on.</summary>
public sealed class ShoutWave : Effect
{
    private const int Arcs = 3;
    private const float Travel = 1.2f;

    /// <summary>Where the arcs start, local to the object (the mouth).</summary>
    public Vector2 Mouth { get; set; }

    public float Reach { get; set; } = 4f;

    protected override void Paint(Painter p)
    {
        for (var i = 0; i < Arcs; i++)
        {
            var u = (Age * Travel + i / (float)Arcs) % 1f;
            var r = 0.3f + u * Reach;
            var alpha = 0.35f * (1f - u);
            for (var s = -2; s < 2; s++)
            {
                var a0 = s * 0.22f;
                var a1 = a0 + 0.22f;
                p.Line(Mouth + Polar(a0, r), Mouth + Polar(a1, r), 0.05f + 0.04f * (1f - u), Palette.HazardYellow.WithAlpha(alpha));
            }
        }
    }

    private static Vector2 Polar(float radians, float r) => new(MathF.Cos(radians) * r, MathF.Sin(radians) * r);
}
