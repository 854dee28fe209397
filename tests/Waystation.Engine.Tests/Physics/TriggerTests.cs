/*
 * Checks when trigger volumes report that a body or character enters or leaves them, and to which
 * side. TriggerJournal handlers write into one list, so a test compares both the lines and their
 * order. Several tests start from Approach, which sets up a volume and a kinematic body that they
 * then move or switch off through its transform or components. Steps must run after such a change
 * before the journal is read, because the tests expect the reports to come from stepping the
 * world.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;

namespace Waystation.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>A door's approach volume at the origin and a kinematic body tagged "Player" 3 m in front of it, both journaling.</summary>
    private static (BoxCollider Volume, Rigidbody Body, List<string> Journal) Approach(PhysicsScene scene)
    {
        var journal = new List<string>();
        // The volume reaches from -1 to 1 on each axis and the crate from -3.25 to -2.75 on Z, so
        // the two start apart and the journal is empty until a test moves the body.
        var volume = scene.Box("Volume", Vector3.Zero, new Vector3(2f, 2f, 2f));
        volume.IsTrigger = true;
        volume.GameObject.Tag = "Door";
        // Both sides get the same list, which is what lets a test see that the volume is told
        // before the crate.
        volume.GameObject.AddComponent(new TriggerJournal { Lines = journal });
        var body = scene.Crate(new Vector3(0f, 0f, -3f), new Vector3(0.5f));
        // Being kinematic, the crate does not fall, so only the test's own writes to its transform
        // move it.
        body.IsKinematic = true;
        body.GameObject.Tag = "Player";
        body.GameObject.AddComponent(new TriggerJournal { Lines = journal });
        return (volume, body, journal);
    }

    [Fact]
    public void A_body_walking_through_a_volume_is_reported_once_on_entering_and_once_on_leaving_to_both_sides()
    {
        using var scene = new PhysicsScene();
        var (_, body, journal) = Approach(scene);

        // 6 m at 1 cm per step, through the 2 m volume and out the far side.
        scene.RunSteps(600, () => body.Transform.Position += new Vector3(0f, 0f, 0.01f));

        // The crate's half depth is 0.25, so it touches the volume while its centre is between z =
        // -1.25 and 1.25, roughly steps 175 to 425. The 250 steps in between must add no lines.
        Assert.Equal(["Volume: enter Player", "Crate: enter Door", "Volume: exit Player", "Crate: exit Door"], journal);
    }

    [Fact]
    public void The_overlap_begins_when_the_shapes_meet_not_when_their_bounds_do()
    {
        using var scene = new PhysicsScene();
        var journal = new List<string>();
        var volume = scene.Box("Volume", Vector3.Zero, new Vector3(2f, 2f, 2f), new Vector3(0f, 45f, 0f));
        volume.IsTrigger = true;
        volume.GameObject.AddComponent(new TriggerJournal { Lines = journal });
        var ball = new GameObject("Ball") { Tag = "Ball" };
        ball.AddComponent<SphereCollider>().Radius = 0.25f;
        ball.AddComponent<Rigidbody>().IsKinematic = true;

        // Inside the turned volume's bounds (a 2.83 m square) but clear of its diamond-shaped sides.
        ball.Transform.Position = new Vector3(1.2f, 0f, 1.2f);
        // The volume's face towards the ball is 1 from the origin along the diagonal, while the
        // ball's centre is 1.2 × √2 = 1.70 away. That leaves 0.70, more than the radius of 0.25,
        // although the bounds overlap.
        scene.RunSteps(2);
        Assert.Empty(journal);

        // The centre is now 0.7 × √2 = 0.99 from the origin, just inside the face at 1. The ball
        // has no journal, so only the volume's line is expected.
        ball.Transform.Position = new Vector3(0.7f, 0f, 0.7f);
        scene.RunSteps(2);
        Assert.Equal(["Volume: enter Ball"], journal);
    }

    [Fact]
    public void A_character_entering_a_volume_is_reported_with_its_tag()
    {
        using var scene = new PhysicsScene();
        var journal = new List<string>();
        scene.Floor();
        var volume = scene.Box("Volume", new Vector3(0f, 1f, 3f), new Vector3(3f, 2f, 1f));
        volume.IsTrigger = true;
        volume.GameObject.AddComponent(new TriggerJournal { Lines = journal });
        var player = scene.Character(Vector3.Zero);
        scene.Walk(player, new Vector3(0f, 0f, 3f));

        scene.RunSeconds(3f);

        Assert.Equal(["Volume: enter Player", "Volume: exit Player"], journal);
        // Walking at 3 m/s for 3 s covers about 9 m, and the volume spans z 2.5 to 3.5, so a
        // character held up by it could not get past 8.
        Assert.True(player.Transform.Position.Z > 8f, "the volume did not stop the character");
    }

    /// <summary>
    /// A side hears the exit as long as its own object is alive and active. Disabling or destroying
    /// just a collider leaves the object's journal listening, so both sides report; deactivating or
    /// destroying the whole object silences that side. The bar separates the expected lines.
    /// </summary>
    [Theory]
    [InlineData("body collider disabled", "Volume: exit Player|Crate: exit Door")]
    [InlineData("body object inactive", "Volume: exit Player")]
    [InlineData("body object destroyed", "Volume: exit Player")]
    [InlineData("body collider destroyed", "Volume: exit Player|Crate: exit Door")]
    [InlineData("volume disabled", "Volume: exit Player|Crate: exit Door")]
    [InlineData("volume object destroyed", "Crate: exit Door")]
    public void Switching_off_or_destroying_either_side_ends_the_overlap_once_for_whoever_is_still_there(string how, string expected)
    {
        using var scene = new PhysicsScene();
        var (volume, body, journal) = Approach(scene);
        body.Transform.Position = Vector3.Zero;
        scene.RunSteps(2);
        // The two enter lines are dropped so that only what follows the switch is compared.
        journal.Clear();

        switch (how)
        {
            case "body collider disabled": body.GetComponent<BoxCollider>()!.Enabled = false; break;
            case "body object inactive": body.GameObject.SetActive(false); break;
            case "body object destroyed": EngineObject.Destroy(body.GameObject); break;
            case "body collider destroyed": EngineObject.Destroy(body.GetComponent<BoxCollider>()); break;
            case "volume disabled": volume.Enabled = false; break;
            default: EngineObject.Destroy(volume.GameObject); break;
        }
        // Ten steps are more than the exit needs, so that a report repeated on later steps would
        // show up.
        scene.RunSteps(10);

        // The volume's line still carries the tag "Player" after the body is destroyed, so the
        // collider passed to the handler must still lead to its object's tag.
        Assert.Equal(expected.Split('|'), journal);
    }

    [Fact]
    public void A_volume_switched_back_on_around_a_body_reports_a_new_overlap()
    {
        using var scene = new PhysicsScene();
        var (volume, body, journal) = Approach(scene);
        body.Transform.Position = Vector3.Zero;
        scene.RunSteps(2);
        volume.Enabled = false;
        scene.RunSteps(2);
        journal.Clear();

        // The body has not moved since the start, so the volume coming back is the only cause of
        // the new enter reports.
        volume.Enabled = true;
        scene.RunSteps(2);

        Assert.Equal(["Volume: enter Player", "Crate: enter Door"], journal);
    }

    [Fact]
    public void Scenery_without_a_body_in_a_volume_is_not_reported()
    {
        using var scene = new PhysicsScene();
        var journal = new List<string>();
        var volume = scene.Box("Volume", Vector3.Zero, new Vector3(2f));
        volume.IsTrigger = true;
        volume.GameObject.AddComponent(new TriggerJournal { Lines = journal });
        var wall = scene.Box("Wall", Vector3.Zero, new Vector3(4f, 1f, 0.2f));
        wall.GameObject.AddComponent(new TriggerJournal { Lines = journal });

        scene.RunSteps(5);

        Assert.Empty(journal);
        // The wall crosses the volume, but neither object has a Rigidbody. The count shows that
        // the pair is not tracked at all, beyond merely going unreported.
        Assert.Equal(0, scene.World.TriggerPairCount);
    }

    [Fact]
    public void A_falling_body_passes_through_a_volume_onto_the_floor_below_and_is_reported_once_each_way()
    {
        using var scene = new PhysicsScene();
        var journal = new List<string>();
        scene.Floor();
        var volume = scene.Box("Volume", new Vector3(0f, 2f, 0f), new Vector3(2f, 1f, 2f));
        volume.IsTrigger = true;
        volume.GameObject.AddComponent(new TriggerJournal { Lines = journal });
        var crate = scene.Crate(new Vector3(0f, 4f, 0f), new Vector3(0.5f));
        crate.GameObject.Tag = "Box";

        scene.RunSeconds(3f);

        // The volume spans y 1.5 to 2.5 and the crate's half height is 0.25, so it enters as its
        // centre drops below 2.75 and leaves below 1.25. It falls about 0.1 m per step on entry,
        // too little to skip the volume. Only the volume keeps a journal.
        Assert.Equal(["Volume: enter Box", "Volume: exit Box"], journal);
        Assert.Equal(0.25f, crate.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_throwing_handler_does_not_stop_the_others_or_the_step()
    {
        using var scene = new PhysicsScene();
        var (_, body, journal) = Approach(scene);
        body.GameObject.AddComponent<ThrowingHandler>();
        body.Transform.Position = Vector3.Zero;

        scene.RunSteps(2);

        Assert.Equal(["Volume: enter Player", "Crate: enter Door"], journal);
        // The exception must not escape RunSteps but end up in the kernel's log, with the
        // callback, the object and the handler's class named. Renaming the crate or
        // ThrowingHandler therefore breaks this check.
        Assert.Contains(scene.Kernel.Kernel.Log.Lines, l => l.Text.Contains("OnTriggerEnter of \"Crate\" (ThrowingHandler) failed"));
    }

    /// <summary>
    /// Fails on entering only; it has no exit handler, so leaving a volume would log no fault from
    /// it.
    /// </summary>
    private sealed class ThrowingHandler : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("handler fault");
    }
}
