using System.Globalization;
using System.Numerics;
using Facility.Engine.Core;
using Facility.Game.Content.Art.Props;
using Facility.Game.GameScene.Scripts;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.Vocabulary;

namespace Facility.Desktop.Tests.Playthroughs;

/// <summary>
/// A careful first-timer, deciding from what he sees: he walks where a level's plan sends him, stops to read
/// every notice that comes up, and meets whatever turns on him the same way wherever he is. A shooter in
/// sight sends him to the nearest cover on his side of it, from which he stands to fire only while every
/// shooter he sees is reloading, or, with no cover in view, he shoots back standing; two shooters at once
/// are worth a flashbang once the gear has brought them; guards his rounds do not fell he stops fighting and
/// gets past while they reload; one behind him, whom the gun cannot turn on, he walks on from; a creature
/// coming at him he shoots, stepping back while it is close. Once nothing is after him he reloads and heals
/// when the HUD says he is hurt.
/// </summary>
public sealed class CarefulPlayer(PlaythroughDriver driver)
{
    private const float ReadSeconds = 3f;

    /// <summary>Worse than "Minor Injuries" on the HUD.</summary>
    private const int HealBelow = 70;

    private const float BackOffRange = 2.8f;
    private const float BehindSlack = 0.3f;
    private const float ShotGap = 0.35f;
    private const float ShotSpacing = 0.25f;
    private const int ShotsPerWindow = 4;
    private const int ShotsToLearn = 12;

    /// <summary>How far off the barrel's line may pass a guard's chest before he re-aims, metres.</summary>
    private const float AimSlack = 0.35f;

    /// <summary>How long he lets the arm swing before judging the aim again: quick, a reload is short.</summary>
    private const float AimSettleSeconds = 0.3f;

    /// <summary>Longest a fight may last before the route gives up on it.</summary>
    private const float FightSeconds = 90f;

    private readonly HashSet<SceneObject> _read = [];
    private readonly HashSet<SceneObject> _flashbanged = [];
    private readonly Dictionary<SceneObject, int> _shotsAt = [];

    /// <summary>Until a guard has stood through <see cref="ShotsToLearn"/> of his rounds, he takes it that his
    /// rounds fell what they hit; then he stops fighting such guards and moves on while they reload.</summary>
    private bool _roundsTell = true;

    public PlaythroughDriver Driver => driver;

    /// <summary>Walks to <paramref name="x"/>, meeting on the way what comes.</summary>
    public void WalkTo(float x, float seconds = 120f)
    {
        var until = driver.Frame + (long)(seconds / PlaythroughDriver.FrameSeconds);
        string? held = null;
        while (driver.Player is null || !Arrived(x, held))
        {
            if (driver.Frame > until)
            {
                throw new PlaythroughStuck(string.Create(CultureInfo.InvariantCulture, $"Walking to x = {x:F1} did not end within {seconds} s: {driver.Where}."));
            }
            if (driver.Player is null)
            {
                // A walk pressed while a cutscene holds him is lost: pressed again when he is back.
                held = null;
                driver.Step();
                continue;
            }
            if (Attend())
            {
                held = null;
                continue;
            }
            var walk = x > driver.PlayerAt.X ? InputActions.WalkRight : InputActions.WalkLeft;
            if (held == walk)
            {
                driver.Step();
                continue;
            }
            Let(held);
            driver.Hold(walk);
            held = walk;
        }
        Let(held);
    }

    /// <summary>Stands <paramref name="seconds"/>, meeting what comes.</summary>
    public void Wait(float seconds) => Until(() => false, seconds, null);

    /// <summary>Stands until <paramref name="done"/>, meeting what comes, or fails naming <paramref name="what"/>.</summary>
    public void Until(Func<bool> done, float seconds, string? what)
    {
        var until = driver.Frame + (long)(seconds / PlaythroughDriver.FrameSeconds);
        while (!done())
        {
            if (driver.Frame >= until)
            {
                if (what is null)
                {
                    return;
                }
                throw new PlaythroughStuck($"{what} did not happen within {seconds} s: {driver.Where}.");
            }
            if (driver.Player is null || !Attend())
            {
                driver.Step();
            }
        }
    }

    /// <summary>Presses the context button once it shows, as a door, a lever or an order is used.</summary>
    public void Use(string what, float seconds = 2f) => driver.TapWhenShown(InputActions.Context, seconds, what);

    private bool Arrived(float x, string? walk) => walk switch
    {
        InputActions.WalkRight => driver.PlayerAt.X >= x,
        InputActions.WalkLeft => driver.PlayerAt.X <= x,
        _ => MathF.Abs(driver.PlayerAt.X - x) < 0.05f,
    };

