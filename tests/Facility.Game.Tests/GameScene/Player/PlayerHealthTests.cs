/*
 * Follows the player's health in the test range from full to the death screen and out of it again.
 * Damage comes from guard bullets, the tesla gate or direct TakeDamage calls, and the results are
 * read from the label, medkit count, shown objects and sounds. Health changes as soon as the call
 * is made, but game over is noticed only when a frame runs, and the death screen follows about a
 * second later. Tests that need that screen therefore let 1.1 s pass before they go on.
 */
using Facility.Game.Content.Scenes;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.GameScene.Player;

public class PlayerHealthTests
{
    /// <summary>
    /// Compared as a whole, colour tag included, so a change to the label's markup breaks these
    /// tests too.
    /// </summary>
    private const string Critical = "Health: <color=red>Critical</color>";

    private readonly TestRange _range = new();

    private bool Heartbeat => _range.Audio.IsSounding(SoundNames.Heartbeat);

    [Fact]
    public void Four_guard_bullets_take_full_health_to_critical_and_the_game_over_begins_that_frame()
    {
        Assert.Equal("Health: <color=green>Healthy</color>", _range.HealthText);
        // Each bullet takes 25, so three leave 100 - 75 = 25 and the fourth brings health to 0.
        for (var i = 0; i < 3; i++)
        {
            _range.FireEnemyBullet();
        }
        Assert.Equal(25, _range.Health.currentHealth);
        // A bullet that has hit must be gone, or it could strike again while the next is fired.
        Assert.Empty(_range.Engine.FindAllWithTag(Tags.EnemyBullet));

        _range.FireEnemyBullet();

        Assert.Equal(0, _range.Health.currentHealth);
        Assert.Equal(Critical, _range.HealthText);
        Assert.True(_range.Health.IsGameOver);
        Assert.True(_range.IsShown("Fadeaway"));
        // Health is below the heartbeat's limit of thirty, but game over silences it.
        Assert.False(Heartbeat);
    }

    [Fact]
    public void Lethal_damage_between_frames_starts_the_sequence_at_the_next_and_damage_before_the_death_screen_is_ignored()
    {
        _range.Health.TakeDamage(100);
        // The call shows the hit overlay at once, while game over has to wait for the step below.
        Assert.False(_range.Health.IsGameOver);
        Assert.True(_range.IsShown("HitOverlay"));

        _range.Harness.Step();
        Assert.True(_range.Health.IsGameOver);
        Assert.True(_range.IsShown("Fadeaway"));
        _range.Harness.RunSeconds(0.5f);
        _range.Health.TakeDamage(25);
        _range.Health.Heal();
        _range.Health.Pickup();
        // In the half second after game over, a hit, a heal and a pick-up must all do nothing:
        // health stays at 0 and the medkits at three.
        Assert.Equal((0, Critical, "x3"), (_range.Health.currentHealth, _range.HealthText, _range.MedkitText));
        Assert.False(_range.IsShown("DeathScene"));

        // Brings the time since game over to about 1.05 s. The death screen was absent at 0.5 s,
        // so it has to appear between the two.
        _range.Harness.RunSeconds(0.55f);

        Assert.True(_range.IsShown("DeathScene"));
        Assert.False(_range.Player.ActiveInHierarchy);
        Assert.False(_range.IsShown("Turret"));
        Assert.False(_range.IsShown("TeslaHum"));
        Assert.True(_range.Audio.IsSounding(SoundNames.DeathAmbience));
    }

    [Fact]
    public void The_tesla_gate_leaves_the_label_at_health_alone_and_the_clamp_to_zero_does_not_rewrite_it()
    {
        _range.PlacePlayer(TestRangeScene.TeslaGateX);

        // Only the bare prefix remains, although health is 0 and a bullet death would read
        // Critical. Code that takes the label for the state of health would be wrong here.
        Assert.Equal("Health: ", _range.HealthText);
        Assert.Equal(0, _range.Health.currentHealth);
        Assert.True(_range.Health.IsGameOver);
    }

    /// <summary>
    /// The rows sit on both sides of each limit, in damage taken from 100. Health of 85 is Healthy
    /// and 84 Minor Injuries; 70 and 69 divide Minor Injuries from Injured, 45 and 44 Injured from
    /// Very Injured, and 31 and 30 Very Injured from Critical.
    /// </summary>
    [Theory]
    [InlineData(15, "<color=green>Healthy</color>", false)]
    [InlineData(16, "<color=yellow>Minor Injuries</color>", false)]
    [InlineData(30, "<color=yellow>Minor Injuries</color>", false)]
    [InlineData(31, "<color=orange>Injured</color>", false)]
    [InlineData(55, "<color=orange>Injured</color>", false)]
    [InlineData(56, "<color=red>Very Injured</color>", false)]
    [InlineData(69, "<color=red>Very Injured</color>", false)]
    [InlineData(70, "<color=red>Critical</color>", true)]
    public void The_label_names_the_state_and_the_heartbeat_and_slump_start_at_thirty(int damage, string status, bool critical)
    {
        _range.Health.TakeDamage(damage);
        _range.Harness.Step();

        Assert.Equal("Health: " + status, _range.HealthText);
        Assert.Equal(critical, Heartbeat);
        Assert.Equal(critical, _range.Controller.anim!.GetBool(AnimatorParams.IsVeryInjured));
    }

