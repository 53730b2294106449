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
    private static readonly Comparison<TriggerPair> ByEntry = static (x, y) => x.A.Id != y.A.Id ? x.A.Id.CompareTo(y.A.Id) : x.B.Id.CompareTo(y.B.Id);
    private readonly LayerIndex _index;
    private readonly LayerMatrix _layers;
    private readonly PhysicsEvents _events;
    private readonly Dictionary<TriggerPair, int> _pairs = [];
    private readonly List<TriggerPair> _gone = [];
    private readonly List<TriggerPair> _entered = [];
    private readonly Stack<List<TriggerPair>> _endedLists = new();
    private readonly Action<Collider> _onCandidate;
    private Collider _current = null!;
    private int _stamp;

    public TriggerTracker(LayerIndex index, LayerMatrix layers, PhysicsEvents events)
    {
        _index = index;
        _layers = layers;
        _events = events;
        _onCandidate = OnCandidate;
    }

    /// <summary>Queues the exits and then the entries since the last step: something that moves from one zone
    /// into another leaves the first before it enters the second, so a prompt both zones share stays shown.
    /// Within each, pairs go in the order their colliders were made, whatever order the trees found them in.</summary>
    public void Detect(List<Collider> colliders, BulletPaths paths)
    {
        _stamp++;
        // Filed only once a zone asks: a world without zones (a crowd of bodies, a bare physics scene) pays nothing.
        var filed = false;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IsTrigger && c.Fixture is { } fixture)
            {
                if (!filed)
                {
                    _index.Update(colliders);
                    filed = true;
                }
                _current = c;
                // Computed afresh: the box Aether keeps on the fixture lags behind a teleported body.
                fixture.Body.GetTransform(out AetherTransform pose);
                fixture.Shape.ComputeAABB(out var box, ref pose, 0);
                // Only the layers this zone meets: in a crowd most of what stands near is on layers it ignores.
                _index.Query((uint)fixture.CollidesWith, ref box, _onCandidate);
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
        _gone.Sort(ByEntry);
        foreach (var pair in _gone)
        {
            _pairs.Remove(pair);
            _events.Raise(Event(PhysicsEventKind.TriggerExit, pair));
        }
        _gone.Clear();
        _entered.Sort(ByEntry);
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
        ended.Sort(ByEntry);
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

    private void OnCandidate(Collider other)
    {
        // Two triggers find each other twice; the one made first does the work.
        if (other == _current || (other.IsTrigger && other.Id < _current.Id))
        {
            return;
        }
        if (CanInteract(_current, other) && Overlaps(_current.Fixture!, other.Fixture!))
        {
            Touch(_current, other);
        }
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