    private void Let(string? walk)
    {
        if (walk is not null)
        {
            driver.Release(walk);
        }
    }

    /// <summary>Looks round once: meets a threat, reads a new notice, reloads or heals. True when he did
    /// something (the walk, if held, is then let go); false when there was nothing to do.</summary>
    private bool Attend()
    {
        if (Threats() is { Count: > 0 })
        {
            StopWalking();
            Fight();
            return true;
        }
        if (NewNotice() is { } notice)
        {
            StopWalking();
            _read.Add(notice);
            Wait(ReadSeconds);
            return true;
        }
        if (driver.Player!.GetComponent<GunControl>() is { Enabled: true, BulletsInMagazine: 0, reserveBullets: > 0, IsReloading: false })
        {
            driver.Tap(InputActions.Reload);
            return false;
        }
        if (Health is { } health && health.currentHealth < HealBelow && health.MedkitsRemaining > 0 && driver.CanPress(InputActions.Heal))
        {
            StopWalking();
            Heal(health);
            return true;
        }
        return false;
    }

    private PlayerHealth? Health => driver.Player?.GetComponent<PlayerHealth>();

    private void StopWalking()
    {
        driver.Release(InputActions.WalkRight);
        driver.Release(InputActions.WalkLeft);
    }

    private void Heal(PlayerHealth health)
    {
        var before = health.MedkitsRemaining;
        driver.Tap(InputActions.Heal);
        driver.Until(() => health.MedkitsRemaining < before || health.IsGameOver, 2f, "The heal");
        driver.Wait(1f);
    }

    /// <summary>A notice on the screen he has not read yet.</summary>
    private SceneObject? NewNotice()
    {
        var (min, max) = driver.Engine.MainCamera!.ViewBox();
        foreach (var obj in driver.Engine.Objects)
        {
            if (obj.GetComponent<NoticePlate>() is not null && obj.ActiveInHierarchy && !_read.Contains(obj))
            {
                var at = obj.Transform.Position;
                if (at.X >= min.X && at.X <= max.X && at.Y >= min.Y && at.Y <= max.Y)
                {
                    return obj;
                }
            }
        }
        return null;
    }

    /// <summary>What has turned on him and he can meet; where his rounds do not tell, a guard in his reload is
    /// no threat but the moment to move on.</summary>
    private List<Hostile> Threats() => PlayerSight.Threats(driver).FindAll(t => !t.Shoots || ((_roundsTell || !t.Reloading) && !Behind(t)));

    /// <summary>A shooter behind him, whom the gun cannot be turned on: he gets on, out of its reach.</summary>
    private bool Behind(Hostile shooter) => shooter.At.X < driver.PlayerAt.X - BehindSlack;

    private List<Hostile> ShootersInSight() => PlayerSight.Threats(driver).FindAll(t => t.Shoots && !Behind(t));

    /// <summary>Meets what has turned on him until nothing in sight has.</summary>
    private void Fight()
    {
        var until = driver.Frame + (long)(FightSeconds / PlaythroughDriver.FrameSeconds);
        while (Threats() is [var nearest, ..] threats)
        {
            if (driver.Frame > until)
            {
                throw new PlaythroughStuck($"The fight is not over after {FightSeconds} s: {driver.Where}.");
            }
            if (nearest.Shoots || threats.Exists(t => t.Shoots))
            {
                MeetShooters(threats.FindAll(t => t.Shoots));
            }
            else
            {
                MeetCreature(nearest);
            }
        }
        if (driver.Player?.GetComponent<Cover>() is { exitCoverButton.ActiveSelf: true })
        {
            driver.Tap(InputActions.Cover);
        }
    }

    private void MeetShooters(List<Hostile> shooters)
    {
        if (shooters.Count >= 2 && !shooters.TrueForAll(s => _flashbanged.Contains(s.Body)) && driver.CanPress(InputActions.Throw))
        {
            shooters.ForEach(s => _flashbanged.Add(s.Body));
            driver.Tap(InputActions.Throw);
            return;
        }
        if (driver.CanPress(InputActions.Cover))
        {
            FromCover();
            return;
        }
        if (CoverInView(shooters[0]) is { } coverX)
        {
            StopWalking();
            var walk = coverX > driver.PlayerAt.X ? InputActions.WalkRight : InputActions.WalkLeft;
            driver.Hold(walk);
            driver.Until(() => driver.CanPress(InputActions.Cover) || MathF.Abs(driver.PlayerAt.X - coverX) < 0.1f, 6f, "Reaching the cover");
            driver.Release(walk);
            return;
        }
        AimAt(shooters[0]);
        Fire();
        driver.StopAiming();
    }

