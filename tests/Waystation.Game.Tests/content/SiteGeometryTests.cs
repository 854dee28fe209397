/*
 * Tests positions taken from the site map against its bounds and its list of box-shaped solids:
 * ground under points, stair risers, route order, edge walls and doorways. Nothing is simulated;
 * the tests read the shared SiteMap and compare coordinates. Point sets go by name: PointSets
 * lists the names, and Points turns a name into transforms and the bounds they must keep to, which
 * Inside then checks.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Site;

namespace Waystation.Game.Tests.Site;

public class SiteGeometryTests(BuiltSite site) : IClassFixture<BuiltSite>
{
    private readonly SiteMap map = site.Map;

    public static TheoryData<string> PointSets() =>
        ["Motel routes", "Store routes", "Gas vehicle route", "Tanker route", "Parking", "Reception line", "Store line", "Roam points", "Rack spots", "Fuel stops", "Spawn and delivery"];

    [Theory]
    [MemberData(nameof(PointSets))]
    public void Every_point_of_the_set_stands_on_something_solid_inside_the_site(string set)
    {
        var (points, bounds) = Points(set);

        Assert.NotEmpty(points);
        foreach (var t in points)
        {
            var p = t.Position;
            Assert.True(Inside(bounds, p), $"{set}: {t.GameObject.Name} at {p} lies outside the site");
            // The point's own height is passed along with X and Z, so that ground is looked for at
            // its level; null counts as no ground.
            Assert.True(map.StandingHeight(p.X, p.Z, p.Y) != null, $"{set}: {t.GameObject.Name} at {p} has no ground under it");
        }
    }

    [Fact]
    public void The_stairs_climb_to_the_upper_walkway_in_steps_of_at_most_twenty_centimetres()
    {
        Assert.NotEmpty(map.Stairs);
        foreach (var flight in map.Stairs)
        {
            Assert.InRange(flight.MaxRiser, 0.05f, 0.2f);
            // Sorting must change nothing, so no step top may be lower than the one before it.
            Assert.Equal(flight.StepTops.Order(), flight.StepTops);
            Assert.Equal(SitePlan.Walk, flight.BottomLevel, 3);
            Assert.Equal(SitePlan.Upper, flight.TopLevel, 3);
        }
        // The top step meets the walkway: there is upper-floor ground right beyond it.
        Assert.NotNull(map.StandingHeight((SitePlan.StairWest + SitePlan.StairEast) / 2f, SitePlan.StairTopZ + 0.3f, SitePlan.Upper));
    }

    [Fact]
    public void The_gas_vehicles_pass_each_queue_place_before_the_pump_and_the_tanker_passes_its_unloading_point()
    {
        var gas = map.GasStation;
        var route = gas.VehicleRoute.Points.Select(p => p.Position).ToList();
        // Gives the index of the first route point within 25 cm of p, or -1 when there is none, so
        // a stop missing from the route shows up as -1 below.
        int At(Vector3 p) => route.FindIndex(r => Vector3.Distance(r, p) < 0.25f);

        var order = gas.StopPlaces.Select(s => At(s.StopPoint.Position)).ToList();
        Assert.DoesNotContain(-1, order);
        // StopPlaces starts with the pump, so its route indices must fall: [9, 7, 5] passes and
        // [5, 7, 9] does not.
        Assert.Equal(order.OrderDescending(), order); // the last queue place comes first, the pump place last
        Assert.True(At(gas.Exit.Position) > order[0], "the exit comes after the pump");
        Assert.Contains(gas.TankerRoute.Points, p => Vector3.Distance(p.Position, gas.FuelDeliveryPoint.Position) < 0.25f);
        Assert.InRange(Vector3.Distance(gas.FuelDeliveryPoint.Position, gas.PipeConnectionPoint.Position), 1f, 5f);
    }

    [Theory]
    [InlineData(SitePlan.WestEdge, 0f)]
    [InlineData(SitePlan.EastEdge, 0f)]
    [InlineData(0f, SitePlan.NorthEdge)]
    [InlineData(0f, SitePlan.SouthEdge)]
    [InlineData(SitePlan.WestEdge, SitePlan.EastboundLane)]
    [InlineData(SitePlan.EastEdge, SitePlan.WestboundLane)]
    public void The_edge_of_the_site_is_walled_higher_than_the_player_can_climb(float x, float z)
    {
        var inward = new Vector3(-MathF.Sign(x), 0f, -MathF.Sign(z)) * 0.3f;
        // Subtracting the inward offset puts the tested point just outside the line: x = -10 gives
        // an inward 0.3 and an edge of -10.3. A zero coordinate has sign 0 and stays where it is.
        var edge = new Vector3(x, 0f, z) - inward;

        // One solid has to do it all: cover the point, start at or below ground level and reach 3
        // m. A stack of lower ones does not count.
        Assert.Contains(map.Solids, s => s.Covers(edge.X, edge.Z) && s.Max.Y >= 3f && s.Min.Y <= 0f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_room_doorway_is_open_and_the_wall_beside_it_is_solid(int index)
    {
        var room = map.Motel.Rooms[index];
        var hinge = room.Door.Door.Transform.Position;
        // Both test points lie 1 m above the hinge position, 0.5 m along -X for the opening and
        // 1.4 m for the wall next to it.
        var doorway = hinge + new Vector3(-0.5f, 1f, 0f);
        var besideDoor = hinge + new Vector3(-1.4f, 1f, 0f);
        // Inactive solids do not block, and ignore lets a check look past chosen ones.
        bool Blocked(Vector3 p, Func<ColliderRecord, bool> ignore) => map.Solids.Any(s => !ignore(s) && s.Object.ActiveInHierarchy && Within(s, p));
        bool DoorOrBoards(ColliderRecord s) => s.Object == room.Door.Door || s.Object.Transform.Parent == room.DoorWoodTrashParent.Transform;

        Assert.False(Blocked(doorway, DoorOrBoards), $"the doorway of room {room.RoomNumber} is blocked by more than its door and boards");
        Assert.True(Blocked(besideDoor, DoorOrBoards), $"the front wall of room {room.RoomNumber} beside the door lets the player through");
        // Nothing is ignored this time. As the first check found no other blocker, what fills the
        // doorway here must be the door or a board.
        Assert.True(Blocked(doorway, _ => false), "the closed door fills its doorway");
    }

    private (List<Transform> Points, Aabb Bounds) Points(string set)
    {
        var site = map.GroundBounds;
        var fenced = map.PlayerBounds;
        // Gives the parking point, the reverse point and then the reach points of each place.
        IEnumerable<Transform> parking(IEnumerable<ParkingPlace> places) =>
            places.SelectMany(p => p.ReachPoints.Transform.Children.Prepend(p.ReversePoint).Prepend(p.ParkingPoint));
        // Vehicle routes may run out to the ground's bounds, while the other sets must stay within
        // the player's. The arms must match the names in PointSets, as an unknown name throws.
        return set switch
        {
            "Motel routes" => ([.. map.Motel.Routes.SelectMany(r => r.Points)], site),
            "Store routes" => ([.. map.Supermarket.Routes.SelectMany(r => r.Points)], site),
            "Gas vehicle route" => ([.. map.GasStation.VehicleRoute.Points], site),
            "Tanker route" => ([.. map.GasStation.TankerRoute.Points], site),
            "Parking" => ([.. parking(map.Motel.ParkingPlaces).Concat(parking(map.Supermarket.ParkingPlaces))], fenced),
            "Reception line" => ([.. map.Office.ReceptionLine], fenced),
            "Store line" => ([.. map.Supermarket.CounterLine, .. map.Supermarket.ShopperRoute], fenced),
            "Roam points" => ([.. map.Motel.Rooms.SelectMany(r => r.CustomerRoamPoints)], fenced),
            "Rack spots" => ([.. map.Supermarket.Racks.Select(r => r.RackCustomerPoint)], fenced),
            "Fuel stops" => ([.. map.GasStation.StopPlaces.Select(s => s.StopPoint)], fenced),
            "Spawn and delivery" => ([map.PlayerSpawn, map.Office.BoxDeliverySpot, map.Office.CameraLockAtCounter], fenced),
            _ => throw new ArgumentException(set),
        };
    }

    private static bool Inside(Aabb b, Vector3 p) => p.X >= b.Min.X && p.X <= b.Max.X && p.Z >= b.Min.Z && p.Z <= b.Max.Z;

    /// <summary>
    /// The faces count as inside, so a point exactly on the box's surface is blocked.
    /// </summary>
    private static bool Within(ColliderRecord box, Vector3 p) =>
        p.X >= box.Min.X && p.X <= box.Max.X && p.Y >= box.Min.Y && p.Y <= box.Max.Y && p.Z >= box.Min.Z && p.Z <= box.Max.Z;
}
