using System.Numerics;
using Facility.Game.Content.Art.Drawing;

namespace Facility.Game.Content.Art.Effects;

/// <summary>A star burst at the muzzle, mostly forward along its right axis, white-hot at the core. Each
/// flash draws its spikes from the engine's random source once, so no two shots look the same.</summary>
public sealed class MuzzleFlash : Effect
{
    // Kept between showings: a guard's flash is one object shown and hidden on every shot.
    private readonly float[] _spikes = new float[7];

    public float Length { get; set; } = 0.45f;

    public MuzzleFlash() => Lifetime = 0.06f;

    protected override void OnEnable()
    {
        base.OnEnable();
        for (var i = 0; i < _spikes.Length; i++)
        {
            _spikes[i] = Engine.Random.Range(0.55f, 1f);
        }
    }

    protected override void Paint(Painter p)
    {
        var fade = 1f - Progress * 0.7f;
        var size = Length * (0.7f + 0.3f * (1f - Progress));
        for (var i = 0; i < _spikes.Length; i++)
        {
            // Spread the spikes over a forward fan with two short ones to the sides.
            var angle = (i - (_spikes.Length - 1) / 2f) * (i is 0 or 6 ? 0.55f : 0.3f);
            var reach = size * _spikes[i] * (i is 0 or 6 ? 0.45f : i == 3 ? 1.2f : 1f);
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var side = new Vector2(-dir.Y, dir.X) * size * 0.09f;
            p.Triangle(side, -side, dir * reach, Palette.MuzzleYellow.WithAlpha(fade));
            p.Triangle(side * 0.5f, -side * 0.5f, dir * reach * 0.6f, Palette.MuzzleCore.WithAlpha(fade));
        }
        p.Circle(Vector2.Zero, size * 0.22f, Palette.MuzzleYellow.WithAlpha(0.5f * fade));
        p.Circle(Vector2.Zero, size * 0.12f, Palette.MuzzleCore.WithAlpha(fade));
    }
}
