using Facility.Engine.Core;

namespace Facility.Game.GameScene.Scripts.Qors.Doctor;

/// <summary>
/// How the doctor hurts: its claws, a zone tagged "ZombieATTAK" just in front of it, blink like a zombie's
/// bite from the start. This behaviour sits on the doctor's <c>objectToDisable</c>, so finding the decoy
/// switches the claws off for good, and the bite costs what a zombie's does.
/// </summary>
public sealed class DoctorClaws : Behaviour
{
    [SceneReference]
    public SceneObject? claws;

    protected override void OnStart() => StartRoutine(ZonePulse.Cycle(Object, claws));
}
