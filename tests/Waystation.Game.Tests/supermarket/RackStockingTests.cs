/*
 * Exercises moving units from a carried crate onto store racks, played through simulated frames.
 * Each test builds a fresh world with RackFixture, puts a crate in the hands and calls OnInteract
 * on a rack. Units then fly over several frames, so the tests step the game or wait on
 * IsPlacingProducts or IsDestroyed before they check. A finished batch has to agree in the crate's
 * UnitsLeft, the store's item count and the rack's own places.
 */
using System.Numerics;
using Waystation.Engine.Diagnostics;
using Waystation.Game.Supermarket;

namespace Waystation.Game.Tests.Supermarket;

public class RackStockingTests
{
    [Fact]
    public void A_crate_of_six_on_a_rack_with_four_places_stocks_four_keeps_two_in_the_hands_and_a_second_rack_takes_the_rest()
    {
        using var game = new GameHarness();
        var f = RackFixture.Start(game);
        // Built after the fixture has started, so it is added to the store's racks and initialized
        // by hand; its units are found later by rackId 2.
        var second = RackFixture.Rack("Snacks Rack 2", 2, 0, new Vector3(-4f, 0f, 5f), 4);
        f.Store.storeRacks.Add(second.GameObject);
        second.InitializeRack();
        var crate = f.CrateInHands(0, 0);
        Assert.Equal(6, crate.UnitsLeft());

        f.Snacks.OnInteract();
        // Waits on the placing flag, not on destruction: two units have no place to go, so the
        // crate outlives this batch.
        game.RunUntil(() => !crate.IsPlacingProducts(), 5f, "the first batch to land");
        Assert.Equal(4, f.Store.GetSuperItemsCount());
        Assert.Equal(2, crate.UnitsLeft());
        Assert.Same(crate.GameObject, f.Controller.currentPicketItem);
        Assert.Equal(1, game.Kernel.Log.Count(LogLevel.Info, "Called To Break On No Item"));

        second.OnInteract();
        game.RunUntil(() => crate.IsDestroyed, 5f, "the emptied crate to go");
        Assert.Null(f.Controller.currentPicketItem);
        Assert.Equal(6, f.Store.GetSuperItemsCount());
        Assert.Equal(6, f.Store.storeItemsList.Count);
        // Six units give two events, because the event goes with each batch (four, then two) and
        // not with each unit.
        Assert.Equal(2, f.Events.Count(e => e == "StoreItmPlac_Products_0_0"));
        Assert.All(f.Store.storeData!.placedItems, u => Assert.Equal(2.75f, u.sellingPrice));
        // Place ids count from 0 on each rack, so the last two units take places 0 and 1 here.
        Assert.Equal([0, 1], second.rackItemPlacers.Where(p => p.isOccupied).Select(p => p.placedItemProps!.rackPlaceId).Take(2));
        // The saved record and the rack place must share one object, not two equal copies.
        Assert.All(f.Store.storeData.placedItems.Where(u => u.rackId == 2), u => Assert.Same(u, second.rackItemPlacers[u.rackPlaceId].placedItemProps));
    }

    [Fact]
    public void Every_unit_lands_exactly_on_its_place_and_stays_in_the_rack_places_container()
    {
        using var game = new GameHarness();
        var f = RackFixture.Start(game, _places: 8);
        var crate = f.CrateInHands(1, 3);
        f.Drinks.OnInteract();
        game.RunUntil(() => crate.IsDestroyed, 5f, "the crate to empty");
        foreach (var place in f.Drinks.rackItemPlacers.Take(6))
        {
            Assert.True(place.isOccupied);
            // Compared without tolerance: a unit that merely stops close to its point fails.
            Assert.Equal(place.itemPlacerPoint!.Position, place.placedItemRef!.Transform.Position);
            Assert.Same(f.Drinks.placersContainer!.Transform, place.placedItemRef.Transform.Parent);
        }
        Assert.False(f.Drinks.rackItemPlacers[6].isOccupied);
    }

    [Fact]
    public void On_very_long_frames_the_batch_ends_only_after_the_last_unit_is_handed_over_and_every_unit_lands()
    {
        using var game = new GameHarness();
        var f = RackFixture.Start(game, _places: 8);
        var crate = f.CrateInHands(0, 1);
        f.Snacks.OnInteract();
        for (var i = 0; i < 40 && !crate.IsDestroyed; i++)
        {
            // A frame of 1.5 seconds can outlast a unit's whole flight. The cap of 40 frames makes
            // a stuck batch fail at the assertion below instead of looping for ever.
            game.Step(1, 1.5f);
            if (crate.UnitsLeft() > 0)
                Assert.True(crate.IsPlacingProducts(), "the crate was let go while units were still in it");
        }
        Assert.True(crate.IsDestroyed);
        // This crate's eight units fill all eight places, so the check below may read
        // placedItemRef on each of them.
        Assert.Equal(8, f.Store.GetSuperItemsCount());
        Assert.All(f.Snacks.rackItemPlacers, p => Assert.Equal(p.itemPlacerPoint!.Position, p.placedItemRef!.Transform.Position));
    }

    [Fact]
    public void A_crate_for_another_category_is_refused_with_the_instruction_and_stays_in_the_hands()
    {
        using var game = new GameHarness();
        var f = RackFixture.Start(game);
        var crate = f.CrateInHands(1, 0);
        f.Snacks.OnInteract();
        game.RunFor(1f);
        Assert.Equal(StoreRack.WrongRack, f.Hud.CurrentInstruction);
        Assert.Equal(12, crate.UnitsLeft());
        Assert.Same(crate.GameObject, f.Controller.currentPicketItem);
    }

    [Fact]
    public void A_crate_whose_product_the_catalogue_no_longer_knows_stays_whole_with_one_error()
    {
        using var game = new GameHarness();
        var f = RackFixture.Start(game);
        var crate = f.CrateInHands(0, 0);
        // The id is changed only after the crate is built, so it still holds six real units while
        // the catalogue lookup fails.
        crate.itemId = 99;
        f.Snacks.OnInteract();
        // Two seconds of frames would let an error repeated per frame show up in the count below.
        game.RunFor(2f);
        Assert.Equal(6, crate.UnitsLeft());
        Assert.False(crate.IsPlacingProducts());
        Assert.Equal(0, f.Store.GetSuperItemsCount());
        Assert.All(f.Snacks.rackItemPlacers, p => Assert.False(p.isOccupied));
        Assert.Equal(1, game.Kernel.Log.Count(LogLevel.Error, "No catalogue item for crate Potato Chips"));
    }

    [Fact]
    public void While_units_are_flying_the_crate_cannot_be_thrown_or_put_down()
    {
        using var game = new GameHarness();
        var f = RackFixture.Start(game);
        var crate = f.CrateInHands(0, 0);
        f.Snacks.OnInteract();
        // Three frames start the batch without finishing it, so the throw comes while units are in
        // flight.
        game.Step(3);
        crate.ThrowPickedObjects();
        Assert.Equal(StoreItemDeliveryRack.PlacingRefusal, f.Hud.CurrentInstruction);
        Assert.Same(crate.GameObject, f.Controller.currentPicketItem);
    }
}
