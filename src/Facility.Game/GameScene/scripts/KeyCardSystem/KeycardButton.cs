using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Diagnostics;
using Facility.Engine.UI;

namespace Facility.Game.GameScene.Scripts.KeyCardDoors;

/// <summary>The on-screen keycard button: a press offers the player's card to every listed door within
/// reach, in the listed order.</summary>
public sealed class KeycardButton : Behaviour
{
    [SceneReference]
    public Button? keycardButton;
    [SceneReference]
    public PlayerController? player;
    [SceneReference]
    public DoorController[] doors = [];
    public float interactionRange = 2f;

    public void OnKeycardButtonClick()
    {
        if (player is null)
        {
            return;
        }
        var from = player.Transform.Position;
        foreach (var door in doors)
        {
            if (door is not null && Vector2.Distance(from, door.Transform.Position) <= interactionRange)
            {
                door.TryOpenDoor(player.keycardValue);
            }
        }
    }

    // Round the player, since the doors within this reach of the player are the ones a press tries.
    protected override void OnDrawGizmos(Gizmos gizmos)
    {
        if (player is not null)
        {
            gizmos.Range(player.Transform.Position, interactionRange, AidColors.Interaction, "keycard reach");
        }
    }

    protected override void OnStart() => keycardButton?.AddClickListener(OnKeycardButtonClick);
}
