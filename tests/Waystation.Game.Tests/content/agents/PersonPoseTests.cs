/*
 * Poses people in a kernel with a manual clock and reads the result from PersonPoser. Input comes
 * in three ways: triggers and integers set on an Animator, the Held property, and moving the
 * person's transform before each Step. Poses develop over time, so every test runs frames first
 * and then looks at angles, the held item and the renderers in the scene. Each test has its own
 * kernel and folder, which Dispose closes and deletes in that order.
 */
using System.Numerics;
using Waystation.Engine.Animation;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Agents;

namespace Waystation.Game.Tests.Agents;

/// <summary>A person poses from their animator: the key hand-over on "takeKey", the key held until put away, standing easy at "move" 0, still limbs at a walk.</summary>
public sealed class PersonPoseTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly string root = Path.Combine(Path.GetTempPath(), "waystation-poses-" + Guid.NewGuid().ToString("N"));
    private readonly Kernel kernel;

    public PersonPoseTests() =>
        kernel = new Kernel(new KernelOptions { PersistentDataPath = Path.Combine(root, "files"), AssetsRoot = root, Clock = new ManualClock() });

    [Fact]
    public void Take_key_reaches_the_right_arm_over_the_counter_puts_a_key_in_the_hand_and_the_key_stays_held_on_the_walk_until_put_away()
    {
        var guest = PersonBuilder.Build("Guest", PersonLooks.Guests[2]);
        // The guest's template gives it its animator.
        var animator = guest.AddComponent<Animator>();
        var poser = guest.GetComponent<PersonPoser>()!;
        // A second with no trigger set shows that the hand stays empty by itself, so the key seen
        // later comes from the hand-over.
        Run(1f);
        Assert.Equal(HeldItem.None, poser.Held);
        Assert.DoesNotContain(RenderScene.Current.Renderers, r => r == poser.HeldPiece);

        animator.SetTrigger(PersonPoser.TakeKey);
        Run(PersonPoser.ArmOut + 0.05f);
        // The trigger has been used up by now, so one SetTrigger stands for one hand-over.
        Assert.False(animator.IsTriggerSet(PersonPoser.TakeKey));
        Assert.True(poser.RightArmRaise > 60f, $"the arm is raised {poser.RightArmRaise:F0} degrees");
        // The arm is out but the key is not there yet; it has to appear between ArmOut and
        // KeyTaken.
        Assert.Equal(HeldItem.None, poser.Held);
        // The 0.05 s run beyond ArmOut carries over, so this ends just past KeyTaken and not right
        // on it.
        Run(PersonPoser.KeyTaken - PersonPoser.ArmOut);
        Assert.Equal(HeldItem.Key, poser.Held);
        Assert.Contains(RenderScene.Current.Renderers, r => r == poser.HeldPiece && r.Mesh == HeldItemModels.For(HeldItem.Key));
        Run(PersonPoser.ArmBack - PersonPoser.KeyTaken + 0.05f);
        Assert.False(poser.HandingOver);
        Assert.InRange(poser.RightArmRaise, -1f, 15f);

        // Off to the room, key in hand; at the room the key is put away.
        animator.SetInteger(PersonPoser.Move, 1);
        for (var frame = 0; frame < 120; frame++)
        {
            guest.Transform.Position += new Vector3(0f, 0f, 1.3f * Frame);
            kernel.Step(Frame);
            Assert.Equal(HeldItem.Key, poser.Held);
        }
        // No Step follows before the next check, so setting Held must take the piece out of the
        // scene at once.
        poser.Held = HeldItem.None;
        Assert.DoesNotContain(RenderScene.Current.Renderers, r => r == poser.HeldPiece);
    }

    [Fact]
    public void A_standing_person_breathes_and_looks_round_now_and_then_and_a_walking_one_looks_ahead_with_the_body_upright()
    {
        var guest = PersonBuilder.Build("Guest", PersonLooks.Guests[0]);
        var animator = guest.AddComponent<Animator>();
        var poser = guest.GetComponent<PersonPoser>()!;
        float widestLook = 0f, lowest = float.MaxValue, highest = float.MinValue;
        // Fifteen seconds, 900 frames, leave time for at least one look round and several breaths.
        for (var frame = 0; frame < 60 * 15; frame++)
        {
            kernel.Step(Frame);
            widestLook = MathF.Max(widestLook, MathF.Abs(poser.HeadYaw));
            lowest = MathF.Min(lowest, poser.Body!.LocalPosition.Y);
            highest = MathF.Max(highest, poser.Body.LocalPosition.Y);
        }
        Assert.InRange(widestLook, 10f, 45f);
        // Breathing is read from the body's rise and fall, which must be between 4 and 20 mm from
        // lowest to highest.
        Assert.InRange(highest - lowest, 0.004f, 0.02f);
        Assert.True(poser.Idle > 0.9f);

        animator.SetInteger(PersonPoser.Move, 1);
        for (var frame = 0; frame < 120; frame++)
        {
            guest.Transform.Position += new Vector3(0f, 0f, 1.3f * Frame);
            kernel.Step(Frame);
        }
        Assert.InRange(poser.HeadYaw, -2f, 2f);
        Assert.True(poser.Idle < 0.05f);
        // The dot product with the identity is the cosine of half the angle, so this allows a lean
        // of only about half a degree.
        Assert.True(Quaternion.Dot(poser.Body!.LocalRotation, Quaternion.Identity) > 0.99999f);
    }

    [Fact]
    public void Two_people_of_one_name_move_alike_and_a_shopper_carries_a_bag_hanging_straight_down_from_a_swinging_arm()
    {
        // No animator is added to these two, so the poser has to idle, swing the arm and hold the
        // bag without one.
        var one = PersonBuilder.Build("Shopper", PersonLooks.Guests[1]).GetComponent<PersonPoser>()!;
        var two = PersonBuilder.Build("Shopper", PersonLooks.Guests[1]).GetComponent<PersonPoser>()!;
        Assert.Same(one.Body!.GameObject.GetComponent<MeshRenderer>()!.Mesh, two.Body!.GameObject.GetComponent<MeshRenderer>()!.Mesh);
        var looked = 0f;
        for (var frame = 0; frame < 60 * 8; frame++)
        {
            kernel.Step(Frame);
            // Compared exactly, with no tolerance: two people of the same name and look must be in
            // step on every frame.
            Assert.Equal(one.HeadYaw, two.HeadYaw);
            Assert.Equal(one.Body.LocalRotation, two.Body.LocalRotation);
            looked = MathF.Max(looked, MathF.Abs(one.HeadYaw));
        }
        // Guards the comparison above, which two heads that never turned would also pass.
        Assert.True(looked > 10f);

        one.Held = HeldItem.Bag;
        var widestSwing = 0f;
        for (var frame = 0; frame < 60 * 6; frame++)
        {
            // Only the first shopper walks; the bag is checked on every frame, as a bag fixed to
            // the arm would tilt with the swing.
            one.Transform.Position += new Vector3(0f, 0f, 1.3f * Frame);
            kernel.Step(Frame);
            widestSwing = MathF.Max(widestSwing, MathF.Abs(one.RightArmRaise));
            // The bag's own downward axis in world space. A Y below -0.999 keeps it within about
            // 2.6 degrees of straight down.
            var down = Vector3.Transform(-Vector3.UnitY, one.HeldPiece!.Transform.Rotation);
            Assert.True(down.Y < -0.999f, $"the bag hangs along {down}");
        }
        Assert.InRange(widestSwing, 3f, Strider.ArmSwing);
    }

    private void Run(float seconds)
    {
        // Runs whole frames, rounding up: 0.05 s is three steps. The slack keeps float error from
        // adding one more.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
            kernel.Step(Frame);
    }

    public void Dispose()
    {
        kernel.Quit();
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
    }
}
