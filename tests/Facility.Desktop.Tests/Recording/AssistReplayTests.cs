/*
 * Plays one scripted input through whole game sessions and compares text descriptions of the state
 * each ends in. A run with assists is recorded, then replayed using only the seed, scene, settings
 * and options its recording carries. Both must end alike, and unlike a run without assists. A
 * second test checks that a run with default options leaves none in the recording.
 */
using Facility.Desktop.Host;
using Facility.Desktop.Input;
using Facility.Desktop.Recording;
using Facility.Desktop.Tests.Support;
using Facility.Engine.Storage;
using Facility.Game.Vocabulary;

namespace Facility.Desktop.Tests.Recording;

/// <summary>Assists change play, so a recording carries them and its replay plays with them, whatever the
/// options of whoever watches it.</summary>
public sealed class AssistReplayTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each has its own folder, deleted by Dispose
    /// afterwards.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("facility-assists-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Walks and shoots for two seconds: slowed, the player gets less far; with endless rounds, the magazine stays full.
    private static IEnumerable<(float, Action<IInputSink>?)> Script()
    {
        for (var frame = 0; frame < 120; frame++)
        {
            // The walk is held from frame 2 to frame 100 and each shot is released one frame after
            // its press; other frames pass no input.
            Action<IInputSink>? input = frame switch
            {
                2 => s => s.PressShortcut(InputActions.WalkRight),
                5 or 15 or 25 => s => s.PressShortcut(InputActions.Shoot),
                6 or 16 or 26 => s => s.ReleaseShortcut(InputActions.Shoot),
                100 => s => s.ReleaseShortcut(InputActions.WalkRight),
                _ => null,
            };
            yield return (1f / 60f, input);
        }
    }

    /// <summary>
    /// Takes ownership of the session: it steps until the loop reports the end, describes the
    /// engine while it is still alive, then disposes it.
    /// </summary>
    private static string Play(GameSession session, IFrameFeed feed)
    {
        using (session)
        {
            while (session.Loop.Step(feed))
            {
            }
            return GameState.Describe(session.Engine);
        }
    }

    /// <summary>
    /// Writes only the options file and returns the settings path beside it, which is what a
    /// session is given to find both.
    /// </summary>
    private string FolderWithOptions(string json)
    {
        File.WriteAllText(Path.Combine(_folder, SettingsLocation.OptionsFileName), json);
        return Path.Combine(_folder, SettingsLocation.FileName);
    }

    [Fact]
    public void A_run_made_with_assists_replays_with_them_from_its_recording_alone()
    {
        // The volume is set along with the two assists to show that an option which is no assist
        // stays out of the recording, as the exact text expected below requires.
        var assisted = FolderWithOptions($"{{\"ints\":{{\"{OptionKeys.GameSpeed}\":60,\"{OptionKeys.InfiniteAmmo}\":1,\"{OptionKeys.MasterVolume}\":0}},\"floats\":{{}}}}");
        var recording = new StringWriter();
        var recorded = Play(GameSession.Start(new SessionSetup { Seed = 3, Scene = StartScene.Fallback, Scenes = SceneCatalog.Create(), SettingsFile = assisted, RecordTo = recording }),
            new ScriptedFeed(Script()));
        var plain = Play(GameSession.Start(new SessionSetup { Seed = 3, Scene = StartScene.Fallback, Scenes = SceneCatalog.Create() }), new ScriptedFeed(Script()));

        using var replay = InputReplay.Parse(recording.ToString(), "recording");
        Assert.Equal($"{{\"ints\":{{\"{OptionKeys.GameSpeed}\":60,\"{OptionKeys.InfiniteAmmo}\":1}},\"floats\":{{}}}}", replay.Run.Options);
        using var snapshot = SettingsSnapshot.Write(replay.Settings!, replay.Run.Options);
        var replayed = Play(GameSession.Start(new SessionSetup { Seed = replay.Seed, Scene = replay.Scene, Scenes = SceneCatalog.Create(), SettingsFile = snapshot.File }),
            new ReplayFeed(replay));

        // Without this check the next one could pass even if the assists had no effect at all.
        Assert.NotEqual(plain, recorded);
        Assert.Equal(recorded, replayed);
    }

    [Fact]
    public void A_run_that_never_touched_the_assists_records_no_options()
    {
        var recording = new StringWriter();
        Play(GameSession.Start(new SessionSetup { Seed = 3, Scene = StartScene.Fallback, Scenes = SceneCatalog.Create(), RecordTo = recording }), new ScriptedFeed(Script()));
        Assert.DoesNotContain(RecordingFormat.OptionsPrefix, recording.ToString());
        Assert.Null(InputReplay.Parse(recording.ToString(), "recording").Run.Options);
    }
}
