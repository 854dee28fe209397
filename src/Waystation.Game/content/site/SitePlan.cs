using System.Numerics;

namespace Waystation.Game.Content.Site;

/// <summary>
/// The site plan in numbers, read by every area builder: one metre per unit, +Y up, +Z north (away
/// from the road), +X east. The road runs east–west along the south edge; north of it lie, from west
/// to east, the gas station, the office joined to the two-storey motel block, and the supermarket,
/// with one shared parking lot in front of the motel and the store.
/// </summary>
public static class SitePlan
{
    /// <summary>Top of the asphalt: road, parking lot and forecourt.</summary>
    public const float Asphalt = 0f;

    /// <summary>Top of the sidewalks, walkways and every ground-floor floor: one kerb step above the asphalt.</summary>
    public const float Walk = 0.15f;

    /// <summary>Top of the motel's upper floor and upper walkway.</summary>
    public const float Upper = 3.45f;

    /// <summary>Top of the lawns, a little under the asphalt so the two never fight.</summary>
    public const float Lawn = -0.04f;

    // The fenced ground the player walks; the road runs on past it both ways.
    public const float WestEdge = -70f, EastEdge = 70f, SouthEdge = -18f, NorthEdge = 46f;

    // The road and its far ends, where arriving cars appear and leaving cars vanish.
    public const float RoadSouth = -16f, RoadNorth = -8f, RoadEnd = 130f, CarAppears = 120f;
    public const float EastboundLane = -14f, WestboundLane = -10f;
    public const float SidewalkNorth = -6f;

    // Driveways through the sidewalk.
    public const float MainEntranceX = 9f, GasEntryX = -59.5f, GasExitX = -38.5f;

    // The motel: three rooms a floor, numbered west to east; its front faces the lot.
    public const float MotelFront = 26f, MotelBack = 33.4f, MotelWest = -9.4f, MotelEast = 9.4f;
    public const float RoomWidth = 6f, RoomDepth = 7f, RoomHeight = 3f, RoomPitch = 6.2f;
    public const float WalkwayDepth = 2f;
    public const float StairWest = 9.7f, StairEast = 11.3f, StairTopZ = 24f;
    public const int StairRisers = 18;
    public const float StairTread = 0.28f;

    // The office, joined to the motel's west end.
    public const float OfficeWest = -19.6f, OfficeEast = -9.4f;

    // The supermarket, east of the lot, its entrance facing the road.
    public const float StoreWest = 18f, StoreEast = 38f, StoreSouth = 10f, StoreNorth = 24f;

    // The gas station's forecourt, west of the office.
    public const float ForecourtWest = -66f, ForecourtEast = -34f, ForecourtSouth = -6f, ForecourtNorth = 17f;

    /// <summary>Where the player stands when the world opens: on the lot, looking at the motel and the office.</summary>
    public static readonly Vector3 PlayerSpawn = new(8f, Asphalt, 3f);

    /// <summary>The player's first facing, degrees about +Y (0 looks north).</summary>
    public const float PlayerSpawnYaw = -18f;

    public static float RoomCentreX(int column) => MotelWest + 0.2f + RoomWidth / 2f + column * RoomPitch;

    public static float FloorLevel(bool topFloor) => topFloor ? Upper : Walk;
}
