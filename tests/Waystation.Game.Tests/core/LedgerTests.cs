/*
 * Checks the ledger at three levels. LedgerDay and LedgerSummary are called directly with figures
 * built by the Day helper. LedgerRecord goes through the save store in a SaveFolder, both intact
 * and damaged. The last tests run the game in a GameHarness, where PlayerDataManager owns the
 * ledger and the wallet that it must agree with, so any saves they need are written before
 * StartApp loads them.
 */
using Waystation.Engine.Diagnostics;
using Waystation.Engine.Serialization;
using Waystation.Game.Core;
using Waystation.Game.Core.Ledger;

namespace Waystation.Game.Tests.Core;

/// <summary>
/// The daily ledger's own rules: each line books to its business as money in or out, the day's
/// summary reads as the HUD shows it, the record survives the save store field for field and a
/// damaged one loads as a usable history, and a ledger out of step with the wallet is put right.
/// </summary>
public class LedgerTests
{
    public static TheoryData<LedgerLine, int, LedgerBusiness, long, long> Bookings() => new()
    {
        { LedgerLine.RoomRent, 100, LedgerBusiness.Motel, 100, 0 },
        { LedgerLine.MotelPurchase, -60, LedgerBusiness.Motel, 0, 60 },
        { LedgerLine.StoreSale, 14, LedgerBusiness.Store, 14, 0 },
        { LedgerLine.StorePurchase, -9, LedgerBusiness.Store, 0, 9 },
        { LedgerLine.FuelSale, 65, LedgerBusiness.Station, 65, 0 },
        { LedgerLine.FuelOrder, -200, LedgerBusiness.Station, 0, 200 },
        { LedgerLine.Other, 20, LedgerBusiness.Other, 20, 0 },
        { LedgerLine.Other, -5, LedgerBusiness.Other, 0, 5 },
    };

    [Theory]
    [MemberData(nameof(Bookings))]
    public void Each_line_books_to_its_business_as_money_in_or_out_and_the_day_nets_the_wallets_change(LedgerLine _line, int _amount, LedgerBusiness _business, long _in, long _out)
    {
        // A non-zero opening lets the closing figure prove that it adds the net to it: a purchase
        // of -60 gives Out 60, Net -60 and a close of 240.
        var day = new LedgerDay { openingCash = 300 };
        day.Book(_line, _amount);

        Assert.Equal((_in, _out), (day.In(_business), day.Out(_business)));
        Assert.Equal(_amount, day.Net());
        Assert.Equal(300 + _amount, day.ClosingCash());
    }

    /// <summary>
    /// Each business shows money in less money out. For day 3 the motel is 0 - 48 = -48, the store
    /// 2 - 15 = -13 and the station 20 - 200 = -180, which sum to -241.
    /// </summary>
    public static TheoryData<int[], string> Summaries() => new()
    {
        { [12, 200, 95, 45, 0, 0, 0, 0, 0], "Day 12: +$340, motel $200, store $95, station $45" },
        { [3, 0, 2, 20, 48, 15, 200, 0, 0], "Day 3: -$241, motel -$48, store -$13, station -$180" },
        { [1, 0, 0, 0, 0, 9, 0, 1700, 0], "Day 1: +$1691, motel $0, store -$9, station $0, other $1700" },
        { [7, 0, 0, 0, 0, 0, 0, 0, 0], "Day 7: +$0, motel $0, store $0, station $0" },
    };

    [Theory]
    [MemberData(nameof(Summaries))]
    public void The_day_end_summary_gives_the_days_net_then_each_business_and_other_only_when_it_moved_money(int[] _figures, string _line) =>
        Assert.Equal(_line, LedgerSummary.Line(Day(_figures)));

    [Fact]
    public void A_saved_ledger_loads_back_field_for_field()
    {
        using var saves = new SaveFolder();
        var saved = new LedgerRecord { lastDay = 9, days = [Day([8, 190, 15, 186, 0, 9, 200, 0, 0]), Day([9, 135, 14, 115, 48, 9, 100, 20, 3])] };
        // The opening cash is not among the helper's figures, so it is set here to have a non-zero
        // value to compare.
        saved.days[0].openingCash = 2860;
        SerializationManager.Save(saved, DailyLedger.SaveKey);

        RecordAssert.Equal(saved, SerializationManager.Load<LedgerRecord>(DailyLedger.SaveKey));
        // Nothing above Info may be logged, which shows that an intact ledger loads without any
        // repair.
        Assert.DoesNotContain(saves.Kernel.Log.Lines, l => l.Level != LogLevel.Info);
    }

