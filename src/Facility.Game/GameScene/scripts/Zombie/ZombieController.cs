using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Diagnostics;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.Zombie;

/// <summary>
/// The simple zombie: slides along its own x axis towards the player while the player is within
/// <see cref="detectionRange"/> in x, however high or low the player stands. Its collapse switches it off.
/// </summary>
public sealed class ZombieController : Behaviour, IAwareOfPlayer
{
    public bool IsAwareOfPlayer => playerInRange;

    public float moveSpeed = 5f;
    public float detectionRange = 17f;
    private SceneObject? player;
    private bool playerInRange;

    protected override void OnStart()
    {
        player = Engine.FindWithTag(Tags.Player);
        if (player is null)
        {
            Engine.Log.Error($"ZombieController on '{Object.Name}': player not found. The player's object must be tagged \"{Tags.Player}\".");
        }
    }

    // The reach is in x alone, however high or low the player stands: two lines through the view.
    protected override void OnDrawGizmos(Gizmos gizmos)
    {
        var at = Transform.Position;
        gizmos.VerticalLine(at.X - detectionRange, AidColors.Notice);
        gizmos.VerticalLine(at.X + detectionRange, AidColors.Notice);
        gizmos.Line(at - new Vector2(detectionRange, 0f), at + new Vector2(detectionRange, 0f), AidColors.Faint(AidColors.Notice));
        gizmos.Label(at + new Vector2(detectionRange, 0f), "notice", AidColors.Notice);
    }

    protected override void OnUpdate()
    {
        if (player is null)
        {
            return;
        }
        var dx = player.Transform.Position.X - Transform.Position.X;
        playerInRange = MathF.Abs(dx) <= detectionRange;
        if (!playerInRange)
        {
            return;
        }
        var direction = dx >= 0f ? 1f : -1f;
        // Along its own x: a zombie set on a slope or upside down keeps to its own axis.
        Transform.Position += Transform.Right * (moveSpeed * direction * Engine.Clock.DeltaTime);
    }
}
