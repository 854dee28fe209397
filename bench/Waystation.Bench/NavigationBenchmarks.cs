using System.Numerics;
using BenchmarkDotNet.Attributes;
using Waystation.Engine.Core;
using Waystation.Engine.Navigation;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Game.Content.Site;

namespace Waystation.Bench;

/// <summary>
/// Navigation on the real site: path queries between the reception, the motel's parking places, the
/// rooms and the store (long ways across the lot and up the stairs, short ones inside a room), and a
/// headless frame of the built world with guests walking: half of them on the ground floor, the rest
/// taking the stairs, each planning its next way when it arrives.
/// </summary>
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    private readonly List<Vector3> corners = [];
    private readonly List<(Vector3 From, Vector3 To, int Mask)> queries = [];
    private Kernel kernel = null!;
    private NavMesh mesh = null!;
    private string folder = "";

    [Params(0, 20)]
    public int Walkers { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "waystation-bench-" + Guid.NewGuid().ToString("N"));
        kernel = new Kernel(new KernelOptions { PersistentDataPath = Path.Combine(folder, "files"), AssetsRoot = folder, Clock = new ManualClock() });
        PhysicsWorld.Install(kernel);
        NavigationWorld.Install(kernel);
        var map = SiteBuilder.Build();
        mesh = SiteNavigation.Install(map);
        var points = Points(map);
        var ground = SiteNavigation.AgentTypes[0].AreaMask;
        var everywhere = SiteNavigation.AgentTypes[1].AreaMask;
        for (var i = 0; i < points.Count; i++)
            for (var j = 0; j < points.Count; j += 3)
                queries.Add((points[i], points[(i * 7 + j) % points.Count], j % 2 == 0 ? everywhere : ground));
        for (var i = 0; i < Walkers; i++)
            AddWalker(i, points, i < 12 ? SiteNavigation.GroundWalker : SiteNavigation.TopFloorWalker);
        // Settle: everyone has planned and is walking.
        for (var i = 0; i < 120; i++)
            kernel.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        kernel.Quit();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Description = "Path queries on the site mesh (per query)", OperationsPerInvoke = 256)]
    public int PathQueries()
    {
        var total = 0;
        for (var i = 0; i < 256; i++)
        {
            var (from, to, mask) = queries[i % queries.Count];
            mesh.CalculatePath(from, to, mask, corners);
            total += corners.Count;
        }
        return total;
    }

    [Benchmark(Description = "Headless world frame with walkers (1/60 s)")]
    public void Frame() => kernel.Step(1f / 60f);

    /// <summary>The reception, a point beside each motel parking place, every room's roam points, the store's floor.</summary>
    private static List<Vector3> Points(SiteMap map)
    {
        var points = new List<Vector3> { new(-15.2f, SitePlan.Walk, 28.4f), new(28f, SitePlan.Walk, 14f), new(-45f, SitePlan.Asphalt, 5f) };
        foreach (var place in map.Motel.ParkingPlaces)
            points.Add(place.ParkingPoint.Position + new Vector3(-1.2f, 0f, -1.5f));
        foreach (var room in map.Motel.Rooms)
            foreach (var p in room.CustomerRoamPoints)
                points.Add(p.Position);
        return points;
    }

    private static void AddWalker(int i, List<Vector3> points, int type)
    {
        var go = new GameObject("Walker " + i);
        go.Transform.Position = points[3 + i % 6];
        var agent = go.AddComponent<NavMeshAgent>();
        agent.AgentTypeId = type;
        agent.Speed = 2.5f;
        agent.StoppingDistance = 0.1f;
        go.AddComponent(new Wanderer { Points = points, Next = i * 5 });
    }

    /// <summary>Sends its agent to the next point of the list each time it arrives.</summary>
    private sealed class Wanderer : Behaviour
    {
        public List<Vector3> Points = [];
        public int Next;
        private NavMeshAgent agent = null!;

        protected override void Start() => agent = GetComponent<NavMeshAgent>()!;

        protected override void Update()
        {
            if (agent.HasPath)
                return;
            Next = (Next + 7) % Points.Count;
            agent.SetDestination(Points[Next]);
        }
    }
}
