using Waystation.Engine.Objects;

namespace Waystation.Game.Motel.Furniture;

/// <summary>The motel room a furniture slot belongs to, by the room index the slot learnt when its room was loaded.</summary>
public static class SlotRoom
{
    /// <summary>The room at that index of the room manager's list, or null when there is none.</summary>
    public static Room? Of(int _roomIndex)
    {
        if (!EngineObject.Alive(RoomManager.instance) || _roomIndex < 0 || _roomIndex >= RoomManager.instance.rooms.Count)
            return null;
        var room = RoomManager.instance.rooms[_roomIndex];
        return EngineObject.Alive(room) ? room : null;
    }

    /// <summary>The player stands in that room (the HUD's progress line belongs to it).</summary>
    public static bool IsPlayerIn(int _roomIndex) =>
        _roomIndex >= 0 && EngineObject.Alive(RoomManager.instance) && RoomManager.instance.currentRoomNumber == _roomIndex;

    /// <summary>Where pieces standing in that room's slots are kept, or null when the room has no such parent.</summary>
    public static GameObject? PlacedItemParent(int _roomIndex) =>
        Of(_roomIndex)?.roomProperties.placedItemParent is { } parent && EngineObject.Alive(parent) ? parent : null;
}
