/*
 * Checks how a group of guards sounds and when its members fire, using a stage that records audio
 * calls. The first test mixes a crowded fight down to samples and bounds its peaks. The second
 * looks only at the times of the rifle shots.
 */
using System.Numerics;
using Facility.Engine.Audio;
using Facility.Engine.Cameras;
using Facility.Engine.Core;
using Facility.Game.Content.Prefabs;
using Facility.Game.Tests.GameScene.Personnel;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Content;

public class FirefightMixTests
{
    [Fact]
    public void Thirty_guards_firing_for_ten_seconds_never_drive_the_output_over_full_scale()
    {
        var stage = new RagdollStage();
        new SceneObject(stage.Engine, "Camera").AddComponent<Camera>().Transform.Position = new Vector2(0f, 1f);
        var target = stage.Target(new Vector2(0f, 0.9f));
        for (var i = 0; i < 30; i++)
        {
            // Guards stand from x -9 to 8.4 with the target at 0. The sixteenth stands at about 0
            // and from there on they face left, so both halves look towards the target.
            GuardPrefab.Create(stage.Engine, stage.Content, new Vector2(-9f + i * 0.6f, 0f), faceLeft: i >= 15, target.Transform, 100 + i, rank: i);
        }
        stage.Engine.FlushCreated();
        // Declared outside the loop because the mixdown needs the number of frames played.
        var frames = 0;
        for (; frames < 600; frames++)
        {
            stage.Harness.Step();
        }

        var mix = AudioMixdown.Render(stage.Audio.Calls, frames, stage.Harness.FrameSeconds);

        // Guards against an empty pass: a silent fight would meet both peak limits.
        Assert.True(stage.Plays(SoundNames.RifleShot) > 60, $"only {stage.Plays(SoundNames.RifleShot)} shots sounded");
        Assert.True(mix.Peak < 1f, $"the output peaks at {mix.Peak}");
        // A peak of 2 is about 6 dB over full scale, the most the limiter may be left to hold
        // back.
        Assert.True(mix.PeakBeforeLimiter < 2f, $"the buses leave the limiter {20 * Math.Log10(mix.PeakBeforeLimiter):0.0} dB over full scale to hold");
    }

    [Fact]
    public void Guards_of_a_group_who_spot_the_player_together_fire_apart()
    {
        var stage = new RagdollStage();
        var target = stage.Target(new Vector2(-5f, 0.9f));
        for (var i = 0; i < 4; i++)
        {
            GuardPrefab.Create(stage.Engine, stage.Content, new Vector2(i * 1.5f, 0f), faceLeft: true, target.Transform, 200 + i, rank: i);
        }
        stage.Engine.FlushCreated();

        var shots = stage.RecordUntil(stage.Now + 8f).Where(h => h.Clip == SoundNames.RifleShot).Select(h => h.Time).ToList();

        Assert.Equal(24, shots.Count);
        // Pairs each shot with the next, so 24 shots give 23 gaps. The guards average six shots
        // each.
        var gaps = shots.Zip(shots.Skip(1), (a, b) => b - a);
        Assert.All(gaps, gap => Assert.True(gap > 0.2f, $"two shots {gap:0.000} s apart"));
    }
}
