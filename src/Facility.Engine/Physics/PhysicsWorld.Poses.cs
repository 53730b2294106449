using nkast.Aether.Physics2D.Dynamics;

namespace Facility.Engine.Physics;

/// <summary>Poses passed between transforms and Aether bodies around each step.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Moves bodies whose transform a script (or the animator, or a moving parent) wrote since the last sync.</summary>
    private void PushPoses()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            var signature = body.CurrentPoseSignature();
            if (signature == body.PoseSignature)
            {
                continue;
            }
            var t = body.Transform;
            var native = body.Native!;
            native.SetTransform(t.Position.ToAether(), AetherConvert.ToRadians(t.Angle));
            if (native.BodyType == BodyType.Dynamic)
            {
                native.Awake = true;
            }
            body.PoseSignature = signature;
        }
    }

    /// <summary>Writes moving bodies back into their transforms; held ones keep the pose they were given.</summary>
    private void PullPoses()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            var native = body.Native!;
            if (body.Constraints == BodyConstraints.FreezeAll || !native.Awake)
            {
                continue;
            }
            var t = body.Transform;
            t.Position = native.Position.ToNumerics();
            t.Rotation = AetherConvert.RotationFromRadians(native.Rotation);
            body.PoseSignature = body.CurrentPoseSignature();
        }
    }

    /// <summary>
    /// Follows what transforms did to colliders: a rescaled object or a posed child reshapes its fixture, and a
    /// collider of its own that a script moved turns kinematic and follows.
    /// </summary>
    private void RefreshColliders()
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.Fixture is null)
            {
                continue;
            }
            var signature = VersionSum(c.Object, c.BoundBody?.Object);
            if (signature == c.PoseSignature && c.Transform.LossyScale == c.ScaleSignature)
            {
                continue;
            }
            if (c.OwnBody is { BodyType: BodyType.Static } own)
            {
                own.BodyType = BodyType.Kinematic;
            }
            Reshape(c);
        }
    }

    /// <summary>Aether has no per-body gravity scale, so scaled bodies ignore its gravity and get their own.</summary>
    private void ApplyGravityScales()
    {
        var gravity = _world.Gravity;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            var native = body.Native!;
            if (body.GravityScale != 1f && body.GravityScale != 0f && native.BodyType == BodyType.Dynamic && native.Awake)
            {
                native.ApplyForce(gravity * (body.GravityScale * native.Mass));
            }
        }
    }

    private void DecideSweeps(float step)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].DecideSweep(step);
        }
    }
}
