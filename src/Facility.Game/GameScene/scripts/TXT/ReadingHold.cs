using Facility.Engine.Core;

namespace Facility.Game.GameScene.Scripts.TXT;

/// <summary>
/// A notice that comes up as the player walks on keeps inside the view, at its edge, for as long as it
/// takes to read, and only then settles back where it hangs, so walking on never takes it off the screen
/// half read.
/// </summary>
public sealed class ReadingHold : Behaviour
{
    /// <summary>Seconds to read one letter, and to find the notice at all.</summary>
    public const float SecondsPerLetter = 0.05f;
    public const float SecondsToFind = 2f;

    /// <summary>Room kept between the notice and the view's edge, metres.</summary>
    private const float Margin = 0.4f;

    /// <summary>Fraction of the way home closed per second, once read.</summary>
    private const float Ease = 10f;

    /// <summary>Half the notice's width, metres.</summary>
    public float HalfWidth;

    /// <summary>Seconds it is held in view once shown.</summary>
    public float ReadSeconds = SecondsToFind;

    private float? home;
    private float shownAt;

    /// <summary>Seconds to read <paramref name="text"/>.</summary>
    public static float ReadingTime(string text) => SecondsToFind + text.Length * SecondsPerLetter;

    public bool IsHeld => Engine.Clock.Time - shownAt < ReadSeconds;

    protected override void OnEnable()
    {
        home ??= Transform.Position.X;
        shownAt = Engine.Clock.Time;
    }

    protected override void OnLateUpdate()
    {
        if (home is not { } x || Engine.MainCamera is not { } camera)
        {
            return;
        }
        var p = Transform.Position;
        if (IsHeld)
        {
            // Held at the edge with the view, not trailing it.
            var (min, max) = camera.ViewBox();
            var (left, right) = (min.X + HalfWidth + Margin, max.X - HalfWidth - Margin);
            Transform.Position = p with { X = left <= right ? Math.Clamp(x, left, right) : (min.X + max.X) / 2f };
            return;
        }
        Transform.Position = p with { X = p.X + (x - p.X) * MathF.Min(1f, Engine.Clock.DeltaTime * Ease) };
    }
}
