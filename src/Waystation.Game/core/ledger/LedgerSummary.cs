using System.Globalization;

namespace Waystation.Game.Core.Ledger;

/// <summary>The words of the ledger, for the HUD's day-end line and the PC's ledger page: signed dollars and the day's one-line summary.</summary>
public static class LedgerSummary
{
    public static readonly string[] BusinessNames = ["motel", "store", "station", "other"];

    /// <summary>"Day 12: +$340, motel $200, store $95, station $45"; "other" joins only when it moved money.</summary>
    public static string Line(LedgerDay _day)
    {
        var line = "Day " + _day.day.ToString(CultureInfo.InvariantCulture) + ": " + Signed(_day.Net());
        for (var b = LedgerBusiness.Motel; b <= LedgerBusiness.Other; b++)
            if (b != LedgerBusiness.Other || _day.In(b) != 0 || _day.Out(b) != 0)
                line += ", " + BusinessNames[(int)b] + " " + Dollars(_day.Net(b));
        return line;
    }

    /// <summary>"$95", "-$40".</summary>
    public static string Dollars(long _amount) =>
        (_amount < 0 ? "-$" : "$") + Math.Abs(_amount).ToString(CultureInfo.InvariantCulture);

    /// <summary>"+$340", "-$40", "+$0".</summary>
    public static string Signed(long _amount) => (_amount < 0 ? "-$" : "+$") + Math.Abs(_amount).ToString(CultureInfo.InvariantCulture);
}
