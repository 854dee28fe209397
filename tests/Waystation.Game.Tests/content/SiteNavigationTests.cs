/*
 * Checks that guests can get around the built site on its navigation mesh and that the paths found
 * keep clear of solids. The nested Fixture builds the site, then the mesh from it, then the list
 * of solids to avoid, and the tests share all three. AssertWalkable asks Path for a complete route
 * and has AssertClear sample each stretch between its corners. The walker id selects the area
 * mask, so ground-floor and top-floor guests can get different answers for the same two points.
 */
using System.Numerics;
using Waystation.Engine.Navigation;
using Waystation.Engine.Objects;
using Waystation.Game.Content.Site;

namespace Waystation.Game.Tests.Site;

public class SiteNavigationTests(SiteNavigationTests.Fixture site) : IClassFixture<SiteNavigationTests.Fixture>
{
    /// <summary>In front of the reception counter, in the middle of the office's lobby.</summary>
    private static readonly Vector3 Reception = new(-15.2f, SitePlan.Walk, 28.4f);

    /// <summary>
    /// These are indices into MotelPlaceX, which therefore needs at least six entries.
    /// </summary>
    public static TheoryData<int> Parking => [0, 1, 2, 3, 4, 5];

    /// <summary>
    /// Pairs each parking place with each of six rooms; the place count follows MotelPlaceX, so an
    /// added place is tested too.
    /// </summary>
    public static TheoryData<int, int> ParkingAndRooms()
    {
        var data = new TheoryData<int, int>();
        for (var place = 0; place < ParkingBuilder.MotelPlaceX.Length; place++)
            for (var room = 0; room < 6; room++)
                data.Add(place, room);
        return data;
    }

    [Theory]
    [MemberData(nameof(Parking))]
    public void A_ground_floor_guest_finds_the_way_from_beside_every_motel_parking_place_to_the_reception_counter(int place)
    {
        var from = new Vector3(ParkingBuilder.MotelPlaceX[place] - 1.2f, SitePlan.Asphalt, 19.5f);

        AssertWalkable(from, Reception, SiteNavigation.GroundWalker);
        // The way back is a search of its own, checked only for being complete.
        Assert.Equal(NavPathStatus.Complete, Path(Reception, from, SiteNavigation.GroundWalker, out _));
    }

