using Waystation.Engine.Objects;
using Waystation.Game.Player.Tools;

namespace Waystation.Game.Player.Mess;

/// <summary>A plank that may be nailed up anywhere, knocked off with the hammer; the supermarket counts it when it boards up the store.</summary>
public sealed class RemovableWoods : Behaviour, InteractableObjects, IToolTarget
{
    public const string NeedsHammer = "Pick hammer to remove wood";

    /// <summary>The name shown under the crosshair.</summary>
    public string itemName = "";

    public ObjectRelavance relatedTo;

    public string RequiredToolName => ToolNames.Hammer;

    public void OnHoverItems() => HoverLook.Show(this, itemName);

    public void OnInteract() => MessSteps.ClearWith(RequiredToolName, NeedsHammer, KnockOff);

    public void TurnOffOutline() => HoverLook.SetOutline(this, false);

    private void KnockOff() => MessSteps.Remove(GameObject, null, () => MessOwner.ToStore(relatedTo, store => store.OnRemoveStoreWood()));
}
