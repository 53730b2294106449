/*
 * Checks that a run written down through `RecordTo` can be played back without a window and end in
 * the same state. The first test records a scripted run that is also drawn, parses the text into
 * an `InputReplay`, and feeds it to a second session built from the replay's own seed and scene.
 * `GameState.Describe` turns each end state into text, so one string comparison covers them. The
 * second test checks that saved settings travel inside the recording too.
 */
using System.Numerics;
using Facility.Desktop.Host;
using Facility.Desktop.Input;
using Facility.Desktop.Recording;
using Facility.Desktop.Tests.Support;
using Facility.Engine.Rendering;

namespace Facility.Desktop.Tests.Recording;

public class ReplayRoundTripTests
{
    [Fact]
    public void A_recorded_run_drawn_like_the_window_replayed_headless_ends_in_the_same_state()
    {
        var recording = new StringWriter();
        var recordedState = Run(Start(seed: 977, recording), new ScriptedFeed(Script(withInput: true)), draw: true);
        // Same seed and frame times but no input. Without this baseline, a script that had no
        // effect would still pass the comparison below.
        var idleState = Run(Start(seed: 977, recordTo: null), new ScriptedFeed(Script(withInput: false)), draw: false);

        using var replay = InputReplay.Parse(recording.ToString(), "recording");
        var replayedState = Run(Start(replay.Seed, recordTo: null, replay.Scene), new ReplayFeed(replay), draw: false);

        Assert.Equal(977ul, replay.Seed);
        Assert.NotEqual(idleState, recordedState); // the input did something worth replaying
        Assert.Equal(recordedState, replayedState);
    }

    [Fact]
    public void A_replay_starts_from_the_settings_the_recorded_run_started_from()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("facility-settings-").FullName, "settings.json");
        File.WriteAllText(file, "{\n  \"ints\": { \"unlocked\": 3 },\n  \"floats\": { \"best\": 41.5 }\n}");
        var recording = new StringWriter();
        // The block form of `using` disposes the live session before its recording is parsed.
        using (var live = GameSession.Start(new SessionSetup { Seed = 5, Scene = StartScene.Fallback, Scenes = SceneCatalog.Create(), SettingsFile = file, RecordTo = recording }))
        {
            live.Loop.Step(new FixedStepFeed());
        }

        using var replay = InputReplay.Parse(recording.ToString(), "recording");
        using var snapshot = SettingsSnapshot.Write(replay.Settings!);
        using var replayed = GameSession.Start(new SessionSetup { Seed = replay.Seed, Scene = replay.Scene, Scenes = SceneCatalog.Create(), SettingsFile = snapshot.File });

        // 41.5 has an exact binary form, so the float can be compared without a tolerance.
        Assert.Equal((3, 41.5f), (replayed.Engine.Settings.GetInt("unlocked"), replayed.Engine.Settings.GetFloat("best")));
        // The replay reads a file of its own, not the one the recorded run started from.
        Assert.NotEqual(file, snapshot.File);
    }

    // The window draws every frame and a headless replay never does, so drawing must not touch the game.
    private static string Run(GameSession session, IFrameFeed feed, bool draw)
    {
        // Takes over the session and disposes it, but describes the engine first, while it is
        // still live.
        using (session)
        {
            var picture = new DrawList();
            while (session.Loop.Step(feed))
            {
                if (draw)
                {
                    session.Engine.Render(picture);
                }
            }
            return GameState.Describe(session.Engine);
        }
    }

    // Uneven frame times; with input: held shortcuts, a tap on the shoot button, an aim.
    private static IEnumerable<(float, Action<IInputSink>?)> Script(bool withInput)
    {
        var button = new Vector2(1160f, 610f);
        for (var frame = 0; frame < 90; frame++)
        {
            // Steps cycle through seven lengths, from 0.01 s up to 0.034 s; frame 8 gives 0.01 + 1
            // * 0.004 = 0.014.
            var dt = 0.01f + frame % 7 * 0.004f;
            Action<IInputSink>? input = frame switch
            {
                3 => s => s.PressShortcut("shoot"),
                8 => s => s.ReleaseShortcut("shoot"),
                20 => s => s.PointerDown(PointerIds.Mouse, button),
                21 => s => s.PointerMove(PointerIds.Mouse, button + Vector2.One),
                24 => s => s.PointerUp(PointerIds.Mouse, button + Vector2.One),
                30 => s => s.BeginPressOn("aim", PointerIds.MouseAim, new Vector2(200f, 200f)),
                31 => s => s.PointerUp(PointerIds.MouseAim, new Vector2(220f, 210f)),
                40 => s => s.PressShortcut("walk-right"),
                70 => s => s.ReleaseShortcut("walk-right"),
                _ => null,
            };
            // The time step is handed out with or without input, so the two variants differ in
            // input alone.
            yield return (dt, withInput ? input : null);
        }
    }

    private static GameSession Start(ulong seed, TextWriter? recordTo, string scene = StartScene.Fallback) =>
        GameSession.Start(new SessionSetup { Seed = seed, Scene = scene, Scenes = SceneCatalog.Create(), RecordTo = recordTo });
}
