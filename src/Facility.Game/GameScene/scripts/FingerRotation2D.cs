using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.UI;

namespace Facility.Game.GameScene.Scripts;

/// <summary>
/// Touch aim: while a finger is down on the aim area it sits on, eases an object's rotation towards the
/// world point under the finger, within plus or minus <see cref="maxRotateAngle"/> degrees of world +x.
/// </summary>
public sealed class FingerRotation2D : Behaviour
{
    private const float ShortestDirection = 0.00001f;

    [SceneReference]
    public SceneObject? objectToRotate;
    [SceneReference]
    public UiRect? rotationArea;
    public float rotationSpeed = 5f;
    public float maxRotateAngle = 180f;
    private bool isRotating;
    private Vector3 lastTouchPosition;

    public bool IsRotating => isRotating;

    protected override void OnPointerDown(PointerEvent e)
    {
        isRotating = true;
        lastTouchPosition = new Vector3(e.Position, 0f);
    }

    protected override void OnPointerDrag(PointerEvent e) => lastTouchPosition = new Vector3(e.Position, 0f);

    protected override void OnPointerUp(PointerEvent e) => isRotating = false;

    // Switched off (in cover), it no longer hears the finger lift: it starts again from the next press.
    protected override void OnDisable() => isRotating = false;

    protected override void OnUpdate()
    {
        if (!isRotating || objectToRotate is null
            || !Engine.Ui.ScreenToWorldOnPlane(new Vector2(lastTouchPosition.X, lastTouchPosition.Y), rotationArea, out var world))
        {
            return;
        }
        var turned = objectToRotate.Transform;
        var offset = new Vector3(world, 0f) - new Vector3(turned.Position, 0f);
        var direction = offset.Length() > ShortestDirection ? Vector3.Normalize(offset) : Vector3.Zero;
        var angle = MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI);
        angle = Math.Clamp(angle, -maxRotateAngle, maxRotateAngle);
        var target = Transform.FromAngle(angle);
        var fraction = Math.Clamp(rotationSpeed * Engine.Clock.DeltaTime, 0f, 1f);
        turned.Rotation = Quaternion.Slerp(turned.Rotation, target, fraction);
    }
}
