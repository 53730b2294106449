using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Art.Effects;

/// <summary>On a pick-up: as it is taken, a <see cref="PopText"/> rises over where it lay. Ammunition is taken by
/// walking into it; a medkit by its pick-up button, which calls <see cref="TakenHere"/>. Looks only; what the
/// pick-up gives is the collector's business.</summary>
public sealed class PickupPop : Behaviour
{
    private bool _playerHere;

    public string Text { get; set; } = "";

    /// <summary>How far over the pick-up the text starts to rise: clear of the head of the one who takes it.</summary>
    public float RiseFrom { get; set; }

    /// <summary>Taken as the player walks in, rather than by a button.</summary>
    public bool OnTouch { get; set; } = true;

    /// <summary>The pick-up button was pressed: pops when the player stands at this pick-up.</summary>
    public void TakenHere()
    {
        if (_playerHere)
        {
            Pop();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other.Object))
        {
            return;
        }
        _playerHere = true;
        if (OnTouch)
        {
            Pop();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other.Object))
        {
            _playerHere = false;
        }
    }

    private void Pop()
    {
        var pop = new SceneObject(Engine, "PickupPop");
        pop.Transform.Position = Transform.Position + new Vector2(0f, RiseFrom);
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
