using System.Numerics;
using Waystation.Engine.Objects;

namespace Waystation.Game.Content.Site;

/// <summary>
/// One motel room as built, with every reference the room's logic takes from the scene: the surface
/// parents (whose direct children are the panels), the three mess parents, the placed-items parent,
/// the ten slots, the roam points, the door, the doorway volume and the player lock.
/// </summary>
public sealed class RoomLayout
{
    /// <summary>Position in the motel's room list: the room's identity in saves and triggers.</summary>
    public required int Index { get; init; }

    public required int RoomNumber { get; init; }

    public required int RoomPrice { get; init; }

    public required bool IsOnTopFloor { get; init; }

    public required GameObject Root { get; init; }

    public required GameObject Floor { get; init; }

    public required GameObject Wall { get; init; }

    public required GameObject Ceiling { get; init; }

    public required GameObject DoorWoodTrashParent { get; init; }

    public required GameObject MopTrashParent { get; init; }

    public required GameObject DustbinTrashParent { get; init; }

    public required GameObject PlacedItemParent { get; init; }

    /// <summary>The ten slots in slot order (<see cref="FurnitureSlotKind"/>).</summary>
    public required IReadOnlyList<FurnitureSlot> PlacedItemIndicators { get; init; }

    /// <summary>Points a guest wanders between; the first is also where a guest restored from a save stands.</summary>
    public required IReadOnlyList<Transform> CustomerRoamPoints { get; init; }

    public required DoorLayout Door { get; init; }

    /// <summary>Blocks the doorway while a guest stays; built inactive.</summary>
    public required GameObject PlayerLockCollider { get; init; }

    /// <summary>The volume from the doorway over the whole room that tells which room the player stands in.</summary>
    public required GameObject RoomTrigger { get; init; }

    /// <summary>The room's inside, floor to ceiling.</summary>
    public required Vector3 InteriorMin { get; init; }

    public required Vector3 InteriorMax { get; init; }

    public IEnumerable<Vector3> RoamPositions => CustomerRoamPoints.Select(p => p.Position);
}
