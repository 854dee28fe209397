using Waystation.Game.Core;
using Waystation.Game.Ui;

namespace Waystation.Game.Player;

/// <summary>
/// A loose item the player can simply carry about (a crate, a chair): aimed at, it shows its name
/// and lights up; tapped with empty hands, it flies into them; it is put down on a pallet or thrown.
/// </summary>
public sealed class LooseItem : ItemPickandPlace, InteractableObjects, IRuntimeSpawn
{
    public const string BusyRefusal = "Item Already Picked";

    public void OnHoverItems() => HoverLook.Show(this, itemName);

    public void OnInteract()
    {
        var controller = Alive(GameController.instance) ? GameController.instance : null;
        if (controller == null)
            return;
        if (BusyHands.Of(controller))
        {
            if (Alive(UIController.instance))
                UIController.instance.DisplayInstructions(BusyRefusal);
            return;
        }
        // Taken off its pallet, the item no longer stands on a spot.
        if (indicator.Count > 0)
            indicator[0] = null;
        TurnOffOutline();
        SetObjectToCam();
        controller.currentPicketItem = GameObject;
    }

    public void TurnOffOutline() => HoverLook.SetOutline(this, false);

    public void OnNewSpawnItem() => SetObjectToCamAtOnce();
}
