using System.Numerics;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.GameScene.Personnel;

/// <summary>A guard's rifle points where its rounds go, whether the player stands level with it, below a
/// gantry or behind its back.</summary>
public class RifleAimTests
{
    [Theory]
    [InlineData(-6f, 0f)] // ahead, level
    [InlineData(-3f, -2.6f)] // ahead and below, as under a gantry
    [InlineData(-5f, 1.5f)] // ahead and above
    [InlineData(4f, 0f)] // behind its back
    public void While_it_fires_the_barrel_points_along_its_rounds(float dx, float dy)
    {
        var stage = new RagdollStage();
        var target = stage.Target(new Vector2(dx, 1f + dy));
        var guard = stage.Guard(0f, target.Transform);
        var muzzle = guard.Figure.Muzzle!.Transform;
        var worst = 0f;
        var shots = 0;
        for (var t = 0f; t < 3.5f; t += stage.Harness.FrameSeconds)
        {
            stage.Harness.Step();
            foreach (var round in stage.Engine.Objects.Where(o => o.CompareTag(Tags.EnemyBullet) && o.Transform.Position == muzzle.Position))
            {
                var flight = Vector2.Normalize(round.GetComponent<Facility.Engine.Physics.PhysicsBody>()!.Velocity);
                var barrel = muzzle.Right * (guard.Figure.FacingLeft ? -1f : 1f);
                worst = MathF.Max(worst, MathF.Acos(Math.Clamp(Vector2.Dot(flight, Vector2.Normalize(barrel)), -1f, 1f)) * 180f / MathF.PI);
                shots++;
            }
        }

        Assert.True(shots >= 2, $"{shots} shots");
        Assert.True(worst < 8f, $"a round left {worst:0} degrees off the barrel");
    }
}