    [Theory]
    [MemberData(nameof(ParkingAndRooms))]
    public void A_guest_finds_the_way_from_the_car_to_every_roam_point_of_a_room_on_its_floor(int place, int room)
    {
        var layout = site.Map.Motel.Rooms[room];
        var walker = layout.IsOnTopFloor ? SiteNavigation.TopFloorWalker : SiteNavigation.GroundWalker;
        var from = new Vector3(ParkingBuilder.MotelPlaceX[place] + 1.2f, SitePlan.Asphalt, 20f);

        AssertWalkable(from, layout.CustomerRoamPoints[0].Position, walker);
        // Runs over ordered pairs, so three points give six paths and both directions are tested.
        foreach (var a in layout.CustomerRoamPoints)
            foreach (var b in layout.CustomerRoamPoints)
                if (a != b)
                    AssertWalkable(a.Position, b.Position, walker);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_ground_floor_guest_never_reaches_a_top_floor_room(int room)
    {
        var target = site.Map.Motel.Rooms[room].CustomerRoamPoints[0].Position;

        // Partial means the path stops short of the target. The corners it does give must stay
        // below 1 m, so the walker may not even climb towards the upper floor.
        Assert.Equal(NavPathStatus.Partial, Path(Reception, target, SiteNavigation.GroundWalker, out var corners));
        Assert.All(corners, c => Assert.True(c.Y < 1f, $"the ground-floor way climbed to {c}"));
    }

    [Theory]
    // The store floor between the door and the racks, by the checkout, and the station's forecourt by the pump.
    [InlineData(23.6f, SitePlan.Walk, 11.5f)]
    [InlineData(30f, SitePlan.Walk, 12f)]
    [InlineData(-50f, SitePlan.Asphalt, 12f)]
    [InlineData(-40f, SitePlan.Asphalt, -3f)]
    public void The_store_floor_and_the_station_forecourt_are_walkable_from_the_lot(float x, float y, float z)
    {
        var point = new Vector3(x, y, z);

        // The mask has one bit per area, and the 1 cm reach demands mesh at the point itself, not
        // merely nearby.
        Assert.True(site.Mesh.SamplePosition(point, 1 << SiteNavigation.GroundArea, 0.01f, out _), $"no mesh at {point}");
        AssertWalkable(new Vector3(0f, SitePlan.Asphalt, 2f), point, SiteNavigation.GroundWalker);
    }

    [Fact]
    public void The_site_is_covered_by_a_few_hundred_polygons()
    {
        Assert.InRange(site.Mesh.PolygonCount, 50, 600);
    }

    private void AssertWalkable(Vector3 from, Vector3 to, int walker)
    {
        var status = Path(from, to, walker, out var corners);
        Assert.True(status == NavPathStatus.Complete, $"from {from} to {to}: {status}, {string.Join(" ", corners)}");
        for (var i = 1; i < corners.Count; i++)
            AssertClear(corners[i - 1], corners[i], corners);
    }

    private NavPathStatus Path(Vector3 from, Vector3 to, int walker, out List<Vector3> corners)
    {
        corners = [];
        // Single throws unless exactly one agent type has this id.
        var mask = SiteNavigation.AgentTypes.Single(t => t.AgentTypeId == walker).AreaMask;
        return site.Mesh.CalculatePath(from, to, mask, corners);
    }

    /// <summary>Walks a segment in 5 cm steps: no solid between knee and head height stands within 10 cm of it, doors and the boards over them aside.</summary>
    private void AssertClear(Vector3 a, Vector3 b, List<Vector3> corners)
    {
        // Rounding up keeps samples at most 5 cm apart: 0.12 m gives 3 steps of 4 cm, and running
        // k up to 3 tests both ends.
        var steps = (int)MathF.Ceiling(Vector3.Distance(a, b) / 0.05f);
        for (var k = 0; k <= steps; k++)
        {
            // Two equal corners give 0 steps; Max keeps the division from being 0/0, so that one
            // point is still tested.
            var p = Vector3.Lerp(a, b, k / (float)Math.Max(1, steps));
            // A top up to 15 cm above the path passes as a step and an underside from 1.7 m up as
            // headroom, so low kerbs and high lintels do not fail.
            foreach (var s in site.Solids)
                if (s.Covers(p.X, p.Z, 0.1f) && s.Max.Y > p.Y + 0.15f && s.Min.Y < p.Y + 1.7f)
                    Assert.Fail($"the way {string.Join(" ", corners)} runs through {s.Name} at {p}");
        }
    }

    /// <summary>The built site and its navigation mesh, once for the class; the solids a walker must not pass through.</summary>
    public sealed class Fixture : IDisposable
    {
        private readonly BuiltSite built = new();

        public Fixture()
        {
            // Map can be used already, since the field initialiser for built runs before this
            // body.
            Mesh = SiteNavigation.Build(Map);
            var doors = new HashSet<GameObject> { Map.Office.Door.Door, Map.Supermarket.Door.Door, Map.Supermarket.StoreWoodsContainer };
            foreach (var room in Map.Motel.Rooms)
            {
                doors.Add(room.Door.Door);
                doors.Add(room.DoorWoodTrashParent);
            }
            // Whether a solid is active is read once, here; switching an object on or off later
            // does not change the list.
            Solids = [.. Map.Solids.Where(s => s.Object.ActiveInHierarchy && !Under(s.Object, doors))];
        }

        public SiteMap Map => built.Map;

        public NavMesh Mesh { get; }

        public IReadOnlyList<ColliderRecord> Solids { get; }

        public void Dispose() => built.Dispose();

        private static bool Under(GameObject go, HashSet<GameObject> roots)
        {
            // Starts at the object itself, so a door counts as well as anything below it.
            for (var t = go.Transform; t != null; t = t.Parent)
                if (roots.Contains(t.GameObject))
                    return true;
            return false;
        }
    }
}
