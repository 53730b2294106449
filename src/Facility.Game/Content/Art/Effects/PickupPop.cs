using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Art.Effects;

/// <summary>On a pick-up: when the player walks into it, a <see cref="PopText"/> rises where it lay. Looks only;
/// what the pick-up gives is the collector's business.</summary>
public sealed class PickupPop : Behaviour
{
    public string Text { get; set; } = "";

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other.Object))
        {
            return;
        }
        var pop = new SceneObject(Engine, "PickupPop");
        pop.Transform.Position = Transform.Position;
        pop.AddComponent(new PopText { Text = Text });
    }

    private static bool IsPlayer(SceneObject? obj)
    {
        for (; obj is not null; obj = obj.Parent)
        {
            if (obj.CompareTag(Tags.Player))
            {
                return true;
            }
        }
        return false;
    }
}
