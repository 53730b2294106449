using Facility.Desktop.Host;
using Facility.Desktop.Native;
using Facility.Desktop.Rendering;
using Facility.Engine.Audio;
using Facility.Engine.Rendering;
using Facility.Engine.Scenes;
using Facility.Game.Menus;
using Raylib_cs;

namespace Facility.Desktop.Replays;

/// <summary>
/// The replay view in the window: a run played in an engine of its own with the viewer's band over it,
/// until the player leaves (back to where it was opened), the window closes or the frame limit. Its sound
/// goes to <paramref name="audio"/> at the <paramref name="listener"/>'s volumes (the recorded ones when none);
/// a speed run races the player's <paramref name="ghost"/> when it is the one the run raced.
/// </summary>
public sealed class ReplayWindow(Window window, DrawListRenderer renderer, SceneList scenes, IAudioBackend audio, PlayerOptions? listener = null, string? ghost = null)
{
    private readonly DrawList _picture = new() { CullsToCamera = true };
    private readonly DrawList _band = new();
    private readonly ReplayBar _bar = new();
    private readonly ViewerInput _input = new();

    /// <summary>Plays <paramref name="run"/>; returns an error message when the screenshot could not be written.</summary>
    /// <param name="frames">Shown frames at most; <paramref name="screenshot"/> is taken of the last.</param>
    public string? Run(RunRecording run, int? frames = null, string? screenshot = null, StopSignal? stop = null, Action<ReplayView>? script = null)
    {
        // Where it fails, a click begun and ended between two frames is missed; the viewer works on.
        GlfwMouseButtons.Install();
        using var player = new ReplayPlayer(run, scenes, audio, listener, ghost);
        var lights = new InputLights();
        player.FramePlaying += f => lights.Play(f, run.Events(f));
        player.Restarted += lights.Reset;
        var view = new ReplayView(player);
        var title = ReplayBar.Title(run.Scene, run.Header.Outcome, run.Header.Seconds);
        for (var shown = 0; !view.Left && !window.CloseRequested && stop?.Requested != true && (frames is null || shown < frames); shown++)
        {
            foreach (var (command, at) in _input.Poll(_bar, window.Letterbox))
            {
                view.Apply(command, at);
            }
            script?.Invoke(view);
            view.Tick();
            Draw(view, lights, title, screenshot: null);
        }
        return screenshot is null ? null : Draw(view, lights, title, screenshot);
    }

    private string? Draw(ReplayView view, InputLights lights, string title, string? screenshot)
    {
        var engine = view.Player.Engine;
        engine.Render(_picture);
        _band.Clear();
        _bar.Draw(_band, view, lights, title, _input.DragAt, _input.Mouse);
        Raylib.BeginDrawing();
        renderer.Draw(_picture, engine.MainCamera, ReplayBar.Picture(window.Letterbox));
        renderer.DrawOver(_band, window.Letterbox);
        var error = screenshot is null ? null : Screenshot.Save(screenshot);
        Raylib.EndDrawing();
        return error;
    }
}
