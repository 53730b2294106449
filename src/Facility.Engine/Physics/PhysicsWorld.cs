using System.Numerics;
using Facility.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using AetherContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Facility.Engine.Physics;

/// <summary>
/// The engine's 2D physics on Aether.Physics2D: fixed steps, layers, contacts, triggers, queries.
/// Metres, seconds, kilograms; y up. The Aether world is locked during a step, so its callbacks only queue
/// events and game code hears of them once the step is over.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Layers are numbered from 0 to one under this.</summary>
    public const int LayerCount = 32;

    private const int MaxStepsPerFrame = 64;

    private readonly GameEngine _engine;
    private const int NoQuery = -1;

    // PoseWrites as the last query read the poses; NoQuery once bodies or colliders came, went or changed layer.
    private int _queriedAtWrites = NoQuery;
    private readonly LayerMatrix _layers = new();
    private readonly LayerIndex _index = new();
    private readonly PhysicsEvents _events;
    private World _world;
    private TriggerTracker _triggers;
    private BulletPaths _paths;
    private float _accumulator;

    public PhysicsWorld(GameEngine engine)
    {
        _engine = engine;
        _world = CreateWorld(new Vector2(0f, -9.81f).ToAether());
        _events = new PhysicsEvents(engine);
        _triggers = new TriggerTracker(_index, _layers, _events);
        _paths = new BulletPaths(_world, _triggers);
        _ground = _world.CreateBody(default, 0f, BodyType.Static);
        _onOverlap = OnOverlap;
    }

    /// <summary>m/s², (0, -9.81) unless changed.</summary>
    public Vector2 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set
        {
            if (float.IsFinite(value.X) && float.IsFinite(value.Y))
            {
                _world.Gravity = value.ToAether();
            }
            else
            {
                _engine.Log.Error($"Gravity cannot be {value}; it stays {Gravity}.");
            }
        }
    }

    /// <summary>Makes colliders on layers a and b pass through each other and report nothing (or collide again).</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (!CheckLayers(a, b))
        {
            return;
        }
        if (!_layers.Set(a, b, ignore))
        {
            return;
        }
        foreach (var c in _colliders.Items)
        {
            var layer = c.Object.Layer;
            if (layer == a || layer == b)
            {
                Refilter(c);
            }
        }
    }

    /// <summary>Scaled seconds waiting for the next whole step, carried from frame to frame and scene to scene.</summary>
    internal float BankedTime
    {
        get => _accumulator;
        set => _accumulator = value;
    }

    public bool GetIgnoreLayerCollision(int a, int b) => CheckLayers(a, b) && _layers.Ignores(a, b);

    /// <summary>Runs every whole fixed step that fits in the time banked so far.</summary>
    internal void Advance(float scaledDeltaSeconds)
    {
        var step = _engine.Clock.FixedDeltaTime;
        if (!(scaledDeltaSeconds > 0f) || !(step > 0f))
        {
            return;
        }
        // A fast-forwarded clock banks at most this many steps a frame; the rest is dropped like a stall.
        _accumulator = MathF.Min(_accumulator + scaledDeltaSeconds, MaxStepsPerFrame * step);
        // A hair of tolerance so that frames of exactly one step never lose one to rounding.
        while (_accumulator >= step * 0.9999f)
        {
            _accumulator -= step;
            RunStep(step);
        }
    }

    private void RunStep(float step)
    {
        _engine.Clock.EnterFixedStep();
        _events.Deferring = true;
        try
        {
            _engine.RunFixedUpdates();
            Sync();
            RefreshColliders();
            ApplyGravityScales();
            DecideSweeps(step);
            _paths.Begin(_bodies.Items, step);
            StepWorld(step);
            PullPoses();
            _triggers.Detect(_colliders.Items, _paths);
            _events.DeliverQueued();
        }
        finally
        {
            _events.Deferring = false;
            _engine.Clock.LeaveFixedStep();
        }
    }

    private void StepWorld(float step)
    {
        try
        {
            _world.Step(step);
        }
        catch (Exception ex)
        {
            _engine.Log.Error($"The physics step failed: {ex}");
        }
    }

    private World CreateWorld(nkast.Aether.Physics2D.Common.Vector2 gravity)
    {
        var world = new World(gravity);
        // Triggers are tracked by TriggerTracker; Aether need not make contacts for them at all.
        world.ContactManager.ContactFilter = static (a, b) => !a.IsSensor && !b.IsSensor;
        world.ContactManager.BeginContact = OnBeginContact;
        // One thread: contact callbacks run in a fixed order (replays match) and big islands allocate no tasks.
        world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        return world;
    }

    private bool OnBeginContact(AetherContact contact)
    {
        var fa = contact.FixtureA;
        var fb = contact.FixtureB;
        if (fa.Tag is not Collider a || fb.Tag is not Collider b)
        {
            return true;
        }
        contact.GetWorldManifold(out var normal, out var points);
        var point = points[0].ToNumerics();
        if (contact.Manifold.PointCount > 1)
        {
            point = (point + points[1].ToNumerics()) * 0.5f;
        }
        var at = point.ToAether();
        _events.Raise(new PhysicsEvent(
            PhysicsEventKind.Contact, a, b, a.BoundBody?.Object, b.BoundBody?.Object,
            point, normal.ToNumerics(),
            fa.Body.GetLinearVelocityFromWorldPoint(at).ToNumerics(),
            fb.Body.GetLinearVelocityFromWorldPoint(at).ToNumerics()));
        return true;
    }

    private bool CheckLayers(int a, int b)
    {
        if (LayerMatrix.IsValid(a) && LayerMatrix.IsValid(b))
        {
            return true;
        }
        _engine.Log.Error($"Layers run from 0 to 31; ({a}, {b}) is not a layer pair.");
        return false;
    }
}
