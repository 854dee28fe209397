using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Player;

namespace Waystation.Game.Motel;

/// <summary>
/// A room's furniture slots: which kind fits each, which are taken (a piece stands on the slot's
/// marker), and the markers shown while a fitting item is carried.
/// </summary>
public static class RoomFurnitureSlots
{
    /// <summary>The kind that fits a slot: the slot's own item kind once it carries one, otherwise the kind the scene gave.</summary>
    public static RoomSlotKind KindOf(Room _room, int _slot)
    {
        var marker = _room.roomProperties.placedItemIndicators[_slot];
        if (EngineObject.Alive(marker) && marker.GetComponent<ItemPickandPlace>() is { } item)
            return new RoomSlotKind(item.mainCat, item.SubCatId);
        var kinds = _room.roomProperties.placedItemKinds;
        return _slot < kinds.Count ? kinds[_slot] : default;
    }

    /// <summary>
    /// A slot is taken when a piece stands on it. A slot whose saved piece could not be made this
    /// run (its catalogue entry or template is missing) is free: it is offered again and the
    /// progress line names it. Its record entry stays until another piece goes in, and then the
    /// saved piece is not lost but sent back as a box (<see cref="DisplacedPiece"/>). A marker with
    /// no slot behaviour (a bare scene object) goes by the record.
    /// </summary>
    public static bool IsOccupied(Room _room, int _slot)
    {
        var markers = _room.roomProperties.placedItemIndicators;
        if (_slot < markers.Count && EngineObject.Alive(markers[_slot]) && markers[_slot].GetComponent<Furniture.Indicator>() is { } slot)
            return slot.isOccupied;
        return SavedId(_room, _slot) >= 0;
    }

    /// <summary>The id the room's record holds for a slot, or -1.</summary>
    public static int SavedId(Room _room, int _slot)
    {
        var ids = _room.roomSaveable.placedItemsIds;
        return _slot >= 0 && _slot < ids.Count ? ids[_slot] : -1;
    }

    /// <summary>The first slot, in slot order, that holds no item yet, or -1.</summary>
    public static int FirstEmpty(Room _room)
    {
        for (var i = 0; i < _room.roomProperties.placedItemIndicators.Count; i++)
        {
            if (!IsOccupied(_room, i))
                return i;
        }
        return -1;
    }

    /// <summary>Shows the free slots that fit the piece of furniture the player carries.</summary>
    public static void ShowForCarriedItem(Room _room)
    {
        var carried = EngineObject.Alive(GameController.instance) ? GameController.instance.currentPicketItem : null;
        var item = EngineObject.Alive(carried) ? carried.GetComponent<ItemPickandPlace>() : null;
        if (item == null || !item.isFurniture)
            return;
        Show(_room, item.mainCat, item.SubCatId, true);
    }

    /// <summary>Shows or hides the free slots of one kind; occupied slots are left as they are.</summary>
    public static void Show(Room _room, CategoryName _catName, int _subCatId, bool _enable)
    {
        var slots = _room.roomProperties.placedItemIndicators;
        for (var i = 0; i < slots.Count; i++)
        {
            if (KindOf(_room, i) == new RoomSlotKind(_catName, _subCatId) && !IsOccupied(_room, i))
                slots[i].SetActive(_enable);
        }
    }

    public static void HideAll(Room _room)
    {
        foreach (var slot in _room.roomProperties.placedItemIndicators)
            slot.SetActive(false);
    }
}
