using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.Physics;

namespace Facility.Bench;

/// <summary>N balls bouncing about a closed box without gravity or loss, so none ever sleeps, through the
/// engine: one half of the engine-over-Aether ratio (<see cref="BareAetherScenario"/> is the other).</summary>
internal sealed class BodiesScenario(int bodies) : IBenchScenario
{
    public string Name => $"{bodies} bodies: engine";

    public int Frames => 600;

    public HeadlessHarness Build()
    {
        var harness = new HeadlessHarness();
        var engine = harness.Engine;
        foreach (var (centre, size) in Arena.Walls(bodies))
        {
            var wall = new SceneObject(engine, "wall");
            wall.Transform.Position = centre;
            wall.AddComponent<BoxCollider>().Size = size;
        }
        foreach (var (at, velocity) in Arena.Balls(bodies))
        {
            var ball = new SceneObject(engine, "ball");
            ball.Transform.Position = at;
            var body = ball.AddComponent<PhysicsBody>();
            body.GravityScale = 0f;
            body.Velocity = velocity;
            var circle = ball.AddComponent<CircleCollider>();
            circle.Radius = Arena.Radius;
            circle.Friction = 0f;
            circle.Bounciness = 1f;
        }
        engine.FlushCreated();
        return harness;
    }
}

/// <summary>The box and the balls both halves of the ratio build: the same places and speeds, seeded.</summary>
internal static class Arena
{
    public const float Radius = 0.25f;
    private const float Spacing = 1f;

    public static float Side(int balls) => MathF.Ceiling(MathF.Sqrt(balls)) * Spacing;

    /// <summary>Four walls (centre, size) around a square that holds the balls with room to move.</summary>
    public static IEnumerable<(Vector2 Centre, Vector2 Size)> Walls(int balls)
    {
        var half = Side(balls) / 2f + 0.5f;
        yield return (new Vector2(0f, -half), new Vector2(2f * half + 2f, 1f));
        yield return (new Vector2(0f, half), new Vector2(2f * half + 2f, 1f));
        yield return (new Vector2(-half, 0f), new Vector2(1f, 2f * half + 2f));
        yield return (new Vector2(half, 0f), new Vector2(1f, 2f * half + 2f));
    }

    public static IEnumerable<(Vector2 At, Vector2 Velocity)> Balls(int count)
    {
        var random = new Random(14);
        var columns = (int)MathF.Ceiling(MathF.Sqrt(count));
        var origin = -Side(count) / 2f + Spacing / 2f;
        for (var i = 0; i < count; i++)
        {
            var angle = random.NextSingle() * MathF.Tau;
            var at = new Vector2(origin + i % columns * Spacing, origin + i / columns * Spacing);
            yield return (at, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 3f);
        }
    }
}
