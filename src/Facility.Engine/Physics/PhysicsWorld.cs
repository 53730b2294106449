using Facility.Engine.Core;

namespace Facility.Engine.Physics;

// Placeholder: replaced by the physics work.
public sealed class PhysicsWorld
{
    private readonly GameEngine _engine;
    private float _accumulator;

    public PhysicsWorld(GameEngine engine) => _engine = engine;

    internal void Advance(float scaledDeltaSeconds)
    {
        _accumulator += scaledDeltaSeconds;
        var step = _engine.Clock.FixedDeltaTime;
        while (_accumulator >= step)
        {
            _accumulator -= step;
            _engine.RunFixedUpdates();
        }
    }
}
