using Facility.Engine.UI;

namespace Facility.Game.Content.Art.Ui;

/// <summary>A screen picture that plays on the scaled clock from the moment its object is shown.</summary>
public abstract class UiAnimation : UiGraphic
{
    private float _shownAt;

    /// <summary>Seconds since it was last shown.</summary>
    protected float Age => Engine.Clock.Time - _shownAt;

    protected override void OnEnable() => _shownAt = Engine.Clock.Time;

    /// <summary>0 before <paramref name="from"/>, 1 after <paramref name="to"/>, eased in between.</summary>
    protected static float Ease(float t, float from, float to)
    {
        var u = Math.Clamp((t - from) / (to - from), 0f, 1f);
        return u * u * (3f - 2f * u);
    }
}
