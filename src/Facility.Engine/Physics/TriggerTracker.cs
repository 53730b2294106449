using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Facility.Engine.Physics;

/// <summary>
/// Works out trigger overlaps itself after each step rather than through Aether's sensor contacts, so that
/// a zone that is static or kinematic still meets a kinematic body, and a zone switched off and on again
/// over something makes a fresh entry.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly World _world;
    private readonly LayerMatrix _layers;
    private readonly PhysicsEvents _events;
    private readonly Dictionary<TriggerPair, int> _pairs = [];
    private readonly List<TriggerPair> _gone = [];
    private readonly List<TriggerPair> _entered = [];
    private readonly Stack<List<TriggerPair>> _endedLists = new();
    private readonly QueryReportFixtureDelegate _onCandidate;
    private Collider _current = null!;
    private Category _currentMask;
    private int _stamp;

    public TriggerTracker(World world, LayerMatrix layers, PhysicsEvents events)
    {
        _world = world;
        _layers = layers;
        _events = events;
        _onCandidate = OnCandidate;
    }

    /// <summary>Queues the exits and then the entries since the last step: something that moves from one zone
    /// into another leaves the first before it enters the second, so a prompt both zones share stays shown.</summary>
    public void Detect(List<Collider> colliders, BulletPaths paths)
    {
        _stamp++;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IsTrigger && c.Fixture is { } fixture)
            {
                _current = c;
                _currentMask = fixture.CollidesWith;
                // Computed afresh: the box Aether keeps on the fixture lags behind a teleported body.
                fixture.Body.GetTransform(out AetherTransform pose);
                fixture.Shape.ComputeAABB(out var box, ref pose, 0);
                _world.QueryAABB(_onCandidate, ref box);
            }
        }
        _current = null!;
        paths.Meet();
        foreach (var (pair, stamp) in _pairs)
        {
            if (stamp != _stamp)
            {
                _gone.Add(pair);
            }
        }
        foreach (var pair in _gone)
        {
            _pairs.Remove(pair);
            _events.Raise(Event(PhysicsEventKind.TriggerExit, pair));
        }
        _gone.Clear();
        foreach (var pair in _entered)
        {
            _events.Raise(Event(PhysicsEventKind.TriggerEnter, pair));
        }
        _entered.Clear();
    }

    /// <summary>Ends every overlap of a collider that leaves the world.</summary>
    public void Forget(Collider c)
    {
        foreach (var pair in _pairs.Keys)
        {
            if (pair.A == c || pair.B == c)
            {
                _gone.Add(pair);
            }
        }
        if (_gone.Count == 0)
        {
            return;
        }
        // Moved out first: delivering may switch off more colliders, which comes back here. The lists are
        // kept, since zones that pulse over what stands in them come here several times a second.
        var ended = _endedLists.Count > 0 ? _endedLists.Pop() : [];
        ended.AddRange(_gone);
        _gone.Clear();
        foreach (var pair in ended)
        {
            _pairs.Remove(pair);
        }
        foreach (var pair in ended)
        {
            _events.Raise(Event(PhysicsEventKind.RemovalExit, pair));
        }
        ended.Clear();
        _endedLists.Push(ended);
    }

    public bool CanInteract(Collider a, Collider b)
    {
        if (a.BoundBody is not null && a.BoundBody == b.BoundBody)
        {
            return false;
        }
        if (a.Fixture!.Body.BodyType == BodyType.Static && b.Fixture!.Body.BodyType == BodyType.Static)
        {
            return false;
        }
        return !_layers.Ignores(a.Object.Layer, b.Object.Layer);
    }

    private bool OnCandidate(Fixture fixture)
    {
        // The layer bits on the fixture first: in a crowd most candidates are on layers this zone ignores,
        // and reading them there spares a walk out to their colliders and objects.
        if ((fixture.CollisionCategories & _currentMask) == Category.None || fixture.Tag is not Collider other || other == _current)
        {
            return true;
        }
        // Two triggers find each other twice; the one made first does the work.
        if (other.IsTrigger && other.Id < _current.Id)
        {
            return true;
        }
        if (CanInteract(_current, other) && Overlaps(_current.Fixture!, fixture))
        {
            Touch(_current, other);
        }
        return true;
    }

    /// <summary>Notes that two colliders that may meet overlapped in this step: an entry if they did not before.</summary>
    public void Touch(Collider x, Collider y)
    {
        var pair = TriggerPair.Of(x, y);
        if (_pairs.ContainsKey(pair))
        {
            _pairs[pair] = _stamp;
        }
        else
        {
            _pairs.Add(pair, _stamp);
            _entered.Add(pair);
        }
    }

    private static bool Overlaps(Fixture a, Fixture b)
    {
        a.Body.GetTransform(out AetherTransform ta);
        b.Body.GetTransform(out AetherTransform tb);
        return ShapeOverlap.Test(a.Shape, ref ta, b.Shape, ref tb);
    }

    private static PhysicsEvent Event(PhysicsEventKind kind, TriggerPair pair) =>
        new(kind, pair.A, pair.B, pair.A.BoundBody?.Object, pair.B.BoundBody?.Object);
}

/// <summary>An unordered pair of colliders, the one made first as A.</summary>
internal readonly record struct TriggerPair(Collider A, Collider B)
{
    public static TriggerPair Of(Collider x, Collider y) => x.Id < y.Id ? new(x, y) : new(y, x);
}
