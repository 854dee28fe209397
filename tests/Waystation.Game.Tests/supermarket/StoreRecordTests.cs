/*
 * Checks how the store's saved record is loaded, repaired and written. Most tests hand a record of
 * units to RackFixture.Start and compare three views of it: the rack places, the storeItemsList
 * pool offered to shoppers, and the count of units in the record. These can differ on purpose,
 * since a unit that cannot be placed stays in the record but is not offered. The last tests cover
 * the range check alone and the file that SaveStoreData writes.
 */
using Waystation.Engine.Diagnostics;
using Waystation.Game.Core;
using Waystation.Game.Supermarket;

namespace Waystation.Game.Tests.Supermarket;

public class StoreRecordTests
{
    /// <summary>
    /// Category and price are fixed; the arguments are the values the tests vary.
    /// </summary>
    private static SuperStoreItems Unit(int _sub, int _item, int _rack, int _place) =>
        new() { catId = (int)CategoryName.Products, subCatId = _sub, itemId = _item, rackId = _rack, rackPlaceId = _place, sellingPrice = 2.75f };

    [Fact]
    public void Saved_units_stand_on_their_places_again_and_are_offered_to_shoppers()
    {
        using var game = new GameHarness();
        var saved = new SuperStoreSavableData { placedItems = [Unit(0, 0, 0, 2), Unit(1, 1, 1, 0)] };
        var f = RackFixture.Start(game, _saved: saved);
        Assert.Equal(2, f.Store.storeItemsList.Count);
        Assert.True(f.Snacks.rackItemPlacers[2].isOccupied);
        Assert.Equal(f.Snacks.rackItemPlacers[2].itemPlacerPoint!.Position, f.Snacks.rackItemPlacers[2].placedItemRef!.Transform.Position);
        Assert.True(f.Drinks.rackItemPlacers[0].isOccupied);
    }

    /// <summary>
    /// Each row spoils one value and leaves the others valid, so the unit is refused for that
    /// reason alone.
    /// </summary>
    [Theory]
    [InlineData(0, 99, 0, 0, "an unknown product")]
    [InlineData(0, 0, 7, 0, "a rack that is not there")]
    [InlineData(0, 0, 0, 9, "a place past the rack's end")]
    [InlineData(0, 0, 0, -1, "a negative place")]
    public void A_saved_unit_that_cannot_be_put_back_is_never_asked_for_and_is_warned_about_once(int _sub, int _item, int _rack, int _place, string _case)
    {
        using var game = new GameHarness();
        // The second unit is valid and comes after the bad one, which shows that loading carries
        // on past a refusal.
        var saved = new SuperStoreSavableData { placedItems = [Unit(_sub, _item, _rack, _place), Unit(0, 1, 0, 3)] };
        var f = RackFixture.Start(game, _saved: saved);
        Assert.True(f.Store.storeItemsList.Count == 1, _case);
        Assert.Equal(1, f.Store.storeItemsList[0].itemId);
        // Both units still count: the refused one is kept in the record and only left out of the
        // pool.
        Assert.Equal(2, f.Store.GetSuperItemsCount());
        Assert.Equal(1, game.Kernel.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.StartsWith("Saved store unit", StringComparison.Ordinal)));
    }

    [Fact]
    public void Two_saved_units_on_the_same_place_put_back_only_the_first()
    {
        using var game = new GameHarness();
        var first = Unit(0, 0, 0, 1);
        var f = RackFixture.Start(game, _saved: new SuperStoreSavableData { placedItems = [first, Unit(0, 1, 0, 1)] });
        Assert.Single(f.Store.storeItemsList);
        // The place keeps item 0 from the first unit; the later unit does not overwrite it.
        Assert.Equal(0, f.Snacks.rackItemPlacers[1].placedItemProps!.itemId);
    }

    [Fact]
    public void Negative_cleaning_counters_load_as_zero()
    {
        var record = new SuperStoreSavableData { trashPickedCounter = -3, dustRemovedCounter = -1, doorWoodsRemovedCounter = -7 };
        var fixedMembers = new List<string>();
        // Works on the record alone, with no world, and adds one entry to the list for each value
        // it corrects.
        record.KeepInRange(fixedMembers);
        Assert.Equal((0, 0, 0), (record.trashPickedCounter, record.dustRemovedCounter, record.doorWoodsRemovedCounter));
        Assert.Equal(3, fixedMembers.Count);
    }

    [Fact]
    public void The_record_written_on_quit_holds_every_stocked_unit_and_a_new_world_shows_them_again()
    {
        using var game = new GameHarness();
        var f = RackFixture.Start(game);
        var crate = f.CrateInHands(0, 2);
        f.Snacks.OnInteract();
        // The rack has four places, so the batch ends there even if the crate still holds units.
        game.RunUntil(() => !crate.IsPlacingProducts(), 5f, "the crate's batch");
        f.Store.SaveStoreData();
        var loaded = SerializationManager.Load<SuperStoreSavableData>(SuperStoreManager.SaveKey)!;
        Assert.Equal(4, loaded.placedItems.Count);
        // The units are saved in the order in which they were placed.
        Assert.Equal([0, 1, 2, 3], loaded.placedItems.Select(u => u.rackPlaceId));
        Assert.All(loaded.placedItems, u => Assert.Equal((3, 0, 2, 0, 3.5f), (u.catId, u.subCatId, u.itemId, u.rackId, u.sellingPrice)));
        // Stocking a rack that the fixture set up does not enter the rack itself in the record.
        Assert.Empty(loaded.placedRacks);
    }
}
