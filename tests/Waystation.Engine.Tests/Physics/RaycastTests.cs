/*
 * Checks what a ray cast into a small physics world reports: which collider it meets, how far off,
 * with which normal, and when a collider must be passed over. A test builds its own PhysicsScene,
 * puts shapes ahead of the origin with scene.Box or Shape, casts a ray and compares the
 * RaycastHit. Unless a test needs another ray, it casts the shared AlongZ. An upright shape one
 * unit deep shows its front half a unit before its centre, so a box at z = 3 is hit at 2.5. The
 * using declaration disposes the scene's kernel even when an assertion throws.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using PhysicsFront = Waystation.Engine.Physics.Physics;

namespace Waystation.Engine.Tests.Physics;

public class RaycastTests
{
    private static readonly Ray AlongZ = new(Vector3.Zero, Vector3.UnitZ);

    /// <summary>
    /// Leaves the new collider at its default dimensions, which the callers rely on to be half a
    /// unit deep in front of z. A kind that is neither "box" nor "sphere" becomes a capsule, so a
    /// misspelt kind gives a capsule and no error.
    /// </summary>
    private static Collider Shape(PhysicsScene scene, string kind, float z)
    {
        var go = new GameObject(kind + " at " + z);
        go.Transform.Position = new Vector3(0f, 0f, z);
        Collider collider = kind switch
        {
            "box" => go.AddComponent<BoxCollider>(),
            "sphere" => go.AddComponent<SphereCollider>(),
            _ => go.AddComponent<CapsuleCollider>(),
        };
        return collider;
    }

    /// <summary>
    /// The last row is the tight one: the sphere spans z 4.5 to 5.5 and the capsule starts at 5.4,
    /// so the two overlap and only the distance to the front surface, 4.5 against 5.4, separates
    /// them.
    /// </summary>
    [Theory]
    [InlineData("box", "sphere", 3f, 6f)]
    [InlineData("sphere", "box", 4f, 9f)]
    [InlineData("capsule", "box", 2.5f, 5f)]
    [InlineData("box", "capsule", 7f, 12f)]
    [InlineData("sphere", "capsule", 5f, 5.9f)]
    public void A_ray_reports_the_nearest_shape_on_its_path_whatever_the_order_they_were_made_in(string near, string far, float nearZ, float farZ)
    {
        using var scene = new PhysicsScene();
        // The far shape is made first, so creation order cannot be what picks the answer.
        Shape(scene, far, farZ);
        var expected = Shape(scene, near, nearZ);

        Assert.True(scene.World.Raycast(AlongZ, out var hit, 100f));

        Assert.Same(expected, hit.Collider);
        Assert.Equal(nearZ - 0.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0f, 0f, nearZ - 0.5f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        Assert.Same(expected.Transform, hit.Transform);
    }

    /// <summary>
    /// NaN marks a miss. A hit distance is where the plank's centre line crosses x = 0, less half
    /// its thickness measured along the ray. At -30 degrees that is 5 + 1 / tan 30 = 6.732, less
    /// 0.05 / sin 30 = 0.1, giving 6.632. At 15 degrees the near end only swings in to x = 1 - 2
    /// sin 15 = 0.48, so the ray still passes it.
    /// </summary>
    [Theory]
    [InlineData(0f, float.NaN)]
    [InlineData(15f, float.NaN)]
    [InlineData(-30f, 6.632f)]
    [InlineData(-60f, 5.520f)]
    [InlineData(45f, 3.929f)]
    public void A_turned_plank_is_hit_where_its_turned_face_crosses_the_ray(float yawDegrees, float expectedDistance)
    {
        using var scene = new PhysicsScene();
        // A plank 4 m long beside the ray's path; turned the right way it swings across the path.
        scene.Box("Plank", new Vector3(1f, 0f, 5f), new Vector3(0.1f, 1f, 4f), new Vector3(0f, yawDegrees, 0f));

        var found = scene.World.Raycast(AlongZ, out var hit, 100f);

        Assert.Equal(!float.IsNaN(expectedDistance), found);
        if (found)
        {
            Assert.Equal(expectedDistance, hit.Distance, 2);
            // The normal is the plank's side face, turned with it, facing back along the ray.
            var side = Vector3.Transform(Vector3.UnitX, hit.Collider.Transform.Rotation);
            // The absolute value accepts either long side, since the sign of the turn decides
            // which one faces the ray; the next assertion then fixes the sign.
            Assert.Equal(1f, MathF.Abs(Vector3.Dot(hit.Normal, side)), 4);
            Assert.True(Vector3.Dot(hit.Normal, AlongZ.Direction) < 0f);
        }
    }

    [Fact]
    public void A_box_turned_about_the_up_axis_is_hit_on_its_turned_front_face()
    {
        using var scene = new PhysicsScene();
        scene.Box("Crate", new Vector3(0f, 0f, 5f), Vector3.One, new Vector3(0f, 30f, 0f));

        Assert.True(scene.World.Raycast(AlongZ, out var hit, 100f));

        // The turned face still lies 0.5 from the centre along its own normal, but the ray meets
        // it at 30 degrees, so the distance along the ray grows to 0.5 / cos 30 = 0.577 and the
        // hit is at 4.423. It lands 0.289 from the face's middle, well inside the half width of
        // 0.5.
        Assert.Equal(5f - 0.5f / MathF.Cos(MathF.PI / 6f), hit.Distance, 4);
        var expectedNormal = -Vector3.Transform(Vector3.UnitZ, hit.Collider.Transform.Rotation);
        Assert.True(Vector3.Distance(expectedNormal, hit.Normal) < 1e-4f);
    }

    /// <summary>
    /// A mask holds one bit per layer number. The near box sits on layer 8, so 1 &lt;&lt; 8 admits
    /// it, the complement removes it and uncovers the far box, and 0 admits no layer, which the
    /// null expectation stands for.
    /// </summary>
    [Theory]
    [InlineData(PhysicsWorld.AllLayers, "near")]
    [InlineData(~(1 << 8), "far")]
    [InlineData(1 << 8, "near")]
    [InlineData(0, null)]
    public void The_layer_mask_picks_which_layers_a_ray_can_hit(int mask, string? expected)
    {
        using var scene = new PhysicsScene();
        var near = scene.Box("near", new Vector3(0f, 0f, 3f), Vector3.One);
        near.GameObject.Layer = 8;
        scene.Box("far", new Vector3(0f, 0f, 6f), Vector3.One);

        var found = scene.World.Raycast(AlongZ, out var hit, 100f, mask);

        Assert.Equal(expected, found ? hit.Collider.Name : null);
    }

    [Fact]
    public void By_default_a_ray_passes_the_ignore_raycast_layer()
    {
        using var scene = new PhysicsScene();
        var helper = scene.Box("helper", new Vector3(0f, 0f, 3f), Vector3.One);
        helper.GameObject.Layer = PhysicsWorld.IgnoreRaycastLayer;
        scene.Box("wall", new Vector3(0f, 0f, 6f), Vector3.One);

        // No mask is passed here, so the default one must leave out the helper's layer; the second
        // cast names all layers and gets the nearer helper back.
        Assert.True(scene.World.Raycast(AlongZ, out var hit, 100f));
        Assert.Equal("wall", hit.Collider.Name);
        Assert.True(scene.World.Raycast(AlongZ, out hit, 100f, PhysicsWorld.AllLayers));
        Assert.Equal("helper", hit.Collider.Name);
    }

    [Theory]
    [InlineData(false, "wall")]
    [InlineData(true, "volume")]
    public void Trigger_volumes_are_skipped_unless_the_ray_asks_for_them(bool hitTriggers, string expected)
    {
        using var scene = new PhysicsScene();
        scene.Box("volume", new Vector3(0f, 0f, 3f), Vector3.One).IsTrigger = true;
        scene.Box("wall", new Vector3(0f, 0f, 6f), Vector3.One);

        Assert.True(scene.World.Raycast(AlongZ, out var hit, 100f, hitTriggers: hitTriggers));
        Assert.Equal(expected, hit.Collider.Name);
    }

    [Theory]
    [InlineData("collider disabled")]
    [InlineData("object inactive")]
    [InlineData("parent inactive")]
    [InlineData("object destroyed")]
    public void A_switched_off_or_destroyed_collider_is_not_hit_and_one_switched_back_on_is(string how)
    {
        using var scene = new PhysicsScene();
        var parent = new GameObject("parent");
        var near = scene.Box("near", new Vector3(0f, 0f, 3f), Vector3.One);
        near.Transform.SetParent(parent.Transform);
        scene.Box("far", new Vector3(0f, 0f, 6f), Vector3.One);
        // One step runs with everything switched on, so the change below acts on a collider the
        // world has already simulated.
        scene.RunSteps(1);

        // Picking an arm already performs the switching off, because SwitchOff calls its first
        // delegate at once and hands back the second to be run later as the undo. Destruction
        // cannot be undone, so its undo does nothing and the far box stays the answer.
        Action undo = how switch
        {
            "collider disabled" => SwitchOff(() => near.Enabled = false, () => near.Enabled = true),
            "object inactive" => SwitchOff(() => near.GameObject.SetActive(false), () => near.GameObject.SetActive(true)),
            "parent inactive" => SwitchOff(() => parent.SetActive(false), () => parent.SetActive(true)),
            _ => SwitchOff(() => EngineObject.Destroy(near.GameObject), () => { }),
        };
        scene.RunSteps(1);

        Assert.True(scene.World.Raycast(AlongZ, out var hit, 100f));
        Assert.Equal("far", hit.Collider.Name);

        undo();
        // No step runs between the undo and this cast, so a collider switched back on must be
        // found at once.
        Assert.True(scene.World.Raycast(AlongZ, out hit, 100f));
        Assert.Equal(how == "object destroyed" ? "far" : "near", hit.Collider.Name);

        static Action SwitchOff(Action off, Action on)
        {
            off();
            return on;
        }
    }

    /// <summary>
    /// The wall's front face is at 3 - 0.5 = 2.5, so the two middle rows bracket it by a centimetre
    /// on either side.
    /// </summary>
    [Theory]
    [InlineData(2.4f, false)]
    [InlineData(2.49f, false)]
    [InlineData(2.51f, true)]
    [InlineData(50f, true)]
    public void A_ray_finds_nothing_beyond_its_length(float maxDistance, bool expected)
    {
        using var scene = new PhysicsScene();
        scene.Box("wall", new Vector3(0f, 0f, 3f), Vector3.One);

        Assert.Equal(expected, scene.World.Raycast(AlongZ, out _, maxDistance));
    }

    [Fact]
    public void A_ray_from_inside_a_capsule_sees_through_it_to_the_wall_ahead()
    {
        using var scene = new PhysicsScene();
        // With the feet at y = -1.6 the ray starts 1.6 above them, at about eye height within the
        // character's own capsule.
        var player = scene.Character(new Vector3(0f, -1.6f, 0f));
        scene.Box("wall", new Vector3(0f, 0f, 3f), Vector3.One);

        Assert.True(scene.World.Raycast(AlongZ, out var hit, 100f));

        Assert.Equal("wall", hit.Collider.Name);
        Assert.NotSame(player, hit.Collider);
    }

    [Fact]
    public void Game_code_casts_through_the_static_front_into_the_current_kernel_s_world()
    {
        using var scene = new PhysicsScene();
        var wall = scene.Box("wall", new Vector3(0f, 0f, 3f), Vector3.One);

        // The front is given no world, yet must reach the one the scene installed. The direction
        // is 7 long, so it need not be a unit vector. The PhysicsFront alias is needed because the
        // bare name Physics means the enclosing namespace here.
        Assert.True(PhysicsFront.Raycast(Vector3.Zero, Vector3.UnitZ * 7f, out var hit, 10f));

        Assert.Same(wall, hit.Collider);
        Assert.Same(scene.World, PhysicsFront.World);
    }

    [Fact]
    public void A_ray_with_no_direction_finds_nothing()
    {
        using var scene = new PhysicsScene();
        scene.Box("around", Vector3.Zero, new Vector3(10f));

        // The start lies outside the box and points at it, with its face 15 units away. If the
        // tiny direction were scaled up to unit length the ray would hit, so the miss shows that
        // such a length counts as no direction.
        Assert.False(scene.World.Raycast(new Ray(new Vector3(0f, 0f, -20f), new Vector3(0f, 0f, 0.000001f)), out _, 100f));
    }

    [Fact]
    public void A_collider_moved_by_its_transform_is_found_where_it_now_stands()
    {
        using var scene = new PhysicsScene();
        var door = scene.Box("door", new Vector3(0f, 0f, 3f), Vector3.One);
        scene.Box("wall", new Vector3(0f, 0f, 10f), Vector3.One);
        scene.RunSteps(60);

        // The door has stood still for 60 steps, and no step follows the move before the casts, so
        // both its absence from the old place and its presence in the new one must show
        // immediately.
        door.Transform.Position = new Vector3(5f, 0f, 3f);
        Assert.True(scene.World.Raycast(AlongZ, out var hit, 100f));
        Assert.Equal("wall", hit.Collider.Name);
        Assert.True(scene.World.Raycast(new Ray(new Vector3(5f, 0f, 0f), Vector3.UnitZ), out hit, 100f));
        Assert.Equal("door", hit.Collider.Name);

        // Still again for long enough to rejoin the tree of still scenery, and still found.
        scene.RunSteps(ColliderRegistry.StillStepsToSettle + 5);
        Assert.True(scene.World.Raycast(new Ray(new Vector3(5f, 0f, 0f), Vector3.UnitZ), out hit, 100f));
        Assert.Equal("door", hit.Collider.Name);
    }

    [Fact]
    public void Ray_all_lists_every_shape_on_the_path_nearest_first()
    {
        using var scene = new PhysicsScene();
        Shape(scene, "sphere", 9f);
        Shape(scene, "box", 3f);
        Shape(scene, "capsule", 6f);
        var hits = new List<RaycastHit>();

        Assert.Equal(3, scene.World.RaycastAll(AlongZ, hits, 100f));

        // The shapes were made in the order 9, 3, 6, so the sorted list cannot come from creation
        // order. Rounding to three decimals removes float noise before the exact comparison.
        Assert.Equal([2.5f, 5.5f, 8.5f], hits.Select(h => MathF.Round(h.Distance, 3)));
        // A length of 6 reaches the fronts at 2.5 and 5.5 but not the sphere's at 8.5.
        Assert.Equal(2, scene.World.RaycastAll(AlongZ, hits, 6f));
    }
}
