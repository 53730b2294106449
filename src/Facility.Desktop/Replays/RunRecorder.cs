using Facility.Desktop.Input;
using Facility.Desktop.Recording;
using Facility.Engine.Core;
using Facility.Engine.Scenes;
using Facility.Game.Content.Scenes;
using Facility.Game.Replays;

namespace Facility.Desktop.Replays;

/// <summary>
/// Stands in front of the UI and records every attempt at a level or the speed run, from the moment its
/// scene begins building until another scene does: where the engine stood, then each frame's step and
/// input. An attempt that ends is handed to the shelf; one that outgrew the arrays is let go.
/// </summary>
public sealed class RunRecorder : InputEventSink, IDisposable
{
    private readonly GameEngine _engine;
    private readonly IInputSink _inner;
    private readonly ulong _seed;
    private readonly Action<RunRecording> _ended;
    private bool _recording;

    public RunRecorder(GameEngine engine, IInputSink inner, ulong seed, Action<RunRecording> ended)
    {
        _engine = engine;
        _inner = inner;
        _seed = seed;
        _ended = ended;
        engine.Scenes.SceneBuilding += Building;
    }

    /// <summary>The attempt under way; its arrays are reused by the next one.</summary>
    public RunRecording Current { get; } = new();

    public bool IsRecording => _recording;

    public void Note(RunOutcome outcome, float? seconds)
    {
        if (_recording && Current.Header.Outcome is null)
        {
            Current.Header = Current.Header with
            {
                Outcome = outcome,
                Seconds = seconds ?? (float)(_engine.Clock.State.Time - Current.Header.Start!.Clock.Time),
                EndFrame = Current.FrameCount,
            };
        }
    }

    public void BeginFrame(float deltaSeconds)
    {
        if (_recording)
        {
            Current.AddFrame(deltaSeconds);
        }
    }

    /// <summary>The game closes: the attempt under way ends here.</summary>
    public void Dispose()
    {
        _engine.Scenes.SceneBuilding -= Building;
        End();
    }

    private void Building(SceneEntry scene)
    {
        End();
        if (!BuildList.IsRun(scene.BuildIndex))
        {
            return;
        }
        var header = new RunHeader
        {
            Made = DateTimeOffset.Now,
            Start = EngineStart.Capture(_engine),
            Settings = _engine.Settings.ToJsonLine(),
            Options = _engine.Options.ToJsonLine(),
        };
        Current.Begin(_seed, scene.Name, header);
        _recording = true;
    }

    private void End()
    {
        if (!_recording)
        {
            return;
        }
        _recording = false;
        if (Current.Header.Outcome is null)
        {
            Current.Header = Current.Header with { Outcome = RunOutcome.Left, Seconds = (float)(_engine.Clock.State.Time - Current.Header.Start!.Clock.Time) };
        }
        if (!Current.Overflowed && Current.FrameCount > 0)
        {
            _ended(Current);
        }
    }

    protected override void Pass(InputEvent e)
    {
        if (_recording)
        {
            Current.AddEvent(e);
        }
        e.SendTo(_inner);
    }
}
