using Facility.Engine.Hosting;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Facility.Bench;

/// <summary>The box and balls of <see cref="BodiesScenario"/> in an Aether world of their own, stepped on the
/// same fixed steps the engine takes (0.02 s, banked from 1/60 s frames) and swept as the engine sweeps
/// (bullets only), and nothing else.</summary>
internal sealed class BareAetherScenario(int bodies) : IBenchScenario
{
    private const float FixedStep = 0.02f;
    private World _world = null!;
    private float _banked;

    public string Name => $"{bodies} bodies: bare Aether";

    public int Frames => 600;

    public HeadlessHarness Build()
    {
        _world = new World(Vector2.Zero);
        _world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        _world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        _world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        _banked = 0f;
        foreach (var (centre, size) in Arena.Walls(bodies))
        {
            var wall = _world.CreateBody(new Vector2(centre.X, centre.Y), 0f, BodyType.Static);
            wall.IgnoreCCD = true;
            wall.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(size.X / 2f, size.Y / 2f), 0f));
        }
        foreach (var (at, velocity) in Arena.Balls(bodies))
        {
            var ball = _world.CreateBody(new Vector2(at.X, at.Y), 0f, BodyType.Dynamic);
            // 1 kg over the ball's area, as the engine spreads a body's mass.
            var fixture = ball.CreateFixture(new CircleShape(Arena.Radius, 1f / (MathF.PI * Arena.Radius * Arena.Radius)));
            fixture.Friction = 0f;
            fixture.Restitution = 1f;
            ball.LinearVelocity = new Vector2(velocity.X, velocity.Y);
        }
        // The frames are stepped here; the harness only fills the scenario's shape.
        return new HeadlessHarness();
    }

    public void RunFrame(HeadlessHarness harness, int frame)
    {
        _banked += HeadlessHarness.DefaultFrameSeconds;
        while (_banked >= FixedStep * 0.9999f)
        {
            _banked -= FixedStep;
            _world.Step(FixedStep);
        }
    }
}
