using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Facility.Engine.Physics;

/// <summary>
/// The world's colliders filed by layer, a tree for each layer, with boxes as they stand now. Aether keeps one
/// tree for everything, so a zone that senses a few layers, or a ray that stops only at walls, walks past
/// every limb and round of a crowd on its way; here it asks only the trees of the layers it cares about.
/// </summary>
internal sealed class LayerIndex
{
    private const int Absent = -1;

    private readonly DynamicTree<Collider>?[] _trees = new DynamicTree<Collider>?[PhysicsWorld.LayerCount];
    private readonly BroadPhaseQueryCallback _onProxy;
    private readonly BroadPhaseRayCastCallback _onRay;
    private DynamicTree<Collider> _tree = null!;
    private Action<Collider> _found = null!;
    private Collider? _nearest;
    private RayCastOutput _nearestOutput;
    private RayCastInput _ray;

    public LayerIndex()
    {
        _onProxy = OnProxy;
        _onRay = OnRay;
    }

    /// <summary>Files every collider where its fixture now stands; one without a fixture in the world leaves.</summary>
    public void Update(List<Collider> colliders)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IndexStill && !c.IndexStale && c.IndexProxy != Absent)
            {
                continue;
            }
            c.IndexStale = false;
            if (c.Fixture is not { } fixture || !fixture.Body.Enabled)
            {
                Remove(c);
                continue;
            }
            var layer = c.Object.Layer;
            if (c.IndexProxy != Absent && c.IndexLayer != layer)
            {
                Remove(c);
            }
            fixture.Body.GetTransform(out AetherTransform pose);
            if (c.IndexProxy != Absent && Unchanged(c, fixture, ref pose))
            {
                continue;
            }
            c.IndexStill = c.OwnBody is { BodyType: BodyType.Static };
            c.IndexedFixture = fixture;
            c.IndexedPose = pose;
            c.IndexedShape = c.ShapeEdits;
            fixture.Shape.ComputeAABB(out var box, ref pose, 0);
            if (c.IndexProxy == Absent)
            {
                var tree = _trees[layer] ??= new DynamicTree<Collider>();
                c.IndexProxy = tree.AddProxy(ref box);
                c.IndexLayer = layer;
                tree.SetUserData(c.IndexProxy, c);
            }
            else
            {
                _trees[layer]!.MoveProxy(c.IndexProxy, ref box, default);
            }
        }
    }

    // Most of a scene stands still from step to step: its boxes are not made again.
    private static bool Unchanged(Collider c, Fixture fixture, ref AetherTransform pose) =>
        c.IndexedFixture == fixture && c.IndexedShape == c.ShapeEdits &&
        c.IndexedPose.p == pose.p && c.IndexedPose.q.R == pose.q.R && c.IndexedPose.q.i == pose.q.i;

    public void Remove(Collider c)
    {
        if (c.IndexProxy == Absent)
        {
            return;
        }
        _trees[c.IndexLayer]!.RemoveProxy(c.IndexProxy);
        c.IndexProxy = Absent;
        c.IndexedFixture = null;
    }

    /// <summary>Every filed collider on a layer in <paramref name="layers"/> whose box may overlap <paramref name="box"/>.</summary>
    public void Query(uint layers, ref AABB box, Action<Collider> found)
    {
        for (var layer = 0; layers != 0; layer++, layers >>= 1)
        {
            if ((layers & 1) != 0 && _trees[layer] is { } tree)
            {
                _tree = tree;
                _found = found;
                tree.Query(_onProxy, ref box);
            }
        }
        _tree = null!;
        _found = null!;
    }

    /// <summary>The nearest solid collider on a layer in <paramref name="layers"/> that the ray meets.</summary>
    public bool RayCast(uint layers, ref RayCastInput ray, out Collider? hit, out RayCastOutput output)
    {
        _nearest = null;
        _nearestOutput = default;
        _ray = ray;
        for (var layer = 0; layers != 0; layer++, layers >>= 1)
        {
            if ((layers & 1) != 0 && _trees[layer] is { } tree)
            {
                _tree = tree;
                tree.RayCast(_onRay, ref _ray);
            }
        }
        _tree = null!;
        hit = _nearest;
        output = _nearestOutput;
        _nearest = null;
        return hit is not null;
    }

    private bool OnProxy(int proxy)
    {
        _found(_tree.GetUserData(proxy));
        return true;
    }

    // Each layer's tree starts from the nearest hit of the trees before it, so the ray only shortens.
    private float OnRay(ref RayCastInput input, int proxy)
    {
        var c = _tree.GetUserData(proxy);
        if (c.IsTrigger || c.Fixture is not Fixture fixture || !fixture.RayCast(out var output, ref input, 0))
        {
            return input.MaxFraction;
        }
        _nearest = c;
        _nearestOutput = output;
        _ray.MaxFraction = output.Fraction;
        return output.Fraction;
    }
}
