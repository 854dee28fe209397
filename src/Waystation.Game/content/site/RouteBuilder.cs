using System.Numerics;
using Waystation.Engine.Objects;
using static Waystation.Game.Content.Site.SitePlan;

namespace Waystation.Game.Content.Site;

/// <summary>
/// The cars' access routes: from the far end of the road in either direction, in through the main
/// entrance, to the end of the approach in front of the motel's row or in the store's aisle. Each
/// waypoint faces the next one; cars leave by the same points in reverse.
/// </summary>
internal static class RouteBuilder
{
    public static (IReadOnlyList<VehicleRoute> Motel, IReadOnlyList<VehicleRoute> Store) Build(GameObject site)
    {
        var root = SiteKit.Node(site, "Routes");
        // Arriving from the east in the westbound lane, or from the west in the eastbound lane and across.
        Vector3[] fromEast = [new(CarAppears, 0, WestboundLane), new(16f, 0, WestboundLane), new(11.5f, 0, -7.5f), new(10.5f, 0, -3.5f)];
        Vector3[] fromWest = [new(-CarAppears, 0, EastboundLane), new(2f, 0, EastboundLane), new(7.5f, 0, -10.5f), new(9.5f, 0, -4f)];
        Vector3[] toMotel = [new(7.5f, 0, 6f), new(2f, 0, 12.5f)];
        Vector3[] toStore = [new(14f, 0, ParkingBuilder.StoreAisleZ)];

        IReadOnlyList<VehicleRoute> motel =
        [
            Route(root, "MotelRoute_FromEast", [.. fromEast, .. toMotel]),
            Route(root, "MotelRoute_FromWest", [.. fromWest, .. toMotel]),
        ];
        IReadOnlyList<VehicleRoute> store =
        [
            Route(root, "StoreRoute_FromEast", [.. fromEast, .. toStore]),
            Route(root, "StoreRoute_FromWest", [.. fromWest, .. toStore]),
        ];
        return (motel, store);
    }

    /// <summary>A route parent with one child per point, each turned to face the next (the last keeps the previous facing).</summary>
    public static VehicleRoute Route(GameObject parent, string name, Vector3[] points)
    {
        var node = SiteKit.Node(parent, name);
        var list = new List<Transform>();
        for (var i = 0; i < points.Length; i++)
        {
            var next = i + 1 < points.Length ? points[i + 1] : points[i] + (points[i] - points[i - 1]);
            list.Add(SiteKit.AnchorLooking(node, $"RoutePoint_{i}", points[i], next with { Y = points[i].Y }));
        }
        return new VehicleRoute { Name = name, Parent = node, Points = list };
    }
}
