namespace Facility.Engine.Physics;

public enum BodyConstraints
{
    None,
    FreezeRotation,

    /// <summary>Held in place: velocity and impulses do not move it; scripts and the animator still pose it.</summary>
    FreezeAll,
}
