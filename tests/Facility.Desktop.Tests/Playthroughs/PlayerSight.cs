using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Game.Content.Art.Effects;
using Facility.Game.Content.Art.Events;
using Facility.Game.Content.Art.Props;
using Facility.Game.GameScene.Scripts.ClassDArmed;
using Facility.Game.GameScene.Scripts.Qors.Anomaly;
using Facility.Game.Vocabulary;

namespace Facility.Desktop.Tests.Playthroughs;

/// <summary>A hostile as the player sees it: where it stands, whether it carries a gun, whether it has turned
/// on him (a rifle raised, a creature coming) and, for a guard, whether he stands in his reload.</summary>
public sealed record Hostile(SceneObject Body, bool Shoots, bool Aware)
{
    public Vector2 At => Body.Transform.Position;

    public bool Reloading => Body.GetComponent<Animator>()?.GetBool(AnimatorParams.GuardIsReloading) == true;

    public bool Standing => Body.ActiveInHierarchy && !Body.IsDestroyed && Body.GetComponent<IAwareOfPlayer>() is not Behaviour { Enabled: false };
}

/// <summary>
/// What a player can tell from the screen: the hostiles inside the view, not behind a wall, and lit (in a
/// power cut only what the flashlight's beam or its spill round him falls on, or eyes that shine in the dark).
/// </summary>
public static class PlayerSight
{
    /// <summary>A standing figure's chest and the operative's eyes, above the middle of their bodies.</summary>
    public const float ChestAboveMiddle = 0.35f;

    /// <summary>Half a standing figure's height, metres.</summary>
    public const float HalfHeight = 0.9f;

    private const float EyesAboveMiddle = 0.7f;

    private const int SolidMask = 1 << Layers.Default;

    /// <summary>Light round the lamp's holder in the dark, metres.</summary>
    private const float Spill = 1.4f;

    /// <summary>Every hostile in sight, nearest first.</summary>
    public static List<Hostile> Hostiles(PlaythroughDriver driver)
    {
        var seen = new List<Hostile>();
        if (driver.Player is null || driver.Engine.MainCamera is not { } camera)
        {
            return seen;
        }
        var (min, max) = camera.ViewBox();
        var eyes = driver.PlayerAt + new Vector2(0f, EyesAboveMiddle);
        var (dark, beam) = PowerCut(driver.Engine);
        foreach (var obj in driver.Engine.Objects)
        {
            if (Of(obj) is not { } hostile || !hostile.Standing)
            {
                continue;
            }
            var at = hostile.At;
            if (at.X < min.X || at.X > max.X || at.Y < min.Y || at.Y > max.Y || Walled(driver, eyes, at) || (dark && !Lit(beam, obj, driver.PlayerAt)))
            {
                continue;
            }
            seen.Add(hostile);
        }
        return [.. seen.OrderBy(h => Vector2.Distance(h.At, driver.PlayerAt))];
    }

    /// <summary>Those in sight who have turned on the player.</summary>
    public static List<Hostile> Threats(PlaythroughDriver driver) => [.. Hostiles(driver).Where(h => h.Aware)];

    private static Hostile? Of(SceneObject obj)
    {
        if (obj.GetComponent<EnemyController>() is { } guard)
        {
            return new Hostile(obj, Shoots: true, guard.IsAwareOfPlayer);
        }
        if (obj.GetComponent<Qor012>() is not null)
        {
            // It pulls at whoever comes near: always turned on him.
            return new Hostile(obj, Shoots: false, Aware: true);
        }
        return obj.GetComponent<IAwareOfPlayer>() is { } creature ? new Hostile(obj, Shoots: false, creature.IsAwareOfPlayer) : null;
    }

    private static bool Walled(PlaythroughDriver driver, Vector2 eyes, Vector2 at)
    {
        var chest = at + new Vector2(0f, ChestAboveMiddle);
        var gap = chest - eyes;
        return driver.Engine.Physics.Raycast(eyes, gap, gap.Length(), out var hit, SolidMask) && hit.Distance < gap.Length() - 0.3f;
    }

    /// <summary>Whether the power is out, and the flashlight's beam then if it is on.</summary>
    private static (bool Dark, FlashlightCone? Beam) PowerCut(GameEngine engine)
    {
        foreach (var obj in engine.Objects)
        {
            if (obj.GetComponent<Darkness>() is { } darkness && obj.GetComponent<Animator>() is { CurrentState: Darkness.OutState })
            {
                return (true, darkness.Beam is { Object.ActiveInHierarchy: true } beam ? beam : null);
            }
        }
        return (false, null);
    }

    private static bool Lit(FlashlightCone? beam, SceneObject obj, Vector2 player)
    {
        var at = obj.Transform.Position;
        if (Vector2.Distance(at, player) <= Spill || obj.GetComponentsInChildren<GlowingEyes>().Any(e => e.While is not { Enabled: false }) || obj.GetComponent<AnomalyPulse>() is not null)
        {
            return true;
        }
        if (beam is null)
        {
            return false;
        }
        var lamp = beam.Transform.Position;
        var heading = MathF.Atan2(beam.Transform.Right.Y, beam.Transform.Right.X);
        var to = at - lamp;
        var off = MathF.IEEERemainder(MathF.Atan2(to.Y, to.X) - heading, MathF.Tau);
        return MathF.Abs(off) <= beam.HalfAngle * (MathF.PI / 180f) && to.Length() <= beam.ReachAt(off);
    }
}
