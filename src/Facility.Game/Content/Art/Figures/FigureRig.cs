using System.Numerics;
using Facility.Engine.Core;

namespace Facility.Game.Content.Art.Figures;

/// <summary>
/// Builds a character root with one object per limb. Each limb is its own scene object, so the physics
/// can make it a ragdoll body joined to its parent by a hinge at the limb's origin (the joint). The root's
/// origin is the figure's centre, half its height above the soles, facing +x.
/// </summary>
public static class FigureRig
{
    private readonly record struct LimbSpec(
        string Name, string? Parent, LimbKind Kind, LimbSide Side, Vector2 Joint, float Length, float Radius, int Depth, float Angle);

    public static Figure Build(GameEngine engine, FigureAppearance look, string name, SceneObject? parent = null, int sortBase = SortOrders.Characters)
    {
        var root = new SceneObject(engine, name, parent);
        var figure = root.AddComponent<Figure>();
        figure.Appearance = look;
        foreach (var part in Layout(look.Proportions))
        {
            var owner = part.Parent is null ? root : figure.Limb(part.Parent)!;
            var limb = new SceneObject(engine, part.Name, owner);
            limb.Transform.LocalPosition = part.Joint;
            limb.Transform.LocalAngle = part.Angle;
            var shape = limb.AddComponent<LimbShape>();
            shape.Kind = part.Kind;
            shape.Side = part.Side;
            shape.Length = part.Length;
            shape.Radius = part.Radius;
            shape.Appearance = look;
            shape.SortOrder = sortBase + part.Depth;
            figure.AddLimb(limb);
        }
        if (look.Item is HeldItem.Pistol or HeldItem.Rifle)
        {
            figure.Muzzle = AddMuzzle(engine, figure, look);
        }
        return figure;
    }

    private static SceneObject AddMuzzle(GameEngine engine, Figure figure, FigureAppearance look)
    {
        var hand = figure.Limb(Limbs.LowerArmFront)!;
        var muzzle = new SceneObject(engine, Limbs.Muzzle, hand);
        var f = look.Proportions;
        muzzle.Transform.LocalPosition = new Vector2(0f, -(f.LowerArm + HeldItemArt.MuzzleDistance(look.Item)));
        // Its right axis runs down the forearm, out of the barrel.
        muzzle.Transform.LocalAngle = -90f;
        return muzzle;
    }

    private static LimbSpec[] Layout(FigureProportions f)
    {
        var hip = new Vector2(0f, f.HipHeight);
        var shoulder = new Vector2(0f, f.ShoulderHeight);
        var elbow = new Vector2(0f, -f.UpperArm);
        var knee = new Vector2(0f, -f.UpperLeg);
        var sideStep = new Vector2(f.LegRadius * 0.25f, 0f);
        return
        [
            // Depth orders drawing inside the figure's band: back limbs, body, head, front limbs.
            new(Limbs.Torso, null, LimbKind.Torso, LimbSide.Middle, hip, f.TorsoLength, f.TorsoRadius, 4, 0f),
            new(Limbs.Head, Limbs.Torso, LimbKind.Head, LimbSide.Middle, new Vector2(0f, f.TorsoLength), f.Neck, f.HeadRadius, 5, 0f),
            new(Limbs.UpperArmBack, Limbs.Torso, LimbKind.UpperArm, LimbSide.Back, shoulder, f.UpperArm, f.ArmRadius, 0, -8f),
            new(Limbs.LowerArmBack, Limbs.UpperArmBack, LimbKind.LowerArm, LimbSide.Back, elbow, f.LowerArm, f.ArmRadius * 0.92f, 0, 12f),
            new(Limbs.UpperArmFront, Limbs.Torso, LimbKind.UpperArm, LimbSide.Front, shoulder, f.UpperArm, f.ArmRadius, 7, 8f),
            new(Limbs.LowerArmFront, Limbs.UpperArmFront, LimbKind.LowerArm, LimbSide.Front, elbow, f.LowerArm, f.ArmRadius * 0.92f, 8, 14f),
            new(Limbs.UpperLegBack, null, LimbKind.UpperLeg, LimbSide.Back, hip - sideStep, f.UpperLeg, f.LegRadius, 1, -6f),
            new(Limbs.LowerLegBack, Limbs.UpperLegBack, LimbKind.LowerLeg, LimbSide.Back, knee, f.LowerLeg, f.LegRadius * 0.9f, 1, 2f),
            new(Limbs.UpperLegFront, null, LimbKind.UpperLeg, LimbSide.Front, hip + sideStep, f.UpperLeg, f.LegRadius, 2, 6f),
            new(Limbs.LowerLegFront, Limbs.UpperLegFront, LimbKind.LowerLeg, LimbSide.Front, knee, f.LowerLeg, f.LegRadius * 0.9f, 2, -2f),
        ];
    }
}
