using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Ui;

namespace Waystation.Game.Player;

/// <summary>
/// A spot a carried loose item can be put down on (a pallet by the office): aimed at with the hands
/// full it shows its name and lights up; tapped, the carried item eases onto it and stays.
/// </summary>
public sealed class PropSpot : Behaviour, InteractableObjects
{
    public const string FullRefusal = "Place Is Taken";

    /// <summary>The item standing on the spot, if it is still there.</summary>
    public ItemPickandPlace? placedItem;

    /// <summary>With an item in the hands the HUD offers to put it down here (icon 1).</summary>
    public void OnHoverItems() => HoverLook.Show(this, GameObject.Name, CarriedItem() != null ? 1 : 0);

    public void OnInteract()
    {
        var item = CarriedItem();
        if (item == null || Alive(GameController.instance!.currentPickedTool))
            return;
        if (IsTaken())
        {
            if (Alive(UIController.instance))
                UIController.instance.DisplayInstructions(FullRefusal);
            return;
        }
        if (item.indicator.Count == 0)
            item.indicator.Add(null);
        item.indicator[0] = GameObject;
        item.currentIndicator = 0;
        item.PlaceItem();
        placedItem = item;
    }

    public void TurnOffOutline() => HoverLook.SetOutline(this, false);

    /// <summary>An item stands here while it is still linked to this spot.</summary>
    private bool IsTaken() =>
        Alive(placedItem) && placedItem.indicator.Count > 0 && ReferenceEquals(placedItem.indicator[0], GameObject);

    private static ItemPickandPlace? CarriedItem()
    {
        var controller = Alive(GameController.instance) ? GameController.instance : null;
        var carried = controller?.currentPicketItem;
        return Alive(carried) ? carried.GetComponent<ItemPickandPlace>() : null;
    }
}
