/*
 * Checks how rigid bodies fall, collide, slide, answer forces and go to sleep. A test places
 * scenery with PhysicsScene, adds a body through Drop or scene.Crate, runs fixed steps of 0.02 s
 * and compares the end state with a value worked out by hand. Where a passing error could vanish
 * again before the end, a callback run after each step keeps the extreme position. Rest heights
 * are half the body's upright extent, as the floor's top is at y = 0.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;

namespace Waystation.Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// The sizes set here fix the rest heights the tests expect: 0.25 for the box, 0.3 for the
    /// sphere, and for the capsule 0.5 standing or 0.2 lying. A kind that is neither "box" nor
    /// "sphere" becomes a capsule.
    /// </summary>
    private static Rigidbody Drop(PhysicsScene scene, string kind, Vector3 position, Vector3 euler)
    {
        var go = new GameObject(kind);
        go.Transform.Position = position;
        go.Transform.EulerAngles = euler;
        switch (kind)
        {
            case "box":
                go.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
                break;
            case "sphere":
                go.AddComponent<SphereCollider>().Radius = 0.3f;
                break;
            default:
                var capsule = go.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.2f;
                capsule.Height = 1f;
                break;
        }
        return go.AddComponent<Rigidbody>();
    }

    /// <summary>
    /// Both box turns, even the one of 80 degrees about Z, must end flat on a face at 0.25. The
    /// capsule turned 85 degrees must finish lying on its side, so its height is its radius of 0.2
    /// and not half its length.
    /// </summary>
    [Theory]
    [InlineData("box", 0f, 0f, 0f, 0.25f)]
    [InlineData("box", 25f, 40f, 15f, 0.25f)]
    [InlineData("box", 0f, 0f, 80f, 0.25f)]
    [InlineData("sphere", 0f, 0f, 0f, 0.3f)]
    [InlineData("capsule", 0f, 0f, 0f, 0.5f)]
    [InlineData("capsule", 0f, 30f, 85f, 0.2f)]
    public void A_dropped_body_comes_to_rest_on_the_floor_within_two_seconds_and_stays_there(string kind, float x, float y, float z, float restHeight)
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var body = Drop(scene, kind, new Vector3(0f, 2f, 0f), new Vector3(x, y, z));

        scene.RunSeconds(2f);

        var rest = body.Transform.Position;
        Assert.Equal(restHeight, rest.Y, 3);
        Assert.True(body.IsSleeping, "still moving after 2 s: " + body.Velocity);
        // It lies flat: one of its axes stands straight up.
        var axes = new[] { body.Transform.Right, body.Transform.Up, body.Transform.Forward };
        // The cosine of one degree is about 0.99985, so the most upright axis may lean by at most
        // one degree. The absolute value lets a body rest upside down.
        Assert.True(axes.Max(a => MathF.Abs(a.Y)) > MathF.Cos(MathF.PI / 180f), "not lying flat");

        var lowest = float.PositiveInfinity;
        var highest = float.NegativeInfinity;
        var farthest = 0f;
        // The extremes are gathered after each step because a body that trembles and returns would
        // pass a check of its last position alone.
        scene.RunSeconds(3f, () =>
        {
            var p = body.Transform.Position;
            lowest = MathF.Min(lowest, p.Y);
            highest = MathF.Max(highest, p.Y);
            farthest = MathF.Max(farthest, Vector3.Distance(p, rest));
        });
        Assert.True(highest - lowest < 0.001f && farthest < 0.001f, $"moved while resting: {lowest}..{highest}, drift {farthest}");
    }

    /// <summary>
    /// At 30 m/s the box covers 0.6 m in a step, six times the wall's thickness. Moved without a
    /// sweep, its centre would go 1.5, 2.1, 2.7, 3.3, and at 3.3 its back is at 3.15, already past
    /// the wall's far side at 3.05, so an overlap test at step ends would never see the wall.
    /// </summary>
    [Theory]
    [InlineData(5f)]
    [InlineData(10f)]
    [InlineData(15f)]
    [InlineData(30f)]
    public void A_box_thrown_at_a_thin_wall_stops_against_it_and_settles_on_the_floor_on_its_own_side(float speed)
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        scene.Box("Wall", new Vector3(0f, 1.5f, 3f), new Vector3(6f, 3f, 0.1f));
        // Close enough that even the slowest throw reaches the wall before it lands.
        var box = scene.Crate(new Vector3(0f, 1.5f, 1.5f), new Vector3(0.3f));
        box.Velocity = new Vector3(0f, 0f, speed);

        var deepest = float.NegativeInfinity;
        // Half the box's 0.3 m depth is added to get its front face. The wall's near face is at 3
        // - 0.05 = 2.95, which is the limit checked below.
        scene.RunSeconds(3f, () => deepest = MathF.Max(deepest, box.Transform.Position.Z + 0.15f));

        Assert.True(deepest <= 2.95f + 0.001f, $"went into or through the wall: front reached z = {deepest}");
        // 2.95 less the half depth of 0.15: the box ends up against the wall and has not bounced
        // away from it.
        Assert.Equal(2.8f, box.Transform.Position.Z, 2);
        Assert.Equal(0.15f, box.Transform.Position.Y, 3);
        Assert.True(box.IsSleeping);
    }

    /// <summary>
    /// At 25 m/s a body falls 0.5 m in one step, five times the slab's thickness, so it could pass
    /// through the floor between two steps if only its end positions were tested.
    /// </summary>
    [Theory]
    [InlineData("box", 15f)]
    [InlineData("box", 25f)]
    [InlineData("sphere", 15f)]
    [InlineData("capsule", 15f)]
    public void A_body_thrown_down_at_a_ten_centimetre_floor_lands_on_it(string kind, float speed)
    {
        using var scene = new PhysicsScene();
        scene.Floor(top: 0f, thickness: 0.1f);
        var body = Drop(scene, kind, new Vector3(0f, 3f, 0f), Vector3.Zero);
        body.Velocity = new Vector3(0f, -speed, 0f);

        var lowest = float.PositiveInfinity;
        scene.RunSeconds(2f, () => lowest = MathF.Min(lowest, body.Transform.Position.Y));

        var rest = kind == "box" ? 0.25f : kind == "sphere" ? 0.3f : 0.5f;
        Assert.Equal(rest, body.Transform.Position.Y, 3);
        Assert.True(lowest > 0f, $"centre went below the floor's top: {lowest}");
    }

    [Fact]
    public void A_kinematic_body_neither_falls_nor_answers_forces_and_falls_once_released()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var body = scene.Crate(new Vector3(0f, 2f, 0f), new Vector3(0.5f));
        body.IsKinematic = true;
        // On this body of mass 1 the impulse would mean 1000 m/s. It has to be dropped and not
        // kept for later, or the body would shoot off along Z on release and miss the final
        // position, whose Z is 0.
        body.AddForce(new Vector3(0f, 0f, 1000f), ForceMode.Impulse);

        scene.RunSeconds(1f);
        Assert.Equal(new Vector3(0f, 2f, 0f), body.Transform.Position);

        body.IsKinematic = false;
        scene.RunSeconds(2f);
        Assert.Equal(new Vector3(0f, 0.25f, 0f), body.Transform.Position, new ToleranceComparer(1e-3f));
    }

    /// <summary>
    /// The four rules for a push of 10, a mass of 2 and a step of 0.02 s: Force gives 10 / 2 × 0.02
    /// = 0.1, Acceleration ignores mass and gives 10 × 0.02 = 0.2, Impulse gives 10 / 2 = 5, and
    /// VelocityChange gives 10 as it stands.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void A_push_of_ten_on_a_two_kilogram_body_changes_its_speed_by_the_mode_s_rule(ForceMode mode, float expectedSpeed)
    {
        using var scene = new PhysicsScene();
        // Without gravity or a floor, the push is the only thing that can change the speed.
        scene.World.Gravity = Vector3.Zero;
        var body = scene.Crate(Vector3.Zero, new Vector3(0.5f), mass: 2f);
        scene.RunSteps(1);

        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        scene.RunSteps(1);

        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
        scene.RunSteps(1);
        // A further step must leave the speed alone: the push acts once, and no damping wears it
        // down.
        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
    }

    [Fact]
    public void A_throw_as_a_one_step_force_along_the_view_sends_the_item_flying_and_it_lands_ahead()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var item = scene.Crate(new Vector3(0f, 1.2f, 0f), new Vector3(0.4f), mass: 2f);
        item.IsKinematic = true;
        scene.RunSteps(5);

        // Released as a carried item is: kinematic off, then 100 × a throw strength of 3 for one physics step.
        item.IsKinematic = false;
        item.AddForce(new Vector3(0f, 0f, 300f));
        scene.RunSteps(1);
        // 300 / 2 × 0.02 gives 3 m/s forward after the single step in which the force acts.
        Assert.Equal(300f / 2f * PhysicsScene.Step, item.Velocity.Z, 3);

        scene.RunSeconds(3f);
        Assert.True(item.IsSleeping);
        Assert.Equal(0.2f, item.Transform.Position.Y, 3);
        // The item's underside starts 1 m up, so it falls for about 0.45 s and travels some 1.35 m
        // in the air; sliding after landing adds to that, hence the wide range.
        Assert.InRange(item.Transform.Position.Z, 1f, 3f);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.6f)]
    public void A_box_sliding_on_the_floor_stops_where_friction_says(float friction)
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var box = scene.Crate(new Vector3(0f, 0.25f, 0f), new Vector3(0.5f));
        box.Friction = friction;
        // The box settles into contact first, so friction acts on it from the moment the speed is
        // set.
        scene.RunSteps(5);
        box.Velocity = new Vector3(3f, 0f, 0f);

        scene.RunSeconds(3f);

        // Stopping distance is v² / (2 × friction × g): about 1.53 m at 0.3 and 0.76 m at 0.6. The
        // 15 per cent margin allows for stepping in time, and as the box starts at x = 0, its
        // position is the distance slid.
        var expected = 3f * 3f / (2f * friction * 9.81f);
        Assert.InRange(box.Transform.Position.X, expected * 0.85f, expected * 1.15f);
        Assert.True(box.IsSleeping);
    }

    /// <summary>
    /// A box holds when friction is at least the tangent of the slope, and tan 20 is about 0.364,
    /// which lies between the two rows. At 0.1 it gains about 2.4 m/s each second and covers the
    /// 2.9 m to the foot in some 1.5 s, well within the run.
    /// </summary>
    [Theory]
    [InlineData(0.6f, true)]
    [InlineData(0.1f, false)]
    public void A_box_on_a_twenty_degree_ramp_holds_when_friction_is_enough_and_slides_down_when_not(float friction, bool holds)
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        scene.Ramp(20f, rise: 2f);
        // On the ramp's surface, halfway up, turned to lie on it.
        var along = new Vector3(0f, MathF.Sin(MathF.PI / 9f), MathF.Cos(MathF.PI / 9f));
        var normal = new Vector3(0f, MathF.Cos(MathF.PI / 9f), -MathF.Sin(MathF.PI / 9f));
        // The ramp's foot is at z = 2 and its face is 2 / sin 20 = 5.85 long, so 2.9 is about
        // halfway. The offset along the normal is the box's half size plus half a millimetre, so
        // it starts just clear of the surface.
        var start = new Vector3(0f, 0f, 2f) + along * 2.9f + normal * 0.2505f;
        var box = scene.Crate(start, new Vector3(0.5f), eulerDegrees: new Vector3(-20f, 0f, 0f));
        box.Friction = friction;

        scene.RunSeconds(3f);

        if (holds)
        {
            Assert.True(Vector3.Distance(start, box.Transform.Position) < 0.02f, "slid from " + start + " to " + box.Transform.Position);
        }
        else
        {
            Assert.True(box.Transform.Position.Z < 2f, "still on the ramp at " + box.Transform.Position);
            Assert.Equal(0.25f, box.Transform.Position.Y, 2);
        }
    }

    [Fact]
    public void A_resting_body_falls_when_what_it_rests_on_goes_away()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var shelf = scene.Box("Shelf", new Vector3(0f, 0.95f, 0f), new Vector3(1f, 0.1f, 1f));
        var box = scene.Crate(new Vector3(0f, 1.5f, 0f), new Vector3(0.5f));
        scene.RunSeconds(2f);
        Assert.True(box.IsSleeping);
        // The shelf's top is at 0.95 + 0.05 = 1, plus the box's half size of 0.25. The box is
        // asleep by now, so destroying the shelf has to wake it or it would hang in the air.
        Assert.Equal(1.25f, box.Transform.Position.Y, 3);

        EngineObject.Destroy(shelf.GameObject);
        scene.RunSeconds(2f);

        Assert.Equal(0.25f, box.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_box_dropped_on_a_resting_box_comes_to_rest_on_top_of_it()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var lower = scene.Crate(new Vector3(0f, 0.25f, 0f), new Vector3(0.5f));
        scene.RunSeconds(1f);
        // The sideways offset of 0.1 is less than the half width of 0.25, so the upper box's
        // centre stays over the lower one and it should not tip. It rests at 0.5 + 0.25 = 0.75.
        var upper = scene.Crate(new Vector3(0.1f, 2f, 0f), new Vector3(0.5f));

        scene.RunSeconds(3f);

        Assert.Equal(0.25f, lower.Transform.Position.Y, 2);
        Assert.Equal(0.75f, upper.Transform.Position.Y, 2);
        Assert.True(upper.IsSleeping && lower.IsSleeping);
    }

    /// <summary>
    /// Boxes pressed deep into each other (a new box let go half inside one still moving) are pushed
    /// apart, each by its share, but the push gives the other box no more speed than the pressing one
    /// had: neither is flung across the ground, and they come to rest apart.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1f, 1f)]
    [InlineData(0.45f, 20f, 2f)]
    [InlineData(0.2f, 5f, 20f)]
    public void Boxes_made_deep_inside_each_other_part_without_being_flung_and_rest_apart(float _depth, float _massA, float _massB)
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var a = scene.Crate(new Vector3(0f, 0.25f, 0f), new Vector3(1f, 0.5f, 0.6f));
        a.Mass = _massA;
        scene.RunSteps(2); // still awake
        // The half lengths along X add up to 0.5 + 0.4 = 0.9, so this position overlaps the boxes
        // by exactly _depth on X. On Z they overlap by 0.55 - 0.1 = 0.45, so in the second row X
        // and Z are equally short ways out.
        var b = scene.Crate(new Vector3(0.9f - _depth, 0.35f, 0.1f), new Vector3(0.8f, 0.7f, 0.5f));
        b.Mass = _massB;

        scene.RunSeconds(4f);

        foreach (var body in new[] { a, b })
        {
            var p = body.Transform.Position;
            Assert.True(new Vector2(p.X, p.Z).Length() < 1.6f, $"a box was flung to {p}");
        }
        var boxA = a.GetComponent<BoxCollider>()!;
        var boxB = b.GetComponent<BoxCollider>()!;
        // The remaining overlap is measured with the engine's own shape test; when it finds no
        // contact the depth counts as 0.
        var depth = Narrowphase.Penetrate(boxA.Shape, boxB.Shape, out var contact) ? contact.Depth : 0f;
        Assert.True(depth < 0.01f, $"the boxes still overlap by {depth}");
        Assert.True(a.IsSleeping && b.IsSleeping);
    }

    [Fact]
    public void A_body_ignores_a_character_whose_ignore_list_names_it()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var player = scene.Character(Vector3.Zero);
        var item = scene.Crate(new Vector3(0f, 2.5f, 0f), new Vector3(0.3f));

        // The list belongs to the character and holds colliders, so the crate's box is added and
        // not its body, yet the falling body must honour it too. The entry is made before the
        // first step.
        player.IgnoredColliders.Add(item.GetComponent<BoxCollider>()!);
        scene.RunSeconds(2f);

        // It fell through the character's capsule onto the floor instead of landing on the head.
        Assert.Equal(0.15f, item.Transform.Position.Y, 3);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and no rounding of the components
        /// guarantees that for two that are merely close, so one constant serves for them all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
