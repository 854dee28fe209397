using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Player;

namespace Waystation.Game.Motel;

/// <summary>
/// One load of a room's record onto its scene: a slot or surface that carries an item behaviour
/// learns its room and position and shows the stored furniture or paint. An id the catalogue does
/// not know leaves its slot free (offered again) while the record keeps the id, so the piece comes
/// back once the catalogue knows it; such ids are reported once per room.
/// </summary>
public sealed class RoomRestore(int _roomIndex)
{
    private int unknownIds;

    public void Onto(GameObject? _target, RoomSlotKind _kind, int _position, int _id, bool _setItemId = false)
    {
        var item = EngineObject.Alive(_target) ? _target.GetComponent<ItemPickandPlace>() : null;
        item?.SetIndexes(_roomIndex, _position);
        if (_id < 0 || !EngineObject.Alive(GameManager.instance))
            return;
        var data = GameManager.instance.GetItem(_kind.mainCat, _kind.SubCatId, _id);
        if (data == null)
        {
            unknownIds++;
            return;
        }
        if (item == null)
            return;
        if (_setItemId)
            item.itemId = data.itemID;
        item.OnSpawnItem(data);
    }

    public void Surfaces(GameObject? _parent, List<int> _ids)
    {
        if (_parent == null)
            return;
        var children = _parent.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var surface = children[i].GameObject.GetComponent<ItemPickandPlace>();
            // A bare panel has no kind to look its paint up by; it keeps its entry untouched.
            if (surface == null)
                continue;
            Onto(children[i].GameObject, new RoomSlotKind(surface.mainCat, surface.SubCatId), i, _ids[i], _setItemId: true);
        }
    }

    public void ReportUnknownIds()
    {
        if (unknownIds > 0)
            Log.Warning("Room " + _roomIndex + ": " + unknownIds + " stored item ids are not in the catalogue");
        unknownIds = 0;
    }
}
