using System.Numerics;

namespace Facility.Game.Content.Prefabs.Level;

/// <summary>The inside of a room in metres: from its left wall to its right, from the floor's top up to
/// the ceiling's underside.</summary>
public readonly record struct Room(float FromX, float ToX, float FloorY, float CeilingY)
{
    public float MidX => (FromX + ToX) / 2f;

    public float Width => ToX - FromX;

    public float Height => CeilingY - FloorY;

    /// <summary>The point on the floor at <paramref name="x"/>.</summary>
    public Vector2 FloorAt(float x) => new(x, FloorY);

    /// <summary>The point <paramref name="height"/> metres above the floor at <paramref name="x"/>.</summary>
    public Vector2 At(float x, float height) => new(x, FloorY + height);
}
