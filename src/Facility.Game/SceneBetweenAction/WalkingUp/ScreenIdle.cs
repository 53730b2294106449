using System.Numerics;
using Facility.Engine.Core;

namespace Facility.Game.SceneBetweenAction.WalkingUp;

/// <summary>
/// Sways its object gently about where it stood at start: side to side, up and down at half that pace, and
/// a slow rock. It follows the game clock, not its own start, so it freezes with the game.
/// </summary>
public sealed class ScreenIdle : Behaviour
{
    public float moveSpeed = 1f;
    public float moveAmountX = 0.5f;
    public float moveAmountY = 0.2f;
    public float rotationSpeed = 0.5f;
    public float rotationAmount = 1f;
    private Vector2 initialPosition;
    private Quaternion initialRotation;

    protected override void OnStart()
    {
        initialPosition = Transform.Position;
        initialRotation = Transform.Rotation;
    }

    protected override void OnUpdate()
    {
        var t = Engine.Clock.Time;
        Transform.Position = new Vector2(
            initialPosition.X + moveAmountX * MathF.Sin(t * moveSpeed),
            initialPosition.Y + moveAmountY * MathF.Sin(t * moveSpeed * 0.5f));
        // The start angle comes back in (−180, 180]; the rock is measured from it taken in 0 to 360.
        var baseAngle = (Transform.AngleOf(initialRotation) + 360f) % 360f;
        Transform.Rotation = Transform.FromAngle(baseAngle + rotationAmount * MathF.Sin(t * rotationSpeed));
    }
}
