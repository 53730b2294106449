using System.Numerics;
using Facility.Engine.Core;
using Facility.Game.Content.Art.Props;
using Facility.Game.Content.Prefabs;
using Facility.Game.Menus;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.TXT;

/// <summary>
/// A notice that comes up as the player walks on keeps inside the view, at its edge, for as long as it
/// takes to read, and only then settles back where it hangs, so walking on never takes it off the screen
/// half read. Held, it keeps its height between the HUD's counters above and the player's head below; the
/// signs it passes over give way under its plate.
/// </summary>
public sealed class ReadingHold : Behaviour
{
    /// <summary>Seconds to read one letter, and to find the notice at all.</summary>
    public const float SecondsPerLetter = 0.05f;
    public const float SecondsToFind = 2f;

    /// <summary>Room kept between the notice and the view's edge, metres.</summary>
    private const float Margin = 0.4f;

    /// <summary>Room kept above the player's head and below the counters, metres.</summary>
    private const float Gap = 0.12f;

    /// <summary>Fraction of the way home closed per second, once read.</summary>
    private const float Ease = 10f;

    /// <summary>Half the notice's width, metres, when it has no plate to measure.</summary>
    public float HalfWidth;

    /// <summary>Seconds it is held in view once shown.</summary>
    public float ReadSeconds = SecondsToFind;

    private Vector2? home;
    private float shownAt;
    private readonly List<NoticePlate> others = [];
    private SceneObject? player;

    /// <summary>Seconds to read <paramref name="text"/>.</summary>
    public static float ReadingTime(string text) => SecondsToFind + text.Length * SecondsPerLetter;

    public bool IsHeld => Engine.Clock.Time - shownAt < ReadSeconds;

    /// <summary>Half the notice's size as drawn now (its plate grows with the text size).</summary>
    public Vector2 HalfSize => GetComponent<NoticePlate>() is { } plate ? plate.Size / 2f : new Vector2(HalfWidth, 0f);

    protected override void OnEnable()
    {
        home ??= Transform.Position;
        shownAt = Engine.Clock.Time;
        others.Clear();
        foreach (var obj in Engine.Objects)
        {
            if (obj != Object && obj.GetComponent<NoticePlate>() is { } plate)
            {
                others.Add(plate);
            }
        }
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
            var y = HeldHeight(at.Y, half.Y, max.Y, camera.PixelsPerMetre);
            Transform.Position = new Vector2(Beside(x, y, half, left, right), y);
            return;
        }
        Transform.Position = p + (at - p) * MathF.Min(1f, Engine.Clock.DeltaTime * Ease);
    }

    /// <summary>Where along the view it is held clear of the notices already there: a plate hanging in its
    /// place, or one held before it at the same edge. It steps past each it would cover, to the side with
    /// room, and stays put where neither side has any.</summary>
    private float Beside(float x, float y, Vector2 half, float left, float right)
    {
        foreach (var other in others)
        {
            if (!other.Object.ActiveInHierarchy || other.GetComponent<ReadingHold>() is { IsHeld: true } held && held.shownAt >= shownAt)
            {
                continue;
            }
            var at = other.Transform.Position;
            var otherHalf = other.Size / 2f;
            if (MathF.Abs(at.X - x) >= half.X + otherHalf.X + Margin || MathF.Abs(at.Y - y) >= half.Y + otherHalf.Y)
            {
                continue;
            }
            var (toRight, toLeft) = (at.X + otherHalf.X + Margin + half.X, at.X - otherHalf.X - Margin - half.X);
            var rightFits = toRight <= right;
            var leftFits = toLeft >= left;
            if (rightFits && (!leftFits || toRight - x <= x - toLeft))
            {
                x = toRight;
            }
            else if (leftFits)
            {
                x = toLeft;
            }
        }
        return x;
    }

    /// <summary>Its own height, brought down out from under the counters and then up clear of the player's
    /// head, which it never covers.</summary>
    private float HeldHeight(float y, float halfHeight, float viewTop, float pixelsPerMetre)
    {
        // The counters grow with the text size, as the notice does.
        var underCounters = viewTop - Counters.RowsBottom * PlayerOptions.Of(Engine).TextScale / pixelsPerMetre - Gap - halfHeight;
        y = MathF.Min(y, underCounters);
        if (PlayerInPlay() is { } inPlay)
        {
            y = MathF.Max(y, inPlay.Transform.Position.Y + PlayerPrefab.BodySize.Y / 2f + Gap + halfHeight);
        }
        return y;
    }

    /// <summary>Looked up again only when the one found last left play (level 3 trades operatives): a search of
    /// the scene at every frame of the hold walked every object.</summary>
    private SceneObject? PlayerInPlay()
    {
        if (player is not { IsDestroyed: false, ActiveInHierarchy: true })
        {
            player = Engine.FindWithTag(Tags.Player);
        }
        return player;
    }
}
