using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Content.Prefabs;
using Facility.Game.GameScene.Scripts.Scientist;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.GameScene.Personnel;

public class ScientistTests
{
    private readonly RagdollStage _stage = new();
    private readonly SceneObject _player;

    public ScientistTests()
    {
        // Ten units to the left, the player is too far away for the order button to show. The body
        // is kinematic, so it stays where a test puts it rather than falling or being pushed.
        _player = new SceneObject(_stage.Engine, "Player") { Tag = Tags.Player, Layer = Layers.Player };
        _player.Transform.Position = new Vector2(-10f, 0.9f);
        _player.AddComponent<PhysicsBody>().IsKinematic = true;
    }

    private ScientistParts Scientist(bool reactionEnabled = true)
    {
        var hud = new SceneObject(_stage.Engine, "HUD");
        var scientist = ScientistPrefab.Create(_stage.Engine, Vector2.Zero, faceLeft: true, _player, hud);
        // Set before the created objects are flushed and the first frame runs, so the scientist
        // starts up with the reaction already off. The test for a disabled reaction depends on
        // this order.
        scientist.Reaction.Enabled = reactionEnabled;
        _stage.Engine.FlushCreated();
        _stage.Harness.Step();
        return scientist;
    }

    private void PlayerAt(float x)
    {
        // Jumps rather than walks, then runs two frames so that the overlap can be noticed and the
        // button can react to it.
        _player.Transform.Position = new Vector2(x, 0.9f);
        _stage.Harness.Step(2);
    }

    /// <summary>
    /// A null object counts as not shown. ActiveSelf looks at the object's own switch only, so an
    /// object under an inactive parent would still count as shown.
    /// </summary>
    private static bool Shown(SceneObject? obj) => obj is { IsDestroyed: false, ActiveSelf: true };

    [Fact]
    public void The_order_button_shows_while_the_player_is_near_and_hides_again_when_the_player_leaves()
    {
        var scientist = Scientist();
        Assert.False(Shown(scientist.OrderButton.Object));
        PlayerAt(-2f);
        Assert.True(Shown(scientist.OrderButton.Object));
        PlayerAt(-8f);
        Assert.False(Shown(scientist.OrderButton.Object));
    }

    [Fact]
    public void An_order_shouts_for_two_seconds_opens_the_shout_zone_for_one_swaps_the_scientist_at_five_and_clears_its_text_at_thirteen()
    {
        var scientist = Scientist();
        var encounter = scientist.Encounter;
        PlayerAt(-2f);
        scientist.OrderButton.Click();
        // Read before any further frame runs, so each limit below is measured from the click
        // itself.
        var ordered = _stage.Now;

        Assert.All(encounter.DisableKillAbility, c => Assert.False(c!.Enabled));
        Assert.True(Shown(encounter.PlayerYellTEXT) && Shown(encounter.TextAppear2));
        // RecordUntil serves only as a clock here and its list is dropped. The checks sit just
        // after or on both sides of each mark: 4.98 and 5.05 bracket the swap at five seconds,
        // 12.98 and 13.05 the clearing at thirteen.
        _stage.RecordUntil(ordered + 2.02f);
        Assert.False(Shown(encounter.PlayerYellTEXT));
        Assert.True(Shown(encounter.PlayerYellHitbox));
        _stage.RecordUntil(ordered + 3.02f);
        Assert.False(Shown(encounter.PlayerYellHitbox));
        _stage.RecordUntil(ordered + 4.98f);
        Assert.False(scientist.Standing.IsDestroyed);
        _stage.RecordUntil(ordered + 5.05f);
        Assert.True(scientist.Standing.IsDestroyed);
        Assert.True(Shown(scientist.Down) && Shown(encounter.TextAppear3));
        Assert.False(Shown(encounter.TextAppear2));
        _stage.RecordUntil(ordered + 12.98f);
        Assert.True(Shown(encounter.TextAppear3));
        _stage.RecordUntil(ordered + 13.05f);
        Assert.False(Shown(encounter.TextAppear3));
    }

    [Theory]
    [InlineData(Tags.Bullet, true)]
    [InlineData(Tags.EnemyBullet, false)]
    public void A_shot_scientist_falls_and_a_guard_bullet_also_switches_off_what_the_scene_lists(string tag, bool listedStay)
    {
        var scientist = Scientist();
        PlayerAt(-2f);
        // ToArray takes the states now. A lazy query would be evaluated after the shot and would
        // compare the new states with themselves.
        var listed = scientist.Reaction.ObjectTODEcd.Select(o => o!.ActiveSelf).ToArray();
        // Fire starts the bullet 1.5 units left of this point at 30 units a second, so it arrives
        // after about 0.05 s, well within the 0.25 s that Fire runs.
        _stage.Fire(new Vector2(0f, 1.2f), tag);

        Assert.All(scientist.Limbs, l => Assert.Equal(BodyConstraints.None, l.Constraints));
        Assert.False(scientist.Encounter.Enabled);
        Assert.False(scientist.Reaction.ScientistBox!.Enabled);
        var after = scientist.Reaction.ObjectTODEcd.Select(o => o!.ActiveSelf).ToArray();
        // A player bullet must leave the listed objects exactly as they were, while a guard bullet
        // must leave them all inactive, including any that already were.
        Assert.Equal(listedStay ? listed : [.. listed.Select(_ => false)], after);
        Assert.False(Shown(scientist.OrderButton.Object));
        _stage.Harness.RunSeconds(2f);
        var head = scientist.Limbs.Single(l => l.Object.Name == "Head");
        Assert.True(head.Transform.Position.Y < 0.8f, $"the head comes down from 1.6 m to {head.Transform.Position.Y}");
    }

    [Fact]
    public void A_scientist_whose_reaction_is_off_in_the_scene_has_no_encounter_and_no_nerves()
    {
        var scientist = Scientist(reactionEnabled: false);

        Assert.False(scientist.Encounter.Enabled);
        Assert.False(scientist.Encounter.ScienANIM!.ActiveSelf);
    }

    [Fact]
    public void A_released_body_hides_the_order_button_in_that_frame()
    {
        var scientist = Scientist();
        PlayerAt(-2f);
        Assert.True(Shown(scientist.OrderButton.Object));

        // Frees a single limb by hand, with no bullet involved, so the button has to follow the
        // state of the body and not the hit.
        scientist.Limbs[0].Constraints = BodyConstraints.None;
        _stage.Harness.Step();

        Assert.False(Shown(scientist.OrderButton.Object));
    }

    [Fact]
    public void A_scientist_whose_order_has_nowhere_to_run_is_reported_by_the_scene_validator()
    {
        var scientist = Scientist();
        // Checked before Runner is cleared, so the report found afterwards can only come from
        // clearing it.
        Assert.DoesNotContain(SceneValidator.Validate(_stage.Engine), p => p.Contains(nameof(ScientistBEH.Runner)));

        scientist.Encounter.Runner = null;

        Assert.Contains(SceneValidator.Validate(_stage.Engine), p => p.StartsWith(nameof(ScientistBEH)) && p.EndsWith("has no " + nameof(ScientistBEH.Runner)));
    }
}
