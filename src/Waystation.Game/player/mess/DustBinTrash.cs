using Waystation.Game.Player.Tools;

namespace Waystation.Game.Player.Mess;

/// <summary>
/// A trash piece on a motel room's floor: swept up with the dust bin (the room counts it), or, with
/// empty hands, simply picked up and carried about like any loose item.
/// </summary>
public sealed class DustBinTrash : ItemPickandPlace, InteractableObjects, IToolTarget
{
    public const string AlreadyCarrying = "Trash alreasy Picked";
    public const string NeedsDustBin = "Pick Dust Bin to pick trash";

    /// <summary>Index of the room this piece lies in, in the room manager's list.</summary>
    public int roomId;

    public string RequiredToolName => ToolNames.DustBin;

    public void OnHoverItems() => HoverLook.Show(this, itemName);

    public void OnInteract() => MessSteps.SweepOrCarry(this, RequiredToolName, AlreadyCarrying, NeedsDustBin, Sweep);

    public void TurnOffOutline() => HoverLook.SetOutline(this, false);

    /// <summary>The room counts the piece while it still lies there, then is told it is gone.</summary>
    private void Sweep()
    {
        var room = MessOwner.EnterRoom(roomId);
        MessSteps.Remove(GameObject,
            () => { if (room != null) room.inactiveCountofDustbin += 1; },
            () => room?.OnRemoveTrash(roomId));
    }
}
