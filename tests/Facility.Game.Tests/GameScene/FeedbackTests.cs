/*
 * Plays shots and pick-ups on the test range and checks the short-lived objects they leave: the
 * spark, the bullet mark and the popped text. Each test triggers the event through the player's
 * own input, finds the effect by name or component, and checks its place and content. The effects
 * remove themselves, so a test has to look at them soon after the event.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Game.Content.Art.Effects;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.Content.Scenes;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.GameScene;

/// <summary>The looks that answer a player's shots and pick-ups.</summary>
public class FeedbackTests
{
    private readonly TestRange _range = new();

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_shot_throws_its_strike_back_at_the_shooter_sparks_and_a_fading_mark_on_a_wall_a_puff_off_a_body(bool wall, bool puff)
    {
        if (wall)
        {
            // The wall is 0.3 thick round x = 6, so the face towards the shooter is at 5.85; the
            // mark's allowed range further down starts there.
            LevelPieces.Wall(_range.Engine, new Vector2(6f, 1.3f), new Vector2(0.3f, 3f));
            _range.Engine.FlushCreated();
        }
        // Without the wall the first thing in the line of fire is the hanging grenade, a body.
        _range.Shoot(1);
        ImpactSpark? spark = null;
        // The bullet needs some frames to arrive, so the search runs frame by frame and stops at
        // the first spark. SingleOrDefault throws if one shot makes two.
        for (var frame = 0; frame < 60 && spark is null; frame++)
        {
            _range.Harness.Step();
            spark = _range.Engine.Objects.Select(o => o.GetComponent<ImpactSpark>()).SingleOrDefault(s => s is not null);
        }

        Assert.NotNull(spark);
        // The shot flies towards positive x, so a strike thrown back has a clearly negative x.
        Assert.True(spark.Normal.X < -0.5f, $"the strike flies back towards the shooter, not {spark.Normal}");
        Assert.Equal(puff, spark.Puff);
        var mark = _range.Engine.FindByName("BulletMark");
        Assert.Equal(wall, mark is not null);
        if (mark is not null)
        {
            Assert.InRange(mark.Transform.Position.X, 5.85f, 6.1f);
        }

        // Long enough for both the strike and the mark to be gone; neither may pile up in the
        // scene.
        _range.Harness.RunSeconds(4.5f);
        Assert.Null(_range.Engine.FindByName("Impact"));
        Assert.Null(_range.Engine.FindByName("BulletMark"));
    }

    [Fact]
    public void Taking_a_medkit_pops_a_plus_one_over_where_it_lay_and_walking_past_one_pops_nothing()
    {
        var x = TestRangeScene.MedkitXs[0];
        _range.PlacePlayer(x);
        // The player now stands at the medkit, and a frame has run, yet nothing is taken until the
        // button is clicked.
        _range.Harness.Step();
        Assert.Null(_range.Engine.FindByName("PickupPop"));

        _range.Harness.ClickButton("MedkitPickupButton");
        var pop = Assert.Single(_range.Engine.Objects, o => o.Name == "PickupPop");
        Assert.Equal(("+1", x), (pop.GetComponent<PopText>()!.Text, pop.Transform.Position.X));
        AssertClearOfTheHead(pop);
    }

    [Fact]
    public void Walking_over_ammunition_pops_a_plus_five_over_where_it_lay_that_soon_fades()
    {
        _range.Engine.Ui.PressShortcut(InputActions.WalkRight);
        _range.Harness.RunSeconds(0.8f);
        // Released before the checks so the player does not walk on. By then he has crossed the
        // ammunition at about x = 3.
        _range.Engine.Ui.ReleaseShortcut(InputActions.WalkRight);
        var pop = _range.Engine.FindByName("PickupPop")!;
        Assert.Equal("+5", pop.GetComponent<PopText>()!.Text);
        Assert.Equal(3f, pop.Transform.Position.X, 1);
        AssertClearOfTheHead(pop);
        // The reserve starts at 30, so the popped five and the counter have to agree.
        Assert.Equal("15 / 35", _range.AmmoText);
        _range.Harness.RunSeconds(1f);
        Assert.Null(_range.Engine.FindByName("PickupPop"));
    }

    /// <summary>The text rises from over the operative's head, not across his figure.</summary>
    private void AssertClearOfTheHead(SceneObject pop)
    {
        // Half the body's height above the player's position is the top of his head. It reads
        // where he stands now, so call it before he moves on.
        var head = _range.Player.Transform.Position.Y + PlayerPrefab.BodySize.Y / 2f;
        Assert.True(pop.Transform.Position.Y >= head, $"the text starts at {pop.Transform.Position.Y}, under the head at {head}");
    }
}
