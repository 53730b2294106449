/*
 * Checks the music: which track a scene plays, and how a tense layer follows the guards' awareness
 * of the player. A recording audio backend keeps the calls made to it, and a play's voice links it
 * to later volume changes. Tension is sampled during its rise and fall, so the speed of the fade
 * is tested as well as its end points.
 */
using System.Numerics;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.Content.Scenes;
using Facility.Game.Content.Sounds;
using Facility.Game.Tests.GameScene.Personnel;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Content;

public class ScoreTests
{
    public static TheoryData<int, string> ScenesWithMusic() => new()
    {
        { 0, SoundNames.MenuTheme },
        { 1, SoundNames.LevelBed(1) },
        { 2, SoundNames.LevelBed(2) },
        { 3, SoundNames.LevelBed(3) },
        { 4, SoundNames.LevelBed(4) },
        { BuildList.SpeedRunIndex, SoundNames.SpeedRunTheme },
    };

    [Theory]
    [MemberData(nameof(ScenesWithMusic))]
    public void The_menu_each_level_and_the_speed_run_play_their_music_under_the_music_volume(int scene, string music)
    {
        var audio = new RecordingAudioBackend();
        var harness = new HeadlessHarness(new GameEngine(new EngineOptions { AudioBackend = audio }));
        harness.Engine.Scenes.Use(BuildList.Create(new GameContent()));
        Assert.True(harness.Engine.Scenes.LoadNow(scene));
        harness.Step(3);

        var play = Assert.Single(audio.PlaysOf(music));
        Assert.True(play.Loop && play.Clip!.IsMusic && audio.IsSounding(music));
        // Only the middle value, the music volume, goes to zero. No step follows, so the playing
        // voice must be updated at once.
        harness.Engine.Audio.SetMix(1f, 0f, 1f);
        Assert.Equal(0f, audio.Calls.Last(c => c.Voice == play.Voice).Volume);
    }

    [Fact]
    public void The_tense_layer_rises_while_a_guard_is_on_to_the_player_and_falls_back_after()
    {
        var stage = new RagdollStage();
        var score = Soundscape.Music(stage.Engine, stage.Content, SoundNames.LevelBed(1), SoundNames.LevelTense(1));
        var target = stage.Target(new Vector2(-30f, 0.9f));
        var guard = stage.Guard(target: target.Transform);
        stage.Harness.RunSeconds(2f);
        Assert.Equal(0f, score.Tension);
        var tense = stage.Audio.PlaysOf(SoundNames.LevelTense(1)).Single();
        // Both layers must start on the same frame, or they would be out of time with each other
        // when the tense one fades in.
        Assert.Equal(stage.Audio.PlaysOf(SoundNames.LevelBed(1)).Single().Frame, tense.Frame);

        target.Transform.Position = new Vector2(-5f, 0.9f);
        stage.Harness.RunSeconds(0.8f);
        // Still on the way up after 0.8 seconds and full by 2.3. The fall is slower: two seconds
        // after the target leaves, more than half must remain.
        Assert.InRange(score.Tension, 0.2f, 0.8f);
        stage.Harness.RunSeconds(1.5f);
        Assert.Equal(1f, score.Tension);
        Assert.True(stage.Audio.Calls.Last(c => c.Voice == tense.Voice).Volume > 0.4f);

        target.Transform.Position = new Vector2(-30f, 0.9f);
        stage.Harness.RunSeconds(2f);
        Assert.InRange(score.Tension, 0.5f, 0.9f);
        stage.Harness.RunSeconds(5f);
        Assert.Equal(0f, score.Tension);

        // A guard put down is no longer on to anyone.
        target.Transform.Position = new Vector2(-5f, 0.9f);
        guard.Brain.Enabled = false;
        stage.Harness.RunSeconds(2f);
        Assert.Equal(0f, score.Tension);
    }
}
