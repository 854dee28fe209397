using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Game.Core;
using Waystation.Game.Ui;

namespace Waystation.Game.Motel;

/// <summary>
/// The volume over a room's doorway and inside: tells the game which room the player stands in,
/// shows the room's next renovation step and offers its slots to a carried piece of furniture.
/// </summary>
public sealed class RoomTrigger : Behaviour
{
    /// <summary>The room's index in the room manager's list.</summary>
    public int roomId;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player") || Room() is not { } room)
            return;
        RoomManager.instance!.UpdateCurrentRoomNumber(roomId);
        if (room.AreAllTrashTasksComplete())
            room.inactiveCountofDustbin = room.totalDustBinTrash;
        room.DonePaintCountToShowOnUI();
        room.CheckRoomProgress(false);

        var controller = GameController.instance;
        if (Alive(controller) && Alive(controller.currentPicketItem))
        {
            if (room.AreAllTrashTasksComplete())
                room.TurnOnIndicators();
            else if (Alive(UIController.instance))
                UIController.instance.DisplayInstructions("Clean all trash");
        }
        if (Alive(controller) && IsPaintBrush(controller.currentPickedTool) && Alive(UIController.instance))
            UIController.instance.paintCountContainer?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag("Player") || Room() is not { } room)
            return;
        RoomManager.instance!.UpdateCurrentRoomNumber(-1);
        if (Alive(UIController.instance))
        {
            UIController.instance.UpdateGameProgressText(false, "");
            UIController.instance.paintCountContainer?.SetActive(false);
        }
        room.TurnOffAllIndicators();
    }

    /// <summary>Switches this room's door behaviour back on (a control can be bound to it in the scene).</summary>
    public void CloseDoor()
    {
        if (Room() is { } room)
            room.SetDoorEnabled(true);
    }

    private Room? Room()
    {
        var manager = RoomManager.instance;
        if (!Alive(manager) || roomId < 0 || roomId >= manager.rooms.Count || !Alive(manager.rooms[roomId]))
            return null;
        return manager.rooms[roomId];
    }

    private static bool IsPaintBrush(GameObject? _tool) => Alive(_tool) && _tool.CompareTag("Tool") && _tool.Name == "Paint Brush";
}
