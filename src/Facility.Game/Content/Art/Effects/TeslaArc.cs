using System.Numerics;
using Facility.Game.Content.Art.Drawing;

namespace Facility.Game.Content.Art.Effects;

/// <summary>
/// A jagged electric arc from the object to <see cref="End"/> (local), re-struck from the engine's random
/// source several times a second: a glow, a coloured bolt and a white core.
/// </summary>
public sealed class TeslaArc : Effect
{
    private Vector2[] _points = [];
    private float _struck = float.NegativeInfinity;

    public Vector2 End { get; set; } = new(0f, -2f);

    public int Segments { get; set; } = 10;

    /// <summary>How far the bolt strays sideways, metres.</summary>
    public float Jitter { get; set; } = 0.18f;

    public float StrikesPerSecond { get; set; } = 18f;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Age - _struck >= 1f / StrikesPerSecond)
        {
            Strike();
        }
    }

    protected override void Paint(Painter p)
    {
        if (_points.Length < 2)
        {
            Strike();
        }
        for (var i = 1; i < _points.Length; i++)
        {
            p.Line(_points[i - 1], _points[i], 0.14f, Palette.TeslaBlue.WithAlpha(0.2f));
            p.Line(_points[i - 1], _points[i], 0.05f, Palette.TeslaBlue);
            p.Line(_points[i - 1], _points[i], 0.018f, Palette.MuzzleCore);
        }
        p.Circle(Vector2.Zero, 0.12f, Palette.TeslaBlue.WithAlpha(0.5f));
        p.Circle(End, 0.12f, Palette.TeslaBlue.WithAlpha(0.5f));
    }

    private void Strike()
    {
        var n = Math.Max(2, Segments);
        if (_points.Length != n + 1)
        {
            _points = new Vector2[n + 1];
        }
        var across = End.LengthSquared() > 0f ? Vector2.Normalize(new Vector2(-End.Y, End.X)) : Vector2.UnitX;
        var random = Engine.Random;
        for (var i = 0; i <= n; i++)
        {
            var u = i / (float)n;
            // Pinned at both ends, loosest in the middle.
            var slack = MathF.Sin(u * MathF.PI);
            _points[i] = End * u + across * random.Range(-Jitter, Jitter) * slack;
        }
        _struck = Age;
    }
}
