using System.Numerics;
using Waystation.Engine.Navigation;
using Waystation.Engine.Objects;

namespace Waystation.Engine.Tests.Navigation;

/// <summary>
/// A small place to walk: room A (x 0–6, z 0–6) and room B (z 7–13) joined by a doorway (x 4–5)
/// through the wall between them; an L-shaped corridor from B's east wall (z 11–12) turning north at
/// x 11–12; a ramp (area 1) up to an upper floor (area 2, 3 m up). Every join but the ramp's is a
/// partial overlap of two edges. Agent type index 0 walks the ground (area 0) only, index 1 everything.
/// </summary>
public sealed class NavFixture : IDisposable
{
    public const int Ground = 0, Ramp = 1, Upper = 2;
    public const int RoomA = 0, Doorway = 1, RoomB = 2, CorridorEast = 3, CorridorNorth = 4, RampUp = 5, UpperFloor = 6;

    public NavFixture()
    {
        Mesh = new NavMesh(
        [
            Flat(0f, 0f, 6f, 6f, 0f, Ground),
            Flat(4f, 6f, 5f, 7f, 0f, Ground),
            Flat(0f, 7f, 6f, 13f, 0f, Ground),
            Flat(6f, 11f, 12f, 12f, 0f, Ground),
            Flat(11f, 12f, 12f, 20f, 0f, Ground),
            new NavPolygon([new(11f, 0f, 20f), new(12f, 0f, 20f), new(12f, 3f, 26f), new(11f, 3f, 26f)], Ramp),
            Flat(8f, 26f, 14f, 30f, 3f, Upper),
        ]);
        World = NavigationWorld.Install(Kernel.Kernel);
        World.Mesh = Mesh;
        World.SetAgentTypes([new NavAgentType(0, "Ground", 1 << Ground), new NavAgentType(7, "Everywhere", (1 << Ground) | (1 << Ramp) | (1 << Upper))]);
    }

    public TestKernel Kernel { get; } = new();

    public NavMesh Mesh { get; }

    public NavigationWorld World { get; }

    public NavMeshAgent Agent(Vector3 at, int typeIndex = 1, float speed = 2f)
    {
        var go = new GameObject("Agent");
        go.Transform.Position = at;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.AgentTypeId = World.GetSettingsByIndex(typeIndex).AgentTypeId;
        agent.Speed = speed;
        return agent;
    }

    /// <summary>How far a point is from the nearest point of the mesh.</summary>
    public float OffMesh(Vector3 point)
    {
        Mesh.FindNearestPoint(point, ~0, out var nearest, out _);
        return Vector3.Distance(point, nearest);
    }

    public void Dispose() => Kernel.Dispose();

    /// <summary>A level rectangle, corners given clockwise seen from above so the mesh has to fix the winding.</summary>
    private static NavPolygon Flat(float x0, float z0, float x1, float z1, float y, int area) =>
        new([new(x0, y, z0), new(x0, y, z1), new(x1, y, z1), new(x1, y, z0)], area);
}
