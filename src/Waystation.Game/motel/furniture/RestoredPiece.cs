using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Game.Core;
using Waystation.Game.Player;

namespace Waystation.Game.Motel.Furniture;

/// <summary>
/// Recreates, for a slot at load time, the piece its room's record names: made from the item's
/// template where the slot stands and kept with the room's placed items. A template that is missing
/// or makes no carriable piece leaves the slot free, with one warning.
/// </summary>
internal static class RestoredPiece
{
    public static ItemPickandPlace? Create(Indicator _slot, ItemData _data)
    {
        var templates = Kernel.Current.Templates;
        if (!templates.Contains(_data.itemPrefab))
        {
            Warn(_slot, _data, "has no template");
            return null;
        }
        var created = templates.Instantiate(_data.itemPrefab, _slot.Transform.Parent);
        var piece = EngineObject.Alive(created) ? created.GetComponent<ItemPickandPlace>() : null;
        if (piece == null)
        {
            EngineObject.Destroy(created);
            Warn(_slot, _data, "makes no piece that can stand in a slot");
            return null;
        }
        var slot = _slot.Transform;
        created!.Transform.SetPositionAndRotation(slot.Position, slot.Rotation);
        created.Transform.LocalScale = slot.LocalScale;
        if (SlotRoom.PlacedItemParent(_slot.placedRoomIndex) is { } parent)
            created.Transform.SetParent(parent.Transform, worldPositionStays: true);
        // The piece carries the id it was saved with, so taking it out and back writes the same id.
        piece.itemId = _data.itemID;
        return piece;
    }

    /// <summary>A piece standing in a slot stays put but can be aimed at and tapped: kinematic, its colliders on.</summary>
    public static void Settle(ItemPickandPlace _piece)
    {
        if (_piece.GetComponent<Rigidbody>() is { } body)
            body.IsKinematic = true;
        foreach (var collider in _piece.GameObject.GetComponents<Collider>())
            collider.Enabled = true;
        foreach (var child in _piece.Transform.Children)
            foreach (var box in child.GameObject.GetComponents<BoxCollider>())
                box.Enabled = true;
    }

    private static void Warn(Indicator _slot, ItemData _data, string _why) =>
        Log.Warning("Room " + _slot.placedRoomIndex + " slot " + _slot.indexInRoomList + ": stored item " + _data.itemID
            + " (\"" + _data.itemPrefab + "\") " + _why + "; the slot stays free");
}
