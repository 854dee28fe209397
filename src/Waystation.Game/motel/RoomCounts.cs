using Waystation.Engine.Objects;

namespace Waystation.Game.Motel;

/// <summary>Counting a room's scene parents and record lists: pieces left, panels painted, children present.</summary>
public static class RoomCounts
{
    public static int ChildCount(GameObject? _parent) => _parent?.Transform.ChildCount ?? 0;

    /// <summary>No piece under the parent is still standing (a missing parent counts as cleared).</summary>
    public static bool NoneActive(GameObject? _parent) =>
        _parent == null || _parent.Transform.Children.All(c => !c.GameObject.ActiveSelf);

    public static int InactiveCount(GameObject? _parent) =>
        _parent == null ? 0 : _parent.Transform.Children.Count(c => !c.GameObject.ActiveSelf);

    public static void DeactivateChildren(GameObject? _parent)
    {
        if (_parent == null)
            return;
        foreach (var child in _parent.Transform.Children.ToList())
            child.GameObject.SetActive(false);
    }

    /// <summary>Entries of 0 or more: slots filled or surfaces painted, whatever item they name.</summary>
    public static int CountSet(List<int> _ids) => _ids.Count(id => id >= 0);

    /// <summary>Every child of the parent has a painted entry; a parent with no children is done.</summary>
    public static bool AllPainted(GameObject? _parent, List<int> _ids)
    {
        var count = ChildCount(_parent);
        for (var i = 0; i < count; i++)
        {
            if (i >= _ids.Count || _ids[i] < 0)
                return false;
        }
        return true;
    }
}
