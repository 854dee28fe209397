using Waystation.Game.Core;
using Waystation.Game.Player;
using Waystation.Game.Ui;

namespace Waystation.Game.Supermarket;

/// <summary>
/// A crate of a supermarket product, made by a purchase or an opened delivery box: it arrives in the
/// player's hands and is carried, thrown and picked up again like any loose item.
/// </summary>
public sealed class StoreItemDeliveryRack : ItemPickandPlace, InteractableObjects, IRuntimeSpawn
{
    public const string BusyRefusal = "Item is already picked";

    // Emptying the crate onto the store's racks comes with the racks themselves.

    /// <summary>Straight into the hands at the carried pose; refused while the hands are busy.</summary>
    public void OnNewSpawnItem()
    {
        if (HandsBusy())
        {
            Refuse();
            return;
        }
        SetObjectToCamAtOnce();
    }

    public void OnHoverItems() => HoverLook.Show(this, itemName);

    public void OnInteract()
    {
        if (HandsBusy())
        {
            Refuse();
            return;
        }
        TurnOffOutline();
        SetObjectToCam();
        GameController.instance!.currentPicketItem = GameObject;
    }

    public void TurnOffOutline() => HoverLook.SetOutline(this, false);

    private static bool HandsBusy() =>
        !Alive(GameController.instance) || BusyHands.Of(GameController.instance);

    private static void Refuse()
    {
        if (Alive(UIController.instance))
            UIController.instance.DisplayInstructions(BusyRefusal);
    }
}
