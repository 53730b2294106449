/*
 * Drives a ReplayView by commands and ticks and reads the outcome from the ReplayPlayer beneath
 * it. Apply changes speed, pause or position, and Tick stands for one shown frame, which may play
 * none, one or several recorded ones. The recording comes from Walk, 240 frames written as text
 * and parsed. Exactness is judged by comparing the described engine state with that of a second
 * player which only went forward.
 */
using Facility.Desktop.Host;
using Facility.Desktop.Recording;
using Facility.Desktop.Replays;
using Facility.Desktop.Tests.Support;
using Facility.Engine.Audio;
using Facility.Game.Content.Scenes;

namespace Facility.Desktop.Tests.Replays;

/// <summary>The replay view without a window: speeds take the recorded frames, never new ones; a step or jump back lands where playing forward does.</summary>
public class ReplayViewTests
{
    /// <summary>
    /// At 0.25, eight ticks play two frames; at 4 they play 32, still far from the end of the 240,
    /// so the end cannot cut the count short.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 8, 2)]
    [InlineData(0.5f, 8, 4)]
    [InlineData(1f, 8, 8)]
    [InlineData(4f, 8, 32)]
    public void Each_speed_plays_its_share_of_recorded_frames_per_shown_frame(float speed, int shown, int played)
    {
        using var player = new ReplayPlayer(Walk(), SceneCatalog.Create());
        var view = new ReplayView(player);
        // Moves one speed step at a time and compares exactly, so a row must name a speed the view
        // really has, or the loop would not end.
        while (view.Speed != speed)
        {
            view.Apply(view.Speed < speed ? ViewCommand.Faster : ViewCommand.Slower);
        }
        for (var i = 0; i < shown; i++)
        {
            view.Tick();
        }
        Assert.Equal(played, player.Frame);
    }

    [Fact]
    public void Paused_a_step_plays_one_frame_and_a_step_or_jump_back_ends_as_playing_there_does()
    {
        var scenes = SceneCatalog.Create();
        var run = Walk();
        using var straight = new ReplayPlayer(run, scenes);
        straight.SeekTo(119);
        var at119 = GameState.Describe(straight.Engine, withLog: false);
        using var player = new ReplayPlayer(run, scenes);
        var view = new ReplayView(player);

        view.Apply(ViewCommand.TogglePlay);
        // A seek takes a share of the run, here 120 / 240 = 0.5. The tick after it must add
        // nothing, as the view is paused.
        view.Apply(ViewCommand.Seek, 120f / run.FrameCount);
        view.Tick();
        Assert.Equal(120, player.Frame);
        view.Apply(ViewCommand.StepForward);
        Assert.Equal(121, player.Frame);
        // 121 back to 119, the frame the straight player stopped at.
        view.Apply(ViewCommand.StepBack);
        view.Apply(ViewCommand.StepBack);

        Assert.Equal(119, player.Frame);
        Assert.Equal(at119, GameState.Describe(player.Engine, withLog: false));
    }

    [Fact]
    public void Its_sound_is_heard_at_the_recorded_speed_alone_never_in_a_jump_and_changes_nothing_of_the_run()
    {
        var scenes = SceneCatalog.Create();
        var run = Walk();
        using var silent = new ReplayPlayer(run, scenes);
        silent.SeekTo(run.FrameCount);
        var sound = new RecordingAudioBackend();
        // Disposed by hand rather than by using, because the last check needs the player gone
        // first.
        var player = new ReplayPlayer(run, scenes, sound);
        var view = new ReplayView(player);

        // The backend keeps its calls in order, so skipping this many leaves those of the jump
        // alone.
        var beforeJump = sound.Calls.Count;
        view.Apply(ViewCommand.Seek, 1f);
        var jumped = sound.Calls.Skip(beforeJump).Where(c => c.Kind == AudioCallKind.Play).ToList();
        // Without this the next check would pass on an empty list and prove nothing.
        Assert.NotEmpty(jumped);
        Assert.All(jumped, c => Assert.Equal(0f, c.Volume));

        view.Apply(ViewCommand.Restart);
        var beforePlaying = sound.Calls.Count;
        while (!player.AtEnd)
        {
            view.Tick();
        }
        Assert.Contains(sound.Calls.Skip(beforePlaying), c => c.Kind == AudioCallKind.Play && c.Volume > 0f);
        Assert.Equal(GameState.Describe(silent.Engine, withLog: false), GameState.Describe(player.Engine, withLog: false));

        // Neither the engine dropped by the restart nor the last leaves a voice on the shared backend.
        player.Dispose();
        Assert.Empty(sound.Sounding);
    }

    // The firing range walked through: the player walks right, fires twice, walks back.
    private static RunRecording Walk()
    {
        var lines = new List<string> { RecordingFormat.Header(7, BuildList.TestRange, null) };
        // 240 frames of a sixtieth of a second, four seconds in all.
        for (var f = 0; f < 240; f++)
        {
            lines.Add(RecordingFormat.Frame(FixedStepFeed.Sixtieth));
            lines.AddRange(f switch
            {
                5 => ["press walk-right"],
                60 or 90 => ["press shoot", "release shoot"],
                100 => ["release walk-right", "press walk-left"],
                200 => ["release walk-left"],
                _ => [],
            });
        }
        using var replay = InputReplay.Parse(string.Join('\n', lines) + "\n", "walk.rec");
        return RunRecording.From(replay);
    }
}
