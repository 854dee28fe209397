/*
 * Follows shoppers from the opening of the store through parking, shopping, queueing and payment,
 * and covers shoppers removed before they pay. Tests build the world with ShopperFixture.Start,
 * stock a rack before opening the store, then run the game until a wanted state appears. Two stock
 * figures matter: storeItemsList is the pool of units still on offer, while GetSuperItemsCount
 * keeps counting a chosen unit until it is paid for. Payment runs through OnLeavingArea, whose
 * effects on the wallet, racks and queue are checked without stepping a frame.
 */
using Waystation.Game.Core;
using Waystation.Game.Supermarket;
using static Waystation.Game.Tests.Supermarket.ShopperFixture;

namespace Waystation.Game.Tests.Supermarket;

public class ShopperTests
{
    [Fact]
    public void Opening_the_store_sends_the_first_car_after_one_second_not_before()
    {
        using var game = new GameHarness();
        var f = ShopperFixture.Start(game);
        Stock(game, f, f.Snacks, 0, 0);
        f.Store.OpenSuperStore(true);
        // Checks at 0.9 and 1.1 seconds bracket the one-second delay without depending on the
        // exact frame.
        game.RunFor(0.9f);
        Assert.Equal(0, f.Store.spawnedVehicleParent!.Transform.ChildCount);
        game.RunFor(0.2f);
        Assert.Equal(1, f.Store.spawnedVehicleParent.Transform.ChildCount);
    }

    [Fact]
    public void A_car_drives_its_route_then_the_approach_point_onto_its_place_and_leaves_the_same_way_backwards()
    {
        using var game = new GameHarness();
        var f = ShopperFixture.Start(game);
        Stock(game, f, f.Snacks, 0, 0);
        f.Store.OpenSuperStore(true);
        game.RunUntil(() => f.Store.spawnedVehicleParent!.Transform.ChildCount == 1, 3f, "the first car");
        var car = f.Store.spawnedVehicleParent!.Transform.GetChild(0).GameObject.GetComponent<SuperStoreVehicle>()!;
        // The whole route is already known when the car appears: road points first, then the
        // approach point, then the parking place.
        Assert.Equal(["Road_0", "Road_1", "ReachPoint_0", "Parking_0"], car.vehicleRoute.Select(p => p.GameObject.Name));
        game.RunUntil(() => car.vehicleStatus == SuperStoreVehicle.VehicleStatus.Parked, 20f, "the car to park");
        Assert.True(f.Store.parkingPoints[0].isOccupied);
    }

    [Fact]
    public void A_shopper_fetches_each_unit_at_its_rack_and_stands_at_the_counter_slot_with_its_basket_the_units_still_on_the_racks()
    {
        using var game = new GameHarness();
        var f = ShopperFixture.Start(game);
        Stock(game, f, f.Snacks, 0, 0);
        Stock(game, f, f.Drinks, 1, 2);
        f.Store.OpenSuperStore(true);
        // The limit has to cover the drive, the walk to each rack and the walk to the counter.
        game.RunUntil(() => f.Store.CustomerAtCounter() != null, 90f, "a shopper at the counter");
        var shopper = f.Store.CustomerAtCounter()!;
        Assert.InRange(shopper.customerWishList.Count, 1, 3);
        // One rack visit per wished unit, even when several units stand on the same rack.
        Assert.Equal(shopper.customerWishList.Count, shopper.rackTraverseCount);
        Assert.Equal(StoreBasket.Total(shopper.customerWishList), shopper.BasketTotal);
        // Only two racks are stocked, so a rackId other than 0 means Drinks. Finding the same
        // object on its place shows that the unit has not left the rack yet.
        Assert.All(shopper.customerWishList, u => Assert.Same(u, ((StoreRack)(u.rackId == 0 ? f.Snacks : f.Drinks)).rackItemPlacers[u.rackPlaceId].placedItemProps));
        Assert.Equal(1, f.Store.customersInWaiting);
        Assert.Equal(1, f.Store.customerReachedAtCounter);
        Assert.Contains("StoreCusCntr_1", f.Events);
        Assert.Equal(SuperStoreCustomer.NewAtCounter, f.Hud.CurrentInstruction);
    }

