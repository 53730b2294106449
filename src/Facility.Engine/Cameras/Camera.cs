using Facility.Engine.Core;

namespace Facility.Engine.Cameras;

// Placeholder: replaced by the camera work.
public sealed class Camera : Behaviour
{
}