    /// <summary>Ducked behind the cover he stands at, standing to fire at the nearest shooter only while every
    /// one in sight is reloading, until none is left.</summary>
    private void FromCover()
    {
        var gun = driver.Player!.GetComponent<GunControl>()!;
        driver.Tap(InputActions.Cover);
        while (ShootersInSight() is { Count: > 0 })
        {
            driver.Until(() => ShootersInSight().TrueForAll(t => t.Reloading), FightSeconds, "Every guard in sight reloading");
            if (!_roundsTell)
            {
                break;
            }
            driver.Tap(InputActions.Cover);
            if (gun.BulletsInMagazine < 2)
            {
                // A reload begun standing goes on in cover, out of the next burst.
                driver.Tap(InputActions.Reload);
                driver.Tap(InputActions.Cover);
                driver.Until(() => !gun.IsReloading, 5f, "The reload");
                continue;
            }
            if (ShootersInSight().FirstOrDefault() is { } target)
            {
                FireWhileReloading(target, gun);
            }
            driver.Tap(InputActions.Cover);
            // Up again only in the next reload, not what is left of this one.
            driver.Until(() => ShootersInSight() is var shooters && (shooters.Count == 0 || !shooters.TrueForAll(t => t.Reloading)), FightSeconds, "The guards' reload ending");
        }
        if (Health is { } health && health.currentHealth < HealBelow && health.MedkitsRemaining > 0)
        {
            Heal(health);
        }
    }

    /// <summary>Stood up in a reload: aimed at <paramref name="target"/> and a few rounds at him, fewer than a
    /// reload lasts; a guard who stands through a dozen rounds fired with the laser on him teaches him that
    /// rounds do not fell them here.</summary>
    private void FireWhileReloading(Hostile target, GunControl gun)
    {
        AimAt(target);
        var fired = 0;
        while (target.Standing && gun.BulletsInMagazine > 0 && fired < ShotsPerWindow)
        {
            var onHim = LaserOn(target);
            driver.Tap(InputActions.Shoot);
            driver.Wait(ShotSpacing);
            fired++;
            if (onHim)
            {
                _shotsAt[target.Body] = _shotsAt.GetValueOrDefault(target.Body) + 1;
            }
        }
        driver.StopAiming();
        _roundsTell = !target.Standing || _shotsAt.GetValueOrDefault(target.Body) < ShotsToLearn;
    }

    /// <summary>The nearest cover in view on his side of <paramref name="shooter"/>.</summary>
    private float? CoverInView(Hostile shooter)
    {
        var (min, max) = driver.Engine.MainCamera!.ViewBox();
        var me = driver.PlayerAt;
        var side = MathF.Sign(shooter.At.X - me.X);
        return driver.Engine.FindAllWithTag(Tags.Cover)
            .Select(c => c.Transform.Position)
            .Where(c => c.X >= min.X && c.X <= max.X && MathF.Abs(c.Y - me.Y) < 2f && MathF.Sign(shooter.At.X - c.X) == side)
            .Select(c => (float?)c.X)
            .MinBy(c => MathF.Abs(c!.Value - me.X));
    }

    private void MeetCreature(Hostile creature)
    {
        var gap = creature.At.X - driver.PlayerAt.X;
        if (MathF.Abs(gap) < BackOffRange || gap < 0f)
        {
            StepAwayFrom(creature);
            return;
        }
        Fire();
    }

    private void StepAwayFrom(Hostile hostile)
    {
        var away = hostile.At.X > driver.PlayerAt.X ? InputActions.WalkLeft : InputActions.WalkRight;
        driver.Hold(away);
        driver.Wait(0.25f);
        driver.Release(away);
    }

    private void Fire()
    {
        var gun = driver.Player!.GetComponent<GunControl>()!;
        driver.Tap(gun.BulletsInMagazine == 0 ? InputActions.Reload : InputActions.Shoot);
        driver.Wait(ShotGap);
    }

    /// <summary>Brings the barrel's line onto a guard's chest when it passes well off it, and holds the aim
    /// there through the rounds that follow, until <see cref="PlaythroughDriver.StopAiming"/>.</summary>
    private void AimAt(Hostile target)
    {
        if (!OnTarget(target))
        {
            driver.AimThrough(Chest(target), AimSettleSeconds);
        }
    }

    private bool OnTarget(Hostile target) => driver.Miss(Chest(target)) is { } miss && MathF.Abs(miss) < AimSlack;

    /// <summary>Whether the barrel's line crosses the figure anywhere from his feet to his head.</summary>
    private bool LaserOn(Hostile target) => driver.Miss(target.At) is { } miss && MathF.Abs(miss) < PlayerSight.HalfHeight;

    private static Vector2 Chest(Hostile target) => target.At + new Vector2(0f, PlayerSight.ChestAboveMiddle);
}