    /// <summary>
    /// Each row gives the damage, the day numbers that survive, the last day after loading and the
    /// member the warning must name. In the second row the null, the repeated 5 and the 3 that
    /// follows a later day are dropped, leaving 5 and 6. Forty days are cut to the newest thirty,
    /// 11 to 40, and a last day of 1 is raised to 3 when day 3 is in the list.
    /// </summary>
    public static TheoryData<string, LedgerRecord, int[], int, string> Damaged() => new()
    {
        { "no list of days", new LedgerRecord { lastDay = 4, days = null! }, [], 4, "days" },
        { "a missing, a doubled and an earlier day", new LedgerRecord { lastDay = 6, days = [Day([5]), null!, Day([5]), Day([3]), Day([6])] }, [5, 6], 6, "days" },
        { "days past the clock's last day", new LedgerRecord { lastDay = 2, days = [Day([2]), Day([GameData.LastDay + 1])] }, [2], 2, "days" },
        { "forty days", new LedgerRecord { lastDay = 40, days = [.. Enumerable.Range(1, 40).Select(d => Day([d]))] }, [.. Enumerable.Range(11, 30)], 40, "days" },
        { "a negative rent", new LedgerRecord { lastDay = 2, days = [Day([2, -100])] }, [2], 2, "roomRent" },
        { "a last day before its own days", new LedgerRecord { lastDay = 1, days = [Day([3])] }, [3], 3, "lastDay" },
        { "a last day below one", new LedgerRecord { lastDay = -7, days = [] }, [], 1, "lastDay" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_ledger_loads_as_a_usable_history_with_one_warning_naming_the_fix(string _case, LedgerRecord _damaged, int[] _days, int _lastDay, string _member)
    {
        using var saves = new SaveFolder();
        // The bytes come straight from the writer, without going through Save, so the file holds
        // the damaged values and the load has to deal with them.
        File.WriteAllBytes(saves.FileOf(DailyLedger.SaveKey), NrbfWriter.Write(_damaged, SerializationManager.GetSaveFormat()));

        var loaded = SerializationManager.Load<LedgerRecord>(DailyLedger.SaveKey)!;

        Assert.Equal(_days, loaded.days.Select(d => d.day));
        Assert.Equal(_lastDay, loaded.lastDay);
        Assert.All(loaded.days, d => Assert.True(d.roomRent >= 0, _case));
        // Single demands exactly one warning, however many entries of the list were dropped.
        Assert.Contains(_member, Assert.Single(saves.Kernel.Log.Lines, l => l.Level == LogLevel.Warning).Text);
    }

    /// <summary>
    /// The saved day closes at 400 + 100 = 500. A wallet of 800 therefore books 300 in, one of 450
    /// books 50 out, and one of 500 books nothing.
    /// </summary>
    [Theory]
    [InlineData(800, 300, 0)]
    [InlineData(450, 0, 50)]
    [InlineData(500, 0, 0)]
    public void A_ledger_out_of_step_with_the_loaded_wallet_books_the_difference_as_other(int _wallet, int _otherIn, int _otherOut)
    {
        using var game = new GameHarness();
        var saved = Day([5, 100, 0, 0, 0, 0, 0, 0, 0]);
        saved.openingCash = 400;
        // Both records must be on disk before StartApp, because the comparison of ledger and
        // wallet is already done when it returns.
        SerializationManager.Save(new LedgerRecord { lastDay = 5, days = [saved] }, DailyLedger.SaveKey);
        SerializationManager.Save(new PlayerData { playerCash = _wallet }, PlayerDataManager.SaveKey);

        game.StartApp();

        var day = Assert.Single(PlayerDataManager.instance!.ledger.Days);
        Assert.Equal((5, 100, _otherIn, _otherOut), (day.day, day.roomRent, day.otherIn, day.otherOut));
        Assert.Equal(_wallet, day.ClosingCash());
    }

    [Fact]
    public void A_new_game_opens_day_one_with_the_wallet_and_books_the_menus_ad_reward_as_other()
    {
        using var game = new GameHarness();
        game.StartApp();
        // The reward is paid from the menu, before any world is entered, so the ledger must
        // already have day one open: 300 + 20 = 320.
        MainMenu().OnAdSuccess("");

        var day = Assert.Single(PlayerDataManager.instance!.ledger.Days);
        Assert.Equal((1, 300, 20, 320L), (day.day, day.openingCash, day.otherIn, day.ClosingCash()));
    }

    [Fact]
    public void Day_after_day_the_ledger_keeps_the_newest_thirty_and_sums_up_each_ended_day_on_the_hud()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var clock = GameController.instance!.gameData!;
        var ledger = PlayerDataManager.instance!.ledger;
        for (var day = 0; day < 35; day++)
        {
            // The rent is booked before the day counter moves, so the $10 belongs to the day that
            // is about to end.
            PlayerDataManager.instance.UpdateCash(10, LedgerLine.RoomRent);
            clock.currentDay++;
            // The counter was raised by hand, so the game needs frames to notice the new day,
            // close the old one and put its summary on the HUD.
            game.Step(2);
            Assert.Equal(LedgerSummary.Line(ledger.Day(clock.currentDay - 1)!), Game.Ui.UIController.instance!.CurrentInstruction);
        }

        // Thirty-five turns from day 1 leave the clock at 36, so the days kept are 36 - 29 = 7 up
        // to 36, oldest first, with the still open day counted among the thirty.
        Assert.Equal(Enumerable.Range(clock.currentDay - 29, 30), ledger.Days.Select(d => d.day));
        Assert.Equal("Day 35: +$10, motel $10, store $0, station $0", LedgerSummary.Line(ledger.Day(35)!));
        // Dropping old days must not upset the balance: the newest day's close still equals the
        // wallet.
        Assert.Equal(PlayerDataManager.instance.playerData!.playerCash, ledger.Days[^1].ClosingCash());
    }

    /// <summary>A day from its figures in field order: day, rent, sales, fuel, motel bought, stock bought, fuel ordered, other in, other out.</summary>
    private static LedgerDay Day(int[] _f)
    {
        // Figures left off the end count as zero, so [2, -100] is day 2 with a rent of -100 and
        // nothing else.
        int At(int i) => i < _f.Length ? _f[i] : 0;
        return new LedgerDay
        {
            day = At(0), roomRent = At(1), storeSales = At(2), fuelSales = At(3), motelPurchases = At(4),
            storePurchases = At(5), fuelOrders = At(6), otherIn = At(7), otherOut = At(8),
        };
    }

    private static Game.Ui.MainMenu MainMenu() => Game.Ui.MainMenu.instance!;
}
