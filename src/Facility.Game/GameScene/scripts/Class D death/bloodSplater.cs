using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.ClassDDeath;

/// <summary>The first bullet into the body: a spray of blood and the death picture, once.</summary>
public sealed class bloodSplater : Behaviour
{
    [SceneReference]
    public Template? bloodSplatterPrefab;
    [SceneReference]
    public SceneObject? DeathPNG;
    public float zOffset = 0.65f;
    private bool hasSpawned;

    protected override void OnContact(Contact contact)
    {
        if (!contact.Other.CompareTag(Tags.Bullet) || hasSpawned)
        {
            return;
        }
        SpawnBloodSplatter();
        DeathPNG?.SetActive(true);
        hasSpawned = true;
    }

    private void SpawnBloodSplatter()
    {
        var splatter = bloodSplatterPrefab!.Spawn(Engine, Transform.Position, Transform.Rotation);
        // The offset is along z, away from the viewer: the spray sits behind the body.
        splatter.GetComponent<IDepthOrdered>()?.MoveBack(zOffset);
    }
}
