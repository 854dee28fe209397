using Waystation.Engine.Objects;

namespace Waystation.Game.Core.Ledger;

/// <summary>
/// The daily ledger the wallet keeps (<see cref="PlayerDataManager.ledger"/>): every change of the
/// cash is booked to the game day it happened on and to its line, so a day's lines always add up to
/// what the wallet gained or lost over that day. Loaded and saved with the wallet ("_ledger").
/// </summary>
public sealed class DailyLedger
{
    public const string SaveKey = "_ledger";

    private LedgerRecord record = new();

    /// <summary>The days kept, oldest first.</summary>
    public IReadOnlyList<LedgerDay> Days => record.days;

    /// <summary>Counts the bookings and new days, so the PC's page redraws only when something changed.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Reads "_ledger" (a new ledger when there is none or it cannot be read) and puts it in step
    /// with the wallet just loaded: a difference (a ledger lost or older than the wallet) is booked
    /// as "other", so the sum still matches.
    /// </summary>
    public void Load(int _walletCash)
    {
        record = SerializationManager.Load<LedgerRecord>(SaveKey) ?? new LedgerRecord();
        if (record.days.Count == 0)
            record.days.Add(new LedgerDay { day = record.lastDay, openingCash = _walletCash });
        var gap = _walletCash - record.days[^1].ClosingCash();
        if (gap != 0)
            record.days[^1].Book(LedgerLine.Other, (int)Math.Clamp(gap, int.MinValue, int.MaxValue));
        Version++;
    }

    public void Save() => SerializationManager.Save(record, SaveKey);

    /// <summary>Books a change of the wallet that has just been made; the wallet now holds <paramref name="_walletAfter"/>.</summary>
    public void Book(LedgerLine _line, int _amount, int _walletAfter)
    {
        if (_amount == 0)
            return;
        Today(_walletAfter - _amount).Book(_line, _amount);
        Version++;
    }

    /// <summary>
    /// The day being played, opened with the wallet's cash when the game clock has moved past the
    /// last day booked. The ledger never books to a day before its last one, even when the clock's
    /// own record was lost.
    /// </summary>
    public LedgerDay Today(int _cashNow)
    {
        var day = Math.Max(GameDay(), record.lastDay);
        if (record.days.Count == 0 || record.days[^1].day < day)
        {
            record.days.Add(new LedgerDay { day = day, openingCash = _cashNow });
            if (record.days.Count > LedgerRecord.KeptDays)
                record.days.RemoveAt(0);
            Version++;
        }
        record.lastDay = day;
        return record.days[^1];
    }

    /// <summary>The kept day of that number, or null when none was kept.</summary>
    public LedgerDay? Day(int _day)
    {
        for (var i = record.days.Count - 1; i >= 0; i--)
            if (record.days[i].day == _day)
                return record.days[i];
        return null;
    }

    /// <summary>The game clock's day while the world runs; in the menu there is none (0).</summary>
    private static int GameDay() =>
        EngineObject.Alive(GameController.instance) && GameController.instance.gameData is { } data ? data.currentDay : 0;
}
