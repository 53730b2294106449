using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.UI;
using Facility.Game.Content.Art.Ui;
using Facility.Game.GameScene.Scripts;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs;

/// <summary>
/// The aim area: the right half of the screen, under the action buttons. A finger on it (the mouse, the
/// right button held, the right stick) turns the player's arm, head and weapon light towards it.
/// </summary>
public static class AimArea
{
    public const float ArmMaxAngle = 45f;
    public const float HeadMaxAngle = 30f;

    public static (FingerRotation2D Arm, FingerRotation2D Head, FingerRotation2D Light) Create(GameEngine engine, SceneObject canvas, AimPivots aim)
    {
        var area = new SceneObject(engine, "AimArea", canvas);
        var rect = area.AddComponent<UiRect>().Place(new Vector2(1f, 0f), Vector2.Zero, new Vector2(640f, 720f));
        rect.SortOrder = UiRect.DefaultSortOrder - 10;
        rect.Shortcut = InputActions.Aim;
        var arm = Turn(area, rect, aim.Arm, ArmMaxAngle, 5f);
        var head = Turn(area, rect, aim.Head, HeadMaxAngle, 4f);
        // The light swings a little behind the gun, as a hand-held beam would.
        var light = Turn(area, rect, aim.Light, ArmMaxAngle, 3f);
        // Over the buttons too: a drag may cross them and the mark should stay in sight.
        area.AddComponent(new AimCrosshair { Muzzle = aim.Muzzle.Transform, Pivot = aim.Arm.Transform, MaxAngle = ArmMaxAngle, SortOrder = UiRect.DefaultSortOrder + 400 });
        KeyAim(area, arm);
        return (arm, head, light);
    }

    /// <summary>The aim-up and aim-down keys hold buttons of their own, drawn nowhere, that sweep a finger on the area.</summary>
    private static void KeyAim(SceneObject area, FingerRotation2D arm)
    {
        var keys = area.AddComponent<KeyAim>();
        keys.Arm = arm;
        keys.Up = KeyButton(area, "AimUpKey", InputActions.AimUp);
        keys.Down = KeyButton(area, "AimDownKey", InputActions.AimDown);
    }

    private static Button KeyButton(SceneObject area, string name, string action)
    {
        var button = new SceneObject(area.Engine, name, area).AddComponent<Button>();
        button.Shortcut = action;
        return button;
    }

    private static FingerRotation2D Turn(SceneObject area, UiRect rect, SceneObject target, float maxAngle, float speed)
    {
        var turn = area.AddComponent<FingerRotation2D>();
        turn.objectToRotate = target;
        turn.rotationArea = rect;
        turn.maxRotateAngle = maxAngle;
        turn.rotationSpeed = speed;
        return turn;
    }
}
