using Facility.Desktop.Host;
using Facility.Desktop.Recording;
using Facility.Engine.Core;
using Facility.Engine.Scenes;

namespace Facility.Desktop.Replays;

/// <summary>
/// A recorded run played again in an engine of its own, started as the recorded one started: its seed,
/// its engine state, its settings and options in a throwaway folder, never the player's. Going back means
/// playing again from the start, headless and as fast as the engine runs; the viewer's own controls never
/// reach this engine, whose only input is the recording's.
/// </summary>
public sealed class ReplayPlayer : IDisposable
{
    private readonly RunRecording _run;
    private readonly SceneList _scenes;
    private GameSession _session;
    private RecordingFeed _feed;
    private SettingsSnapshot? _snapshot;

    public ReplayPlayer(RunRecording run, SceneList scenes)
    {
        _run = run;
        _scenes = scenes;
        (_session, _feed) = Begin();
    }

    public RunRecording Run => _run;

    public GameEngine Engine => _session.Engine;

    /// <summary>Frames played so far: the picture shows the end of this one.</summary>
    public int Frame => _feed.Position;

    public int FrameCount => _run.FrameCount;

    public bool AtEnd => Frame >= FrameCount;

    /// <summary>Raised for each frame played, before the engine runs it: what the recording hands over is lit.</summary>
    public event Action<int>? FramePlaying;

    /// <summary>Raised after the run started again from its first frame.</summary>
    public event Action? Restarted;

    /// <summary>Plays one more frame; false at the end.</summary>
    public bool Step()
    {
        if (AtEnd)
        {
            return false;
        }
        FramePlaying?.Invoke(Frame);
        return _session.Loop.Step(_feed);
    }

    /// <summary>Brings the run to <paramref name="frame"/> frames played, from the start when that lies behind.</summary>
    public void SeekTo(int frame)
    {
        frame = Math.Clamp(frame, 0, FrameCount);
        if (frame < Frame)
        {
            Restart();
        }
        while (Frame < frame && Step())
        {
        }
    }

    public void Restart()
    {
        End();
        (_session, _feed) = Begin();
        Restarted?.Invoke();
    }

    public void Dispose() => End();

    private (GameSession, RecordingFeed) Begin()
    {
        var header = _run.Header;
        _snapshot = header.Settings is { } settings ? SettingsSnapshot.Write(settings, header.Options) : null;
        var session = GameSession.Start(new SessionSetup
        {
            Seed = _run.Seed,
            Scenes = _scenes,
            Scene = _run.Scene,
            SettingsFile = _snapshot?.File,
            Start = header.Start,
        });
        return (session, new RecordingFeed(_run));
    }

    private void End()
    {
        _session.Dispose();
        _snapshot?.Dispose();
        _snapshot = null;
    }
}
