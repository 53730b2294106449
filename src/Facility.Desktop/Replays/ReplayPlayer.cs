using Facility.Desktop.Host;
using Facility.Desktop.Recording;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Diagnostics;
using Facility.Engine.Scenes;
using Facility.Game.Content.Scenes;
using Facility.Game.Menus;
using Facility.Game.SpeedRunVsAI;

namespace Facility.Desktop.Replays;

/// <summary>
/// A recorded run played again in an engine of its own, started as the recorded one started: its seed,
/// its engine state, its settings and options in a throwaway folder, never the player's. Going back means
/// playing again from the start, headless and as fast as the engine runs; the viewer's own controls never
/// reach this engine, whose only input is the recording's. Its sound goes to the window's backend only
/// while <see cref="Audible"/>, and never while it jumps; the mix's random stream is its own, so hearing
/// it or not changes nothing of the run. A speed run races the ghost at hand, copied into that folder: the
/// game itself races it only when it belongs to the best the run started from, so a ghost replaced by a
/// newer best since is left out, as a ghost another player's file raced is.
/// </summary>
public sealed class ReplayPlayer : IDisposable
{
    private readonly RunRecording _run;
    private readonly SceneList _scenes;
    private readonly IAudioBackend? _audio;
    private readonly PlayerOptions? _listener;
    private readonly string? _ghost;
    private GameSession _session;
    private RecordingFeed _feed;
    private SettingsSnapshot? _snapshot;
    private ReplayVoices? _voices;
    private bool _audible;
    private bool _jumping;

    /// <param name="audio">Where its sound goes; none, silent.</param>
    /// <param name="listener">Whose volumes it sounds at: the live game's options; none, the recorded ones.</param>
    /// <param name="ghost">The player's speed-run ghost file, if any.</param>
    public ReplayPlayer(RunRecording run, SceneList scenes, IAudioBackend? audio = null, PlayerOptions? listener = null, string? ghost = null)
    {
        _run = run;
        _scenes = scenes;
        _audio = audio;
        _listener = listener;
        _ghost = ghost;
        (_session, _feed) = Begin();
    }

    public RunRecording Run => _run;

    public GameEngine Engine => _session.Engine;

    /// <summary>Frames played so far: the picture shows the end of this one.</summary>
    public int Frame => _feed.Position;

    public int FrameCount => _run.FrameCount;

    public bool AtEnd => Frame >= FrameCount;

    /// <summary>Whether its sound is heard: the viewer's call (playing at the recorded speed, say).</summary>
    public bool Audible
    {
        get => _audible;
        set
        {
            _audible = value;
            Hear();
        }
    }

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
        _jumping = true;
        Hear();
        try
        {
            if (frame < Frame)
            {
                Restart();
            }
            while (Frame < frame && Step())
            {
            }
        }
        finally
        {
            _jumping = false;
            Hear();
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
        _voices = _audio is null ? null : new ReplayVoices(_audio);
        var early = new List<LogLine>();
        if (_snapshot is not null)
        {
            CopyGhost(Path.GetDirectoryName(_snapshot.File)!, early);
        }
        var session = GameSession.Start(new SessionSetup
        {
            EarlyLines = early,
            Seed = _run.Seed,
            Scenes = _scenes,
            Scene = _run.Scene,
            SettingsFile = _snapshot?.File,
            Start = header.Start,
            Audio = _voices,
        });
        var volumes = _listener ?? PlayerOptions.Of(session.Engine);
        session.Engine.Audio.SetMix(volumes.MasterVolume, volumes.MusicVolume, volumes.EffectsVolume);
        Hear(session.Engine);
        return (session, new RecordingFeed(_run));
    }

    private void CopyGhost(string folder, List<LogLine> early)
    {
        if (_ghost is null || _run.Scene != BuildList.SpeedRun || !File.Exists(_ghost))
        {
            return;
        }
        try
        {
            File.Copy(_ghost, Path.Combine(folder, GhostFile.FileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            early.Add(new LogLine(LogLevel.Warning, $"The speed-run ghost '{_ghost}' cannot be copied for the replay ({e.Message}); it plays without one."));
        }
    }

    private void Hear() => Hear(_session.Engine);

    private void Hear(GameEngine engine) => engine.Audio.Muted = !_audible || _jumping;

    private void End()
    {
        // A backend the engine gave up on after a failure is not called again.
        if (_voices is not null && _session.Engine.Audio.Backend == _voices)
        {
            _voices.Dispose();
        }
        _voices = null;
        _session.Dispose();
        _snapshot?.Dispose();
        _snapshot = null;
    }
}
