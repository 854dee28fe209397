using Waystation.Engine.Objects;
using Waystation.Game.Core;

namespace Waystation.Game.Motel;

/// <summary>Analytics of a room's renovation: each task is reported by the quarter done, once per quarter.</summary>
public static class RoomMilestones
{
    /// <summary>The quarter (0 to 4) of a task done; a task with nothing in it counts as none done.</summary>
    public static int Quarter(int _count, int _total) => _total <= 0 ? 0 : (int)((float)_count / _total * 100f / 25f);

    /// <summary>
    /// Reports the task when a new quarter is reached and returns the highest quarter reported. Only
    /// the highest newly reached quarter is sent: a jump from none to half sends 50, never 25.
    /// </summary>
    public static int Report(int _roomIndex, string _task, int _count, int _total, int _reported)
    {
        var quarter = Quarter(_count, _total);
        if (quarter <= _reported)
            return _reported;
        if (EngineObject.Alive(GameManager.instance))
            GameManager.instance.CallFireBase("Room_" + _roomIndex + _task + (quarter * 25), "", 0);
        return quarter;
    }
}
