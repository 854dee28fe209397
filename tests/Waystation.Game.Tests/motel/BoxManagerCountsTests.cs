using Waystation.Engine.Objects;
using Waystation.Game.Core;

namespace Waystation.Game.Tests.Motel;

/// <summary>The box manager's counters for tools and reports follow the deliveries: the box last picked up, the units of the line still to drop, the boxes dropped.</summary>
public class BoxManagerCountsTests
{
    [Fact]
    public void The_counters_follow_an_order_of_three_and_the_box_picked_up()
    {
        using var f = new DeliveryFixture();
        var manager = f.Manager;
        Assert.Equal((0, 0), (manager.boxesToSpawn, manager.boxesSpawned));
        Assert.False(EngineObject.Alive(manager.CurrentPickedBox));

        manager.StartSpawnBoxes(DeliveryFixture.Order((DeliveryFixture.Chair, 3)));
        f.Game.Step();
        Assert.Equal((2, 1), (manager.boxesToSpawn, manager.boxesSpawned));
        f.Game.RunUntil(() => manager.boxesSpawned == 3, 3 * DeliveryFixture.Interval, "the third box to drop");
        Assert.Equal(0, manager.boxesToSpawn);

        foreach (var dropped in manager.DeliveredBoxes)
            dropped.Transform.Position = new System.Numerics.Vector3(10f, 0.5f, 0f); // out of the crosshair's way
        var box = f.DropAhead(DeliveryFixture.Chair);
        f.PickUp(box);
        Assert.Same(box.GameObject, manager.CurrentPickedBox);
    }
}
