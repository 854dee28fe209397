using System.Numerics;
using Waystation.Game.Player.Tools;

namespace Waystation.Desktop.Fixtures;

/// <summary>The "screen:tool-*" states: the player in the trashed room, looking at its floor with one of the four tools in hand.</summary>
public static class ToolInHand
{
    private static readonly Dictionary<string, string> Tools = new(StringComparer.Ordinal)
    {
        ["tool-mop"] = ToolNames.Mop,
        ["tool-dustbin"] = ToolNames.DustBin,
        ["tool-hammer"] = ToolNames.Hammer,
        ["tool-brush"] = ToolNames.PaintBrush,
    };

    /// <summary>The tool's object name for a state, or null when the state is not one of these.</summary>
    public static string? NameOf(string _state) => Tools.GetValueOrDefault(_state);

    public static void Step(int _readyFrames, string _tool, int _roomNumber)
    {
        var room = Game.Motel.RoomManager.instance?.rooms.Find(r => r.roomProperties.roomNumber == _roomNumber);
        if (room == null)
            return;
        if (_readyFrames == 5)
            PlayerPose.StandAt(room.Transform.TransformPoint(new Vector3(1.6f, 0.05f, 1.2f)), room.Transform.TransformPoint(new Vector3(-0.4f, 0f, 4.2f)));
        else if (_readyFrames == 10 && ToolsManager.instance is { } manager && manager.ToolParent is { } holder)
        {
            for (var i = 0; i < holder.Transform.ChildCount; i++)
                if (holder.Transform.GetChild(i).GameObject.Name == _tool)
                    manager.SelectTool(holder.Transform.GetChild(i).GameObject);
        }
    }
}
