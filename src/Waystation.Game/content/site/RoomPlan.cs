using System.Numerics;

namespace Waystation.Game.Content.Site;

/// <summary>
/// The plan of one motel room in its own frame: origin on the floor at the middle of the front
/// wall's inner face, +X along the front, +Z into the room. Door front-left, window front-right,
/// a small bathroom in the back-right corner, the double bed against the back wall.
/// </summary>
internal static class RoomPlan
{
    public const float HalfWidth = SitePlan.RoomWidth / 2f, Depth = SitePlan.RoomDepth, Height = SitePlan.RoomHeight;
    public const float DoorLeft = -2.3f, DoorRight = -1.3f, DoorHeight = 2.15f;
    public const float WindowLeft = 0.2f, WindowRight = 2.2f, WindowSill = 0.9f, WindowHead = 2.2f;

    // The bathroom: partition along z = BathFront with a doorway, and along x = BathSide.
    public const float BathSide = 1f, BathFront = 4.6f, BathWall = 0.1f, BathDoorLeft = 2f, BathDoorRight = 2.8f, BathDoorHeight = 2.1f;

    /// <summary>Each slot's place (floor point below a floor-standing item, the centre of the TV), facing, and the marker's size.</summary>
    public static readonly (FurnitureSlotKind Kind, string Name, Vector3 Position, float Yaw, Vector3 Size)[] Slots =
    [
        (FurnitureSlotKind.DoubleBed, "Double Bed", new(-1.6f, 0f, 5.95f), 180f, new(1.6f, 0.55f, 2.1f)),
        (FurnitureSlotKind.SingleBed, "Single Bed", new(-2.45f, 0f, 2.4f), 180f, new(0.95f, 0.5f, 2f)),
        (FurnitureSlotKind.Sofa, "Sofa", new(1.2f, 0f, 0.6f), 0f, new(1.8f, 0.85f, 0.85f)),
        (FurnitureSlotKind.Table, "Table", new(1.2f, 0f, 2.3f), 0f, new(1f, 0.75f, 0.7f)),
        (FurnitureSlotKind.Wardrobe, "Wardrobe", new(2.68f, 0f, 3.45f), -90f, new(1.2f, 2f, 0.6f)),
        (FurnitureSlotKind.Sink, "Sink", new(1.35f, 0f, 5.6f), 90f, new(0.6f, 0.9f, 0.45f)),
        (FurnitureSlotKind.Toilet, "Toilet", new(2.3f, 0f, 6.6f), 180f, new(0.4f, 0.8f, 0.7f)),
        (FurnitureSlotKind.BedSheet, "Bed Sheet", new(-1.6f, 0.5f, 5.85f), 180f, new(1.55f, 0.08f, 1.75f)),
        (FurnitureSlotKind.Pillow, "Pillow", new(-1.6f, 0.58f, 6.62f), 180f, new(0.9f, 0.15f, 0.4f)),
        (FurnitureSlotKind.TV, "TV", new(1.5f, 1.35f, 4.5f), 180f, new(0.95f, 0.6f, 0.08f)),
    ];

    /// <summary>Where a guest wanders; the first, in the middle of the room, is where a restored guest stands.</summary>
    public static readonly Vector3[] RoamPoints =
    [
        new(-0.6f, 0f, 2.6f), new(0f, 0f, 1.6f), new(-1.6f, 0f, 4.3f), new(2.4f, 0f, 5.6f), new(0.3f, 0f, 3.7f),
    ];

    /// <summary>Trash on the floor: what it is and where it lies.</summary>
    public static readonly (string Kind, Vector3 Position, float Yaw)[] Trash =
    [
        ("Can", new(-0.9f, 0f, 1.2f), 20f), ("Paper", new(0.6f, 0f, 3.1f), 0f), ("PizzaBox", new(-1.9f, 0f, 4.1f), 35f),
        ("Bottle", new(2.1f, 0f, 1.8f), 80f), ("Paper", new(-2.5f, 0f, 0.8f), 0f), ("Bag", new(0.1f, 0f, 5.9f), 10f),
        ("Can", new(2.4f, 0f, 6.1f), 140f),
    ];

    /// <summary>Stains on the floor: centre and radii.</summary>
    public static readonly (Vector3 Position, float RadiusX, float RadiusZ, float Yaw)[] Stains =
    [
        (new(-0.3f, 0f, 2f), 0.55f, 0.35f, 15f), (new(1.4f, 0f, 3.6f), 0.4f, 0.3f, 70f), (new(-2.1f, 0f, 5.1f), 0.5f, 0.3f, 40f),
        (new(0.5f, 0f, 0.9f), 0.3f, 0.25f, 0f), (new(2f, 0f, 5.4f), 0.35f, 0.3f, 110f),
    ];
}
