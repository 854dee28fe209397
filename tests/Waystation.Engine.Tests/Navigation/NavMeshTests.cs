/*
 * Tests NavMesh itself on the mesh of NavFixture, with no agent involved: which polygons are
 * joined, where a way bends and ends, and what masks and targets off the surface do to it. Polygon
 * names such as RoomA are indices into the fixture's list, so they hold only while the order in
 * its constructor stays the same. CalculatePath fills the caller's list from start to end, and
 * AssertCorners compares the whole list or, through corners[^1..], just its last point.
 */
using System.Numerics;
using Waystation.Engine.Navigation;
using static Waystation.Engine.Tests.Navigation.NavFixture;

namespace Waystation.Engine.Tests.Navigation;

public class NavMeshTests
{
    [Theory]
    // Doorway: its edges overlap only a metre of each room's 6 m wall edge.
    [InlineData(RoomA, Doorway, 1f)]
    [InlineData(Doorway, RoomB, 1f)]
    // The corridor's end meets a stretch of room B's east edge; the corner joins a 1 m stretch.
    [InlineData(RoomB, CorridorEast, 1f)]
    [InlineData(CorridorEast, CorridorNorth, 1f)]
    [InlineData(CorridorNorth, RampUp, 1f)]
    [InlineData(RampUp, UpperFloor, 1f)]
    public void Polygons_that_share_a_stretch_of_edge_are_joined_both_ways_over_exactly_that_stretch(int a, int b, float width)
    {
        using var f = new NavFixture();

        // Assert.Single returns the one match and fails on none or several, so a join split into
        // two portals is caught as well.
        var there = Assert.Single(f.Mesh.GetPortals(a), p => p.Neighbour == b);
        var back = Assert.Single(f.Mesh.GetPortals(b), p => p.Neighbour == a);

        Assert.Equal(width, there.Width, 3);
        // Left and right are as seen when leaving a polygon, so they swap for the way back. The
        // ends are compared exactly, without tolerance.
        Assert.Equal(there.Left, back.Right);
        Assert.Equal(there.Right, back.Left);
    }

    /// <summary>
    /// Rooms A and B face each other across the gap from z 6 to z 7; the other two pairs are linked
    /// only by way of polygons lying between them.
    /// </summary>
    [Theory]
    [InlineData(RoomA, RoomB)]
    [InlineData(RoomA, CorridorEast)]
    [InlineData(CorridorNorth, UpperFloor)]
    public void Polygons_that_only_face_each_other_across_a_wall_or_touch_at_a_corner_are_not_joined(int a, int b)
    {
        using var f = new NavFixture();

        Assert.DoesNotContain(f.Mesh.GetPortals(a), p => p.Neighbour == b);
    }

    [Fact]
    public void The_way_between_rooms_bends_at_the_doorways_edge_not_at_polygon_centres()
    {
        using var f = new NavFixture();
        var corners = new List<Vector3>();

        var status = f.Mesh.CalculatePath(new Vector3(1f, 0f, 1f), new Vector3(1f, 0f, 12f), ~0, corners);

        Assert.Equal(NavPathStatus.Complete, status);
        // The doorway spans x 4 to 5 and both ends of the way are at x 1, so the shortest line
        // hugs its near side: one bend at z 6 on entering and one at z 7 on leaving.
        AssertCorners([new(1f, 0f, 1f), new(4f, 0f, 6f), new(4f, 0f, 7f), new(1f, 0f, 12f)], corners);
    }

    [Fact]
    public void The_way_round_the_corridors_corner_is_one_bend_at_the_inside_corner()
    {
        using var f = new NavFixture();
        var corners = new List<Vector3>();

        f.Mesh.CalculatePath(new Vector3(7f, 0f, 11.5f), new Vector3(11.5f, 0f, 19f), ~0, corners);

        // The corridor turns through the stretch x 11 to 12 at z 12. A straight line would cross z
        // 12 near x 7.3, far west of it, so the way is pulled to the stretch's near end, x 11.
        AssertCorners([new(7f, 0f, 11.5f), new(11f, 0f, 12f), new(11.5f, 0f, 19f)], corners);
    }

    [Fact]
    public void A_way_up_the_ramp_ends_on_the_upper_floor_at_its_height()
    {
        using var f = new NavFixture();
        var corners = new List<Vector3>();

        var status = f.Mesh.CalculatePath(new Vector3(2f, 0f, 2f), new Vector3(10f, 3f, 28f), ~0, corners);

        Assert.Equal(NavPathStatus.Complete, status);
        AssertCorners([new(10f, 3f, 28f)], corners[^1..]);
        // The ramp climbs 3 m between z 20 and z 26, so z 23 is halfway, at 1.5 m.
        Assert.Equal(1.5f, f.Mesh.HeightAt(RampUp, 11.5f, 23f), 3);
    }

    [Fact]
    public void A_ground_only_mask_never_uses_the_ramp_and_stops_at_the_nearest_point_it_can_reach()
    {
        using var f = new NavFixture();
        var corners = new List<Vector3>();

        var status = f.Mesh.CalculatePath(new Vector3(2f, 0f, 2f), new Vector3(12f, 3f, 28f), 1 << Ground, corners);

        Assert.Equal(NavPathStatus.Partial, status);
        // A height of 0 at every corner shows that the way does not climb the ramp even in part.
        Assert.All(corners, c => Assert.Equal(0f, c.Y));
        AssertCorners([new(12f, 0f, 20f)], corners[^1..]);
    }

    [Theory]
    // West of room A, beyond its wall: the nearest point is on A's west edge.
    [InlineData(-5f, 0f, 3f, 0f, 0f, 3f)]
    // Inside the wall between the rooms, nearer room B.
    [InlineData(2f, 0f, 6.8f, 2f, 0f, 7f)]
    // Above the upper floor: straight down onto it, not onto the ground beneath.
    [InlineData(10f, 3.5f, 28f, 10f, 3f, 28f)]
    public void A_destination_off_the_mesh_is_replaced_by_the_nearest_point_on_it(float x, float y, float z, float ex, float ey, float ez)
    {
        using var f = new NavFixture();
        var corners = new List<Vector3>();

        var status = f.Mesh.CalculatePath(new Vector3(1f, 0f, 1f), new Vector3(x, y, z), ~0, corners);

        // A moved target gives Partial even when the way reaches the nearest point, as with the
        // half metre of drop from y 3.5 to the upper floor. In the second case z 6.8 is 0.2 m from
        // room B's edge and 0.8 m from room A's, so B wins.
        Assert.Equal(NavPathStatus.Partial, status);
        AssertCorners([new(ex, ey, ez)], corners[^1..]);
    }

    [Fact]
    public void A_mask_that_reaches_no_surface_finds_no_way()
    {
        using var f = new NavFixture();
        var corners = new List<Vector3>();

        // The fixture uses areas 0 to 2, so bit 9 matches no polygon and there is not even a
        // surface to start from.
        Assert.False(f.Mesh.FindPath(Vector3.Zero, Vector3.One, 1 << 9, corners));
        Assert.Empty(corners);
    }

    private static void AssertCorners(Vector3[] expected, List<Vector3> corners)
    {
        // The count is compared first, so the loop cannot run past the end of the shorter list.
        // Corners may then differ by up to 5 mm.
        Assert.True(expected.Length == corners.Count, $"expected {expected.Length} corners, the way has {string.Join(" ", corners)}");
        for (var i = 0; i < expected.Length; i++)
            Assert.True(Vector3.Distance(expected[i], corners[i]) < 5e-3f, $"corner {i} is {corners[i]}, expected {expected[i]}: {string.Join(" ", corners)}");
    }
}
