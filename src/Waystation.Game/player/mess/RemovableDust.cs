using Waystation.Engine.Objects;
using Waystation.Game.Player.Tools;

namespace Waystation.Game.Player.Mess;

/// <summary>A patch of dust that may lie anywhere, wiped away with the mop (the tool named "Brush"); the supermarket counts it when it belongs there.</summary>
public sealed class RemovableDust : Behaviour, InteractableObjects, IToolTarget
{
    public const string NoTool = "Pick Mop to remove Dust";
    public const string WrongTool = "Pick Mop to Remove Dust";

    /// <summary>The name shown under the crosshair.</summary>
    public string itemName = "";

    public ObjectRelavance relatedTo;

    public string RequiredToolName => ToolNames.Mop;

    public void OnHoverItems() => HoverLook.Show(this, itemName);

    public void OnInteract() => MessSteps.Scrub(GameObject, RequiredToolName, NoTool, WrongTool, Scrub);

    public void TurnOffOutline() => HoverLook.SetOutline(this, false);

    private void Scrub() => MessSteps.Remove(GameObject, null, () => MessOwner.ToStore(relatedTo, store => store.OnRemoveStoreDust()));
}
