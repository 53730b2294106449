using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.UI;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts;

/// <summary>
/// Aim for a player with keys only: while the aim-up or aim-down button is held (W / S, the arrows, the
/// d-pad), a finger of its own is put on the aim area and swept up or down from where the arm points, within
/// the arm's reach, so the aim runs through the same touch path as a mouse or a stick. A shown menu over the
/// aim area takes those keys for itself, and the finger is let go.
/// </summary>
public sealed class KeyAim : Behaviour
{
    /// <summary>The finger's pointer id, apart from the host's mouse, stick and touch ids.</summary>
    public const int PointerId = 3;

    /// <summary>How far out from the shoulder the finger is put, metres.</summary>
    public const float Reach = 4f;

    [SceneReference]
    public Button? Up;

    [SceneReference]
    public Button? Down;

    /// <summary>The touch aim that turns the arm; its reach and object are the key aim's too.</summary>
    [SceneReference]
    public FingerRotation2D? Arm;

    /// <summary>Turning rate while a key is held, degrees per second.</summary>
    public float DegreesPerSecond { get; set; } = 60f;

    private float? _angle;
    private Vector2 _finger;

    protected override void OnUpdate()
    {
        var turn = (Up is { IsPressed: true } ? 1 : 0) - (Down is { IsPressed: true } ? 1 : 0);
        var camera = Engine.MainCamera;
        if (turn == 0 || camera is null || Arm is not { IsActiveAndEnabled: true, objectToRotate: { } arm }
            || !Engine.Ui.IsShortcutAvailable(InputActions.Aim))
        {
            LetGo();
            return;
        }
        var limit = Arm.maxRotateAngle;
        var from = _angle ?? Math.Clamp(WrapDegrees(arm.Transform.Angle), -limit, limit);
        var angle = Math.Clamp(from + turn * DegreesPerSecond * Engine.Clock.DeltaTime, -limit, limit);
        var radians = angle * (MathF.PI / 180f);
        _finger = camera.WorldToScreen(arm.Transform.Position + new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * Reach);
        if (_angle is null)
        {
            Engine.Ui.BeginPressOn(InputActions.Aim, PointerId, _finger);
        }
        else
        {
            Engine.Ui.PointerMove(PointerId, _finger);
        }
        _angle = angle;
    }

    protected override void OnDisable() => LetGo();

    private void LetGo()
    {
        if (_angle is null)
        {
            return;
        }
        _angle = null;
        Engine.Ui.PointerUp(PointerId, _finger);
    }

    private static float WrapDegrees(float degrees) => (degrees + 540f) % 360f - 180f;
}
