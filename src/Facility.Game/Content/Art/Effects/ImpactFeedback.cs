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

    // Pooled: a burst of fire would otherwise build two objects a strike.
    private static readonly Template Spark = new("Impact", static e => Lone<ImpactSpark>(e, "Impact")) { Pooled = true };
    private static readonly Template Mark = new("BulletMark", static e => Lone<BulletMark>(e, "BulletMark")) { Pooled = true };

    // Enough for the strikes of a burst of fire, sparks living a fifth of a second and marks four.
    private const int SparksStocked = 6;
    private const int MarksStocked = 12;

    /// <summary>Builds a fight's first sparks and marks with the level, rather than at its first strikes.</summary>
    public static void Stock(GameEngine engine)
    {
        Spark.Stock(engine, SparksStocked);
        Mark.Stock(engine, MarksStocked);
    }

    protected override void OnContact(Contact contact)
    {
        var soft = contact.Collider.AttachedBody is not null;
        var spark = Spark.Spawn(Engine, contact.Point).GetComponent<ImpactSpark>()!;
        spark.Normal = contact.Normal;
        spark.Puff = soft;
        if (!soft)
        {
            // Seen from the side the struck face is edge-on: the mark sits just inside it, on the face we see.
            Mark.Spawn(Engine, contact.Point - contact.Normal * MarkInset);
        }
    }

    private static SceneObject Lone<T>(GameEngine engine, string name) where T : Component, new()
    {
        var obj = new SceneObject(engine, name);
        obj.AddComponent<T>();
        return obj;
    }
}
