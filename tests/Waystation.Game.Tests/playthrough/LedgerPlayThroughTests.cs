using Waystation.Game.Core;
using Waystation.Game.Core.Ledger;
using Waystation.Game.GasStation;
using Waystation.Game.Motel;
using Waystation.Game.Supermarket;
using Waystation.Game.Ui;
using static Waystation.Game.Tests.Playthrough.StationSteps;

namespace Waystation.Game.Tests.Playthrough;

/// <summary>
/// Ten game days with the motel, the supermarket and the gas station all open: guests are given
/// rooms, shoppers pay at the counter, vehicles are fuelled, and the PC buys stock, paint, furniture
/// and fuel. Every day of the ledger opens with the cash the last one closed with, and the last
/// closes with the wallet, so no change of the cash went unbooked.
/// </summary>
public class LedgerPlayThroughTests
{
    /// <summary>One minute of play a day, so ten days pass in ten minutes of game time.</summary>
    private const int DayMinutes = 1;

    [Fact]
    public void Over_ten_days_with_every_business_open_the_ledger_agrees_with_the_wallet_day_by_day()
    {
        using var game = new GameHarness();
        var start = OpenEverything(game);
        var ledger = PlayerDataManager.instance!.ledger;
        var summaries = new List<(string Shown, string Expected)>();
        var seenDay = GameController.instance!.gameData!.currentDay;
        var lastDay = seenDay + 10;

        for (var second = 0; GameController.instance.gameData.currentDay < lastDay; second++)
        {
            Assert.True(second < 11 * 60 * DayMinutes, "ten days should pass in ten minutes of play");
            for (var frame = 0; frame < 60; frame++)
            {
                game.Step();
                var day = GameController.instance.gameData.currentDay;
                if (day == seenDay)
                    continue;
                // The day's end is summed up on the HUD within a frame of the clock's turn.
                game.Step();
                summaries.Add((UIController.instance!.CurrentInstruction ?? "", LedgerSummary.Line(ledger.Day(seenDay)!)));
                seenDay = day;
            }
            Serve(game, second);
        }

        var days = ledger.Days;
        Assert.True(days.Count >= 11, $"{days.Count} days were kept");
        Assert.Equal(start, days[0].openingCash);
        for (var i = 1; i < days.Count; i++)
        {
            Assert.Equal(days[i - 1].day + 1, days[i].day);
            Assert.True(days[i - 1].ClosingCash() == days[i].openingCash, $"day {days[i].day} opened with {days[i].openingCash}, day {days[i - 1].day} closed with {days[i - 1].ClosingCash()}");
        }
        Assert.Equal(Cash(), days[^1].ClosingCash());
        Assert.Equal(Cash() - start, days.Sum(d => d.Net()));
        Assert.True(days.Sum(d => d.roomRent) > 0 && days.Sum(d => d.storeSales) > 0 && days.Sum(d => d.fuelSales) > 0, "every business should have earned");
        Assert.True(days.Sum(d => d.motelPurchases) > 0 && days.Sum(d => d.storePurchases) > 0 && days.Sum(d => d.fuelOrders) > 0, "every kind of purchase should have been paid");
        Assert.Equal(10, summaries.Count);
        Assert.All(summaries, s => Assert.Equal(s.Expected, s.Shown));
    }

    /// <summary>Six ready rooms and a cleaned store saved, cash to spend, then into the world with every business opened the way a player opens it.</summary>
    private static int OpenEverything(GameHarness _game)
    {
        _game.StartApp();
        GameManager.instance!.selectedDeliveryMode = 1;
        var start = Cash();
        // The menu's ad reward, booked as other money.
        PlayerDataManager.instance!.UpdateCash(1700);
        for (var r = 0; r < 6; r++)
            SerializationManager.Save(new RoomSaveable(0, 0, 0, 0)
            {
                isDoorWoodCleaned = true, isMopTrashCleaned = true, isDustBinTrashCleaned = true, isRoomReady = true,
                placedItemsIds = [.. Enumerable.Repeat(900001, 10)],
            }, "_RoomData_" + r);
        SerializationManager.Save(new SuperStoreSavableData { doorWoodsRemovedCounter = 4, trashPickedCounter = 10, dustRemovedCounter = 6 }, SuperStoreManager.SaveKey);
        _game.EnterWorld();
        GameController.instance!.dayCycleMinutes = DayMinutes;

        StorePlayThroughTests.BuyAndStock(_game, 0, 0, 0);
        StorePlayThroughTests.BuyAndStock(_game, 2, 1, 1);
        StorePlayThroughTests.PressStoreSwitch(_game);
        SuperStoreManager.instance!.appproxCustomerSpawnDelay = 4f;
        GuestSteps.OpenTheMotel(_game);
        CustomerManager.instance!.appproxCustomerSpawnDelay = 2f;
        OrderOnThePc(_game, 200f);
        Station.vehicleApproxSpawnDelay = 6f;
        BuyPaintAndFurniture(_game);
        return start;
    }

    /// <summary>A wall paint straight into the brush, then a bed through the cart, delivered in a box.</summary>
    private static void BuyPaintAndFurniture(GameHarness _game)
    {
        var hud = UIController.instance!;
        hud.OnPurchaseItem(GameManager.instance!.GetItem(CategoryName.Paint, 0, 0)!);
        _game.Step();
        hud.OnPressDeactivateAllToolsButton();
        GameManager.instance.selectedDeliveryMode = 0;
        hud.OnPressPC();
        hud.OnPcTabPressed(1);
        _game.Step();
        var page = hud.categoryPanels[CategoryName.Furniture].subPanelRefs.GetAt(0).Value.storePanel!;
        page.GetComponentsInChildren<global::Waystation.Game.Ui.Store.StoreItemsValuse>(includeInactive: true)[0].OnAddToCartBtnPress();
        hud.OnPressBuyItems();
        _game.Step();
        hud.OnClosePCPanel();
        GameManager.instance.selectedDeliveryMode = 1;
    }

    /// <summary>What the player does each second: a room for the guest at the counter, the till for the shopper, the pump for the vehicle, fuel and stock when they run low.</summary>
    private static void Serve(GameHarness _game, int _second)
    {
        if (CustomerManager.instance!.GuestAtCounter() is { } guest)
            guest.AssignRoom();
        if (SuperStoreManager.instance!.CustomerAtCounter() is { } shopper)
            shopper.OnLeavingArea();
        if (Station.VehicleAtPump() is { vehicleStatus: GasVehicleStatus.AtStation } vehicle && Station.gasData!.reserveGas >= vehicle.targetFuel)
        {
            vehicle.isNozelInjected = true;
            vehicle.currentDeliveredFuel = vehicle.targetFuel;
            Station.gasData.reserveGas -= vehicle.targetFuel;
            vehicle.SetFuelNozelInjected(false);
        }
        if (_second % 20 == 0 && Station.gasData!.reserveGas < 100f && !Station.IsAlreadyFuelOrdered())
            OrderOnThePc(_game, 100f);
        if (_second % 30 == 15 && SuperStoreManager.instance.GetSuperItemsCount() < 6)
            StorePlayThroughTests.BuyAndStock(_game, 0, 0, 0);
    }
}
