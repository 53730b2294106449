using Facility.Engine.Core;
using Facility.Game.GameScene.Scripts;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.GameScene.Scripts.Qors.Doctor;
using Facility.Game.Vocabulary;
using L = Facility.Game.Content.Scenes.Campaign.Level3Scene;

namespace Facility.Desktop.Tests.Playthroughs.Routes;

/// <summary>
/// Level 3 as a careful player plays it: the scientists ordered down, each guard fought from the barrier
/// before it, the lift ride watched, the Class D told to follow into the surgery so the doctor takes him,
/// the stairwell up, the second doctor shot back with seven rounds and left to go, the last guards, the exit.
/// </summary>
public sealed class Level3Route : LevelRoute
{
    /// <summary>Below this the route heals before the next fight.</summary>
    private const int HealBelow = 60;

    public override int Level => 3;

    protected override void PlayLevel(PlaythroughDriver d)
    {
        d.WalkTo(L.West.Scientist - 1.8f);
        d.TapWhenShown(InputActions.Context, 2f, "The scientist's order button");
        Fight(d, L.West.Cover);
        PickUpMedkit(d, L.West.Medkit);
        var first = d.Player!;
        // Into the lift's zone, which sets the chain off and takes this player out of play.
        d.Hold(InputActions.WalkRight);
        d.Until(() => !first.ActiveInHierarchy, 3f, "The lift's zone");
        d.Release(InputActions.WalkRight);
        d.Until(() => d.Player is { } p && p != first, 25f, "The lift ride down to C-2");

        PickUpMedkit(d, L.Lower.Medkit);
        d.WalkTo(L.Lower.Decoy - 3.6f);
        d.TapWhenShown(InputActions.Context, 2f, "The Class D's follow button");
        var doctor = Nearest(d, "Doctor", L.Lower.FirstDoctor).GetComponent<DoctorBehaviour>()!;
        d.WalkTo(L.Lower.FirstDoctor - L.Lower.FirstDoctorWakeRadius + 0.5f);
        d.Until(() => doctor.animator!.GetBool(AnimatorParams.HandleDecoy), 10f, "The doctor taking the Class D");
        foreach (var cover in L.Lower.Covers)
        {
            Fight(d, cover);
        }
        PickUpMedkit(d, L.Lower.MedkitAfter);
        d.WalkTo(L.Lower.Stairs);
        var below = d.PlayerAt;
        d.TapWhenShown(InputActions.Context, 2f, "The stairwell door's button");
        d.Until(() => d.PlayerAt.Y > below.Y + 5f, 3f, "The climb to C-1");

        d.WalkTo(L.East.Scientist - 1.8f);
        d.TapWhenShown(InputActions.Context, 2f, "The scientist's order button");
        PickUpMedkit(d, L.East.Medkit);
        ShootBack(d, Nearest(d, "Doctor", L.East.SecondDoctor));
        foreach (var cover in L.East.Covers)
        {
            Fight(d, cover);
        }
        d.WalkTo(L.East.Exit);
    }

    /// <summary>Healed, to the barrier, and the fight from behind it.</summary>
    private static void Fight(PlaythroughDriver d, float coverX)
    {
        var health = d.Player!.GetComponent<PlayerHealth>()!;
        if (health.currentHealth < HealBelow && health.MedkitsRemaining > 0)
        {
            d.TapWhenShown(InputActions.Heal, 1f, "The heal button");
            d.Until(() => health.currentHealth >= HealBelow, 3f, "The heal");
        }
        d.WalkTo(coverX + 0.2f);
        GuardFight.FromCover(d);
    }

    /// <summary>A full magazine, into the doctor's reach, and fire until it turns; then it is let go.</summary>
    private static void ShootBack(PlaythroughDriver d, SceneObject doctor)
    {
        var gun = d.Player!.GetComponent<GunControl>()!;
        d.Tap(InputActions.Reload);
        d.Until(() => !gun.IsReloading, 4f, "The reload");
        var brain = doctor.GetComponent<DoctorBehaviour>()!;
        d.WalkTo(L.East.SecondDoctor - L.East.SecondDoctorWakeRadius - 0.5f);
        while (!brain.animator!.GetBool(AnimatorParams.IsRetreating))
        {
            d.Tap(InputActions.Shoot);
            d.Wait(0.3f);
        }
        d.Until(() => doctor.IsDestroyed, 6f, "The doctor's retreat");
    }

    private static void PickUpMedkit(PlaythroughDriver d, float x)
    {
        d.WalkTo(x);
        d.TapWhenShown(InputActions.Context, 1f, "The medkit's pick-up button");
    }

    /// <summary>The object of that name standing nearest <paramref name="x"/>, asleep under the culling or not.</summary>
    private static SceneObject Nearest(PlaythroughDriver d, string name, float x) =>
        d.Engine.Objects.Where(o => o.Name == name && !o.IsDestroyed).MinBy(o => MathF.Abs(o.Transform.Position.X - x))!;
}
