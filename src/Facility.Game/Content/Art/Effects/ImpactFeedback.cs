using Facility.Engine.Core;
using Facility.Engine.Physics;

namespace Facility.Game.Content.Art.Effects;

/// <summary>
/// Rides on a bullet and leaves the look of its strike where it lands: sparks and a mark on static things
/// (walls, floors, counters), a puff off things that move (bodies, crates, props). Looks only.
/// </summary>
public sealed class ImpactFeedback : Behaviour
{
    private const float MarkInset = 0.12f;

    protected override void OnContact(Contact contact)
    {
        var soft = contact.Collider.AttachedBody is not null;
        var spark = new SceneObject(Engine, "Impact");
        spark.Transform.Position = contact.Point;
        spark.AddComponent(new ImpactSpark { Normal = contact.Normal, Puff = soft });
        if (!soft)
        {
            // Seen from the side the struck face is edge-on: the mark sits just inside it, on the face we see.
            var mark = new SceneObject(Engine, "BulletMark");
            mark.Transform.Position = contact.Point - contact.Normal * MarkInset;
            mark.AddComponent<BulletMark>();
        }
    }
}
