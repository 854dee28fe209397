/*
 * Rewrites the ledger table from one day's figures and keeps nothing between calls, so the page
 * has to call Fill again when the day or its figures change. A business's enum value doubles as
 * its row index.
 */
using Waystation.Engine.Rendering;
using Waystation.Engine.UI;
using Waystation.Game.Core.Ledger;

namespace Waystation.Game.Ui.Ledger;

/// <summary>Writes one day into the ledger page's table, for <see cref="LedgerPageView"/>: the title, each business's row, the total row and the cash line.</summary>
internal static class LedgerTableText
{
    public static readonly Rgba Gain = new(88, 196, 104), Loss = new(232, 86, 80), Nothing = new(166, 178, 196);

    public static void Fill(LedgerPageView _view, LedgerDay _day, bool _today)
    {
        Set(_view.dayTitle, "Day " + _day.day + (_today ? " (today)" : ""));
        for (var b = LedgerBusiness.Motel; b <= LedgerBusiness.Other; b++)
            Row(_view, (int)b, _day.In(b), _day.Out(b));
        long totalIn = 0, totalOut = 0;
        for (var b = LedgerBusiness.Motel; b <= LedgerBusiness.Other; b++)
        {
            totalIn += _day.In(b);
            totalOut += _day.Out(b);
        }
        // The total takes the row after the businesses, so one more business would need this index
        // moved.
        Row(_view, 4, totalIn, totalOut);
        Set(_view.cashLine, "Opened with " + LedgerSummary.Dollars(_day.openingCash) + (_today ? ", now " : ", closed with ") + LedgerSummary.Dollars(_day.ClosingCash()));
    }

    private static void Row(LedgerPageView _view, int _row, long _in, long _out)
    {
        // A row that any of the three arrays lacks is skipped whole.
        if (_row >= _view.inTexts.Length || _row >= _view.outTexts.Length || _row >= _view.netTexts.Length)
            return;
        Set(_view.inTexts[_row], LedgerSummary.Dollars(_in));
        // Money out is held as a positive amount and gets its minus here; zero is written apart to
        // avoid a minus before it.
        Set(_view.outTexts[_row], _out == 0 ? "$0" : "-" + LedgerSummary.Dollars(_out));
        // In 120 and out 200 give -80, shown in the loss colour.
        var net = _in - _out;
        Set(_view.netTexts[_row], LedgerSummary.Signed(net));
        _view.netTexts[_row].Color = net > 0 ? Gain : net < 0 ? Loss : Nothing;
    }

    private static void Set(UIText? _text, string _value)
    {
        if (_text != null)
            _text.Text = _value;
    }
}
