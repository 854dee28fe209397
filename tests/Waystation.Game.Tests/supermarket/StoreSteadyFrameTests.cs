/*
 * Loads a saved store of 144 placed items, lets shoppers arrive by car, and checks that 300 frames
 * with UI layout allocate no managed memory on the test's thread. The save has to be written
 * before the world is entered, because the store's item list is filled from it. The private
 * helpers look at the live children of the store's customer and vehicle parents, and the test
 * polls them until the scene has settled before it counts bytes.
 */
using Waystation.Engine.Navigation;
using Waystation.Engine.UI;
using Waystation.Game.Core;
using Waystation.Game.Supermarket;

namespace Waystation.Game.Tests.Supermarket;

/// <summary>The store at work leaves no garbage in a frame where nothing new happens: full racks, shoppers walking the aisles, cars on the lot.</summary>
public class StoreSteadyFrameTests
{
    private const int MeasuredFrames = 300;

    [Fact]
    public void A_steady_frame_with_full_racks_and_shoppers_walking_allocates_nothing()
    {
        using var game = new GameHarness();
        game.StartApp();
        var record = new SuperStoreSavableData { doorWoodsRemovedCounter = 4, trashPickedCounter = 10, dustRemovedCounter = 6 };
        // Eight racks of 18 places give the 144 units asserted after loading. Rack 5, place 7, for
        // example, gets sub-category 5 / 2 = 2 and item 7 % 4 = 3.
        for (var rack = 0; rack < 8; rack++)
            for (var place = 0; place < 18; place++)
                record.placedItems.Add(new SuperStoreItems { catId = 3, subCatId = rack / 2, itemId = place % 4, rackId = rack, rackPlaceId = place, sellingPrice = 2.5f });
        SerializationManager.Save(record, SuperStoreManager.SaveKey);
        game.EnterWorld();
        var store = SuperStoreManager.instance!;
        Assert.Equal(144, store.storeItemsList.Count);
        store.appproxCustomerSpawnDelay = 0f;
        GameController.instance!.OnOpenSuperStore(true);
        game.RunUntil(() => store.spawnedVehicleParent!.Transform.ChildCount >= 3, 60f, "three shopper cars");
        GameController.instance.OnOpenSuperStore(false);
        // Slow walkers, so they are still on their way while the frames are measured; every car on the lot has let its shopper out.
        game.RunUntil(() => SlowEveryone(store) && AllReleased(store) && Walking(store) >= 2, 60f, "every car parked with its shopper out, two of them walking");
        var ui = game.Kernel.Get<UISystem>()!;
        // Made once outside the loops: a capturing lambda written inside them would allocate a
        // delegate on each pass and spoil the count.
        Action layout = () => ui.BuildDrawList();
        // These unmeasured frames take the one-time costs, such as JIT compilation and buffers
        // growing to size, out of the measure.
        for (var i = 0; i < 120; i++)
            game.Kernel.Step(GameHarness.Frame, layout);
        Assert.True(Walking(store) >= 2, "the shoppers stopped walking before the measure");

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
            game.Kernel.Step(GameHarness.Frame, layout);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(bytes == 0, $"{bytes} bytes over {MeasuredFrames} frames ({bytes / (double)MeasuredFrames:F1} a frame)");
    }

    /// <summary>
    /// Returns true so it can lead the wait's &amp;&amp; chain; placed later, a false condition
    /// before it would skip the slowing. It runs on each poll, so shoppers who appear during the
    /// wait are slowed too.
    /// </summary>
    private static bool SlowEveryone(SuperStoreManager _store)
    {
        foreach (var child in _store.spawnedCustomerParent!.Transform.Children)
            child.GameObject.GetComponent<NavMeshAgent>()!.Speed = 0.05f;
        return true;
    }

    /// <summary>
    /// An empty lot also gives true, which is why the caller asks for walkers as well.
    /// </summary>
    private static bool AllReleased(SuperStoreManager _store)
    {
        foreach (var child in _store.spawnedVehicleParent!.Transform.Children)
            if (child.GameObject.GetComponent<SuperStoreVehicle>()!.ReleasedCustomer == null)
                return false;
        return true;
    }

    private static int Walking(SuperStoreManager _store)
    {
        var n = 0;
        foreach (var child in _store.spawnedCustomerParent!.Transform.Children)
            if (child.GameObject.GetComponent<SuperStoreCustomer>() is { customerStatus: SuperStoreCustomer.CustomerStatus.MovingIn })
                n++;
        return n;
    }
}
