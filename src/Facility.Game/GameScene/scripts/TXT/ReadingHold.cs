using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Art.Props;

namespace Facility.Game.GameScene.Scripts.TXT;

/// <summary>
/// A notice that comes up as the player walks on keeps inside the view, at its edge, for as long as it
/// takes to read, and only then settles back where it hangs, so walking on never takes it off the screen
/// half read. Held where another notice or a wall sign hangs, it drops a plate's height below them
/// instead of covering them.
/// </summary>
public sealed class ReadingHold : Behaviour
{
    /// <summary>Seconds to read one letter, and to find the notice at all.</summary>
    public const float SecondsPerLetter = 0.05f;
    public const float SecondsToFind = 2f;

    /// <summary>Room kept between the notice and the view's edge, and between it and what it drops below, metres.</summary>
    private const float Margin = 0.4f;

    private const float Gap = 0.15f;

    /// <summary>Fraction of the way home closed per second, once read.</summary>
    private const float Ease = 10f;

    /// <summary>Half the notice's width, metres, when it has no plate to measure.</summary>
    public float HalfWidth;

    /// <summary>Seconds it is held in view once shown.</summary>
    public float ReadSeconds = SecondsToFind;

    private Vector2? home;
    private float shownAt;

    /// <summary>Seconds to read <paramref name="text"/>.</summary>
    public static float ReadingTime(string text) => SecondsToFind + text.Length * SecondsPerLetter;

    public bool IsHeld => Engine.Clock.Time - shownAt < ReadSeconds;

    /// <summary>Half the notice's size as drawn now (its plate grows with the text size).</summary>
    public Vector2 HalfSize => GetComponent<NoticePlate>() is { } plate ? plate.Size / 2f : new Vector2(HalfWidth, 0f);

    protected override void OnEnable()
    {
        home ??= Transform.Position;
        shownAt = Engine.Clock.Time;
    }

    protected override void OnLateUpdate()
    {
        if (home is not { } at || Engine.MainCamera is not { } camera)
        {
            return;
        }
        var p = Transform.Position;
        if (IsHeld)
        {
            // Held at the edge with the view, not trailing it.
            var half = HalfSize;
            var (min, max) = camera.ViewBox();
            var (left, right) = (min.X + half.X + Margin, max.X - half.X - Margin);
            var x = left <= right ? Math.Clamp(at.X, left, right) : (min.X + max.X) / 2f;
            var y = x != at.X && Covers(new Vector2(x, at.Y), half, camera.PixelsPerMetre) ? at.Y - half.Y * 2f - Gap * 2f : at.Y;
            Transform.Position = new Vector2(x, y);
            return;
        }
        Transform.Position = p + (at - p) * MathF.Min(1f, Engine.Clock.DeltaTime * Ease);
    }

    /// <summary>Whether the notice, hung at <paramref name="centre"/>, would lie over another notice or a sign in the world.</summary>
    private bool Covers(Vector2 centre, Vector2 half, float pixelsPerMetre)
    {
        var reach = half + new Vector2(Gap);
        foreach (var plate in Engine.FindAllOfType<NoticePlate>())
        {
            if (plate.Object != Object && Overlap(centre, reach, plate.Transform.Position, plate.Size / 2f))
            {
                return true;
            }
        }
        foreach (var label in Engine.FindAllOfType<LabelBase>())
        {
            if (label.WorldSpace && !IsMine(label.Object) && BoxOf(label, pixelsPerMetre) is var (middle, size) && Overlap(centre, reach, middle, size))
            {
                return true;
            }
        }
        return false;
    }

    private (Vector2 Middle, Vector2 Half) BoxOf(LabelBase label, float pixelsPerMetre)
    {
        var width = Engine.TextSettling.Measure(label.PlainText, label.FontSize * pixelsPerMetre) / pixelsPerMetre;
        var at = label.Transform.Position;
        var shift = label.Align switch
        {
            TextAlign.Left => width / 2f,
            TextAlign.Right => -width / 2f,
            _ => 0f,
        };
        return (at + new Vector2(shift, 0f), new Vector2(width, label.FontSize) / 2f);
    }

    private bool IsMine(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o == Object)
            {
                return true;
            }
        }
        return false;
    }

    private static bool Overlap(Vector2 a, Vector2 aHalf, Vector2 b, Vector2 bHalf) =>
        MathF.Abs(a.X - b.X) < aHalf.X + bHalf.X && MathF.Abs(a.Y - b.Y) < aHalf.Y + bHalf.Y;
}
