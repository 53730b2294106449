/*
 * Vectors cross component by component, with no change of scale or axis direction.
 */
using System.Numerics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Facility.Engine.Physics;

/// <summary>Moves vectors and angles between the engine's System.Numerics types and Aether's.</summary>
internal static class AetherConvert
{
    private const float DegreesToRadians = MathF.PI / 180f;

    public static AetherVector ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AetherVector v) => new(v.X, v.Y);

    public static float ToRadians(float degrees) => degrees * DegreesToRadians;

    /// <summary>
    /// Takes radians, unlike Transform.FromAngle, which takes degrees; both turn about z, so their
    /// results can be mixed.
    /// </summary>
    public static Quaternion RotationFromRadians(float radians) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians);
}
