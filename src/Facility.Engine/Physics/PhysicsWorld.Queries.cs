using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Facility.Engine.Physics;

/// <summary>Questions scripts ask of the world between steps.</summary>
public sealed partial class PhysicsWorld
{
    private readonly CircleShape _probe = new(1f, 0f);
    private readonly QueryReportFixtureDelegate _onOverlap;
    private readonly Comparison<Collider> _byEntry = static (x, y) => x.Id.CompareTo(y.Id);
    private AetherTransform _probePose;
    private List<Collider> _found = null!;

    /// <summary>Every enabled collider on an active object that reaches into the circle, triggers included,
    /// in the order they entered the world. Returns how many; <paramref name="results"/> is refilled.</summary>
    public int OverlapCircle(Vector2 centre, float radius, List<Collider> results)
    {
        results.Clear();
        if (!float.IsFinite(radius) || radius < 0f || !float.IsFinite(centre.X) || !float.IsFinite(centre.Y))
        {
            _engine.Log.Error($"OverlapCircle needs a finite centre and radius, not {centre} and {radius}.");
            return 0;
        }
        PrepareQuery();
        _probe.Radius = MathF.Max(radius, 0.0001f);
        _probePose = new AetherTransform(centre.ToAether(), 0f);
        _found = results;
        var reach = new AetherVector(_probe.Radius, _probe.Radius);
        var box = new AABB(centre.ToAether() - reach, centre.ToAether() + reach);
        _world.QueryAABB(_onOverlap, ref box);
        _found = null!;
        // Through a delegate made once: sorting through an IComparer makes one on every call.
        results.Sort(_byEntry);
        return results.Count;
    }

    /// <summary>Brings the world up to what scripts did since the last query or step; a light cone casts a ray per
    /// segment every frame, so with nothing moved or registered since, the poses are not read again.</summary>
    private void PrepareQuery()
    {
        if (_engine.PoseWrites == _queriedAtWrites && _dirty.Count == 0 && _massDirty.Count == 0 && !_hingesPending)
        {
            return;
        }
        Sync();
        RefreshColliders();
        _index.Update(_colliders.Items);
        _queriedAtWrites = _engine.PoseWrites;
    }

    /// <summary>The first solid collider along the ray within <paramref name="distance"/> metres, on a layer in the mask.</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float distance, out RaycastHit hit, int layerMask = -1)
    {
        hit = default;
        if (!(direction.LengthSquared() > 1e-12f) || !(distance > 0f) || !float.IsFinite(distance))
        {
            return false;
        }
        PrepareQuery();
        var input = new RayCastInput { Point1 = origin.ToAether(), Point2 = (origin + Vector2.Normalize(direction) * distance).ToAether(), MaxFraction = 1f };
        if (!_index.RayCast((uint)layerMask, ref input, out var c, out var output))
        {
            return false;
        }
        var fraction = output.Fraction;
        var point = (1f - fraction) * input.Point1 + fraction * input.Point2;
        hit = new RaycastHit(c!, point.ToNumerics(), output.Normal.ToNumerics(), fraction * distance);
        return true;
    }

    private bool OnOverlap(Fixture fixture)
    {
        if (fixture.Tag is Collider c)
        {
            fixture.Body.GetTransform(out AetherTransform pose);
            if (ShapeOverlap.Test(_probe, ref _probePose, fixture.Shape, ref pose))
            {
                _found.Add(c);
            }
        }
        return true;
    }
}
