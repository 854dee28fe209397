/*
 * Lets one thing be carried at a time: a tap is refused while the shared GameController holds a
 * live item or tool, otherwise the object is lifted, recorded there, and its current marker
 * enabled.
 */
using Waystation.Engine.Core;
using Waystation.Game.Core;
using Waystation.Game.Motel.Furniture;
using Waystation.Game.Player;
using Waystation.Game.Ui;

namespace Waystation.Game.Motel;

/// <summary>A small pickable thing at reception: hovering names it, a tap lifts it into the hands and offers its placement marker.</summary>
public sealed class CustomerInteraction : ItemPickandPlace, InteractableObjects
{
    public void OnHoverItems() => HoverLook.Show(this, itemName);

    public void OnInteract()
    {
        // Without a live controller the tap still lifts the object, but nothing is checked or
        // recorded.
        var controller = Alive(GameController.instance) ? GameController.instance : null;
        if (controller != null && (Alive(controller.currentPicketItem) || Alive(controller.currentPickedTool)))
        {
            if (Alive(UIController.instance))
                UIController.instance.DisplayInstructions("Item is already picked");
            return;
        }
        SetObjectToCam();
        Log.Info(Name + " Interacted");
        if (controller != null)
            controller.currentPicketItem = GameObject;
        // The lift stands even when no marker qualifies: with two entries, a currentIndicator of 2
        // or -1 simply shows none.
        if (indicator.Count > 0 && indicator[0] != null && currentIndicator >= 0 && currentIndicator < indicator.Count
            && indicator[currentIndicator]?.GetComponent<Indicator>() is { } marker)
        {
            marker.ResetIndicator(GameObject);
            marker.EnableIndicator();
        }
    }

    public void TurnOffOutline() => HoverLook.SetOutline(this, false);
}
