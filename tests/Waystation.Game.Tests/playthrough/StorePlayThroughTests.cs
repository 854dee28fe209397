/*
 * Plays the supermarket from the player's side: the harness steps the game, places the player and
 * clicks widgets, while the assertions read the state of the live managers. The static helpers
 * build a common start, in which a save with the renovation done is written before the world is
 * entered, and then buy, stock and press the store's switch as a player would. The tests follow a
 * shopper to the counter, leave and re-enter the world to check what was saved, and do the
 * renovation by hand. Since the managers are reached through static instances, the app must be
 * started before a helper touches them.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Input;
using Waystation.Engine.UI;
using Waystation.Game.Content.Site;
using Waystation.Game.Core;
using Waystation.Game.Supermarket;
using Waystation.Game.Tests.Player.Mess;
using Waystation.Game.Tests.Ui;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Playthrough;

public class StorePlayThroughTests
{
    /// <summary>The store's renovation done (planks, trash and dust cleared), nothing stocked, closed.</summary>
    private static void SaveCleanedStore() =>
        SerializationManager.Save(new SuperStoreSavableData { doorWoodsRemovedCounter = 4, trashPickedCounter = 10, dustRemovedCounter = 6 }, SuperStoreManager.SaveKey);

    /// <summary>
    /// The id is a plain index into storeRacks. The same number is stored as rackId on a placed
    /// unit, which lets the tests go from a unit back to its rack.
    /// </summary>
    private static StoreRack Rack(int _id) => SuperStoreManager.instance!.storeRacks[_id].GetComponent<StoreRack>()!;

    /// <summary>The player buys the crate into the hands, stands at the rack, looks at it and taps it; the crate empties onto it.</summary>
    internal static void BuyAndStock(GameHarness _game, int _rackId, int _subCat, int _itemId)
    {
        var item = GameManager.instance!.GetItem(CategoryName.Products, _subCat, _itemId)!;
        UIController.instance!.OnPurchaseItem(item);
        // The purchase needs a frame before the crate can be read as the item in hand. This also
        // relies on delivery mode 1, set in EnterWithCleanedStore; without a crate in hand the
        // next line fails.
        _game.Step();
        var crate = GameController.instance!.currentPicketItem!.GetComponent<StoreItemDeliveryRack>()!;
        var rack = Rack(_rackId);
        _game.StandAndLook(rack.rackCustomerPoint!.Position, rack.Transform.Position);
        // The tap acts on whatever the player aims at, so this check makes a blocked or missed
        // line of sight fail here instead of as a timeout further down.
        Assert.Same(rack.GameObject, WorldPlayer.Aimed());
        _game.Tap();
        // Units leave the crate over time, so the helper waits for the crate to be destroyed.
        // Callers can then count the stock at once.
        _game.RunUntil(() => crate.IsDestroyed, 10f, "the crate to empty onto the rack");
    }

    /// <summary>The world entered with the store cleaned, purchases going straight into the hands and cash for them.</summary>
    internal static void EnterWithCleanedStore(GameHarness _game)
    {
        _game.StartApp();
        // The order matters: the managers exist only after StartApp, and the mode, the cash and
        // the save must be in place before EnterWorld builds the store from them.
        GameManager.instance!.selectedDeliveryMode = 1;
        PlayerDataManager.instance!.playerData!.playerCash = 500;
        SaveCleanedStore();
        _game.EnterWorld();
    }

    /// <summary>The PC opened, the store's switch clicked, the PC closed again.</summary>
    internal static void PressStoreSwitch(GameHarness _game)
    {
        var hud = UIController.instance!;
        // The switch is a widget on the PC panel, so the panel has to be open and a frame old
        // before the click can land on it.
        hud.OnPressPC();
        _game.Step();
        _game.Click(hud.superStoreToggle!.GameObject);
        hud.OnClosePCPanel();
        _game.Step();
    }

    [Fact]
    public void From_a_cleaned_store_the_player_stocks_two_racks_opens_the_store_and_a_shopper_brings_its_basket_to_the_counter()
    {
        using var game = new GameHarness();
        EnterWithCleanedStore(game);
        var store = SuperStoreManager.instance!;
        var hud = UIController.instance!;

        // With empty racks the switch is refused: the player gets the instruction to order first,
        // and no shoppers start to come.
        PressStoreSwitch(game);
        Assert.Equal("Order Some Store Items First!", hud.CurrentInstruction);
        Assert.False(store.startSpawning);

        // Two different products go to two different racks, 0 and 2, so a shopper's list can span
        // racks. The two crates together hold the 18 units counted below.
        BuyAndStock(game, 0, 0, 0);
        BuyAndStock(game, 2, 1, 1);
        Assert.Equal(18, store.GetSuperItemsCount());

        PressStoreSwitch(game);
        Assert.Equal("Super Store Opened!", hud.CurrentInstruction);
        Assert.True(GameController.instance!.gameData!.superStoreOpenStatus);

        // A shopper has to spawn, visit the racks and walk to the counter, hence the long limit of
        // 240.
        game.RunUntil(() => store.CustomerAtCounter() != null, 240f, "a shopper at the store's counter");
        var shopper = store.CustomerAtCounter()!;
        Assert.Same(shopper.GameObject, store.counterQueue[0].queCustomerRef);
        // The shopper has made one rack stop for each unit on its list, so a list of three means a
        // traverse count of three.
        Assert.Equal(shopper.customerWishList.Count, shopper.rackTraverseCount);
        Assert.Equal(StoreBasket.Total(shopper.customerWishList), shopper.BasketTotal);
        // Compares references, not values: each unit in the basket is the very object its rack
        // place still holds, found again through rackId and rackPlaceId.
        Assert.All(shopper.customerWishList, u => Assert.Same(u, Rack(u.rackId).rackItemPlacers[u.rackPlaceId].placedItemProps));
        Assert.True(Vector3.Distance(shopper.Transform.Position, store.counterQueue[0].queuePoint!.Position) < 0.3f);
    }

    [Fact]
    public void After_a_restart_the_units_stand_on_their_racks_again_and_a_shoppers_units_are_offered_again()
    {
        using var game = new GameHarness();
        EnterWithCleanedStore(game);
        BuyAndStock(game, 0, 0, 0);
        PressStoreSwitch(game);
        // Leaving only once a shopper is inside means the save is taken while units may already be
        // on a shopper's list, which must not cost the store any stock.
        game.RunUntil(() => SuperStoreManager.instance!.spawnedCustomerParent!.Transform.ChildCount > 0, 120f, "a shopper in the store");
        // ToList copies the pairs now, as plain values. A lazy query would be read only after the
        // restart, when it could no longer serve as the state before it.
        var places = SuperStoreManager.instance!.storeData!.placedItems.Select(u => (u.rackId, u.rackPlaceId)).ToList();

        game.BackToMenu();
        game.EnterWorld();
        var store = SuperStoreManager.instance!;
        // Compares the sequences in order, so the units must come back on the same places and in
        // the same saved order.
        Assert.Equal(places, store.storeData!.placedItems.Select(u => (u.rackId, u.rackPlaceId)));
        Assert.Equal(places.Count, store.storeItemsList.Count);
        Assert.All(places, p => Assert.True(Rack(p.rackId).rackItemPlacers[p.rackPlaceId].isOccupied));
        // The open state survives as well: shoppers are let in without a new press, and the switch
        // shows its second sprite.
        Assert.True(store.startSpawning);
        Assert.True(UIController.instance!.toggleSprite[1].IsShownBy(UIController.instance.superStoreToggle));
    }

    [Fact]
    public void With_the_tools_the_player_knocks_the_planks_off_the_stores_door_sweeps_its_trash_and_mops_its_dust_and_the_line_asks_for_stock()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var store = SuperStoreManager.instance!;
        var hud = UIController.instance!;
        var planks = store.storeWoodsContainer!;
        game.Press(Key.Alpha3);
        var first = planks.Transform.GetChild(0).Position;
        // Keeps the plank's X, drops to walking height and steps 1.6 back from the store's south
        // face, so the player stands straight in front of the plank and looks up at it.
        game.StandAndLook(first with { Y = SitePlan.Walk, Z = SitePlan.StoreSouth - 1.6f }, first);
        game.Step(5);
        Assert.True(store.isAroundSuperStore);
        Assert.Equal("Use Hammer to Remove Wood (0/4)", hud.GameProgressText);
        // A plank that has been knocked off turns inactive, so each pass looks for the first one
        // still active. The limit of ten blows for four planks makes a blow without effect end in
        // a failed count below, not in an endless loop.
        for (var blow = 0; blow < 10 && planks.Transform.Children.Any(c => c.GameObject.ActiveSelf); blow++)
        {
            var plank = planks.Transform.Children.First(c => c.GameObject.ActiveSelf).GameObject;
            game.StandAndLook(plank.Transform.Position with { Y = SitePlan.Walk, Z = SitePlan.StoreSouth - 1.6f }, plank.Transform.Position);
            game.Tap();
        }
        Assert.Equal(4, store.storeData!.doorWoodsRemovedCounter);
        Assert.False(store.superMarketDoor!.isLock);
        Assert.True(store.superMarketDoor.isOpen);

        // The tool is chosen before each kind of mess: key 2 for the trash, key 1 for the dust.
        game.Press(Key.Alpha2);
        WorldMess.ClearAll(game, store.storeTrashContainer!, piece => WorldMess.AimAt(game, piece, SitePlan.Walk));
        game.Press(Key.Alpha1);
        WorldMess.ClearAll(game, store.storeDustContainer!, piece => WorldMess.AimAt(game, piece, SitePlan.Walk, 0.01f));
        game.Press(Key.Q);
        // Together with the four planks these are the counters SaveCleanedStore writes, so the
        // shortcut used by the other tests matches a renovation done by hand.
        Assert.Equal((10, 6), (store.storeData.trashPickedCounter, store.storeData.dustRemovedCounter));
        Assert.True(store.isAroundSuperStore);
        Assert.Equal("Use the PC to order & Stock products in supermarket", hud.GameProgressText);
    }
}

