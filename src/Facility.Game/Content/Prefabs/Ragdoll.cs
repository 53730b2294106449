using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Content.Art.Figures;

namespace Facility.Game.Content.Prefabs;

/// <summary>
/// Turns a figure's limbs into a ragdoll: each limb a body held all frozen (so the animator poses it),
/// shaped like the limb, hinged to its parent limb at the joint with a human range of motion. Releasing the
/// constraints (setting them to none) lets it fall. The limbs report their contacts to the character root,
/// where the hit counter listens, and never collide with one another.
/// </summary>
public static class Ragdoll
{
    private readonly record struct LimbBuild(float Mass, float MinAngle, float MaxAngle);

    /// <summary>The limb bodies, parents before children, for the hit counter's list. Face the figure first:
    /// the joint limits are read in the direction it faces.</summary>
    public static PhysicsBody[] Build(Figure figure, int layer, bool boxHead = false)
    {
        var engine = figure.Engine;
        var group = engine.Physics.NewCollisionGroup();
        var bodies = new List<PhysicsBody>();
        // Mirrored by the figure's own facing or by what carries it.
        var mirror = figure.Transform.IsMirrored ? -1f : 1f;
        foreach (var limb in figure.LimbObjects)
        {
            var shape = limb.GetComponent<LimbShape>()!;
            var spec = SpecOf(shape.Kind);
            limb.Layer = layer;
            var body = limb.AddComponent<PhysicsBody>();
            body.Constraints = BodyConstraints.FreezeAll;
            body.Mass = spec.Mass;
            body.LinearDamping = 0.2f;
            // Let go and kicked they fly and fall in a heap, so then they are swept like bullets.
            body.IsBullet = true;
            body.CollisionGroup = group;
            body.ReportsTo = figure.Object;
            AddShape(limb, shape, boxHead);
            if (limb.Parent?.GetComponent<PhysicsBody>() is { } parentBody)
            {
                Hinge(limb, parentBody, spec, shape, mirror);
            }
            else if (shape.Kind != LimbKind.Torso)
            {
                // The legs hang from the character root; at the hips they join the torso.
                Hinge(limb, figure.Limb(Limbs.Torso)!.GetComponent<PhysicsBody>()!, spec, shape, mirror);
            }
            bodies.Add(body);
        }
        return [.. bodies];
    }

    private static void AddShape(SceneObject limb, LimbShape shape, bool boxHead)
    {
        if (shape.Kind == LimbKind.Head && !boxHead)
        {
            var head = limb.AddComponent<CircleCollider>();
            head.Radius = shape.Radius;
            head.Offset = new Vector2(0f, shape.Length + shape.Radius);
            return;
        }
        var box = limb.AddComponent<BoxCollider>();
        var (length, along) = shape.Kind switch
        {
            LimbKind.Head => (shape.Radius * 2f, shape.Length + shape.Radius),
            LimbKind.Torso => (shape.Length, shape.Length / 2f),
            _ => (shape.Length, -shape.Length / 2f),
        };
        box.Size = new Vector2(shape.Radius * 2f, length);
        box.Offset = new Vector2(0f, along);
        box.Friction = 0.8f;
    }

    private static void Hinge(SceneObject limb, PhysicsBody parent, LimbBuild spec, LimbShape shape, float mirror)
    {
        var hinge = limb.AddComponent<HingeJoint>();
        hinge.ConnectedBody = parent;
        // The joint measures the parent's turn against the limb's, from the pose it was made in: the
        // limb's own range is the same range negated, mirrored for a figure facing left.
        var rest = limb.Transform.LocalAngle;
        var a = -(spec.MinAngle - rest) * mirror;
        var b = -(spec.MaxAngle - rest) * mirror;
        hinge.LowerAngle = MathF.Min(a, b);
        hinge.UpperAngle = MathF.Max(a, b);
        hinge.UseLimits = shape.Kind != LimbKind.Torso;
    }

    /// <summary>Mass (kg) and the limb's range of local angle against its parent (degrees, positive toward
    /// the facing for a hanging limb): knees bend back, elbows forward.</summary>
    private static LimbBuild SpecOf(LimbKind kind) => kind switch
    {
        LimbKind.Torso => new(30f, 0f, 0f),
        LimbKind.Head => new(5f, -40f, 35f),
        LimbKind.UpperArm => new(1.8f, -60f, 170f),
        LimbKind.LowerArm => new(1.2f, 0f, 145f),
        LimbKind.UpperLeg => new(9f, -25f, 150f),
        _ => new(5f, -135f, 0f),
    };
}
