/*
 * Walks the player through the trigger zones of the facility range and checks what each one sets
 * off: the gear that arms him, the opening texts and the sounding grate. PlaceAt moves him into or
 * out of a zone, and the tests then read the shown panels, the sounds played and the objects left.
 * Several tests leave a zone and enter it again, because the gear and the texts answer only once
 * while the grate answers each time.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Content.Scenes;
using Facility.Game.GameScene.Scripts.TXT;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.GameScene.Interactions;

public class GearAndTriggerTests
{
    private readonly FacilityRange _range = new();

    /// <summary>
    /// The gun exists from the start; being armed means that its component is switched on.
    /// </summary>
    private bool Armed => _range.Gun.Enabled;

    [Fact]
    public void Before_the_gear_the_gun_is_off_its_buttons_and_counters_hidden_and_the_objective_shown()
    {
        Assert.False(Armed);
        Assert.Equal((false, false, true), (_range.IsShown("AmmoLabelPanel"), _range.IsShown("ThrowsLabelPanel"), _range.IsShown("HealthLabelPanel")));
        Assert.False(_range.Player.GetComponentInChildren<Facility.Game.Content.Art.Figures.Figure>()!.Muzzle!.ActiveSelf);
        foreach (var action in new[] { InputActions.Shoot, InputActions.Reload, InputActions.Throw })
        {
            Assert.False(_range.Engine.Ui.IsShortcutAvailable(action));
        }
        Assert.True(_range.IsShown("ObjectivePanel"));
        // Pressed although the shortcut is unavailable, to show that the key itself is ignored and
        // not merely reported as off.
        _range.Engine.Ui.PressShortcut(InputActions.Shoot);
        _range.Harness.Step();
        Assert.Empty(_range.Engine.FindAllWithTag(Tags.Bullet));
    }

    [Fact]
    public void Walking_into_the_gear_arms_the_player_once_with_the_transition_for_a_second_and_a_half()
    {
        _range.PlaceAt(FacilityRangeScene.LockerX);

        Assert.True(Armed);
        Assert.True(_range.Engine.Ui.IsShortcutAvailable(InputActions.Shoot));
        // One more frame before the panels are read, as they need not change in the same frame as
        // the gun.
        _range.Harness.Step();
        Assert.True(_range.IsShown("AmmoLabelPanel") && _range.IsShown("ThrowsLabelPanel"));
        Assert.False(_range.IsShown("ObjectivePanel"));
        // Inactive objects are searched as well, so the picked-up gear has to be gone and not just
        // hidden.
        Assert.Null(_range.Engine.FindByName("GearPNG", includeInactive: true));
        Assert.Empty(_range.Engine.FindAllWithTag(Tags.Objective1));
        Assert.True(_range.IsShown("GearUpTransition"));
        _range.Harness.RunSeconds(1.5f);
        Assert.False(_range.IsShown("GearUpTransition"));

        // Out of the zone and back in: a second entry must not play the sound again.
        _range.PlaceAt(-9f);
        _range.PlaceAt(FacilityRangeScene.LockerX);
        Assert.Equal(1, _range.Plays(SoundNames.GearUp));
        _range.Engine.Ui.PressShortcut(InputActions.Shoot);
        _range.Harness.Step();
        Assert.Single(_range.Engine.FindAllWithTag(Tags.Bullet));
    }

    [Fact]
    public void The_first_start_text_zone_shows_one_text_and_no_zone_shows_another()
    {
        // The texts are read from the component itself, so the test depends neither on their names
        // nor on their number.
        var texts = _range.Player.GetComponent<StartText>()!.objectsToAppear;
        _range.PlaceAt(FacilityRangeScene.StartTextX);
        Assert.Single(texts, t => t.ActiveSelf);
        // Keeps whichever text came up, without assuming which, so the end of the test can show
        // that it is still that one.
        var shown = texts.Single(t => t.ActiveSelf);

        _range.PlaceAt(-14f);
        _range.PlaceAt(FacilityRangeScene.StartTextX);
        // After the return to the first zone, a second zone with the same tag is tried, in case
        // each zone counted for itself.
        Zone(Tags.StartText, new Vector2(-14f, 1f));
        Assert.Single(texts, t => t.ActiveSelf);
        Assert.True(shown.ActiveSelf);
    }

    [Fact]
    public void With_a_single_text_that_text_is_the_one_shown()
    {
        var only = new SceneObject(_range.Engine, "OnlyText");
        only.SetActive(false);
        // Replaces the list with one hidden object, the smallest list that still has something to
        // pick.
        _range.Player.GetComponent<StartText>()!.objectsToAppear = [only];

        _range.PlaceAt(FacilityRangeScene.StartTextX);

        Assert.True(only.ActiveSelf);
    }

    [Fact]
    public void The_grate_sounds_on_every_entry_of_the_player_and_for_nothing_else()
    {
        // Each round goes in and back out, since a new entry needs the player to have left first.
        for (var i = 0; i < 3; i++)
        {
            _range.PlaceAt(FacilityRangeScene.GrateX);
            _range.PlaceAt(-4f);
        }
        var crate = new SceneObject(_range.Engine, "Crate");
        // A body with its own collider inside the grate's zone. Five steps let the physics notice
        // it, and the count has to stay at the player's three.
        crate.Transform.Position = new Vector2(FacilityRangeScene.GrateX, 0.3f);
        crate.AddComponent<PhysicsBody>();
        crate.AddComponent<BoxCollider>().Size = new Vector2(0.4f, 0.4f);
        _range.Engine.FlushCreated();
        _range.Harness.Step(5);

        Assert.Equal(3, _range.Plays(SoundNames.GrateClang));
    }

    /// <summary>
    /// Builds a trigger one metre wide and two high, then moves the player into it. The flush comes
    /// first, so the zone is in the world when he arrives.
    /// </summary>
    private void Zone(string tag, Vector2 centre)
    {
        var zone = new SceneObject(_range.Engine, "ExtraZone") { Tag = tag };
        zone.Transform.Position = centre;
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector2(1f, 2f);
        box.IsTrigger = true;
        _range.Engine.FlushCreated();
        _range.PlaceAt(centre.X);
    }
}
