using Waystation.Engine.Objects;
using Waystation.Game.Motel;

namespace Waystation.Game.Player.Tools;

/// <summary>The motel room the player stands in, for the tools to re-evaluate after their work.</summary>
internal static class ToolRoom
{
    /// <summary>The current room, or null when the player is in no room.</summary>
    public static Room? Current()
    {
        if (!EngineObject.Alive(RoomManager.instance))
            return null;
        var manager = RoomManager.instance;
        var index = manager.currentRoomNumber;
        return index >= 0 && index < manager.rooms.Count && EngineObject.Alive(manager.rooms[index]) ? manager.rooms[index] : null;
    }
}
