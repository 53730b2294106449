/*
 * Plays level 3's upper floor just far enough to change each carried count, then rides the lift
 * and compares the second operative's gear with the first's. The counts are gathered in one tuple
 * before the ride, and the new operative must match it as a whole, in his components and on his
 * HUD.
 */
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Scenes;
using Facility.Game.Content.Scenes.Campaign;
using Facility.Game.GameScene.Scripts;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Scenes;

/// <summary>Level 3's lift swaps in a second operative; what the first carried comes down with him.</summary>
public class GearHandoverTests
{
    private readonly BuiltScene _level = new(BuildList.LevelName(3));

    [Fact]
    public void The_magazine_reserve_throwables_and_medkits_picked_up_above_come_out_of_the_lift_below()
    {
        _level.Harness.Step();
        var first = _level.Player;
        _level.Gun.Shoot();
        _level.Gun.Shoot();
        _level.Gun.Throw();
        _level.PlaceAt(43f, Level3Scene.West.FloorY);
        _level.PlaceAt(Level3Scene.West.Medkit, Level3Scene.West.FloorY);
        _level.PressContext();
        var health = first.GetComponent<PlayerHealth>()!;
        // Taken after two shots, one throw and the pickups, so the numbers checked below are not
        // merely those a fresh operative starts with.
        var carried = (Mag: _level.Gun.BulletsInMagazine, _level.Gun.reserveBullets, Throws: _level.Gun.throwsText!.Text, health.MedkitsRemaining);
        Assert.Equal((13, 35, "x4", 4), carried);

        _level.PlaceAt(Level3Scene.West.Lift, Level3Scene.West.FloorY);
        // Goes on while no player is tagged or the tagged one is still the first; the gap between
        // the two operatives therefore does not end the wait.
        for (var t = 0f; _level.Engine.FindWithTag(Tags.Player) is not { } p || p == first; t += _level.Harness.FrameSeconds)
        {
            Assert.True(t < 30f, "the lift never brought the second operative on");
            _level.Harness.Step();
        }
        _level.Harness.Step();

        var second = _level.Engine.FindWithTag(Tags.Player)!;
        var gun = second.GetComponent<GunControl>()!;
        var kit = second.GetComponent<PlayerHealth>()!;
        Assert.Equal(carried, (gun.BulletsInMagazine, gun.reserveBullets, gun.throwsText!.Text, kit.MedkitsRemaining));
        // The labels are read as well as the fields, because the numbers could be handed over
        // while the HUD still showed old text.
        Assert.Equal("13 / 35", gun.bulletsText!.Text);
        Assert.Equal("x4", kit.medkitText!.Text);
        Assert.True(kit.healButton!.ActiveSelf);
    }
}
