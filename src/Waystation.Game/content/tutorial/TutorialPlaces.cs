using System.Numerics;
using Waystation.Game.Content.Site;
using static Waystation.Game.Content.Site.SitePlan;

namespace Waystation.Game.Content.Tutorial;

/// <summary>
/// Where the tutorial points, read from the built site: the first motel room (room 101, index 0 of
/// the room manager's list) and its door, the office entrance, the PC, the spot where deliveries are
/// dropped, and the paths the footprints follow from the player's start and from the room to the PC.
/// </summary>
internal sealed class TutorialPlaces(SiteMap _site)
{
    private readonly RoomLayout room = _site.Motel.Rooms[0];

    /// <summary>The middle of the first room's doorway, on the floor.</summary>
    public Vector3 RoomDoor => room.Root.Transform.Position + new Vector3((RoomPlan.DoorLeft + RoomPlan.DoorRight) / 2f, 0f, -0.1f);

    /// <summary>The middle of the first room's floor.</summary>
    public Vector3 RoomMiddle => ((room.InteriorMin + room.InteriorMax) / 2f) with { Y = room.InteriorMin.Y };

    /// <summary>Where the player stands in front of the first room's door, on the walkway.</summary>
    public Vector3 BeforeRoomDoor => RoomDoor + new Vector3(0f, 0f, -0.9f);

    public Vector3 OfficeDoor => new(OfficeBuilder.LineX, Walk, MotelFront);

    public Vector3 Computer => _site.Office.Computer.Transform.Position;

    public Vector3 DeliverySpot => _site.Office.BoxDeliverySpot.Position;

    /// <summary>The first walk: across the lot from where the player starts, up onto the walkway to the first room's door.</summary>
    public IReadOnlyList<Vector2> StartToRoom()
    {
        var start = _site.PlayerSpawn.Position;
        var door = BeforeRoomDoor;
        return [new(start.X - 0.6f, start.Z + 1.4f), new(door.X + 0.6f, MotelFront - WalkwayDepth - 1f), new(door.X, door.Z + 0.3f)];
    }

    /// <summary>From the first room along the walkway, in at the office door, round the east end of the counter, to the PC.</summary>
    public IReadOnlyList<Vector2> RoomToComputer()
    {
        var door = BeforeRoomDoor;
        var pc = Computer;
        const float gapX = (OfficeBuilder.CounterEnd + OfficeEast) / 2f;
        return
        [
            new(door.X - 0.3f, door.Z), new(OfficeBuilder.LineX + 1f, door.Z), new(OfficeBuilder.LineX, MotelFront + 0.8f),
            new(gapX - 0.4f, OfficeBuilder.CounterFront - 0.8f), new(gapX, OfficeBuilder.CounterBack + 0.6f), new(pc.X + 1.3f, pc.Z - 1.4f),
        ];
    }

    /// <summary>The height of the ground the player walks at a point: a walkway or kerbed area, else the asphalt.</summary>
    public float GroundAt(float _x, float _z) => _site.StandingHeight(_x, _z, Walk) ?? Asphalt;
}
