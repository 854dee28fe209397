using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Player;
using Waystation.Game.Ui;

namespace Waystation.Game.Motel.Furniture;

/// <summary>
/// A carriable piece of motel furniture (bed, sheet, pillow, sofa, sink, table, toilet, TV,
/// wardrobe). Tapped with empty hands it comes into the hands, freeing the slot it stood on and
/// showing the free slots of its kind in the room; bought, it arrives straight in the hands; thrown,
/// those slots hide again. The ten kinds differ only in the few members they override.
/// </summary>
public abstract class FurniturePiece : ItemPickandPlace, InteractableObjects, IRuntimeSpawn
{
    public const string BusyRefusal = "Item is already picked";
    public const string ToolBusySuffix = " is already picked";

    /// <summary>
    /// What a tap says while the hands or the tool slot are busy: the held tool's name, or simply
    /// that an item is in the hands when no tool is held.
    /// </summary>
    protected virtual string BusyRefusalFor(GameObject? _tool) => Alive(_tool) ? _tool.Name + ToolBusySuffix : BusyRefusal;

    /// <summary>Taking the piece up is written to the debug log.</summary>
    protected virtual bool LogsInteraction => true;

    // Out of its box or its slot and not yet set on a marker: in the hands, or thrown down
    // somewhere. The room does not keep such a piece, so the deliveries do, as a box on the pad.
    private bool loose;

    public bool IsLoose => loose;

    public void OnHoverItems() => HoverLook.Show(this, itemName);

    public void OnInteract()
    {
        var controller = Alive(GameController.instance) ? GameController.instance : null;
        if (controller == null)
            return;
        if (BusyHands.Of(controller))
        {
            Instruction(BusyRefusalFor(controller.currentPickedTool));
            return;
        }
        TurnOffOutline();
        SetObjectToCam();
        if (LogsInteraction)
            Log.Info(GameObject.Name + " Interacted");
        controller.currentPicketItem = GameObject;
        RoomManager.instance?.EnablePlacableItemIndicater(mainCat, SubCatId, true);
        LeaveSlot();
        MarkLoose(true);
    }

    public void TurnOffOutline() => HoverLook.SetOutline(this, false);

    /// <summary>A piece just bought or unpacked: in the hands at once, with the free slots of its kind showing.</summary>
    public void OnNewSpawnItem()
    {
        var controller = Alive(GameController.instance) ? GameController.instance : null;
        if (controller == null)
            return;
        if (BusyHands.Of(controller))
        {
            Instruction(BusyRefusal);
            return;
        }
        SetObjectToCamAtOnce();
        RoomManager.instance?.EnablePlacableItemIndicater(mainCat, SubCatId, true);
        MarkLoose(true);
    }

    /// <summary>Set on a marker: the room keeps the piece from now on.</summary>
    public override void PlaceItem()
    {
        base.PlaceItem();
        MarkLoose(false);
    }

    /// <summary>A loose piece going away with the world is handed to the deliveries, so it comes back in a box.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (loose && Alive(BoxManager.instance))
            BoxManager.instance.OnLoosePieceLeft(this);
    }

    private void MarkLoose(bool _loose)
    {
        loose = _loose;
        if (Alive(BoxManager.instance))
            BoxManager.instance.TrackLoosePiece(this, _loose);
    }

    /// <summary>The common throw; the slots that were showing for this piece hide again.</summary>
    public override void ThrowPickedObjects()
    {
        base.ThrowPickedObjects();
        RoomManager.instance?.EnablePlacableItemIndicater(mainCat, SubCatId, false);
    }

    /// <summary>
    /// Taken out of a slot, the piece frees it: the room's record forgets it, the marker shows again
    /// and the link is cleared, so a later pick-up of this piece leaves that slot alone.
    /// </summary>
    private void LeaveSlot()
    {
        if (indicator.Count == 0 || indicator[0] == null)
            return;
        var spot = currentIndicator >= 0 && currentIndicator < indicator.Count ? indicator[currentIndicator] : null;
        if (Alive(spot) && spot.GetComponent<Indicator>() is { } slot)
        {
            slot.RemoveItemFromRoom();
            slot.ResetIndicator(GameObject);
            slot.EnableIndicator();
            slot.RefreshRoomProgress();
        }
        indicator[0] = null;
    }

    private static void Instruction(string _text)
    {
        if (Alive(UIController.instance))
            UIController.instance.DisplayInstructions(_text);
    }
}
