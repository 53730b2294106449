using System.Numerics;
using Facility.Engine.Rendering;
using Facility.Engine.UI;

namespace Facility.Game.Content.Art.Events;

/// <summary>
/// The frame of a cutscene on the screen: black bars that slide in when it comes on, a small title in the
/// top bar and the caption typed out in the bottom one.
/// </summary>
public sealed class CutsceneFrame : UiGraphic
{
    private const float BarHeight = 92f;
    private const float SlideSeconds = 0.35f;
    private const float CharactersPerSecond = 38f;

    private readonly TextRunCache _title = new();
    private readonly TextRunSlot _caption = new();
    private float _shownAt;

    public string Title { get; set; } = "";

    public string Caption { get; set; } = "";

    protected override void OnEnable() => _shownAt = Engine.Clock.Time;

    public override void Draw(DrawList list)
    {
        var since = Engine.Clock.Time - _shownAt;
        var slide = MathF.Min(1f, since / SlideSeconds);
        var bar = BarHeight * (1f - (1f - slide) * (1f - slide));
        var canvas = UiSystem.CanvasRect;
        list.Rect(DrawSpace.Screen, new Vector2(canvas.Width / 2f, bar / 2f), new Vector2(canvas.Width, bar), Color.Black);
        list.Rect(DrawSpace.Screen, new Vector2(canvas.Width / 2f, canvas.Height - bar / 2f), new Vector2(canvas.Width, bar), Color.Black);
        if (slide < 1f)
        {
            return;
        }
        list.Rect(DrawSpace.Screen, new Vector2(64f, BarHeight / 2f), new Vector2(6f, 26f), Palette.HazardYellow);
        list.Text(DrawSpace.Screen, new Vector2(80f, BarHeight / 2f), _title.Get(Title, Palette.HazardYellow), 22f);
        var typed = (int)MathF.Min(Caption.Length, (since - SlideSeconds) * CharactersPerSecond);
        if (typed > 0)
        {
            // The letters so far, read from the caption itself: no cut string as each letter comes.
            list.Text(DrawSpace.Screen, new Vector2(canvas.Width / 2f, canvas.Height - BarHeight / 2f), _caption.Get(Caption.AsMemory(0, typed), Palette.UiIcon), 26f, TextAlign.Center);
        }
    }
}
