/*
 * Checks the player's animator controller on a real rig: which state a set of flags selects, that
 * dropping a flag leads back to idle, and that the clips fit the rig's limbs. Player builds the
 * harness and animator, then a test sets flags, steps some frames and reads the current state or a
 * limb's angle.
 */
using Facility.Engine.Animation;
using Facility.Engine.Hosting;
using Facility.Game.Content.Art.Figures;
using Facility.Game.Content.Art.Poses;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Content;

public class PlayerAnimatorTests
{
    /// <summary>
    /// Together the rows fix a priority: reload beats cover, cover beats walking back, walking back
    /// beats walking forward, and that beats very injured. Idle is left when no flag is set. A new
    /// state needs rows that pair it with its neighbours in this order.
    /// </summary>
    [Theory]
    [InlineData(new string[0], PlayerAnimator.Idle)]
    [InlineData(new[] { AnimatorParams.IsWalking }, PlayerAnimator.WalkForward)]
    [InlineData(new[] { AnimatorParams.IsWalkingBack }, PlayerAnimator.WalkBack)]
    [InlineData(new[] { AnimatorParams.IsWalking, AnimatorParams.IsWalkingBack }, PlayerAnimator.WalkBack)]
    [InlineData(new[] { AnimatorParams.IsVeryInjured }, PlayerAnimator.VeryInjured)]
    [InlineData(new[] { AnimatorParams.IsVeryInjured, AnimatorParams.IsWalking }, PlayerAnimator.WalkForward)]
    [InlineData(new[] { AnimatorParams.IsWalking, AnimatorParams.IsReloading }, PlayerAnimator.Reload)]
    [InlineData(new[] { AnimatorParams.IsVeryInjured, AnimatorParams.IsReloading }, PlayerAnimator.Reload)]
    [InlineData(new[] { AnimatorParams.IsInCover, AnimatorParams.IsWalkingBack, AnimatorParams.IsVeryInjured }, PlayerAnimator.Cover)]
    [InlineData(new[] { AnimatorParams.IsInCover, AnimatorParams.IsReloading }, PlayerAnimator.Reload)]
    public void Parameters_pick_the_state(string[] set, string expected)
    {
        var (harness, animator) = Player();
        // The flags are all set before the first step, so the controller meets them as one
        // combination and not one after another.
        foreach (var name in set)
        {
            animator.SetBool(name, true);
        }
        harness.Step(5);
        Assert.Equal(expected, animator.CurrentState);
    }

    [Fact]
    public void Each_state_returns_to_idle_when_its_flag_drops()
    {
        // One animator serves all the flags. Each round ends by proving idle, which is the
        // starting point the next round needs.
        var (harness, animator) = Player();
        foreach (var flag in new[] { AnimatorParams.IsWalking, AnimatorParams.IsWalkingBack, AnimatorParams.IsReloading, AnimatorParams.IsVeryInjured, AnimatorParams.IsInCover })
        {
            animator.SetBool(flag, true);
            harness.Step(5);
            Assert.NotEqual(PlayerAnimator.Idle, animator.CurrentState);
            animator.SetBool(flag, false);
            harness.Step(5);
            Assert.Equal(PlayerAnimator.Idle, animator.CurrentState);
        }
    }

    [Fact]
    public void Walking_moves_the_legs_and_clips_pose_only_limbs_the_rig_has()
    {
        var (harness, animator) = Player();
        var thigh = animator.Object.FindChild(Limbs.Paths.UpperLegFront)!.Transform;
        animator.SetBool(AnimatorParams.IsWalking, true);
        // Samples the angle on every frame, because a walk cycle can return to its starting angle
        // and a comparison of first and last would miss the motion.
        var angles = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            harness.Step();
            angles.Add(thigh.LocalAngle);
        }
        Assert.True(angles.Max() - angles.Min() > 30f, "the walk barely moves the front thigh");

        // Gathers the distinct track paths of all clips. A path with no matching child would be a
        // track that poses nothing, which a renamed limb could cause.
        var paths = PlayerPoses.All.SelectMany(c => c.Tracks).Select(t => t.Path).Distinct();
        // "" is the figure itself, which the crouch lowers.
        Assert.All(paths, p => Assert.NotNull(p.Length == 0 ? animator.Object : animator.Object.FindChild(p)));
    }

    private static (HeadlessHarness, Animator) Player()
    {
        var harness = new HeadlessHarness();
        var figure = FigureRig.Build(harness.Engine, FigureAppearance.Player, "Player");
        var animator = figure.Object.AddComponent<Animator>();
        // The controller is assigned before the flush, so the animator already has its states when
        // the first frame runs.
        animator.Controller = PlayerAnimator.CreateController();
        harness.Engine.FlushCreated();
        return (harness, animator);
    }
}
