using Waystation.Game.Core;
using Waystation.Game.Core.Ledger;

namespace Waystation.Desktop.Fixtures;

/// <summary>
/// A played week for the ledger page's viewpoint ("screen:ledger"): the figures of days 2 to 8 of a
/// ten-day headless play-through with every business open (the startup day's stock, paint, bed and
/// fuel bought, then rents, sales and fuel day after day, fuel and stock bought again), written as
/// the save would hold them — the ledger, the wallet it closes with and the clock on day 8 in the
/// evening — before the menu loads them.
/// </summary>
public static class LedgerStaging
{
    /// <summary>Day, rent, store sales, fuel sales, motel purchases, stock bought, fuel ordered.</summary>
    private static readonly int[][] Week =
    [
        [2, 0, 2, 20, 48, 15, 200],
        [3, 190, 26, 98, 0, 0, 0],
        [4, 145, 10, 174, 0, 9, 100],
        [5, 190, 13, 91, 0, 9, 100],
        [6, 135, 13, 152, 0, 9, 100],
        [7, 180, 16, 113, 0, 9, 100],
        [8, 190, 15, 186, 0, 9, 200],
    ];

    /// <summary>The cash the week opened with.</summary>
    public const int OpeningCash = 1991;

    public static void SavePlayedWeek()
    {
        var record = new LedgerRecord();
        var cash = OpeningCash;
        foreach (var d in Week)
        {
            var day = new LedgerDay
            {
                day = d[0], openingCash = cash, roomRent = d[1], storeSales = d[2], fuelSales = d[3],
                motelPurchases = d[4], storePurchases = d[5], fuelOrders = d[6],
            };
            record.days.Add(day);
            cash = (int)day.ClosingCash();
        }
        record.lastDay = Week[^1][0];
        SerializationManager.Save(record, DailyLedger.SaveKey);
        SerializationManager.Save(new PlayerData { playerCash = cash }, PlayerDataManager.SaveKey);
        SerializationManager.Save(new GameData { currentDay = record.lastDay, currentTime = 1100f }, GameController.SaveKey);
    }
}
