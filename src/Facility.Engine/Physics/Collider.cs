using Facility.Engine.Core;

namespace Facility.Engine.Physics;

// Placeholder: replaced by the physics work.
public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }
}
