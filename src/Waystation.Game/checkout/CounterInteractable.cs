using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Player;
using Waystation.Game.Ui;

namespace Waystation.Game.Checkout;

/// <summary>The motel's reception counter: tapped with empty hands, the player walks to the spot behind it and the check-out list shows.</summary>
public sealed class CounterInteractable : ItemPickandPlace, InteractableObjects
{
    public const string DropItem = "Drop Item";

    public void OnHoverItems() => HoverLook.Show(this, itemName);

    public void OnInteract()
    {
        var controller = Alive(GameController.instance) ? GameController.instance : null;
        var hud = Alive(UIController.instance) ? UIController.instance : null;
        if (controller != null && (Alive(controller.currentPicketItem) || Alive(controller.currentPickedTool)))
        {
            hud?.DisplayInstructions(DropItem);
            return;
        }
        if (Alive(PlayerController.instance))
            PlayerController.instance.LockAtCounter();
        hud?.counterCheckOutContainer?.SetActive(true);
    }

    public void TurnOffOutline() => HoverLook.SetOutline(this, false);
}
