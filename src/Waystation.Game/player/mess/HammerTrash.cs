using Waystation.Game.Player.Tools;

namespace Waystation.Game.Player.Mess;

/// <summary>
/// A plank nailed over a motel room's door, knocked off with the hammer. The hammer's action that
/// follows re-checks the room, which frees the door once the last plank is gone.
/// </summary>
public sealed class HammerTrash : ItemPickandPlace, InteractableObjects, IToolTarget
{
    public const string NeedsHammer = "Pick hammer to remove wood";

    /// <summary>Index of the room whose door this plank boards up, in the room manager's list.</summary>
    public int roomId;

    public string RequiredToolName => ToolNames.Hammer;

    public void OnHoverItems() => HoverLook.Show(this, itemName);

    public void OnInteract() => MessSteps.ClearWith(RequiredToolName, NeedsHammer, KnockOff);

    public void TurnOffOutline() => HoverLook.SetOutline(this, false);

    private void KnockOff()
    {
        var room = MessOwner.EnterRoom(roomId);
        MessSteps.Remove(GameObject, null, () => room?.OnRemoveWood(roomId));
    }
}
