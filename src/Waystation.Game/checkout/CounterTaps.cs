using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.UI;

namespace Waystation.Game.Checkout;

/// <summary>A press on the world view (no widget under it) that began this frame: what the counter view takes as a tap.</summary>
internal static class CounterTaps
{
    public static bool Began(out Vector2 _point)
    {
        _point = default;
        if (Kernel.Current.Get<UISystem>() is not { } ui)
            return false;
        // By index: a foreach over the list's interface would box an enumerator every frame.
        var pointers = ui.WorldPointers;
        for (var i = 0; i < pointers.Count; i++)
        {
            var pointer = pointers[i];
            if (!pointer.WentDownThisFrame)
                continue;
            _point = pointer.Position;
            return true;
        }
        return false;
    }
}
