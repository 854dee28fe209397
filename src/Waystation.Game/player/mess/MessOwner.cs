using Waystation.Engine.Objects;
using Waystation.Game.Motel;
using Waystation.Game.Supermarket;

namespace Waystation.Game.Player.Mess;

/// <summary>Who a removed piece of mess reports to: its motel room (by the room's index) or the supermarket.</summary>
internal static class MessOwner
{
    /// <summary>
    /// The player is working on room <paramref name="_roomId"/>: it becomes the current room, so the
    /// tool's action that follows re-evaluates that room. Returns the room, or null when there is none.
    /// </summary>
    public static Room? EnterRoom(int _roomId)
    {
        if (!EngineObject.Alive(RoomManager.instance))
            return null;
        var manager = RoomManager.instance;
        // A piece wired to no existing room leaves the current room as it is.
        if (_roomId < 0 || _roomId >= manager.rooms.Count || !EngineObject.Alive(manager.rooms[_roomId]))
            return null;
        manager.currentRoomNumber = _roomId;
        return manager.rooms[_roomId];
    }

    /// <summary>Reports a removal to the supermarket when the piece belongs to it and the store is there.</summary>
    public static void ToStore(ObjectRelavance _relatedTo, Action<SuperStoreManager> _report)
    {
        if (_relatedTo == ObjectRelavance.SuperStore && EngineObject.Alive(SuperStoreManager.instance))
            _report(SuperStoreManager.instance);
    }
}
