using System.Numerics;
using Facility.Engine.Rendering;
using Facility.Game.Content.Art.Drawing;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Art.Effects;

/// <summary>A spray of droplets thrown along the object's right axis that arc under gravity and fade.</summary>
public sealed class BloodSplatter : Effect
{
    private const float Gravity = 9.81f;

    /// <summary>How far below the spray a floor is looked for, metres.</summary>
    private const float FloorSearch = 4f;

    private (Vector2 Velocity, float Size)[]? _drops;
    private float? _floorY;

    public int Drops { get; set; } = 9;

    public float Speed { get; set; } = 3f;

    public BloodSplatter() => Lifetime = 0.7f;

    protected override void OnEnable()
    {
        base.OnEnable();
        _floorY = null;
        var random = Engine.Random;
        // Kept between showings of a pooled spray.
        if (_drops?.Length != Math.Max(1, Drops))
        {
            _drops = new (Vector2, float)[Math.Max(1, Drops)];
        }
        for (var i = 0; i < _drops.Length; i++)
        {
            var angle = random.Range(-0.7f, 0.9f);
            var speed = Speed * random.Range(0.3f, 1f);
            _drops[i] = (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed, random.Range(0.025f, 0.06f));
        }
    }

    /// <summary>Once placed, the floor under the spray: the drops land on it, not below it.</summary>
    protected override void OnUpdate()
    {
        _floorY ??= Engine.Physics.Raycast(Transform.Position, -Vector2.UnitY, FloorSearch, out var hit, 1 << Layers.Default)
            ? hit.Point.Y
            : float.NegativeInfinity;
        base.OnUpdate();
    }

    protected override void Paint(Painter p)
    {
        if (_drops is null)
        {
            return;
        }
        var floor = _floorY ?? float.NegativeInfinity;
        var t = Age;
        var fade = 1f - Progress * Progress;
        foreach (var (v, size) in _drops)
        {
            // Thrown in the object's frame; gravity pulls along the world's down, however it is turned.
            var at = v * t;
            var world = OnFloor(p.ToWorld(at) + new Vector2(0f, -0.5f * Gravity * t * t), floor, size);
            var trail = OnFloor(p.ToWorld(at - v * 0.03f) + new Vector2(0f, -0.5f * Gravity * t * t * 0.9f), floor, size);
            p.List.Capsule(DrawSpace.World, trail, world, size, Palette.Blood.WithAlpha(fade));
        }
        if (Progress < 0.3f)
        {
            p.Circle(Vector2.Zero, 0.12f * (1f - Progress * 3f), Palette.BloodDark.WithAlpha(0.8f));
        }
    }

    private static Vector2 OnFloor(Vector2 at, float floor, float size) => at with { Y = MathF.Max(at.Y, floor + size) };
}
