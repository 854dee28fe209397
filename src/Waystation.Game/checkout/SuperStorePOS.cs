using Waystation.Engine.Objects;
using Waystation.Game.Player;
using Waystation.Game.Ui;

namespace Waystation.Game.Checkout;

/// <summary>The supermarket's till terminal: aimed at, it names itself; tapped, the player steps behind the counter into the counter view.</summary>
public sealed class SuperStorePOS : Behaviour, InteractableObjects
{
    public const string HoverName = "Super Store Counter";

    public void OnHoverItems() => HoverLook.Show(this, HoverName);

    public void OnInteract()
    {
        if (Alive(CashCounterManager.instance))
            CashCounterManager.instance.PlayerEntersCounter();
        if (Alive(UIController.instance))
            UIController.instance.DisplayHoverObjectName("", false);
    }

    public void TurnOffOutline() { }
}