    [Fact]
    public void Paying_adds_the_basket_to_the_wallet_takes_the_units_off_the_racks_and_the_record_and_frees_the_counter_at_once()
    {
        using var game = new GameHarness();
        var f = ShopperFixture.Start(game);
        Stock(game, f, f.Snacks, 0, 0);
        f.Store.OpenSuperStore(true);
        game.RunUntil(() => f.Store.CustomerAtCounter() != null, 90f, "a shopper at the counter");
        var shopper = f.Store.CustomerAtCounter()!;
        // Copied before payment, so the checks below do not depend on what happens to the
        // shopper's own list.
        var wishes = shopper.customerWishList.ToList();
        var cash = PlayerDataManager.instance!.playerData!.playerCash;
        var car = shopper.customerVehicle!.GetComponent<SuperStoreVehicle>()!;

        // The second call must change nothing: the wallet check below allows for one basket only.
        shopper.OnLeavingArea();
        shopper.OnLeavingArea();
        // The wallet grows by the whole-dollar amount, not by the exact total that BasketTotal
        // holds.
        Assert.Equal(cash + StoreBasket.WholeDollars(wishes), PlayerDataManager.instance.playerData.playerCash);
        Assert.Equal(StoreBasket.WholeDollars(wishes) + "$ Collected", f.Hud.CurrentInstruction);
        // No frame has run since the payment, so the slot must be freed within the call itself.
        Assert.False(f.Store.counterQueue[0].isOccupied);
        // Only now do the units leave the record: of six stocked, a basket of two leaves four.
        Assert.Equal(6 - wishes.Count, f.Store.GetSuperItemsCount());
        Assert.All(wishes, u => Assert.False(f.Snacks.rackItemPlacers[u.rackPlaceId].isOccupied));
        Assert.Equal(0, f.Store.customersInWaiting);
        game.RunUntil(() => car.IsDestroyed, 60f, "the car to drive away");
        Assert.True(shopper.IsDestroyed);
        // The car object can still be read after its destruction, which gives the index of the
        // place it used.
        Assert.False(f.Store.parkingPoints[car.parkingIndex].isOccupied);
    }

    [Fact]
    public void A_shopper_taken_from_the_world_before_paying_gives_its_units_back_to_the_pool_and_its_slot_frees()
    {
        using var game = new GameHarness();
        var f = ShopperFixture.Start(game);
        Stock(game, f, f.Snacks, 0, 0);
        f.Store.OpenSuperStore(true);
        game.RunUntil(() => Shoppers(f).Any(), 30f, "a shopper out of its car");
        f.Store.OpenSuperStore(false);
        var shopper = Shoppers(f).First();
        // Counted just before the shopper is destroyed; its wished units are already out of the
        // pool at this point.
        var pooled = f.Store.storeItemsList.Count;
        Engine.Objects.EngineObject.Destroy(shopper.GameObject);
        // Two frames let the removal and its clean-up run before the pool and queue are read.
        game.Step(2);
        Assert.Equal(pooled + shopper.customerWishList.Count, f.Store.storeItemsList.Count);
        // The first free slot is 0, so the removed shopper holds no claim on the counter.
        Assert.Equal(0, f.Store.GetEmptyCounterPoint());
    }

