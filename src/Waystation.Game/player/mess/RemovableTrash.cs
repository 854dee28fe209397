using Waystation.Game.Player.Tools;

namespace Waystation.Game.Player.Mess;

/// <summary>
/// A trash piece that may lie anywhere: swept up with the dust bin (counted by the supermarket when it
/// belongs there), or, with empty hands, picked up and carried about like any loose item.
/// </summary>
public sealed class RemovableTrash : ItemPickandPlace, InteractableObjects, IToolTarget
{
    public const string AlreadyCarrying = "Already Picked Item!";
    public const string NeedsDustBin = "Pick Dust Bin to remove trash";

    public ObjectRelavance relatedTo;

    public string RequiredToolName => ToolNames.DustBin;

    public void OnHoverItems() => HoverLook.Show(this, itemName);

    public void OnInteract() => MessSteps.SweepOrCarry(this, RequiredToolName, AlreadyCarrying, NeedsDustBin, Sweep);

    public void TurnOffOutline() => HoverLook.SetOutline(this, false);

    private void Sweep() => MessSteps.Remove(GameObject, null, () => MessOwner.ToStore(relatedTo, store => store.OnRemoveStoreTrash()));
}
