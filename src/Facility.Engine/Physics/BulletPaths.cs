using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Facility.Engine.Physics;

/// <summary>
/// The straight path each bullet takes in a step, from where it stood before the step to where the step
/// left it. A round bullet is stopped here, before the step, against the first solid its path meets, so
/// that the step makes the contact there (Aether's own sweep, kept for other swept bodies, makes fresh
/// arrays every step); the trigger zones along the path are met after the step, since zones are only
/// looked at where bodies stand. A bullet launched from farther back (the shooter) first meets the solids
/// between there and where it was put.
/// </summary>
internal sealed class BulletPaths
{
    private readonly World _world;
    private readonly TriggerTracker _triggers;
    private readonly List<Path> _paths = [];
    private readonly QueryReportFixtureDelegate _onCandidate;
    private readonly QueryReportFixtureDelegate _onSolid;
    private Path _current;
    private Collider _moving = null!;
    private Body _launched = null!;
    private Vector2 _from;
    private Vector2 _to;
    private float _radius;
    private float _nearest;

    public BulletPaths(World world, TriggerTracker triggers)
    {
        _world = world;
        _triggers = triggers;
        _onCandidate = OnCandidate;
        _onSolid = OnSolid;
    }

    /// <summary>Notes where the bullets start the step and stops those the engine sweeps at the first solid
    /// ahead; Aether must already know which of them it sweeps itself.</summary>
    public void Begin(List<PhysicsBody> bodies, float step)
    {
        _paths.Clear();
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            var native = body.Native!;
            var launch = body.LaunchOrigin;
            body.LaunchOrigin = null;
            var start = native.Position.ToNumerics();
            var radius = body.Thickness * 0.5f;
            var launched = launch is not null && body.IsBullet && !body.FollowsParents;
            if (launched && StopAtFirstSolid(native, launch!.Value, start, radius))
            {
                _paths.Add(new Path(body, launch.Value));
                continue;
            }
            if (body.SweptHere)
            {
                StopAtFirstSolid(native, start, start + native.LinearVelocity.ToNumerics() * step, radius);
            }
            if (launched || native.IsBullet || body.SweptHere)
            {
                _paths.Add(new Path(body, launched ? launch!.Value : start));
            }
        }
    }

    /// <summary>Tells the tracker of every zone each bullet's path touched.</summary>
    public void Meet()
    {
        for (var i = 0; i < _paths.Count; i++)
        {
            _current = _paths[i];
            var body = _current.Body;
            if (body.Native is not { } native)
            {
                continue;
            }
            var end = native.Position.ToNumerics();
            for (var c = 0; c < body.Colliders.Count; c++)
            {
                _moving = body.Colliders[c];
                if (_moving.Fixture is not { } fixture || fixture.Body != native)
                {
                    continue;
                }
                var box = PathBox(fixture, native.Rotation, _current.Start, end);
                _world.QueryAABB(_onCandidate, ref box);
            }
        }
        _moving = null!;
        _current = default;
    }

    private static AABB PathBox(Fixture fixture, float radians, Vector2 from, Vector2 to)
    {
        var start = new AetherTransform(from.ToAether(), radians);
        var end = new AetherTransform(to.ToAether(), radians);
        fixture.Shape.ComputeAABB(out var a, ref start, 0);
        fixture.Shape.ComputeAABB(out var b, ref end, 0);
        a.Combine(ref b);
        return a;
    }

    private bool OnCandidate(Fixture fixture)
    {
        if (fixture.Tag is not Collider other || other == _moving || !(other.IsTrigger || _moving.IsTrigger))
        {
            return true;
        }
        if (!_triggers.CanInteract(_moving, other))
        {
            return true;
        }
        var native = _current.Body.Native!;
        if (SweptOverlap.Test(_moving.Fixture!.Shape, _current.Start, native.Position.ToNumerics(), native.Rotation,
                _current.Body.Thickness, fixture.Shape, fixture.Body))
        {
            _triggers.Touch(_moving, other);
        }
        return true;
    }

    /// <summary>Puts a round whose way from <paramref name="from"/> to <paramref name="to"/> meets a solid
    /// against the first it meets, where the step makes the contact (touching, as a sweep leaves it, so that
    /// it meets that solid and not those behind or beside it). Says whether a solid was there.</summary>
    private bool StopAtFirstSolid(Body native, Vector2 from, Vector2 to, float radius)
    {
        if (Vector2.DistanceSquared(from, to) < 1e-10f || native.FixtureList.Count == 0)
        {
            return false;
        }
        _launched = native;
        _moving = (Collider)native.FixtureList[0].Tag;
        _from = from;
        _to = to;
        _radius = radius;
        _nearest = float.PositiveInfinity;
        var box = PathBox(native.FixtureList[0], native.Rotation, from, to);
        _world.QueryAABB(_onSolid, ref box);
        var blocked = _nearest <= 1f;
        if (blocked)
        {
            native.SetTransform(Vector2.Lerp(from, to, _nearest).ToAether(), native.Rotation);
        }
        _launched = null!;
        _moving = null!;
        return blocked;
    }

    private bool OnSolid(Fixture fixture)
    {
        if (fixture.Tag is not Collider c || c.IsTrigger || fixture.Body == _launched || !_triggers.CanInteract(_moving, c))
        {
            return true;
        }
        // A hair inside the reach at which Aether's own contact test makes a contact.
        var reach = _radius + fixture.Shape.Radius * (fixture.Shape is PolygonShape ? 0.5f : 1f) - 0.001f;
        _nearest = MathF.Min(_nearest, SweptOverlap.FirstTouch(_from, _to, reach, fixture.Shape, fixture.Body));
        return true;
    }

    private readonly record struct Path(PhysicsBody Body, Vector2 Start);
}
