using System.Numerics;
using Facility.Engine.Rendering;
using Facility.Game.Content.Art.Drawing;

namespace Facility.Game.Content.Art.Effects;

/// <summary>
/// A bright tracer on a flying bullet with a tail that fades behind it along its travel. The direction
/// comes from the bullet's own motion between frames, so it follows whatever moves it; before the first
/// move the tail lies along the object's right axis (the muzzle's aim).
/// </summary>
public sealed class BulletStreak : Effect
{
    private Vector2 _last;
    private Vector2 _direction = Vector2.UnitX;

    public float TailLength { get; set; } = 0.9f;

    public float Radius { get; set; } = 0.035f;

    /// <summary>The colour of the tail: warm yellow for the player's rounds; hostile fire sets it red.</summary>
    public Color Tail { get; set; } = Palette.MuzzleYellow;

    protected override void OnEnable()
    {
        base.OnEnable();
        _last = Transform.Position;
        _direction = Transform.Right;
    }

    protected override void OnLateUpdate()
    {
        var moved = Transform.Position - _last;
        if (moved.LengthSquared() > 1e-8f)
        {
            _direction = Vector2.Normalize(moved);
        }
        _last = Transform.Position;
    }

    protected override void Paint(Painter p)
    {
        var list = p.List;
        var head = Transform.Position;
        // Short at first, so the tracer does not reach back through the shooter's hand.
        var length = TailLength * MathF.Min(1f, Age / 0.05f + 0.2f);
        for (var i = 3; i >= 1; i--)
        {
            var tail = head - _direction * length * i / 3f;
            list.Capsule(DrawSpace.World, tail, head, Radius * (0.4f + 0.2f * i), Tail.WithAlpha(0.18f * (4 - i)));
        }
        list.Capsule(DrawSpace.World, head - _direction * 0.12f, head, Radius * 0.6f, Palette.BulletHot);
    }
}
