using Waystation.Game.Player.Tools;

namespace Waystation.Game.Player.Mess;

/// <summary>A stain on a motel room's floor, scrubbed away with the mop (the tool named "Brush"); the room counts it.</summary>
public sealed class MopTrash : ItemPickandPlace, InteractableObjects, IToolTarget
{
    public const string NoTool = "Pick Mop to remove Stains";
    public const string WrongTool = "Pick Mop to Remove Stains";

    /// <summary>Index of the room this stain lies in, in the room manager's list.</summary>
    public int roomId;

    public string RequiredToolName => ToolNames.Mop;

    public void OnHoverItems() => HoverLook.Show(this, itemName);

    public void OnInteract() => MessSteps.Scrub(GameObject, RequiredToolName, NoTool, WrongTool, Scrub);

    public void TurnOffOutline() => HoverLook.SetOutline(this, false);

    private void Scrub()
    {
        var room = MessOwner.EnterRoom(roomId);
        // The progress line is refreshed while the stain still stands, but its counter already includes it.
        MessSteps.Remove(GameObject,
            () =>
            {
                if (room == null)
                    return;
                room.inactiveCountofMopTrash += 1;
                room.CheckRoomProgress(true);
            },
            () => room?.OnRemoveDust(roomId));
    }
}
