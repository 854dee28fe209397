namespace Waystation.Game.Core.Ledger;

/// <summary>
/// The saved ledger ("_ledger"): the last game day it booked to and the days kept, oldest first,
/// at most <see cref="KeptDays"/>. Loaded and saved with the wallet by <see cref="DailyLedger"/>.
/// </summary>
public class LedgerRecord : IRangeChecked
{
    /// <summary>Days the ledger keeps; an older day is dropped when a new one opens.</summary>
    public const int KeptDays = 30;

    public int lastDay = 1;

    public List<LedgerDay> days = [];

    /// <summary>
    /// A damaged file can hold missing or doubled days, days out of order, negative amounts or more
    /// days than are kept: the days that cannot be read as a history are dropped, amounts below zero
    /// start again from zero, and only the newest days are kept.
    /// </summary>
    public void KeepInRange(List<string> _fixedMembers)
    {
        lastDay = RangeRules.Within(lastDay, 1, GameData.LastDay, nameof(lastDay), _fixedMembers);
        if (days == null)
        {
            days = [];
            _fixedMembers.Add(nameof(days));
        }
        var previous = 0;
        var dropped = days.RemoveAll(d =>
        {
            if (d == null || d.day < 1 || d.day > GameData.LastDay || d.day <= previous)
                return true;
            previous = d.day;
            return false;
        });
        if (days.Count > KeptDays)
        {
            dropped += days.Count - KeptDays;
            days.RemoveRange(0, days.Count - KeptDays);
        }
        if (dropped > 0)
            _fixedMembers.Add(nameof(days));
        foreach (var day in days)
            KeepAmounts(day, _fixedMembers);
        if (days.Count > 0 && lastDay < days[^1].day)
        {
            lastDay = days[^1].day;
            _fixedMembers.Add(nameof(lastDay));
        }
    }

    private static void KeepAmounts(LedgerDay _day, List<string> _fixed)
    {
        _day.openingCash = RangeRules.Within(_day.openingCash, 0, int.MaxValue, nameof(LedgerDay.openingCash), _fixed);
        _day.roomRent = RangeRules.Within(_day.roomRent, 0, int.MaxValue, nameof(LedgerDay.roomRent), _fixed);
        _day.storeSales = RangeRules.Within(_day.storeSales, 0, int.MaxValue, nameof(LedgerDay.storeSales), _fixed);
        _day.fuelSales = RangeRules.Within(_day.fuelSales, 0, int.MaxValue, nameof(LedgerDay.fuelSales), _fixed);
        _day.motelPurchases = RangeRules.Within(_day.motelPurchases, 0, int.MaxValue, nameof(LedgerDay.motelPurchases), _fixed);
        _day.storePurchases = RangeRules.Within(_day.storePurchases, 0, int.MaxValue, nameof(LedgerDay.storePurchases), _fixed);
        _day.fuelOrders = RangeRules.Within(_day.fuelOrders, 0, int.MaxValue, nameof(LedgerDay.fuelOrders), _fixed);
        _day.otherIn = RangeRules.Within(_day.otherIn, 0, int.MaxValue, nameof(LedgerDay.otherIn), _fixed);
        _day.otherOut = RangeRules.Within(_day.otherOut, 0, int.MaxValue, nameof(LedgerDay.otherOut), _fixed);
    }
}
