using System.Numerics;
using Facility.Engine.Core;

namespace Facility.Game.GameScene.Scripts.Player;

/// <summary>Moves its object towards a target at a constant speed. The step is never shortened, so at
/// a resting target it settles into a jitter of at most one step.</summary>
public sealed class ObjectFollower : Behaviour
{
    private const float ShortestDirection = 0.00001f;

    [SceneReference]
    public Transform? target;
    public float followSpeed = 5f;

    protected override void OnUpdate()
    {
        if (target is null)
        {
            return;
        }
        var offset = target.Position - Transform.Position;
        var direction = offset.Length() > ShortestDirection ? Vector2.Normalize(offset) : Vector2.Zero;
        Transform.Position += direction * followSpeed * Engine.Clock.DeltaTime;
    }
}
