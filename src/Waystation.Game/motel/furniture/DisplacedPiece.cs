using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;

namespace Waystation.Game.Motel.Furniture;

/// <summary>
/// What becomes of a paid piece the room's record still holds for a slot that stands free, when
/// the player fills that slot with another piece. A slot is free when its saved piece could not be
/// made this run (the catalogue lost the item's file, or its template is missing): it is offered
/// again so the room can be finished. Overwriting the record would lose the saved piece for good,
/// so it goes back to the deliveries as an unopened box on the drop spot instead: at once when the
/// catalogue knows the item and its box can be made, otherwise kept unchanged in the delivery
/// record (written back with every save) until a start whose catalogue knows it again, when it
/// lies on the pad like any other box. Used by <see cref="Indicator"/> just before a piece goes in.
/// </summary>
internal static class DisplacedPiece
{
    /// <summary>
    /// Sends the slot's saved piece, if the record holds one, back as a box. False when it has
    /// nowhere to go (a world without deliveries): the slot is then not filled, so nothing is lost.
    /// </summary>
    public static bool SendBack(Indicator _slot, Room _room)
    {
        var savedId = RoomFurnitureSlots.SavedId(_room, _slot.indexInRoomList);
        if (savedId < 0)
            return true;
        var deliveries = BoxManager.instance;
        if (!EngineObject.Alive(deliveries))
        {
            Log.Warning($"Room {_slot.placedRoomIndex} slot {_slot.indexInRoomList}: its saved piece {savedId} has nowhere to go; the slot keeps it");
            return false;
        }
        var item = EngineObject.Alive(GameManager.instance) ? GameManager.instance.GetItem(_slot.mainCat, _slot.SubCatId, savedId) : null;
        if (item != null && deliveries.SpawnBox(item))
        {
            Log.Info($"Room {_slot.placedRoomIndex} slot {_slot.indexInRoomList}: the saved {item.itemName} that could not stand here goes back in its box");
            return true;
        }
        var spot = deliveries.spawnPoint ?? deliveries.Transform;
        deliveries.UnresolvedBoxes.Add(new DeliveredBoxData
        {
            catId = (int)_slot.mainCat,
            subCatId = _slot.SubCatId,
            itemId = savedId,
            position = spot.Position,
            rotation = spot.Rotation,
        });
        Log.Warning($"Room {_slot.placedRoomIndex} slot {_slot.indexInRoomList}: the saved piece {_slot.mainCat} {_slot.SubCatId}/{savedId} is kept as a box for the drop spot, to come back when the catalogue has it");
        return true;
    }
}
