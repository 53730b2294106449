using System.Collections;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.Timing;
using Facility.Game.GameScene.Scripts.Triggers;

namespace Facility.Game.VsClassDScene;

/// <summary>
/// Close to the guard the melee button shows; pressing it plays the takedown, leaves the guard dead on the
/// floor, plays the follow-up, and hands over to the player who comes out of it.
/// </summary>
public sealed class EventMelle : Behaviour
{
    [SceneReference]
    public SceneObject? MeleeSekvenca;
    [SceneReference]
    public SceneObject? Cutscene1;
    public float Meele = 4f;
    public float Cutscene1Time = 4f;
    [SceneReference]
    public SceneObject? Player1;
    [SceneReference]
    public SceneObject? Player2;
    [SceneReference]
    public SceneObject? MeleeButton;
    [SceneReference]
    public SceneObject? NewDeadGuard;
    [SceneReference]
    public SceneObject? oldDeadGuard;
    [SceneReference]
    public SceneObject? meleetrigger;

    protected override void OnTriggerEnter(Collider other) => PlayerPrompt.Follow(other, MeleeButton, true);

    protected override void OnTriggerExit(Collider other) => PlayerPrompt.Follow(other, MeleeButton, false);

    /// <summary>Nothing stops a second press from starting a second, overlapping melee.</summary>
    public void StartMeele() => StartRoutine(Melee());

    private IEnumerator Melee()
    {
        MeleeSekvenca?.SetActive(true);
        Player1?.SetActive(false);
        oldDeadGuard?.SetActive(false);
        yield return Wait.Seconds(Meele);
        MeleeSekvenca?.SetActive(false);
        oldDeadGuard?.SetActive(false);
        NewDeadGuard?.SetActive(true);
        Cutscene1?.SetActive(true);
        yield return Wait.Seconds(Cutscene1Time);
        Cutscene1?.SetActive(false);
        Player2?.SetActive(true);
        meleetrigger?.SetActive(false);
    }
}
