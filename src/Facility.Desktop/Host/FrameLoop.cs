using Facility.Desktop.Input;
using Facility.Desktop.Recording;
using Facility.Desktop.Replays;
using Facility.Engine.Core;

namespace Facility.Desktop.Host;

/// <summary>
/// One frame as every host runs it: take the step, hand the input over (through the recorder when
/// recording, and through the recorder of attempts when keeping them), run the engine. Window and headless
/// runs share it, which is what makes replays exact.
/// </summary>
public sealed class FrameLoop(GameEngine engine, IInputSink ui, InputRecorder? recorder = null, RunRecorder? runs = null)
{
    public long FramesRun { get; private set; }

    /// <summary>Runs one frame from the feed; false when the feed has no more.</summary>
    public bool Step(IFrameFeed feed)
    {
        if (!feed.NextStep(out var dt))
        {
            return false;
        }
        // A load asked for last frame comes first: the recorders begin the new attempt, then take its frame.
        engine.Scenes.ApplyPendingLoad();
        recorder?.BeginFrame(dt);
        runs?.BeginFrame(dt);
        feed.FeedInput(recorder ?? runs ?? ui);
        engine.Frame(dt);
        FramesRun++;
        return true;
    }
}
