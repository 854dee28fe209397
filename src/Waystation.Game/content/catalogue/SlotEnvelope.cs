using System.Numerics;
using Waystation.Game.Content.Site;

namespace Waystation.Game.Content.Catalogue;

/// <summary>
/// How much room a piece of furniture has: the size of its slot in the motel room (width along X,
/// height, depth along Z), so every style of a kind fits where it is placed.
/// </summary>
internal static class SlotEnvelope
{
    public static Vector3 Of(FurnitureSlotKind _kind)
    {
        foreach (var slot in RoomPlan.Slots)
            if (slot.Kind == _kind)
                return slot.Size;
        throw new ArgumentOutOfRangeException(nameof(_kind), _kind, "No slot of that kind in the room plan");
    }
}
