using Facility.Engine.Core;
using Facility.Game.GameScene.Scripts.Qors.Doctor;
using Facility.Game.Vocabulary;
using L = Facility.Game.Content.Scenes.Campaign.Level3Scene;

namespace Facility.Desktop.Tests.Playthroughs.Routes;

/// <summary>
/// Level 3 as a careful first-timer plays it: the scientists ordered down, the medkits picked up, the lift
/// ride watched, the Class D told to follow into the surgery so the doctor takes him, the stairwell up, and
/// the exit; the guards and the second doctor are met as they come.
/// </summary>
public sealed class Level3Route : LevelRoute
{
    public override int Level => 3;

    protected override void PlayLevel(PlaythroughDriver d)
    {
        var player = new CarefulPlayer(d);
        player.WalkTo(L.West.Scientist - 1.8f);
        player.Use("The scientist's order button");
        PickUpMedkit(player, L.West.Medkit);
        var first = d.Player!;
        // Into the lift's zone, which sets the chain off and takes this player out of play.
        d.Hold(InputActions.WalkRight);
        d.Until(() => !first.ActiveInHierarchy, 3f, "The lift's zone");
        d.Release(InputActions.WalkRight);
        d.Until(() => d.Player is { } p && p != first, 25f, "The lift ride down to C-2");

        PickUpMedkit(player, L.Lower.Medkit);
        player.WalkTo(L.Lower.Decoy - 3.6f);
        player.Use("The Class D's follow button");
        var doctor = Nearest(d, "Doctor", L.Lower.FirstDoctor).GetComponent<DoctorBehaviour>()!;
        player.WalkTo(L.Lower.FirstDoctor - L.Lower.FirstDoctorWakeRadius + 0.5f);
        player.Until(() => doctor.animator!.GetBool(AnimatorParams.HandleDecoy), 10f, "The doctor taking the Class D");
        PickUpMedkit(player, L.Lower.MedkitAfter);
        player.WalkTo(L.Lower.Stairs);
        var below = d.PlayerAt;
        player.Use("The stairwell door's button");
        player.Until(() => d.PlayerAt.Y > below.Y + 5f, 3f, "The climb to C-1");

        player.WalkTo(L.East.Scientist - 1.8f);
        player.Use("The scientist's order button");
        PickUpMedkit(player, L.East.Medkit);
        player.WalkTo(L.East.Exit);
    }

    private static void PickUpMedkit(CarefulPlayer player, float x)
    {
        player.WalkTo(x);
        player.Use("The medkit's pick-up button", 1f);
    }

    /// <summary>The object of that name standing nearest <paramref name="x"/>, asleep under the culling or not.</summary>
    private static SceneObject Nearest(PlaythroughDriver d, string name, float x) =>
        d.Engine.Objects.Where(o => o.Name == name && !o.IsDestroyed).MinBy(o => MathF.Abs(o.Transform.Position.X - x))!;
}
