using System.Numerics;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;

namespace Waystation.Engine.Tests.Physics;

public class MovingBroadphaseTests
{
    private const float Site = 60f;

    /// <summary>
    /// A site of still boxes and zones, and a changing crowd: walkers, cars (some very long), carried
    /// trigger balls and pushed scenery. Every round some move a little, some jump across the site or
    /// far beyond it, some are switched off or on, lose their body, are destroyed, and new ones arrive.
    /// After each step every box query, ray cast and trigger overlap must match testing everything.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(17)]
    [InlineData(2024)]
    public void Queries_among_a_changing_crowd_find_exactly_what_testing_every_collider_finds(int seed)
    {
        using var scene = new PhysicsScene();
        var random = new Random(seed);
        var everyone = new List<Collider>();
        for (var i = 0; i < 150; i++)
            everyone.Add(scene.Box("Shelf", RandomSpot(random, 0.5f), new Vector3(0.3f + Next(random) * 2f, 1f, 0.3f + Next(random) * 2f), new Vector3(0f, Next(random) * 90f, 0f)));
        for (var i = 0; i < 8; i++)
        {
            var zone = scene.Box("Zone", RandomSpot(random, 1f), new Vector3(3f, 2f, 3f));
            zone.IsTrigger = true;
            everyone.Add(zone);
        }
        var crowd = new List<Collider>();
        for (var i = 0; i < 40; i++)
            Arrive(scene, random, crowd);
        scene.RunSteps(1);

        for (var round = 0; round < 50; round++)
        {
            foreach (var agent in crowd.ToList())
                Change(agent, random, crowd);
            for (var i = random.Next(3); i > 0; i--)
                Arrive(scene, random, crowd);
            // The second step runs after the destroyed have gone, so its trigger overlaps are among those still here.
            scene.RunSteps(2);

            var present = everyone.Concat(crowd).Where(c => EngineObject.Alive(c) && c.IsActiveAndEnabled).ToList();
            for (var q = 0; q < 20; q++)
            {
                var centre = RandomSpot(random, Next(random) * 2f);
                var half = new Vector3(0.2f + Next(random) * (q % 5 == 0 ? 20f : 2f), 1f, 0.2f + Next(random) * 3f);
                AssertGatherMatches(scene, present, new Bounds(centre - half, centre + half));
            }
            foreach (var agent in present.Where(c => c.Placement == ColliderPlacement.Moving))
                AssertGatherMatches(scene, present, agent.Bounds);
            for (var r = 0; r < 10; r++)
                AssertRaycastMatches(scene, present, random, r);
            Assert.Equal(BruteForceTriggerPairs(present), scene.World.TriggerPairCount);
        }
        Assert.True(crowd.Count(c => EngineObject.Alive(c) && c.IsActiveAndEnabled) > 20, "the crowd thinned out so far the rounds tested little");
    }

