using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Player;

namespace Waystation.Game.Motel;

public sealed partial class Room
{
    private int unknownIdsAtLoad;

    // A slot or surface that carries an item behaviour learns its room and position, and shows the
    // stored furniture or paint. One the catalogue does not know stays looking empty while its
    // entry still counts as filled.
    private void RestoreOnto(GameObject? _target, RoomSlotKind _kind, int _roomIndex, int _position, int _id, bool _setItemId = false)
    {
        var item = Alive(_target) ? _target.GetComponent<ItemPickandPlace>() : null;
        item?.SetIndexes(_roomIndex, _position);
        if (_id < 0 || !Alive(GameManager.instance))
            return;
        var data = GameManager.instance.GetItem(_kind.mainCat, _kind.SubCatId, _id);
        if (data == null)
        {
            unknownIdsAtLoad++;
            return;
        }
        if (item == null)
            return;
        if (_setItemId)
            item.itemId = data.itemID;
        item.OnSpawnItem(data);
    }

    private void RestoreSurfaces(GameObject? _parent, List<int> _ids, int _roomIndex)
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
            RestoreOnto(children[i].GameObject, new RoomSlotKind(surface.mainCat, surface.SubCatId), _roomIndex, i, _ids[i], _setItemId: true);
        }
    }

    private void ReportUnknownIds(int _roomIndex)
    {
        if (unknownIdsAtLoad > 0)
            Log.Warning("Room " + _roomIndex + ": " + unknownIdsAtLoad + " stored item ids are not in the catalogue");
        unknownIdsAtLoad = 0;
    }
}
