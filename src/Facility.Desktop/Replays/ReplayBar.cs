using System.Globalization;
using System.Numerics;
using Facility.Desktop.Recording;
using Facility.Desktop.Rendering;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Art;
using Facility.Game.Replays;
using Facility.Game.SpeedRunVsAI;

namespace Facility.Desktop.Replays;

/// <summary>
/// The viewer's band over the replayed picture, on the 1280×720 canvas: what is played, the recorded
/// input lit as it was pressed, the controls and the timeline. It describes itself into a draw list and
/// says which control a canvas point is on, so the window only paints it and passes clicks. The replayed
/// picture is shown whole between the title and the controls, so its HUD is never under them.
/// </summary>
public sealed class ReplayBar
{
    public const float Top = 596f;
    private const float TitleHeight = 80f;
    private const float CapRow = 622f;
    private const float ControlRow = 676f;
    private static readonly Vector2 ControlSize = new(96f, 44f);
    private static readonly RectF Timeline = new(580f, ControlRow - 8f, 470f, 16f);

    // Leaving has a control of its own in the title band, so a player with only a mouse is never held here.
    private static readonly (ViewCommand Command, string Label, Vector2 Centre)[] Controls =
    [
        (ViewCommand.Restart, "RESTART", new(72f, ControlRow)),
        (ViewCommand.StepBack, "< STEP", new(176f, ControlRow)),
        (ViewCommand.TogglePlay, "", new(280f, ControlRow)),
        (ViewCommand.StepForward, "STEP >", new(384f, ControlRow)),
        (ViewCommand.Slower, "-", new(462f, ControlRow)),
        (ViewCommand.Faster, "+", new(532f, ControlRow)),
        (ViewCommand.Leave, "BACK", new(1200f, TitleHeight / 2f)),
    ];

    /// <summary>How much smaller than the canvas the replayed picture is shown.</summary>
    public static readonly float PictureScale = (Top - TitleHeight) / Letterbox.Canvas.Y;

    /// <summary>Where the replayed picture's top left corner stands on the canvas: centred between the bands.</summary>
    public static readonly Vector2 PictureOrigin = new(Letterbox.Canvas.X * (1f - PictureScale) / 2f, TitleHeight);

    private readonly Dictionary<string, TextRun[]> _texts = [];

    /// <summary>The replayed picture's place in a window whose canvas sits in <paramref name="box"/>.</summary>
    public static Letterbox Picture(Letterbox box) => new(box.ToWindow(PictureOrigin), box.Scale * PictureScale);

    /// <summary>The control under <paramref name="point"/>, and for the timeline where along it (0 to 1).</summary>
    public (ViewCommand Command, float At) Hit(Vector2 point)
    {
        foreach (var (command, _, centre) in Controls)
        {
            if (Box(centre, command).Contains(point))
            {
                return (command, 0f);
            }
        }
        var grab = new RectF(Timeline.X - 8f, Timeline.Y - 14f, Timeline.Width + 16f, Timeline.Height + 28f);
        return grab.Contains(point) ? (ViewCommand.Seek, Along(point)) : (ViewCommand.None, 0f);
    }

    /// <summary>Where along the timeline <paramref name="point"/> lies, 0 to 1, wherever it is.</summary>
    public float Along(Vector2 point) => Math.Clamp((point.X - Timeline.X) / Timeline.Width, 0f, 1f);

