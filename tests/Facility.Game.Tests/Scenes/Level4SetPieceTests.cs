/*
 * Runs level 4's defuse, takedown and bomb cutscene, and checks what the level looks like when it
 * is loaded again afterwards. The player is placed just short of a zone and the context or walk
 * key sets it off; then the harness runs long enough for the sequence to end. Reloads go either
 * through the scene loader directly or through the controls a player would use. After a reload the
 * player and the zones are new objects, so the tests look them up again rather than keep the
 * earlier references.
 */
using Facility.Engine.UI;
using Facility.Game.Content.Art.Events;
using Facility.Game.Content.Prefabs.Menus;
using Facility.Game.Content.Scenes;
using Facility.Game.Content.Scenes.Campaign;
using Facility.Game.GameScene.Scripts.ClassDArmed;
using Facility.Game.GameScene.Scripts.ClassDDeath;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.MainMenu;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;
using Facility.Game.VsClassDScene;

namespace Facility.Game.Tests.Scenes;

/// <summary>The last level's defuse and takedown as its prefabs wire them: what each takes away at its end is
/// its prompt, never the zone running it, so a second run under way goes on to its end.</summary>
public class Level4SetPieceTests
{
    private readonly BuiltScene _level = new(BuildList.LevelName(4));

    /// <summary>
    /// Single makes each lookup a check as well: the level must hold exactly one T, whether it is
    /// active or not.
    /// </summary>
    private T Find<T>() where T : class => _level.Engine.Objects.Select(o => o.GetComponent<T>()).OfType<T>().Single();

    [Fact]
    public void Two_presses_of_the_defuse_button_run_two_defuses_each_to_its_end_and_the_prompt_is_gone_after()
    {
        var defuse = Find<EventDefuse>();
        _level.PlaceAt(Level4Scene.Service.Table - 1.5f);
        _level.PressContext();
        Assert.True(defuse.DefuseSekvenca!.ActiveSelf);
        // Counted once the sequence is showing, so that only ambience started by the ends of the
        // two defuses adds to it.
        var ambience = _level.Audio.PlaysOf(SoundNames.Ambience).Count();

        _level.PressContext();
        _level.Harness.RunSeconds(1f);
        // The press before began one defuse and this one, a second later, begins another. After
        // seven more seconds the first is eight seconds old and has ended, the second only seven
        // and has not, so the count is up by one; a second later it is up by two.
        _level.PressContext();
        _level.Harness.RunSeconds(7f);
        Assert.Equal(ambience + 1, _level.Audio.PlaysOf(SoundNames.Ambience).Count());
        _level.Harness.RunSeconds(1f);

        Assert.Equal(ambience + 2, _level.Audio.PlaysOf(SoundNames.Ambience).Count());
        Assert.True(_level.Player.ActiveSelf && defuse.Object.ActiveSelf);
        Assert.False(defuse.DefuseButton!.ActiveInHierarchy);
    }

    [Fact]
    public void The_takedown_ends_by_taking_its_prompt_and_leaves_its_zone_running()
    {
        var melee = Find<EventMelle>();
        _level.PlaceAt(Level4Scene.Service.DeskGuard - 1.2f);
        _level.PressContext();
        Assert.False(_level.Player.ActiveSelf);
        _level.Harness.RunSeconds(1f);
        // Called directly because the player is out of play during the takedown. This starts a
        // second run a second into the first, and the wait of 8.2 seconds outlasts both.
        melee.StartMeele();
        _level.Harness.RunSeconds(8.2f);

        Assert.True(_level.Player.ActiveSelf && melee.NewDeadGuard!.ActiveSelf);
        // The zone has to stay active: were it switched off when the first run ended, the second
        // could not go on to hand the player back.
        Assert.True(melee.Object.ActiveSelf);
        Assert.False(melee.MeleeButton!.ActiveInHierarchy);
    }

