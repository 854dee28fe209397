/*
 * Checks the physics world's ray and overlap queries. The ray tests build a large random scene,
 * run one step, and compare each answer with BruteForce, which asks every collider in turn and
 * serves as the reference. The overlap tests use a few shapes whose distances can be worked out by
 * hand, and query without running a step. The random generators have fixed seeds, so a failure
 * repeats; adding or reordering a random draw changes the whole scene and all rays after it.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;

namespace Waystation.Engine.Tests.Physics;

public class BroadphaseTests
{
    /// <summary>A town's worth of scenery: 900 boxes of mixed sizes and turns on a 30 × 30 grid, plus some balls and posts.</summary>
    private static List<Collider> Town(PhysicsScene scene, Random random)
    {
        var all = new List<Collider>();
        for (var x = 0; x < 30; x++)
        {
            for (var z = 0; z < 30; z++)
            {
                // Boxes are 0.2 to 2.2 m wide and deep and 0.2 to 3.2 m high, on centres 2.5 m
                // apart, so neighbours may touch or overlap once turned.
                var size = new Vector3(0.2f + (float)random.NextDouble() * 2f, 0.2f + (float)random.NextDouble() * 3f, 0.2f + (float)random.NextDouble() * 2f);
                var turn = new Vector3(0f, (float)random.NextDouble() * 90f, (float)random.NextDouble() * 20f);
                all.Add(scene.Box($"box {x},{z}", new Vector3(x * 2.5f, (float)random.NextDouble() * 4f, z * 2.5f), size, turn));
            }
        }
        for (var i = 0; i < 60; i++)
        {
            var go = new GameObject("round " + i);
            go.Transform.Position = new Vector3((float)random.NextDouble() * 75f, (float)random.NextDouble() * 4f, (float)random.NextDouble() * 75f);
            // Even numbers become spheres and odd ones capsules, 30 of each, placed without regard
            // to the boxes.
            Collider round = i % 2 == 0 ? go.AddComponent<SphereCollider>() : go.AddComponent<CapsuleCollider>();
            all.Add(round);
        }
        return all;
    }

    /// <summary>
    /// Finds the nearest hit by testing each collider alone, without the world's own search. If
    /// nothing is hit it returns null and an infinite distance, so callers compare distances only
    /// after a hit.
    /// </summary>
    private static (Collider? Collider, float Distance) BruteForce(IEnumerable<Collider> colliders, Ray ray, float reach)
    {
        Collider? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var c in colliders)
        {
            // The Alive check comes first because the list may still hold colliders destroyed
            // since it was built; the rest of the condition is then skipped for them.
            if (EngineObject.Alive(c) && c.IsActiveAndEnabled && c.Raycast(ray, out var hit, reach) && hit.Distance < bestDistance)
            {
                best = c;
                bestDistance = hit.Distance;
            }
        }
        return (best, bestDistance);
    }

    [Fact]
    public void Ray_casts_through_a_large_scene_find_what_testing_every_collider_finds()
    {
        using var scene = new PhysicsScene();
        var random = new Random(7);
        var town = Town(scene, random);
        scene.RunSteps(1);

        var hits = 0;
        for (var i = 0; i < 400; i++)
        {
            // Origins reach 2 m past the grid's low edge, and directions lean downwards, with y
            // between -0.7 and 0.3, so both hits and misses occur.
            var origin = new Vector3((float)random.NextDouble() * 80f - 2f, (float)random.NextDouble() * 6f, (float)random.NextDouble() * 80f - 2f);
            var direction = new Vector3((float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() - 0.7f, (float)random.NextDouble() * 2f - 1f);
            var ray = new Ray(origin, direction);
            var (expected, distance) = BruteForce(town, ray, 30f);

            var found = scene.World.Raycast(ray, out var hit, 30f, PhysicsWorld.AllLayers);

            Assert.Equal(expected != null, found);
            if (found)
            {
                hits++;
                // Distances are compared, not colliders, since two overlapping shapes can be hit
                // at the same distance.
                Assert.Equal(distance, hit.Distance, 4);
            }
        }
        // Guards the test itself: were nearly all rays to miss or hit, the comparison above would
        // prove little. At least 100 must hit and at least 10 must miss.
        Assert.InRange(hits, 100, 390);
    }

    [Fact]
    public void After_half_the_scene_is_destroyed_and_some_of_it_moved_the_answers_still_match()
    {
        using var scene = new PhysicsScene();
        var random = new Random(11);
        var town = Town(scene, random);
        scene.RunSteps(1);
        // Removes the even entries, 480 of 960. Among the round shapes these are the spheres, so
        // the capsules remain.
        for (var i = 0; i < town.Count; i += 2)
            EngineObject.Destroy(town[i].GameObject);
        // Steps through 1, 7, 13 and so on, which are all odd, so only survivors are moved: 160 of
        // them, by half a grid space.
        for (var i = 1; i < town.Count; i += 6)
            town[i].Transform.Position += new Vector3(0f, 0f, 1.25f);
        scene.RunSteps(1);

        for (var i = 0; i < 300; i++)
        {
            // Rays start 5 m in front of the first row and always head along +Z, so they run
            // lengthwise through the changed grid.
            var ray = new Ray(
                new Vector3((float)random.NextDouble() * 75f, 2f, -5f),
                new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() * 0.2f - 0.1f, 1f));
            var (expected, distance) = BruteForce(town, ray, 100f);

            var found = scene.World.Raycast(ray, out var hit, 100f, PhysicsWorld.AllLayers);

            Assert.Equal(expected != null, found);
            if (found)
                Assert.Equal(distance, hit.Distance, 4);
        }
    }

    [Theory]
    [InlineData(0.5f, new[] { "centre" })]
    [InlineData(1.6f, new[] { "centre", "east" })]
    [InlineData(3.2f, new[] { "centre", "east", "turned" })]
    public void A_ball_overlap_finds_the_colliders_it_reaches_and_not_the_ones_beside_it(float radius, string[] expected)
    {
        using var scene = new PhysicsScene();
        scene.Box("centre", Vector3.Zero, Vector3.One);
        // Its near face is at 1.5, so a ball of 1.6 reaches it but not yet the turned box.
        scene.Box("east", new Vector3(2f, 0f, 0f), Vector3.One);
        // Turned 45°, so its corner points back at the centre: reached at 3.0 - 0.707.
        scene.Box("turned", new Vector3(0f, 0f, 3f), Vector3.One, new Vector3(0f, 45f, 0f));
        // Surrounds the centre and is reached by every radius, but as a trigger it must stay out
        // of the default result.
        scene.Box("volume", Vector3.Zero, new Vector3(3f)).IsTrigger = true;
        var found = new List<Collider>();

        scene.World.OverlapSphere(Vector3.Zero, radius, found);

        // Both sides are sorted, so the test does not depend on the order in which colliders are
        // found.
        Assert.Equal(expected.Order(), found.Select(c => c.Name).Order());
        // The same list is passed again, already filled, yet the result counts only this query:
        // the expected colliders plus the trigger.
        Assert.Equal(expected.Length + 1, scene.World.OverlapSphere(Vector3.Zero, radius, found, hitTriggers: true));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(45f, true)]
    public void A_turned_box_overlap_reaches_diagonally_only_when_turned(float yaw, bool reachesPost)
    {
        using var scene = new PhysicsScene();
        var post = new GameObject("post");
        // The post is 1.6 × √2 ≈ 2.26 m away on the diagonal, within the box's half length of 2.5
        // m. Unturned, the box reaches only 0.2 m sideways, and the post begins at x = 1.4.
        post.Transform.Position = new Vector3(1.6f, 0f, 1.6f);
        post.AddComponent<SphereCollider>().Radius = 0.2f;
        var found = new List<Collider>();

        // A long thin box, 5 m by 0.4 m; turned 45° it lies along the diagonal towards the post.
        scene.World.OverlapBox(Vector3.Zero, new Vector3(0.2f, 1f, 2.5f), Waystation.Engine.Mathematics.Euler.FromDegrees(0f, yaw, 0f), found);

        Assert.Equal(reachesPost, found.Count == 1);
    }
}
