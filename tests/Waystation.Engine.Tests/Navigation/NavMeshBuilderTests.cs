using System.Numerics;
using Waystation.Engine.Navigation;

namespace Waystation.Engine.Tests.Navigation;

public class NavMeshBuilderTests
{
    private static readonly NavBuildSettings Settings = new() { CellSize = 0.25f, AgentRadius = 0.25f, AgentHeight = 1.8f, MaxClimb = 0.1f };

    [Theory]
    // A post in the middle of a 4 m floor: its 1 m square grown by the radius each side is cut out.
    [InlineData(0f, 2f, 16f - 1.5f * 1.5f)]
    // A shelf whose underside is above head height is walked under; a mat lower than a step is walked over.
    [InlineData(2f, 3f, 16f)]
    [InlineData(-0.2f, 0.05f, 16f)]
    public void A_floor_loses_exactly_the_grown_footprint_of_an_obstacle_between_step_and_head_height(float bottom, float top, float area)
    {
        var polygons = NavMeshBuilder.Polygons(
            [new NavWalkRect(0f, 0f, 4f, 4f, 0f, 0)],
            [new NavObstacle(new Vector3(1.5f, bottom, 1.5f), new Vector3(2.5f, top, 2.5f))],
            Settings);

        Assert.Equal(area, polygons.Sum(Area), 3);
        Assert.InRange(polygons.Count, 1, 4);
    }

    [Fact]
    public void Of_two_floors_over_each_other_the_higher_is_the_floor_unless_there_is_headroom_under_it()
    {
        var polygons = NavMeshBuilder.Polygons(
        [
            new NavWalkRect(0f, 0f, 4f, 4f, 0f, 0),
            // A raised kerb over part of the lot: the lot gives way under it.
            new NavWalkRect(0f, 3f, 4f, 5f, 0.15f, 0),
            // An upper storey over the whole: both are kept.
            new NavWalkRect(0f, 0f, 4f, 5f, 3f, 1),
        ], [], Settings);

        Assert.Equal(20f, polygons.Where(p => p.Area == 1).Sum(Area), 3);
        Assert.Equal(20f, polygons.Where(p => p.Area == 0).Sum(Area), 3);
    }

    [Fact]
    public void A_ramp_built_from_a_sloped_rectangle_joins_both_floors_and_its_steps_do_not_cut_it()
    {
        var mesh = NavMeshBuilder.Build(
        [
            new NavWalkRect(0f, 0f, 2f, 2f, 0f, 0),
            new NavWalkRect(0f, 2f, 2f, 6f, 0f, 1, NavSlope.AlongZ, 2f),
            new NavWalkRect(0f, 6f, 2f, 8f, 2f, 2),
        ],
        [
            // A step of the flight: it cuts nothing on the ramp, and the floor below is not under it.
            new NavObstacle(new Vector3(0f, -0.2f, 3f), new Vector3(2f, 0.6f, 3.5f), IgnoredAreas: 1 << 1),
        ], Settings);
        var corners = new List<Vector3>();

        Assert.Equal(NavPathStatus.Complete, mesh.CalculatePath(new Vector3(1f, 0f, 0.5f), new Vector3(1f, 2f, 7.5f), ~0, corners));
        Assert.True(mesh.FindNearestPoint(new Vector3(1f, 1.3f, 4f), ~0, out var onRamp, out _));
        Assert.Equal(1f, onRamp.Y, 3);
    }

    private static float Area(NavPolygon p)
    {
        var area = 0f;
        for (var i = 0; i < p.Vertices.Count; i++)
        {
            var a = p.Vertices[i];
            var b = p.Vertices[(i + 1) % p.Vertices.Count];
            area += a.X * b.Z - b.X * a.Z;
        }
        return MathF.Abs(area) / 2f;
    }
}
