using System.Numerics;
using Facility.Engine.Rendering;
using Facility.Engine.UI;

namespace Facility.Game.Content.Art.Ui;

/// <summary>
/// What the screen shows between a scene-changing click and the load: the picture darkens and a bar fills
/// over <see cref="Seconds"/> of game time, so the wait reads as a load and never as a hang. It counts
/// from the moment its object is shown.
/// </summary>
public sealed class LoadingCurtain : UiGraphic
{
    private static readonly Vector2 BarSize = new(420f, 8f);
    private readonly TextRunCache _text = new();
    private float _shownAt;

    public float Seconds { get; set; } = 1f;

    public LoadingCurtain() => SortOrder = UiRect.DefaultSortOrder + 5000;

    public float Progress => Seconds <= 0f ? 1f : Math.Clamp((Engine.Clock.Time - _shownAt) / Seconds, 0f, 1f);

    protected override void OnEnable() => _shownAt = Engine.Clock.Time;

    public override void Draw(DrawList list)
    {
        var canvas = UiSystem.CanvasRect;
        var progress = Progress;
        list.Rect(DrawSpace.Screen, canvas.Centre, canvas.Size, Color.Black.WithAlpha(0.35f + 0.6f * progress));
        var at = new Vector2(canvas.Centre.X, canvas.Bottom - 90f);
        list.Rect(DrawSpace.Screen, at, BarSize, Palette.ConcreteDark);
        var filled = BarSize with { X = BarSize.X * progress };
        list.Rect(DrawSpace.Screen, at - new Vector2((BarSize.X - filled.X) / 2f, 0f), filled, Palette.HazardYellow);
        list.Text(DrawSpace.Screen, at - new Vector2(BarSize.X / 2f, 30f), _text.Get("LOADING", Palette.UiIcon), 24f, TextAlign.Left);
    }
}
