/*
 * Keeps Aether joints in step with the hinges that ask for them. Adding or remaking a hinge, or
 * losing one of its bodies, only raises _hingesPending; MakeHinges builds the joints later and
 * leaves the flag up while any hinge still waits for a body. Joints go through DropJoint, whose
 * removal is merely noted during a scene teardown.
 */
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Facility.Engine.Physics;

/// <summary>Hinge joints, made once both of their bodies are in the world and dropped when one leaves.</summary>
public sealed partial class PhysicsWorld
{
    private readonly SlotList<HingeJoint> _hinges = new();
    private readonly List<HingeJoint> _dropping = [];
    /// <summary>
    /// Stands in for a missing connected body. It belongs to the current _world and is replaced
    /// with it.
    /// </summary>
    private AetherBody _ground;
    private bool _hingesPending;

    internal void AddHinge(HingeJoint hinge)
    {
        _hinges.Add(hinge);
        _hingesPending = true;
    }

    internal void RemoveHinge(HingeJoint hinge)
    {
        DropJoint(hinge);
        _hinges.Remove(hinge);
    }

    internal void RemakeHinge(HingeJoint hinge)
    {
        DropJoint(hinge);
        // SlotList sets the slot to -1 on removal, so a hinge no longer listed asks for no
        // rebuild.
        _hingesPending |= ((ISlotted)hinge).Slot >= 0;
    }

    /// <summary>Drops the hinges made on this body, found through its own joints rather than among all.</summary>
    private void DropHingesOn(AetherBody native)
    {
        for (var edge = native.JointList; edge is not null; edge = edge.Next)
        {
            // During a teardown a dropped joint stays in the body's list; comparing with Native
            // skips it.
            if (edge.Joint.Tag is HingeJoint hinge && hinge.Native == edge.Joint)
            {
                _dropping.Add(hinge);
            }
        }
        // Dropped after the walk, since removing a joint unlinks the edges being followed.
        foreach (var hinge in _dropping)
        {
            DropJoint(hinge);
            _hingesPending = true;
        }
        _dropping.Clear();
    }

    private void DropJoint(HingeJoint hinge)
    {
        if (hinge.Native is { } joint)
        {
            RemoveNative(joint);
            hinge.Native = null;
        }
    }

    private void MakeHinges()
    {
        // Lowered before the loop so that a waiting hinge can raise it again.
        _hingesPending = false;
        foreach (var hinge in _hinges.Items)
        {
            if (hinge.Native is not null)
            {
                continue;
            }
            var own = hinge.OwnBody;
            var connected = hinge.ConnectedBody;
            if (own is null || (connected is not null && connected.Native is null))
            {
                _hingesPending = true;
                continue;
            }
            // Not marked pending: waiting would not help, as a joint needs two different bodies.
            if (own == connected)
            {
                continue;
            }
            var a = own.Native!;
            var b = connected?.Native ?? _ground;
            // One world point is put into both bodies' spaces, so the anchors start out
            // coinciding: for (3, 0), an unrotated body at (2, 0) gets (1, 0) and the ground (3,
            // 0).
            var anchor = hinge.Transform.TransformPoint(hinge.Anchor).ToAether();
            var joint = new RevoluteJoint(a, b, a.GetLocalPoint(anchor), b.GetLocalPoint(anchor)) { Tag = hinge };
            _world.Add(joint);
            hinge.Native = joint;
            hinge.ApplyLimits();
        }
    }
}
