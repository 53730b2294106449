using Facility.Engine.Rendering;

namespace Facility.Game.Content.Art.Ui;

/// <summary>
/// The black of a door passage: it fades in as it is shown, holds while the player is moved, and fades out
/// by <see cref="ClearAt"/>, whether or not anything hides it then; a door that shows it again plays it
/// again.
/// </summary>
public sealed class PassageFade : UiAnimation
{
    public float FadeInSeconds { get; set; } = 0.4f;

    /// <summary>When it starts to clear and when it is clear, seconds after being shown.</summary>
    public float ClearFrom { get; set; } = 1.45f;

    public float ClearAt { get; set; } = 2f;

    public override void Draw(DrawList list)
    {
        var alpha = Ease(Age, 0f, FadeInSeconds) * (1f - Ease(Age, ClearFrom, ClearAt));
        if (alpha > 0f)
        {
            var rect = ScreenRect;
            list.Rect(DrawSpace.Screen, rect.Centre, rect.Size, Palette.Outline.WithAlpha(alpha));
        }
    }
}
