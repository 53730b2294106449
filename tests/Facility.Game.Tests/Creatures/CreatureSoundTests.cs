using Facility.Engine.Hosting;
using Facility.Game.Content.Art.Ui;
using Facility.Game.Content.Scenes;
using Facility.Game.GameScene.Scripts.Qors;
using Facility.Game.GameScene.Scripts.Qors.Anomaly;
using Facility.Game.Menus;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Creatures;

/// <summary>The sounds a player hears from the creatures that hurt: a zombie's bite, the doctor's claws and the anomaly's pull.</summary>
public sealed class CreatureSoundTests
{
    private sealed class CreatureRange() : SceneFixture(BuildList.CreatureRange, HeadlessHarness.DefaultFrameSeconds);

    /// <summary>Where the player meets a creature that bites or claws (the doctor only wakes within reach),
    /// the sound of its harm landing and that sound's caption.</summary>
    public static TheoryData<float, string, string> Biters() => new()
    {
        { CreatureRangeScene.ZombieX - 3f, SoundNames.ZombieBite, "Zombie biting  ▶" },
        { CreatureRangeScene.DoctorX - 2f, SoundNames.DoctorClaws, "The doctor's claws  ▶" },
    };

    [Theory]
    [MemberData(nameof(Biters))]
    public void A_creature_harming_the_player_sounds_once_a_cycle_and_is_captioned_toward_it(float playerX, string sound, string caption)
    {
        var range = new CreatureRange();
        range.Engine.Audio.Muted = true;
        var options = PlayerOptions.Of(range.Engine);
        (options.Captions, options.Invincible) = (true, true);
        range.PlaceAt(playerX);
        for (var frame = 0; frame < 300 && !range.Audio.PlaysOf(sound).Any(); frame++)
        {
            range.Harness.Step();
        }
        var captions = range.Engine.FindByName("Captions")!.GetComponent<CaptionLines>()!;
        Assert.Equal([caption], captions.Shown.Where(c => c == caption));

        // Held in the harm, which lands twice a cycle, it sounds once a cycle.
        const float Held = 3f;
        range.Harness.RunSeconds(Held);
        var bites = range.Audio.PlaysOf(sound).ToList();
        Assert.InRange(bites.Count, (int)(Held / ZonePulse.CycleSeconds) - 1, (int)(Held / ZonePulse.CycleSeconds) + 1);
    }
}
