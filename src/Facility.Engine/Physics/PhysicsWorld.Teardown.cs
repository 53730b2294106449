using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Facility.Engine.Physics;

/// <summary>
/// A scene change takes everything out of the world at once. Aether takes bodies out one at a time from a
/// list it searches and shifts (a few milliseconds for a few thousand), so while a scene is torn down what
/// leaves is only noted; at the end an emptied world is replaced by a fresh one, and only when something
/// stayed (made during the teardown) are the notes carried out one by one.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<Leaving> _noted = [];
    private List<Leaving>? _leaving;

    internal void BeginSceneTeardown() => _leaving = _noted;

    internal void EndSceneTeardown()
    {
        var leaving = _leaving!;
        _leaving = null;
        try
        {
            Replace(leaving);
        }
        finally
        {
            leaving.Clear();
        }
    }

    private void Replace(List<Leaving> leaving)
    {
        if (_bodies.Count == 0 && _colliders.Count == 0 && _hinges.Count == 0)
        {
            _world = CreateWorld(_world.Gravity);
            _ground = _world.CreateBody(default, 0f, BodyType.Static);
            _triggers = new TriggerTracker(_index, _layers, _events);
            _paths = new BulletPaths(_world, _triggers);
            _dirty.Clear();
            _massDirty.Clear();
            _unparked.Clear();
            return;
        }
        foreach (var note in leaving)
        {
            note.CarryOut(this);
        }
    }

    private void RemoveNative(AetherBody body) => Leave(new Leaving(body, null, null, null));

    private void RemoveNative(AetherBody body, Fixture fixture) => Leave(new Leaving(body, fixture, null, null));

    private void RemoveNative(Joint joint) => Leave(new Leaving(null, null, joint, null));

    private void ForgetOverlaps(Collider c) => Leave(new Leaving(null, null, null, c));

    private void Leave(Leaving what)
    {
        if (_leaving is not null)
        {
            _leaving.Add(what);
        }
        else
        {
            what.CarryOut(this);
        }
    }

    private readonly record struct Leaving(AetherBody? Body, Fixture? Fixture, Joint? Joint, Collider? Overlaps)
    {
        public void CarryOut(PhysicsWorld physics)
        {
            if (Overlaps is not null)
            {
                physics._triggers.Forget(Overlaps);
            }
            else if (Joint is not null)
            {
                physics._world.Remove(Joint);
            }
            else if (Fixture is not null)
            {
                Body!.Remove(Fixture);
            }
            else
            {
                physics._world.Remove(Body!);
            }
        }
    }
}
