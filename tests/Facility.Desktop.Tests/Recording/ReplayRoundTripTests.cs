using System.Numerics;
using Facility.Desktop.Host;
using Facility.Desktop.Input;
using Facility.Desktop.Recording;
using Facility.Desktop.Tests.Support;
using Facility.Engine.Core;

namespace Facility.Desktop.Tests.Recording;

public class ReplayRoundTripTests
{
    [Fact]
    public void A_recorded_run_replayed_headless_ends_in_the_same_state()
    {
        var recording = new StringWriter();
        string recordedState;
        using (var live = Start(seed: 977, scene: "test-range", recording))
        {
            var feed = new ScriptedFeed(Script());
            HeadlessHost.Run(live, feed, frames: null);
            recordedState = GameState.Describe(live.Engine);
            Assert.Contains("shot 2", recordedState);
        }

        var replay = InputReplay.Parse(recording.ToString().Split('\n'), "recording");
        using var again = Start(replay.Seed, replay.Scene, recordTo: null);
        HeadlessHost.Run(again, new ReplayFeed(replay), frames: null);

        Assert.Equal(977ul, replay.Seed);
        Assert.Equal(recordedState, GameState.Describe(again.Engine));
    }

    // Uneven frame times, a held shortcut, and a tap on the shoot button.
    private static IEnumerable<(float, Action<IInputSink>?)> Script()
    {
        var button = new Vector2(1160f, 610f);
        for (var frame = 0; frame < 90; frame++)
        {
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
                _ => null,
            };
            yield return (dt, input);
        }
    }

    private static GameSession Start(ulong seed, string scene, TextWriter? recordTo) =>
        GameSession.Start(new SessionSetup { Seed = seed, Scene = scene, Scenes = SceneCatalog.Create(), RecordTo = recordTo });
}