    public void Draw(DrawList list, ReplayView view, InputLights lights, string title, float? dragAt, Vector2? hover)
    {
        var player = view.Player;
        list.Rect(DrawSpace.Screen, new Vector2(640f, TitleHeight / 2f), new Vector2(1280f, TitleHeight), Palette.Night);
        Text(list, new Vector2(24f, 26f), title, 30f, Palette.UiHint, TextAlign.Left);
        Text(list, new Vector2(24f, 60f), "Space play/pause  ·  ←/→ step  ·  ↑/↓ speed  ·  R restart  ·  Esc back", 18f, Palette.UiIcon.WithAlpha(0.8f), TextAlign.Left);
        foreach (var (id, at) in lights.Pointers)
        {
            var onPicture = PictureOrigin + at * PictureScale;
            list.Ring(DrawSpace.Screen, onPicture, (id == Input.PointerIds.MouseAim ? 26f : 20f) * PictureScale, 4f, Palette.MonitorTeal);
        }

        list.Rect(DrawSpace.Screen, new Vector2(640f, (Top + 720f) / 2f), new Vector2(1280f, 720f - Top), Palette.Night);
        var shown = InputLights.Shown;
        var capWidth = 1240f / shown.Length;
        for (var i = 0; i < shown.Length; i++)
        {
            var centre = new Vector2(20f + capWidth * (i + 0.5f), CapRow);
            var lit = lights.IsLit(i);
            list.RoundedRect(DrawSpace.Screen, centre, new Vector2(capWidth - 10f, 34f), 0.3f, lit ? Palette.HazardYellow : Palette.BlueGreyDark);
            Text(list, centre, shown[i].Cap, 18f, lit ? Palette.HazardBlack : Palette.UiIcon.WithAlpha(0.6f), TextAlign.Center);
        }

        foreach (var (command, label, centre) in Controls)
        {
            var box = Box(centre, command);
            var over = hover is { } h && box.Contains(h);
            list.RoundedRect(DrawSpace.Screen, box.Centre, box.Size, 0.25f, over ? Palette.BlueGreyLight : Palette.BlueGrey);
            Text(list, box.Centre, command == ViewCommand.TogglePlay ? (view.Playing ? "PAUSE" : "PLAY") : label, 20f, Palette.UiIcon, TextAlign.Center);
        }
        Text(list, new Vector2(497f, ControlRow - 30f), Speed(view.Speed), 18f, Palette.HazardYellow, TextAlign.Center);

        list.RoundedRect(DrawSpace.Screen, Timeline.Centre, Timeline.Size, 0.5f, Palette.BlueGreyDark);
        var done = dragAt ?? (player.FrameCount == 0 ? 0f : (float)player.Frame / player.FrameCount);
        var filled = Timeline.Width * done;
        list.Rect(DrawSpace.Screen, new Vector2(Timeline.X + filled / 2f, Timeline.Centre.Y), new Vector2(filled, Timeline.Height), Palette.MonitorTeal);
        if (EndMark(player.Run.Header, player.FrameCount) is { } mark)
        {
            list.Rect(DrawSpace.Screen, new Vector2(Timeline.X + Timeline.Width * mark.At, Timeline.Centre.Y), new Vector2(4f, Timeline.Height + 12f), mark.Color);
        }
        list.Circle(DrawSpace.Screen, new Vector2(Timeline.X + filled, Timeline.Centre.Y), 12f, Palette.UiHint);
        var now = RunTime.Best((float)player.Run.RealSeconds(player.Frame));
        var end = RunTime.Best((float)player.Run.RealSeconds(player.FrameCount));
        Text(list, new Vector2(1180f, ControlRow - 6f), $"{now} / {end}", 20f, Palette.UiIcon, TextAlign.Center);
        Text(list, new Vector2(1180f, ControlRow + 18f), $"frame {player.Frame.ToString(CultureInfo.InvariantCulture)}", 14f, Palette.UiIcon.WithAlpha(0.6f), TextAlign.Center);
    }

    /// <summary>Where along the timeline (0 to 1) a run met its end, in red for a death and green for a clear
    /// or a finish; none for a run left before an end, or one kept before the end was written down.</summary>
    public static (float At, Color Color)? EndMark(RunHeader header, int frameCount) =>
        header is { EndFrame: { } frame, Outcome: { } outcome and not RunOutcome.Left } && frameCount > 0
            ? (Math.Clamp((float)frame / frameCount, 0f, 1f), outcome == RunOutcome.Died ? Palette.EmergencyRed : Palette.StatusGreen)
            : null;

    /// <summary>What the title line says about a run: where, how it ended, how long it took.</summary>
    public static string Title(string scene, RunOutcome? outcome, float? seconds) =>
        $"REPLAY  ·  {ReplayWords.Scene(scene)}" + (outcome is { } o ? $"  ·  {ReplayWords.Outcome(o)}" : "") + (seconds is { } s ? $"  ·  {RunTime.Best(s)}" : "");

    private static string Speed(float speed) => speed.ToString("0.##", CultureInfo.InvariantCulture) + "×";

    private static RectF Box(Vector2 centre, ViewCommand command)
    {
        var size = command is ViewCommand.Slower or ViewCommand.Faster ? new Vector2(56f, ControlSize.Y) : ControlSize;
        return new RectF(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);
    }

    private void Text(DrawList list, Vector2 at, string text, float size, Color color, TextAlign align)
    {
        var key = text + color.GetHashCode().ToString(CultureInfo.InvariantCulture);
        if (!_texts.TryGetValue(key, out var runs))
        {
            runs = [new TextRun(text, color)];
            if (_texts.Count > 256)
            {
                _texts.Clear();
            }
            _texts[key] = runs;
        }
        list.Text(DrawSpace.Screen, at, runs, size, align);
    }
}
