using System.Diagnostics;
using Facility.Desktop.Rendering;
using Facility.Engine.Rendering;
using Facility.Game.Menus;
using Raylib_cs;

namespace Facility.Desktop.Host;

/// <summary>Runs a session in the window: a frame, its picture, until the window closes, the game quits or the frame limit.</summary>
public sealed class WindowHost(Window window, DrawListRenderer renderer)
{
    private readonly DrawList _picture = new() { CullsToCamera = true };
    private readonly Stopwatch _cost = new();

    /// <summary>Returns an error message when the screenshot could not be written.</summary>
    /// <param name="road">Pictures taken along the way, as it says when.</param>
    /// <param name="viewRequested">After each frame: the replay view the game asked for, run to its end while the game waits with its own sound muted.</param>
    public string? Run(GameSession session, IFrameFeed feed, int? frames, string? screenshot, StopSignal? stop = null, FrameTimes? times = null,
        Func<Func<string?>?>? viewRequested = null, RoadShots? road = null)
    {
        var engine = session.Engine;
        while (!window.CloseRequested && stop?.Requested != true)
        {
            if (window.KeepWithinLimits() is { } capped)
            {
                engine.Log.Warning(capped);
            }
            if (window.OverlayKeyPressed)
            {
                engine.Overlay.Enabled = !engine.Overlay.Enabled;
            }
            _cost.Restart();
            if (!session.Loop.Step(feed))
            {
                break;
            }
            if (Draw(session, road?.Due(engine)) is { } unsaved)
            {
                return unsaved;
            }
            if (viewRequested?.Invoke() is { } view)
            {
                var muted = engine.Audio.Muted;
                engine.Audio.Muted = true;
                view();
                engine.Audio.Muted = muted;
                feed.InputWasElsewhere();
            }
            times?.FrameDone();
            if (engine.QuitRequested || session.Loop.FramesRun >= frames)
            {
                break;
            }
        }
        // The last frame once more, captured before it is presented.
        return screenshot is null ? null : Draw(session, screenshot);
    }

    private string? Draw(GameSession session, string? screenshot)
    {
        session.Engine.Render(_picture);
        renderer.ShakeShown = PlayerOptions.Of(session.Engine).ScreenShake ? 1f : 0f;
        Raylib.BeginDrawing();
        renderer.Draw(_picture, session.Engine.MainCamera, window.Letterbox);
        var error = screenshot is null ? null : Screenshot.Save(screenshot);
        // Read before presenting, so the wait for the display's refresh is not counted; the next frame's
        // overlay shows it, and the game never reads it.
        session.Engine.Overlay.FrameMilliseconds = (float)_cost.Elapsed.TotalMilliseconds;
        Raylib.EndDrawing();
        return error;
    }
}
