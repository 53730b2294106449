using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Facility.Engine.Physics;

/// <summary>
/// Whether a round bullet's path through the next step comes near no solid it could hit. Aether's sweep
/// builds two fresh vertex arrays for every pair it tries, and tries every pair whose boxes overlap, near
/// misses included: a bullet in clear flight is left to the plain step, where it meets nothing either.
/// </summary>
internal sealed class ClearFlight
{
    // Bodies that are not swept move less than this in a step. A swept one moving faster than this round
    // is looked for within its own step's length: of two rounds that would meet, the faster finds the
    // other, stays swept, and Aether sweeps the pair.
    private const float Reach = 0.25f;

    // Covers what the step adds to the straight path (gravity on a round that keeps it) and rounding.
    private const float Slop = 0.02f;

    private readonly World _world;
    private readonly QueryReportFixtureDelegate _onCandidate;
    private Fixture _moving = null!;
    private Vector2 _from;
    private Vector2 _to;
    private float _step;
    private bool _blocked;

    public ClearFlight(World world)
    {
        _world = world;
        _onCandidate = OnCandidate;
    }

    /// <summary>Only a body of round solids is judged; any other is taken as not clear.</summary>
    public bool IsClear(Body native, float step)
    {
        _from = native.Position.ToNumerics();
        _to = _from + native.LinearVelocity.ToNumerics() * step;
        _step = step;
        _blocked = false;
        var fixtures = native.FixtureList;
        for (var i = 0; i < fixtures.Count && !_blocked; i++)
        {
            var fixture = fixtures[i];
            if (fixture.IsSensor)
            {
                continue;
            }
            if (fixture.Shape is not CircleShape circle)
            {
                _blocked = true;
                break;
            }
            _moving = fixture;
            var box = PathBox(circle);
            _world.QueryAABB(_onCandidate, ref box);
        }
        _moving = null!;
        return !_blocked;
    }

    private AABB PathBox(CircleShape circle)
    {
        // The circle's middle lies within its offset of the body's.
        var reach = new Vector2(circle.Position.Length() + circle.Radius + Reach + Vector2.Distance(_from, _to));
        return new AABB((Vector2.Min(_from, _to) - reach).ToAether(), (Vector2.Max(_from, _to) + reach).ToAether());
    }

    private bool OnCandidate(Fixture fixture)
    {
        var moving = _moving;
        if (fixture.IsSensor || fixture.Body == moving.Body
            || (fixture.CollisionCategories & moving.CollidesWith) == Category.None
            || (moving.CollisionCategories & fixture.CollidesWith) == Category.None)
        {
            return true;
        }
        if (fixture.Shape is not (CircleShape or PolygonShape))
        {
            _blocked = true;
            return false;
        }
        // Seen from the other body, which moves on as it moved when the step began (another round, say).
        var other = fixture.Body;
        var to = _to - other.LinearVelocity.ToNumerics() * _step;
        _blocked = SweptOverlap.Reaches((CircleShape)moving.Shape, _from, to, moving.Body.Rotation, fixture.Shape, other, Turn(fixture) + Turn(moving) + Slop);
        return !_blocked;
    }

    // How far any point of the fixture can move in the step by its body's turning.
    private float Turn(Fixture fixture)
    {
        var body = fixture.Body;
        if (body.AngularVelocity == 0f)
        {
            return 0f;
        }
        fixture.GetAABB(out var box, 0);
        var extent = Vector2.Distance(box.Center.ToNumerics(), body.Position.ToNumerics()) + box.Extents.ToNumerics().Length();
        return MathF.Abs(body.AngularVelocity) * extent * _step;
    }
}
