using System.Numerics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Facility.Engine.Physics;

/// <summary>
/// Maps a point of a collider's object (its local space, scale applied) into its body's space, where Aether
/// keeps shapes: the body has position and rotation only, the collider's object also has scale.
/// </summary>
internal readonly struct ShapeFrame
{
    private readonly Vector2 _origin;
    private readonly float _cos;
    private readonly float _sin;

    public ShapeFrame(Core.Transform collider, Vector2 bodyPosition, float bodyRadians)
    {
        Scale = collider.LossyScale;
        var radians = AetherConvert.ToRadians(collider.Angle) - bodyRadians;
        _cos = MathF.Cos(radians);
        _sin = MathF.Sin(radians);
        var d = collider.Position - bodyPosition;
        var c = MathF.Cos(-bodyRadians);
        var s = MathF.Sin(-bodyRadians);
        _origin = new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
    }

    public Vector2 Scale { get; }

    /// <summary>A point of the object's local space, already scaled, in body space.</summary>
    public AetherVector ToBody(Vector2 scaledLocal) => new(
        _origin.X + scaledLocal.X * _cos - scaledLocal.Y * _sin,
        _origin.Y + scaledLocal.X * _sin + scaledLocal.Y * _cos);
}
