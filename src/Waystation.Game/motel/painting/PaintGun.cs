using Waystation.Engine.Core;
using Waystation.Game.Core;
using Waystation.Game.Player;
using Waystation.Game.Player.Tools;
using Waystation.Game.Ui;

namespace Waystation.Game.Motel.Painting;

/// <summary>A paint spray gun lying about: it can be taken into the hands and carried, nothing more.</summary>
public sealed class PaintGun : ItemPickandPlace, InteractableObjects
{
    public void OnHoverItems() => HoverLook.Show(this, GameObject.Name);

    public void OnInteract()
    {
        Log.Info(GameObject.Name + " Interacted");
        var controller = Alive(GameController.instance) ? GameController.instance : null;
        if (controller != null && (Alive(controller.currentPicketItem) || ToolsManager.HeldTool() != null))
        {
            // The hands hold one thing at a time: a second would hang in them unowned.
            if (Alive(UIController.instance))
                UIController.instance.DisplayInstructions(PaintTexts.ItemAlreadyPicked);
            return;
        }
        SetObjectToCam();
        if (controller != null)
            controller.currentPicketItem = GameObject;
    }

    /// <summary>The gun has no spot of its own to be put on: it is only carried and thrown.</summary>
    public void PlaceItems() { }

    public void TurnOffOutline() => HoverLook.SetOutline(this, false);
}