    /// <summary>Rays along the lines and through the corners where the broadphase's 2 m cells meet, past cars standing exactly against those lines.</summary>
    [Theory]
    [InlineData(2f, 0f, 1f, 0f, 0f, 1f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 1f)]
    [InlineData(8f, 0f, 8f, -1f, 0f, -1f)]
    [InlineData(10f, 0.5f, -3f, -1f, 0f, 1f)]
    [InlineData(-3f, 0f, 2f, 1f, 0f, 0f)]
    [InlineData(11f, 0.5f, 7f, -1f, 0f, 0f)]
    [InlineData(4f, 5f, 4f, 0f, -1f, 0f)]
    [InlineData(0.5f, 0.3f, -1.5f, 1f, 0f, 1f)]
    [InlineData(-1f, 0.5f, -1f, 2f, 0f, 1f)]
    [InlineData(-1.5f, 0.5f, -0.2f, 0.5f, 0f, -1f)]
    public void Rays_along_cell_edges_and_through_cell_corners_hit_what_testing_every_collider_hits(float x, float y, float z, float dx, float dy, float dz)
    {
        using var scene = new PhysicsScene();
        var cars = new List<Collider>();
        for (var i = 0; i < 36; i++)
        {
            // Faces on the cell lines at even metres, either side of them, and corners on the cell corners.
            var lined = new Vector3(i % 6 * 2f + (i % 2 == 0 ? 0.5f : -0.5f), 0.5f, i / 6 * 2f + (i % 3 == 0 ? 0.5f : -0.5f));
            cars.Add(Car(lined, 1f));
            // And a small one in the middle of each cell, under no line.
            cars.Add(Car(new Vector3(i % 6 * 2f - 1f, 0.5f, i / 6 * 2f - 1f), 0.6f));
        }
        scene.RunSteps(1);
        var ray = new Ray(new Vector3(x, y, z), new Vector3(dx, dy, dz));
        var hits = new List<RaycastHit>();

        scene.World.RaycastAll(ray, hits, 30f, PhysicsWorld.AllLayers);

        var expected = cars.Where(c => c.Raycast(ray, out _, 30f)).ToHashSet();
        Assert.NotEmpty(expected);
        Assert.True(expected.SetEquals(hits.Select(h => h.Collider)), $"{ray} hit {hits.Count} cars, testing each {expected.Count}");

        static Collider Car(Vector3 position, float size)
        {
            var go = new GameObject("Car");
            go.Transform.Position = position;
            var car = go.AddComponent<BoxCollider>();
            car.Size = new Vector3(size);
            go.AddComponent<Rigidbody>().IsKinematic = true;
            return car;
        }
    }

    /// <summary>The registry's answer: the same set as testing every collider's bounds, and the moving ones in the order of its list of moving colliders.</summary>
    private static void AssertGatherMatches(PhysicsScene scene, List<Collider> present, Bounds box)
    {
        var found = new List<Collider>();
        scene.World.Colliders.Gather(box, found);

        var expected = present.Where(c => c.Bounds.Intersects(box)).ToHashSet();
        Assert.True(expected.SetEquals(found), $"around {box} the broadphase found {found.Count} colliders, testing all of them {expected.Count}");
        Assert.Equal(found.Count, found.Distinct().Count());
        var movingInOrder = scene.World.Colliders.Moving.Where(c => c.Shape.Bounds.Intersects(box));
        Assert.Equal(movingInOrder, found.Where(c => c.Placement == ColliderPlacement.Moving));
    }

    private static void AssertRaycastMatches(PhysicsScene scene, List<Collider> present, Random random, int index)
    {
        var ray = new Ray(RandomSpot(random, 0.5f + Next(random)), new Vector3(Next(random) * 2f - 1f, Next(random) * 0.4f - 0.2f, Next(random) * 2f - 1f));
        var reach = (index % 3) switch { 0 => 4f, 1 => 40f, _ => float.PositiveInfinity };
        var hits = new List<RaycastHit>();

        scene.World.RaycastAll(ray, hits, reach, PhysicsWorld.AllLayers, hitTriggers: true);

        var expected = present.Where(c => c.Raycast(ray, out _, reach)).ToHashSet();
        Assert.True(expected.SetEquals(hits.Select(h => h.Collider)), $"{ray} within {reach} m hit {hits.Count} colliders, testing all of them {expected.Count}");
    }

    /// <summary>Trigger overlaps as the tracker defines them: a trigger on one side, a body or character on at least one, not both of one owner.</summary>
    private static int BruteForceTriggerPairs(List<Collider> present)
    {
        var pairs = 0;
        for (var i = 0; i < present.Count; i++)
        {
            for (var k = i + 1; k < present.Count; k++)
            {
                var (a, b) = (present[i], present[k]);
                if ((a.IsTrigger || b.IsTrigger) && (a.HasBody || b.HasBody) && (a.Owner == null || a.Owner != b.Owner)
                    && a.Shape.Bounds.Intersects(b.Shape.Bounds) && Narrowphase.Overlaps(a.Shape, b.Shape))
                    pairs++;
            }
        }
        return pairs;
    }