    [Fact]
    public void A_retry_after_the_takedown_begins_at_the_desk_with_the_guard_down_and_a_visit_elsewhere_forgets_it()
    {
        _level.PlaceAt(Level4Scene.Service.DeskGuard - 1.2f);
        _level.PressContext();
        _level.Harness.RunSeconds(8.5f);

        // Loads the same level again at once, with no other scene between, which is what keeps the
        // takedown's checkpoint.
        Retry(BuildList.LevelName(4));
        var melee = Find<EventMelle>();
        Assert.InRange(_level.Engine.FindWithTag(Tags.Player)!.Transform.Position.X, Level4Scene.Service.DeskGuard - 2f, Level4Scene.Service.DeskGuard);
        Assert.True(melee.NewDeadGuard!.ActiveSelf);
        // On a retry the standing guard, the zone and its trigger are all off, so the takedown
        // cannot be played a second time.
        Assert.False(melee.oldDeadGuard!.ActiveSelf || melee.Object.ActiveSelf || melee.meleetrigger!.ActiveSelf);

        // Passing through the menu drops the checkpoint, so the next load puts the player at the
        // level's start with the guard standing.
        Retry(BuildList.MainMenu);
        Retry(BuildList.LevelName(4));
        Assert.Equal(Level4Scene.Service.Start, _level.Engine.FindWithTag(Tags.Player)!.Transform.Position.X, 0.1f);
        Assert.True(Find<EventMelle>().oldDeadGuard!.ActiveSelf);
    }

    [Fact]
    public void The_bomb_cutscene_hands_the_player_back_short_of_the_feed_cover_where_no_guard_has_seen_him()
    {
        _level.PlaceAt(Level4Scene.Service.BombCutscene - 2f);
        _level.Engine.Ui.PressShortcut(InputActions.WalkRight);
        // Walks over the two units to the cutscene's zone, then lets five seconds pass for it to
        // play out and return the player.
        _level.Harness.RunSeconds(0.6f);
        _level.Engine.Ui.ReleaseShortcut(InputActions.WalkRight);
        _level.Harness.RunSeconds(5f);

        Assert.True(_level.Player.ActiveSelf);
        Assert.InRange(_level.Player.Transform.Position.X, Level4Scene.Service.FeedCover - 7f, Level4Scene.Service.FeedCover);
        Assert.All(_level.Engine.Objects.Select(o => o.GetComponent<EnemyController>()).OfType<EnemyController>(),
            guard => Assert.False(guard.IsAwareOfPlayer));
    }

    /// <summary>
    /// The ways of leaving an attempt that Leave carries out. Public because a public test method
    /// takes it as a parameter.
    /// </summary>
    public enum Way
    {
        DeathScreenRetry,
        PauseMenuRestart,
        RestartKey,
    }

