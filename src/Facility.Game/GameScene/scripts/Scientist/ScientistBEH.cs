using System.Collections;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.Timing;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.Scientist;

/// <summary>
/// The scientist encounter: the yell button while the player is near, and the order to get down, after
/// which the standing scientist gives way to the one on the floor. The order runs on
/// <see cref="Runner"/>, an object that outlives the standing scientist, so its closing text still goes.
/// </summary>
public sealed class ScientistBEH : Behaviour
{
    [SceneReference]
    public SceneObject? TextAppear2;
    [SceneReference]
    public SceneObject? TextAppear3;
    [SceneReference]
    public SceneObject? PlayerYELLButton;
    [SceneReference]
    public SceneObject? PlayerYellTEXT;
    [SceneReference]
    public SceneObject? PlayerYellHitbox;
    [SceneReference]
    public BoxCollider? DestoryThisBoxColl;
    [SceneReference]
    public ScientistBehaviour? scb;
    [SceneReference]
    public SceneObject? sc2;
    [SceneReference]
    public SceneObject? ScienANIM;
    [SceneReference]
    public PhysicsBody? rbsc;
    public BoxCollider?[] DisableKillAbility = [];

    /// <summary>Where the order sequence runs. Not this behaviour: its object is gone before the closing text is.</summary>
    [SceneReference]
    public Behaviour? Runner;

    public void ScientistDown() => Runner!.StartRoutine(GetDown());

    protected override void OnStart()
    {
        if (!scb!.Enabled)
        {
            Enabled = false;
        }
        HideAnimationIfDisabled();
    }

    protected override void OnUpdate()
    {
        if (!scb!.Enabled)
        {
            Enabled = false;
        }
        if (rbsc!.Constraints == BodyConstraints.None)
        {
            PlayerYELLButton!.SetActive(false);
        }
        HideAnimationIfDisabled();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag(Tags.ScientistSurrender))
        {
            PlayerYELLButton!.SetActive(true);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.CompareTag(Tags.ScientistSurrender))
        {
            PlayerYELLButton!.SetActive(false);
        }
    }

    private void HideAnimationIfDisabled()
    {
        if (!Enabled)
        {
            ScienANIM!.SetActive(false);
        }
    }

    private IEnumerator GetDown()
    {
        foreach (var box in DisableKillAbility)
        {
            if (box is not null)
            {
                box.Enabled = false;
            }
        }
        // The engine keeps components for their object's life; switched off for good is the same thing.
        DestoryThisBoxColl!.Enabled = false;
        PlayerYellTEXT!.SetActive(true);
        TextAppear2!.SetActive(true);
        yield return Wait.Seconds(2f);
        PlayerYellTEXT.SetActive(false);
        PlayerYellHitbox!.SetActive(true);
        yield return Wait.Seconds(1f);
        PlayerYellHitbox.SetActive(false);
        yield return Wait.Seconds(2f);
        TextAppear2.SetActive(false);
        TextAppear3!.SetActive(true);
        sc2!.SetActive(true);
        Object.Destroy();
        yield return Wait.Seconds(8f);
        TextAppear3.SetActive(false);
    }
}
