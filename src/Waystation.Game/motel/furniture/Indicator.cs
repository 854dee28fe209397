using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Game.Core;
using Waystation.Game.Player;
using Waystation.Game.Ui;

namespace Waystation.Game.Motel.Furniture;

/// <summary>
/// A furniture slot of a motel room: the ghost marker that shows while a fitting piece is carried.
/// Tapped, it takes the carried piece once its room is fully painted, writes the piece's id into the
/// room's record and may make the room ready; when the room loads it recreates the piece its record
/// names. The ten kinds of slot differ only in the few members they override.
/// </summary>
public abstract class Indicator : ItemPickandPlace, InteractableObjects
{
    public const string PaintRefusal = "Paint Room First";

    /// <summary>A piece stands on this slot.</summary>
    public bool isOccupied;

    /// <summary>The piece standing on it, or none.</summary>
    public GameObject? placedItem;

    /// <summary>The analytics event fired when a piece goes in, followed by the room's index.</summary>
    public abstract string PlacedEventPrefix { get; }

    /// <summary>Shown when a piece is offered before the room's walls, floor and ceiling are all painted.</summary>
    protected virtual string UnpaintedRefusal => PaintRefusal;

    /// <summary>Setting a piece here hides every slot of the room, not only this one.</summary>
    protected virtual bool HidesAllSlotsOnPlacing => false;

    /// <summary>Recreating the stored piece is written to the debug log.</summary>
    protected virtual bool LogsSpawning => true;

    /// <summary>A recreated piece is switched on explicitly (its template may come switched off).</summary>
    protected virtual bool ActivatesRestoredPiece => false;

    public virtual void OnOccupyIndicator(GameObject _placedItem)
    {
        placedItem = _placedItem;
        isOccupied = true;
        GameObject.SetActive(false);
    }

    /// <summary>The slot lets go of its piece, but only of that very piece (or of whatever stands there when none is named).</summary>
    public virtual void ResetIndicator(GameObject? _heldObject)
    {
        if (!isOccupied)
            return;
        if (_heldObject != null && !ReferenceEquals(_heldObject, placedItem))
            return;
        if (_heldObject != null)
            Log.Info("Calling To remove Item");
        isOccupied = false;
        placedItem = null;
    }

    public virtual void EnableIndicator()
    {
        if (!isOccupied)
            GameObject.SetActive(true);
    }

    public virtual void DisablePlacedItem()
    {
        if (!Alive(placedItem))
            return;
        placedItem.SetActive(false);
        ChangePlacedItemCollider(true);
    }

    public virtual void DecreaseUsedItem() { }

    public virtual void ChangePlacedItemCollider(bool _enable)
    {
        if (Alive(placedItem) && placedItem.GetComponent<Collider>() is { } collider)
            collider.Enabled = _enable;
    }

    public virtual void ProcessItem()
    {
        if (!Alive(placedItem))
            Log.Info("return");
    }

    /// <summary>The room's record forgets the piece in this slot, and the room is no longer ready.</summary>
    public void RemoveItemFromRoom() => RoomManager.instance?.OnRemoveItemFromRoom(placedRoomIndex, indexInRoomList);

    public bool IsAlreadyOccupied() => isOccupied;

    /// <summary>A piece of exactly this slot's kind, and a piece of furniture at all, fits it.</summary>
    public bool Fits(ItemPickandPlace _piece) => _piece.isFurniture && _piece.mainCat == mainCat && _piece.SubCatId == SubCatId;

    /// <summary>The HUD's progress line follows the slot's room while the player stands in it.</summary>
    public void RefreshRoomProgress()
    {
        if (SlotRoom.IsPlayerIn(placedRoomIndex))
            SlotRoom.Of(placedRoomIndex)?.CheckRoomProgress(true);
    }

    public void OnHoverItems() => HoverLook.Show(this, GameObject.Name);

    /// <summary>
    /// Sets the carried piece down here. Everything is done against the slot's own room, wherever the
    /// player stands; a piece of another kind (or no furniture at all) is not taken.
    /// </summary>
    public void OnInteract()
    {
        var carried = Alive(GameController.instance) ? GameController.instance.currentPicketItem : null;
        var piece = Alive(carried) ? carried.GetComponent<ItemPickandPlace>() : null;
        if (piece == null || isOccupied || !Fits(piece))
            return;
        var room = SlotRoom.Of(placedRoomIndex);
        if (room == null || indexInRoomList < 0)
        {
            Log.Warning("Slot " + GameObject.Name + " belongs to no loaded room; nothing is placed");
            return;
        }
        if (!room.AreAllCeilingPainted() || !room.AreAllWallPainted() || !room.AreAllFloorPainted())
        {
            if (Alive(UIController.instance))
                UIController.instance.DisplayInstructions(UnpaintedRefusal);
            return;
        }
        // A saved piece that could not stand here this run is sent back as a box, never overwritten.
        if (!DisplacedPiece.SendBack(this, room))
            return;
        Link(piece);
        OnOccupyIndicator(piece.GameObject);
        if (piece.GetComponent<BoxCollider>() is { } box)
            box.Enabled = false;
        RoomManager.instance!.SetPlacedItemId(placedRoomIndex, indexInRoomList, piece.itemId);
        piece.PlaceItem();
        if (Alive(GameManager.instance))
            GameManager.instance.CallFireBase(PlacedEventPrefix + placedRoomIndex, "", 0);
        room.IsRoomReady();
        if (HidesAllSlotsOnPlacing)
            room.TurnOffIndicator();
        RefreshRoomProgress();
    }

    public void TurnOffOutline() => HoverLook.SetOutline(this, false);

    /// <summary>At load: the piece the room's record names stands here again, occupying the slot.</summary>
    public override void OnSpawnItem(ItemData _data)
    {
        if (LogsSpawning)
            Log.Info("Spawning item");
        var piece = RestoredPiece.Create(this, _data);
        if (piece == null)
            return;
        if (ActivatesRestoredPiece)
            piece.GameObject.SetActive(true);
        Link(piece);
        OnOccupyIndicator(piece.GameObject);
        RestoredPiece.Settle(piece);
    }

    /// <summary>A piece on a slot always names it in the first entry of its spot list.</summary>
    private void Link(ItemPickandPlace _piece)
    {
        if (_piece.indicator.Count == 0)
            _piece.indicator.Add(null);
        _piece.indicator[0] = GameObject;
    }
}
