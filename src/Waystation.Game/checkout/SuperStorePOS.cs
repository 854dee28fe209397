using Waystation.Engine.Objects;
using Waystation.Game.Player;
using Waystation.Game.Ui;

namespace Waystation.Game.Checkout;

/// <summary>The supermarket's till terminal: aimed at, it names itself; tapped with empty hands, the player steps behind the counter into the counter view.</summary>
public sealed class SuperStorePOS : Behaviour, InteractableObjects
{
    public const string HoverName = "Super Store Counter";

    public void OnHoverItems() => HoverLook.Show(this, HoverName);

    public void OnInteract()
    {
        // Whatever is in the hands would hang in front of the counter view: it is put down first, as at reception.
        if (Alive(Core.GameController.instance) && (Alive(Core.GameController.instance.currentPicketItem) || Alive(Core.GameController.instance.currentPickedTool)))
        {
            if (Alive(UIController.instance))
                UIController.instance.DisplayInstructions(CounterInteractable.DropItem);
            return;
        }
        if (Alive(CashCounterManager.instance))
            CashCounterManager.instance.PlayerEntersCounter();
        if (Alive(UIController.instance))
            UIController.instance.DisplayHoverObjectName("", false);
    }

    public void TurnOffOutline() { }
}