    /// <summary>
    /// Damage of 70 leaves 30, which heals to 80. Damage of 20 leaves 80, which would heal to 130
    /// but stops at 100. With no damage the medkit is not spent, and neither the indicator nor the
    /// sound starts.
    /// </summary>
    [Theory]
    [InlineData(20, 100, "x2")]
    [InlineData(70, 80, "x2")]
    [InlineData(0, 100, "x3")]
    public void A_medkit_heals_fifty_up_to_full_and_at_full_health_is_kept(int damage, int healed, string medkits)
    {
        _range.Health.TakeDamage(damage);
        _range.Harness.Step();

        _range.Harness.ClickButton("HealButton");
        Assert.Equal(healed, _range.Health.currentHealth);
        Assert.Equal(medkits, _range.MedkitText);
        Assert.Equal(damage > 0, _range.IsShown("HealIndicator"));
        _range.Harness.Step();

        // Matters in the row with 70 damage: health of 30 is low enough for the heartbeat, and
        // healing to 80 has to stop it within one frame.
        Assert.False(Heartbeat);
        Assert.Equal(damage > 0 ? 1 : 0, _range.Audio.PlaysOf(SoundNames.Heal).Count());
        _range.Harness.RunSeconds(1.05f);
        Assert.False(_range.IsShown("HealIndicator"));
    }

    [Fact]
    public void The_third_medkit_hides_the_heal_button_and_a_pick_up_shows_it_again_with_one()
    {
        for (var i = 0; i < 3; i++)
        {
            // Health goes 100, 40, 90, then 30, 80, then 20, 70. It never reaches 0, which would
            // end the game, and is never full at a click, which would keep the medkit.
            _range.Health.TakeDamage(60);
            _range.Harness.ClickButton("HealButton");
        }
        Assert.Equal("x0", _range.MedkitText);
        Assert.False(_range.IsShown("HealButton"));

        _range.PlacePlayer(TestRangeScene.MedkitXs[0]);
        _range.Harness.Step();
        Assert.True(_range.IsShown("MedkitPickupButton"));
        _range.Harness.ClickButton("MedkitPickupButton");
        _range.Harness.Step();

        Assert.Equal("x1", _range.MedkitText);
        Assert.True(_range.IsShown("HealButton"));
        Assert.False(_range.IsShown("MedkitPickupButton"));
        // Exactly one medkit object is left, so the pick-up removed the one at the player's feet
        // and no other.
        Assert.Single(_range.Engine.Objects, o => o.Name == "Medkit" && !o.IsDestroyed);
    }

    /// <summary>
    /// Removing the medkit and counting it are separate. DestroyTrigger does nothing once the
    /// player has walked away, while Pickup adds one per call without asking where he is, so two
    /// calls take three medkits to five.
    /// </summary>
    [Fact]
    public void A_medkit_leaves_only_with_the_player_at_it_while_every_press_of_pick_up_adds_one()
    {
        var medkit = _range.Engine.FindByName("Medkit")!.GetComponent<Facility.Game.GameScene.Scripts.Player.PickUp>()!;
        _range.PlacePlayer(TestRangeScene.MedkitXs[0]);
        _range.Harness.Step();
        _range.PlacePlayer(0f);
        _range.Harness.Step();
        Assert.False(_range.IsShown("MedkitPickupButton"));

        medkit.DestroyTrigger();
        _range.Health.Pickup();
        _range.Health.Pickup();
        _range.Harness.Step();

        Assert.False(medkit.Object.IsDestroyed);
        Assert.Equal("x5", _range.MedkitText);
    }

    [Fact]
    public void Retry_on_the_death_screen_reloads_the_level_with_full_health()
    {
        _range.Health.TakeDamage(100);
        _range.Harness.RunSeconds(1.1f);
        Assert.True(_range.IsShown("DeathScene"));

        _range.Harness.ClickButton("RetryButton");
        _range.Harness.RunSeconds(1.3f);

        // The reload builds a new player, and the one the range holds belongs to the old scene, so
        // the new one has to be found by its tag.
        var player = _range.Engine.FindWithTag(Tags.Player)!;
        var health = player.GetComponent<Facility.Game.GameScene.Scripts.Player.PlayerHealth>()!;
        Assert.NotSame(_range.Health, health);
        Assert.Equal(100, health.currentHealth);
        Assert.Equal("Health: <color=green>Healthy</color>", _range.HealthText);
        Assert.False(_range.IsShown("DeathScene"));
        Assert.False(_range.Audio.IsSounding(SoundNames.DeathAmbience));
    }

    [Fact]
    public void The_pause_key_alone_which_leaving_the_window_presses_keeps_the_death_screen_and_back_leaves_for_the_menu()
    {
        _range.Health.TakeDamage(100);
        _range.Harness.RunSeconds(1.1f);
        Assert.True(_range.IsShown("DeathScene"));

        // Pressed and released before a frame runs, as a short tap would be. The scene must still
        // be the test range two frames later.
        _range.Engine.Ui.PressShortcut(InputActions.Pause);
        _range.Engine.Ui.ReleaseShortcut(InputActions.Pause);
        _range.Harness.Step(2);
        Assert.Equal(BuildList.TestRange, _range.Engine.Scenes.ActiveSceneName);

        _range.Engine.Ui.PressShortcut(InputActions.Back);
        _range.Engine.Ui.ReleaseShortcut(InputActions.Back);
        // Leaves time for the change of scene, which is not immediate.
        _range.Harness.RunSeconds(1.3f);
        Assert.Equal(BuildList.MainMenu, _range.Engine.Scenes.ActiveSceneName);
    }
}
