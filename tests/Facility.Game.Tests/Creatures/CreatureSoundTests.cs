using Facility.Engine.Hosting;
using Facility.Game.Content.Art.Ui;
using Facility.Game.Content.Scenes;
using Facility.Game.GameScene.Scripts.Qors;
using Facility.Game.GameScene.Scripts.Qors.Anomaly;
using Facility.Game.Menus;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Creatures;

/// <summary>The sounds a player hears from the creatures that hurt: a zombie's bite and the anomaly's pull.</summary>
public sealed class CreatureSoundTests
{
    private sealed class CreatureRange() : SceneFixture(BuildList.CreatureRange, HeadlessHarness.DefaultFrameSeconds);

    [Fact]
    public void A_zombie_biting_the_player_sounds_once_a_cycle_and_is_captioned_toward_it()
    {
        var range = new CreatureRange();
        range.Engine.Audio.Muted = true;
        var options = PlayerOptions.Of(range.Engine);
        (options.Captions, options.Invincible) = (true, true);
        range.PlaceAt(CreatureRangeScene.ZombieX - 3f);
        for (var frame = 0; frame < 300 && !range.Audio.PlaysOf(SoundNames.ZombieBite).Any(); frame++)
        {
            range.Harness.Step();
        }
        var captions = range.Engine.FindByName("Captions")!.GetComponent<CaptionLines>()!;
        Assert.Equal(["Zombie biting  ▶"], captions.Shown.Where(c => c.Contains("biting")));

        // Held in the bite, which lands twice a cycle, it sounds once a cycle.
        const float Held = 3f;
        range.Harness.RunSeconds(Held);
        var bites = range.Audio.PlaysOf(SoundNames.ZombieBite).ToList();
        Assert.InRange(bites.Count, (int)(Held / ZonePulse.CycleSeconds) - 1, (int)(Held / ZonePulse.CycleSeconds) + 1);
    }
}
