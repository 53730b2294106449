using Facility.Engine.Hosting;
using Facility.Game.Content.Scenes;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.GameScene.Scripts.Qors.Zombie;
using Facility.Game.GameScene.Scripts.Qors.Doctor;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Creatures;

/// <summary>The creature range as a player meets it: standing still while a creature walks onto him, then
/// shooting it with the muzzle inside it.</summary>
public class PointBlankTests
{
    private readonly CreatureRange _range = new();

    [Fact]
    public void A_zombie_standing_on_the_player_falls_to_two_shots()
    {
        var zombie = _range.Engine.FindByName("Zombie")!.GetComponent<ZombieBEH>()!;
        _range.WaitForVisitor(CreatureRangeScene.ZombieX, zombie.Transform);

        _range.Shoot(1);
        Assert.True(zombie.Enabled);
        _range.Shoot(1);

        Assert.False(zombie.Enabled);
    }

    [Fact]
    public void The_doctor_standing_on_the_player_counts_every_shot_and_retreats_after_the_seventh()
    {
        var doctor = _range.Engine.FindByName("Doctor")!.GetComponent<DoctorBehaviour>()!;
        _range.WaitForVisitor(CreatureRangeScene.DoctorX, doctor.Transform);

        for (var shot = 1; shot <= 7; shot++)
        {
            _range.Shoot(1);
            Assert.Equal(shot, doctor.hitCount);
        }
        Assert.True(doctor.animator!.GetBool(AnimatorParams.IsRetreating));
    }

    private sealed class CreatureRange() : SceneFixture(BuildList.CreatureRange, HeadlessHarness.DefaultFrameSeconds)
    {
        /// <summary>Stands the player two and a half metres short of the creature, facing it, and waits until it stands
        /// on him; his health holds out meanwhile.</summary>
        public void WaitForVisitor(float creatureX, Engine.Core.Transform creature)
        {
            var health = Player.GetComponent<PlayerHealth>()!;
            health.currentHealth = health.maxHealth = 1_000_000;
            PlaceAt(creatureX - 2.5f);
            for (var t = 0f; MathF.Abs(creature.Position.X - Player.Transform.Position.X) > 0.01f && t < 10f; t += Harness.FrameSeconds)
            {
                Harness.Step();
            }
            Assert.Equal(Player.Transform.Position.X, creature.Position.X, 0.01f);
        }

        public void Shoot(int times)
        {
            for (var i = 0; i < times; i++)
            {
                Harness.ClickButton("ShootButton");
                Harness.Step(5);
            }
        }
    }
}
