/*
 * Runs each bad write from a table against a falling crate and checks the same four things:
 * position finite, angle and scale finite, crate still falling, and an error in the log. A new
 * input that takes numbers from scripts can be covered by adding one row.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Diagnostics;
using Facility.Engine.Physics;

namespace Facility.Engine.Tests.Physics;

/// <summary>A NaN or an infinity from a script is refused where it comes in, so the world keeps stepping.</summary>
public sealed class NonFiniteInputTests
{
    /// <summary>
    /// Each row pairs a label, used in failure messages, with a write that gets only the crate and
    /// reaches its components or the engine's gravity through it. The zero rotation is the odd one
    /// out: its numbers are finite, but it has no direction.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>> Writes => new()
    {
        { "position NaN", o => o.Transform.Position = new Vector2(float.NaN, 0f) },
        { "local position infinite", o => o.Transform.LocalPosition = new Vector2(0f, float.PositiveInfinity) },
        { "angle NaN", o => o.Transform.Angle = float.NaN },
        { "rotation of zero length", o => o.Transform.LocalRotation = default },
        { "scale NaN", o => o.Transform.LocalScale = new Vector2(float.NaN, 1f) },
        { "velocity NaN", o => o.GetComponent<PhysicsBody>()!.Velocity = new Vector2(float.NaN, 0f) },
        { "angular velocity infinite", o => o.GetComponent<PhysicsBody>()!.AngularVelocity = float.PositiveInfinity },
        { "impulse infinite", o => o.GetComponent<PhysicsBody>()!.AddImpulse(new Vector2(float.NegativeInfinity, 0f)) },
        { "impulse at a NaN point", o => o.GetComponent<PhysicsBody>()!.AddImpulseAtPoint(Vector2.UnitX, new Vector2(float.NaN, 0f)) },
        { "damping NaN", o => o.GetComponent<PhysicsBody>()!.LinearDamping = float.NaN },
        { "gravity NaN", o => o.Engine.Physics.Gravity = new Vector2(0f, float.NaN) },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void A_non_finite_write_is_logged_and_changes_nothing(string what, Action<SceneObject> write)
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var crate = scene.Box("Crate", new Vector2(1f, 3f), Vector2.One, body: true);
        // Two frames first, so the write hits a crate that is already being simulated.
        scene.Harness.Step(2);

        write(crate);
        scene.Harness.Step(30);

        var t = crate.Transform;
        Assert.True(float.IsFinite(t.Position.X) && float.IsFinite(t.Position.Y), what);
        Assert.True(float.IsFinite(t.Angle) && float.IsFinite(t.LossyScale.X), what);
        // Finite numbers alone would also fit a crate that had stopped moving, so it must have
        // dropped below its starting height too.
        Assert.True(t.Position.Y < 3f, $"{what}: the crate still falls");
        Assert.True(scene.Engine.Log.Count(LogLevel.Error) > 0, what);
    }
}
