using Facility.Engine.Core;

namespace Facility.Engine.Physics;

// Placeholder: replaced by the physics work.
public sealed class Contact
{
    public Collider Collider { get; init; } = null!;

    public SceneObject Other => Collider.Object;
}