    /// <summary>Dies (or restarts) after the takedown, with its radio call long in, and looks at the level
    /// four seconds into the next attempt: the retry goes on from the desk as the takedown left it, the
    /// bomb's timer and the level's clock where a straight run to the desk leaves them; a restart is the
    /// level's beginning, timer full.</summary>
    [Theory]
    [InlineData(Way.DeathScreenRetry, true)]
    [InlineData(Way.PauseMenuRestart, false)]
    [InlineData(Way.RestartKey, false)]
    public void After_the_takedown_the_death_screen_retries_from_the_desk_as_left_and_a_restart_begins_the_level(Way way, bool fromDesk)
    {
        _level.PlaceAt(Level4Scene.Service.DeskGuard - 1.2f);
        _level.PressContext();
        _level.Harness.RunSeconds(11f);
        // The checkpoint's time and the number of radio calls are read before leaving, as the
        // reload replaces the checkpoint and a call played again would raise the count.
        var par = Find<Checkpoint>().LevelSeconds;
        var radioCalls = _level.Audio.PlaysOf(SoundNames.TargetDown).Count();
        Leave(way);
        const float into = 4f;
        _level.Harness.RunSeconds(into);

        var melee = Find<EventMelle>();
        var report = melee.NewDeadGuard!.GetComponent<DeathAudio>()!.reportDead!;
        var bomb = _level.Engine.Objects.Select(o => o.GetComponent<BombDevice>()).OfType<BombDevice>().Single();
        var player = _level.Engine.FindWithTag(Tags.Player)!;
        Assert.Equal(radioCalls, _level.Audio.PlaysOf(SoundNames.TargetDown).Count());
        // With a par of 30 seconds, a retry looked at 4 seconds in reads 34 on the clock and has
        // 34 gone from the bomb; a restart reads 4 on both. The 0.2 covers the frames that Leave
        // spends after the load.
        Assert.Equal(fromDesk ? par + into : into, Find<LevelClock>().Elapsed, 0.2f);
        Assert.Equal(Level4Scene.BombSeconds - (fromDesk ? par + into : into), bomb.Remaining, 0.2f);
        if (fromDesk)
        {
            Assert.InRange(player.Transform.Position.X, Level4Scene.Service.DeskGuard - 2f, Level4Scene.Service.DeskGuard);
            // The radio report is active again on the fallen guard, yet the count above shows that
            // it was not played a second time.
            Assert.True(melee.NewDeadGuard.ActiveSelf && report.ActiveInHierarchy);
            Assert.False(melee.oldDeadGuard!.ActiveSelf || melee.meleetrigger!.ActiveSelf);
        }
        else
        {
            Assert.Equal(Level4Scene.Service.Start, player.Transform.Position.X, 0.5f);
            Assert.True(melee.oldDeadGuard!.ActiveSelf && melee.meleetrigger!.ActiveSelf);
            Assert.False(melee.NewDeadGuard.ActiveSelf);
            // A restart also has to clear the scene marks, or a later death could still go back to
            // the desk.
            Assert.Empty(_level.Engine.Scenes.Marks);
        }
    }

    /// <summary>
    /// Ends the present attempt by the given way and returns with the new one loaded, which the
    /// last assertion proves by finding a different player object.
    /// </summary>
    private void Leave(Way way)
    {
        var h = _level.Harness;
        switch (way)
        {
            case Way.DeathScreenRetry:
                var health = _level.Engine.FindWithTag(Tags.Player)!.GetComponent<PlayerHealth>()!;
                health.TakeDamage(health.maxHealth);
                // The death screen comes up some time after the fatal hit; the wait stops at five
                // seconds, so a screen that never shows fails the test instead of hanging it.
                for (var t = 0f; !health.DeathScene!.ActiveInHierarchy && t < 5f; t += h.FrameSeconds)
                {
                    h.Step();
                }
                Assert.Equal("from the checkpoint", _level.Engine.FindByName("RetryNote")!.GetComponent<TextLabel>()!.Text);
                h.ClickButton("RetryButton");
                // The margin past the load is short because time spent here already counts on the
                // new attempt's clock.
                h.RunSeconds(SceneLinks.LoadSeconds + 0.05f);
                break;
            case Way.PauseMenuRestart:
                h.ClickButton("PauseButton");
                h.Step();
                h.ClickButton("RestartlevelEntry");
                h.Step();
                h.ClickButton("YesEntry");
                h.Step(2);
                break;
            case Way.RestartKey:
                _level.Engine.Ui.PressShortcut(InputActions.Restart);
                h.Step();
                _level.Engine.Ui.ReleaseShortcut(InputActions.Restart);
                h.Step();
                break;
        }
        Assert.NotSame(_level.Player, _level.Engine.FindWithTag(Tags.Player));
    }

    /// <summary>
    /// Loads without the menus or their loading time; the one step afterwards lets the new scene's
    /// objects start before they are looked up.
    /// </summary>
    private void Retry(string scene)
    {
        Assert.True(_level.Engine.Scenes.LoadNow(scene));
        _level.Harness.Step();
    }
}
