using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Facility.Engine.Physics;

/// <summary>
/// The straight path each bullet takes in a step, from where it stood before the step to where the step
/// left it. Aether's sweep stops it at the first solid on the way; the trigger zones along the way are met
/// here, since the zones are only looked at where bodies stand after the step. A bullet launched from
/// farther back (a barrel's breech) first meets the solids between there and where it was put.
/// </summary>
internal sealed class BulletPaths
{
    private readonly World _world;
    private readonly TriggerTracker _triggers;
    private readonly List<Path> _paths = [];
    private readonly ClearFlight _clear;
    private readonly QueryReportFixtureDelegate _onCandidate;
    private readonly RayCastReportFixtureDelegate _onSolid;
    private Path _current;
    private Collider _moving = null!;
    private Body _launched = null!;
    private Collider? _blocker;
    private AetherVector _blockedAt;

    public BulletPaths(World world, TriggerTracker triggers)
    {
        _world = world;
        _triggers = triggers;
        _clear = new ClearFlight(world);
        _onCandidate = OnCandidate;
        _onSolid = OnSolid;
    }

    /// <summary>
    /// Notes where the bullets start the step; Aether must already know which of them it would sweep, and
    /// is told of those in clear flight that it need not.
    /// </summary>
    public void Begin(List<PhysicsBody> bodies, float step)
    {
        _paths.Clear();
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            var native = body.Native!;
            var launch = body.LaunchOrigin;
            body.LaunchOrigin = null;
            var swept = native.IsBullet;
            if (launch is { } origin && body.IsBullet && !body.FollowsParents)
            {
                StopAtFirstSolid(native, origin, body.Thickness * 0.5f);
                _paths.Add(new Path(body, origin));
            }
            else if (swept)
            {
                _paths.Add(new Path(body, native.Position.ToNumerics()));
            }
            if (swept && _clear.IsClear(native, step))
            {
                body.SetSwept(false);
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

    /// <summary>Puts a bullet launched from behind a solid against that solid's face, where its step will
    /// meet it (touching, as Aether's own sweep leaves it, so that it meets that solid and not those behind).</summary>
    private void StopAtFirstSolid(Body native, Vector2 origin, float radius)
    {
        var placed = native.Position;
        if (Vector2.DistanceSquared(placed.ToNumerics(), origin) < 1e-10f || native.FixtureList.Count == 0)
        {
            return;
        }
        _launched = native;
        _moving = (Collider)native.FixtureList[0].Tag;
        _blocker = null;
        _world.RayCast(_onSolid, origin.ToAether(), placed);
        if (_blocker is not null)
        {
            var back = Vector2.Normalize(origin - placed.ToNumerics());
            native.SetTransform(_blockedAt + (back * radius).ToAether(), native.Rotation);
        }
        _blocker = null;
        _launched = null!;
        _moving = null!;
    }

    private float OnSolid(Fixture fixture, AetherVector point, AetherVector normal, float fraction)
    {
        if (fixture.Tag is not Collider c || c.IsTrigger || fixture.Body == _launched || !_triggers.CanInteract(_moving, c))
        {
            return -1f;
        }
        _blocker = c;
        _blockedAt = point;
        return fraction;
    }

    private readonly record struct Path(PhysicsBody Body, Vector2 Start);
}
