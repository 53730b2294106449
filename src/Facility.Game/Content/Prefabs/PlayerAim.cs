using System.Numerics;
using Facility.Engine.Core;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Figures;
using Facility.Game.Content.Art.Poses;
using Facility.Game.Content.Art.Props;
using Facility.Game.GameScene.Scripts.Player;

namespace Facility.Game.Content.Prefabs;

/// <summary>The three objects the touch aim turns: the arm (which carries the gun and its muzzle), the
/// head, and the weapon light; and the muzzle the shots leave.</summary>
public sealed record AimPivots(SceneObject Arm, SceneObject Head, SceneObject Light, SceneObject Muzzle);

/// <summary>
/// The player's aim: pivots at the shoulder and the neck that the touch aim turns and the pose follows,
/// the weapon light on its own pivot, and a laser dot that trails where the barrel points.
/// </summary>
public static class PlayerAim
{
    /// <summary>How far down the barrel the laser dot settles, metres.</summary>
    public const float MarkerDistance = 5f;

    public static AimPivots Build(GameEngine engine, SceneObject player, Figure figure)
    {
        var f = figure.Appearance.Proportions;
        var shoulder = new Vector2(0f, f.HipHeight + f.ShoulderHeight);
        // On the figure, so a crouch that lowers it lowers the aim too.
        var rig = figure.Object;
        var arm = Pivot(engine, rig, "ArmAim", shoulder);
        var head = Pivot(engine, rig, "HeadAim", new Vector2(0f, f.HipHeight + f.TorsoLength + f.Neck + f.HeadRadius));
        var light = Pivot(engine, rig, "LightAim", shoulder);
        var cone = new SceneObject(engine, "WeaponLight", light);
        cone.Transform.LocalPosition = new Vector2(f.UpperArm + f.LowerArm, 0f);
        cone.AddComponent(new FlashlightCone
        {
            Intensity = 0.16f, Range = 6.5f, HalfAngle = 14f, SortOrder = SortOrders.LightPools + 1, RaysFromBehind = f.UpperArm + f.LowerArm,
        });

        var pose = figure.Object.AddComponent<AimPose>();
        pose.ArmPivot = arm.Transform;
        pose.HeadPivot = head.Transform;
        AddMarker(engine, player, figure.Muzzle!, shoulder);
        return new AimPivots(arm, head, light, figure.Muzzle!);
    }

    private static SceneObject Pivot(GameEngine engine, SceneObject rig, string name, Vector2 at)
    {
        var pivot = new SceneObject(engine, name, rig);
        pivot.Transform.LocalPosition = at;
        return pivot;
    }

    /// <summary>The dot rides with the player, so walking carries it, and follows the barrel's turns itself.</summary>
    private static void AddMarker(GameEngine engine, SceneObject player, SceneObject muzzle, Vector2 shoulder)
    {
        var point = new SceneObject(engine, "AimPoint", muzzle);
        point.Transform.LocalPosition = new Vector2(MarkerDistance, 0f);
        var marker = new SceneObject(engine, "AimMarker", player);
        // Where the level-held gun points; the rig is not posed yet, so the muzzle hangs down.
        marker.Transform.LocalPosition = shoulder + new Vector2(MarkerDistance, 0f);
        marker.AddComponent<AimMarker>();
        var follower = marker.AddComponent<ObjectFollower>();
        follower.target = point.Transform;
        follower.followSpeed = 14f;
    }
}