    private static void Arrive(PhysicsScene scene, Random random, List<Collider> crowd)
    {
        var arrival = Arrival(scene, random, crowd.Count);
        crowd.Add(arrival);
        if (crowd.Count % 4 != 0)
            return;
        // A load on top of every fourth: a collider of its own on a child object, carried along by the parent's moves.
        var load = new GameObject("Load", arrival.Transform);
        load.Transform.LocalPosition = new Vector3(0f, 1.6f, 0.5f);
        load.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.4f, 0.9f);
        crowd.Add(load.GetComponent<BoxCollider>()!);
    }

    private static Collider Arrival(PhysicsScene scene, Random random, int index)
    {
        var go = new GameObject("Agent " + index) { Tag = "Agent" };
        go.Transform.Position = RandomSpot(random, 0f);
        go.Transform.Rotation = Euler.FromDegrees(0f, Next(random) * 360f, 0f);
        switch (index % 5)
        {
            case 0:
                return go.AddComponent<CharacterController>();
            case 1 or 2:
                // A car, or (every other one) a long trailer that covers too many cells to file under each.
                var car = go.AddComponent<BoxCollider>();
                car.Size = index % 10 == 1 ? new Vector3(2.5f, 3f, 14f) : new Vector3(1.8f, 1.4f, 4.2f);
                go.AddComponent<Rigidbody>().IsKinematic = true;
                return car;
            case 3:
                var carried = go.AddComponent<SphereCollider>();
                carried.Radius = 0.6f;
                carried.IsTrigger = true;
                go.AddComponent<Rigidbody>().IsKinematic = true;
                return carried;
            default:
                // Scenery that is pushed about now and then: moving while it moves, back with the still ones after a rest.
                var crate = go.AddComponent<BoxCollider>();
                crate.Size = new Vector3(0.8f);
                return crate;
        }
    }

    private static void Change(Collider agent, Random random, List<Collider> crowd)
    {
        if (!EngineObject.Alive(agent))
            return;
        var roll = Next(random);
        var go = agent.GameObject;
        if (!go.ActiveSelf || !agent.Enabled)
        {
            // Switched-off agents come back after a few rounds, so the crowd stays busy.
            if (roll < 0.3f)
            {
                go.SetActive(true);
                agent.Enabled = true;
            }
            return;
        }
        if (roll < 0.45f && agent is CharacterController walker && walker.IsActiveAndEnabled)
            walker.Move(new Vector3(Next(random) - 0.5f, 0f, Next(random) - 0.5f));
        else if (roll < 0.45f)
            go.Transform.Position += new Vector3(Next(random) - 0.5f, 0f, Next(random) - 0.5f);
        else if (roll < 0.50f)
            go.Transform.Position = RandomSpot(random, 0f);
        else if (roll < 0.51f)
            go.Transform.Position = new Vector3(3e6f, 0f, 5f);
        else if (roll < 0.55f)
            go.SetActive(false);
        else if (roll < 0.59f)
            agent.Enabled = false;
        else if (roll < 0.62f && go.GetComponent<Rigidbody>() is { } body)
            body.Enabled = !body.Enabled;
        else if (roll < 0.64f)
            EngineObject.Destroy(go);
        else if (roll < 0.67f)
            PickUpOrPutDown(go, crowd[random.Next(crowd.Count)]);
    }

    /// <summary>Hangs the object under another one (as a carried thing), or back at the top when it already hangs under one.</summary>
    private static void PickUpOrPutDown(GameObject go, Collider carrier)
    {
        if (go.Transform.Parent != null)
            go.Transform.SetParent(null);
        else if (EngineObject.Alive(carrier) && carrier.Transform.Root != go.Transform)
            go.Transform.SetParent(carrier.Transform);
    }

    private static Vector3 RandomSpot(Random random, float height) => new(Next(random) * Site - 5f, height, Next(random) * Site - 5f);

    private static float Next(Random random) => (float)random.NextDouble();
}