    [Fact]
    public void A_counted_shopper_taken_from_the_world_before_paying_no_longer_counts_as_waiting_on_the_badge()
    {
        using var game = new GameHarness();
        var f = ShopperFixture.Start(game);
        var badge = new Engine.Objects.GameObject("WaitingBadge");
        // The label sits two levels below the badge, and it is the outer badge object whose active
        // state follows the waiting count.
        var label = new Engine.Objects.GameObject("Count", new Engine.Objects.GameObject("Row", badge.Transform).Transform).AddComponent<Engine.UI.UIText>();
        f.Hud.superStoreCustomerWaitingText = label;
        Stock(game, f, f.Snacks, 0, 0);
        f.Store.OpenSuperStore(true);
        game.RunUntil(() => f.Store.CustomerAtCounter() != null, 90f, "a shopper at the counter");
        f.Store.OpenSuperStore(false);
        Assert.Equal(1, f.Store.customersInWaiting);
        Assert.True(badge.ActiveSelf);
        Engine.Objects.EngineObject.Destroy(f.Store.CustomerAtCounter()!.GameObject);
        game.Step(2);
        Assert.Equal(0, f.Store.customersInWaiting);
        Assert.Equal("0", label.Text);
        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void When_the_shopper_at_the_counter_is_taken_away_before_paying_the_next_one_steps_up()
    {
        using var game = new GameHarness();
        var f = ShopperFixture.Start(game);
        Stock(game, f, f.Snacks, 0, 0);
        // Without a delay between cars, shoppers come close enough together for a line to form.
        f.Store.appproxCustomerSpawnDelay = 0f;
        f.Store.OpenSuperStore(true);
        game.RunUntil(() => f.Store.CustomerAtCounter() != null && Shoppers(f).Any(s => s.customerStatus == SuperStoreCustomer.CustomerStatus.InQueue), 180f, "a shopper at the counter and one waiting behind");
        f.Store.OpenSuperStore(false);
        var first = f.Store.CustomerAtCounter()!;
        var next = Shoppers(f).First(s => s.customerStatus == SuperStoreCustomer.CustomerStatus.InQueue);
        // More than two shoppers may be waiting by now, so the count is compared with this figure
        // and not with a fixed number.
        var waiting = f.Store.customersInWaiting;
        Engine.Objects.EngineObject.Destroy(first.GameObject);
        // The shopper already waiting must be the one who steps up, not just anyone.
        game.RunUntil(() => f.Store.CustomerAtCounter() == next, 30f, "the waiting shopper at the counter");
        Assert.Equal(waiting - 1, f.Store.customersInWaiting);
    }

    [Fact]
    public void With_no_counter_slots_no_car_is_ever_sent()
    {
        using var game = new GameHarness();
        var f = ShopperFixture.Start(game, _lineLength: 0);
        Stock(game, f, f.Snacks, 0, 0);
        f.Store.OpenSuperStore(true);
        // Thirty seconds is far beyond the one second after which the first car otherwise comes.
        game.RunFor(30f);
        Assert.Equal(0, f.Store.spawnedVehicleParent!.Transform.ChildCount);
        // The pool is still whole, so no units were set aside for a shopper who could never queue.
        Assert.Equal(6, f.Store.storeItemsList.Count);
    }

    [Fact]
    public void The_line_moves_up_when_the_shopper_at_the_counter_pays()
    {
        using var game = new GameHarness();
        var f = ShopperFixture.Start(game);
        Stock(game, f, f.Snacks, 0, 0);
        // This crate holds 12 units but the rack has six places; Stock discards the rest, leaving
        // 12 units on offer over both racks.
        Stock(game, f, f.Drinks, 1, 0);
        f.Store.appproxCustomerSpawnDelay = 0f;
        f.Store.OpenSuperStore(true);
        game.RunUntil(() => f.Store.CustomerAtCounter() != null && Shoppers(f).Count(s => s.customerStatus == SuperStoreCustomer.CustomerStatus.InQueue) >= 1, 120f, "one shopper at the counter and one waiting");
        // Queue index 1 is the slot directly behind the counter, so this shopper is the next to
        // move up.
        var second = Shoppers(f).First(s => s.customerStatus == SuperStoreCustomer.CustomerStatus.InQueue && s.queueIndex == 1);
        f.Store.CustomerAtCounter()!.OnLeavingArea();
        // The slot changes hands during the payment call; only the walk to it takes time, hence
        // the wait at the end.
        Assert.Equal(0, second.queueIndex);
        Assert.Same(second.GameObject, f.Store.counterQueue[0].queCustomerRef);
        game.RunUntil(() => f.Store.CustomerAtCounter() == second, 20f, "the second shopper to step up to the counter");
    }

    [Fact]
    public void The_store_interstitial_waits_for_150_seconds_of_open_store_time_and_then_comes_at_the_next_sale_only()
    {
        using var game = new GameHarness();
        // With no counter slots no shopper comes, so no sale can disturb the timer.
        var f = ShopperFixture.Start(game, _lineLength: 0);
        Stock(game, f, f.Snacks, 0, 0);
        // More than 150 seconds pass with the store closed, and none of them count.
        game.RunFor(200f);
        Assert.False(f.Store.canDisplayAds);
        f.Store.OpenSuperStore(true);
        // Checks at 149 and 151 seconds of open time bracket the 150-second limit.
        game.RunFor(149f);
        Assert.False(f.Store.canDisplayAds);
        game.RunFor(2f);
        Assert.True(f.Store.canDisplayAds);
        f.Store.OnCustomerServed();
        f.Store.DisplayInterstitialAd();
        // The flag and the timer both start over, so the next one has to wait for the full open
        // time again.
        Assert.False(f.Store.canDisplayAds);
        Assert.Equal(0f, f.Store.storeAdsTimer);
        Assert.Contains("StoreCusSrvd_1", f.Events);
    }
}
