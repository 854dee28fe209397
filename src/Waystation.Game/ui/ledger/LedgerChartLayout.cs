using System.Numerics;
using Waystation.Engine.UI;
using Waystation.Game.Core.Ledger;

namespace Waystation.Game.Ui.Ledger;

/// <summary>
/// Lays out the ledger page's bar chart, for <see cref="LedgerPageView"/>: the last seven days side
/// by side with the table's day on a lighter band, one bar per business and day for its net (up from the zero line for a gain, down for a
/// loss), all on one scale taken from the largest figure, with the scale's ends written beside it.
/// </summary>
internal static class LedgerChartLayout
{
    public const int Businesses = 3;
    public const float BarWidth = 22f, BarGap = 4f;

    public static void Fill(LedgerPageView _view, DailyLedger _ledger, int _latest, int _shownDay)
    {
        var first = _latest - LedgerPageView.ChartDays + 1;
        long top = 0, bottom = 0;
        for (var d = 0; d < LedgerPageView.ChartDays; d++)
            if (_ledger.Day(first + d) is { } day)
                for (var b = 0; b < Businesses; b++)
                {
                    top = Math.Max(top, day.Net((LedgerBusiness)b));
                    bottom = Math.Min(bottom, day.Net((LedgerBusiness)b));
                }
        var span = Math.Max(1L, top - bottom);
        var (left, plotTop, width, height) = (_view.plot.X, _view.plot.Y, _view.plot.Z, _view.plot.W);
        var zeroY = plotTop + height * top / span;
        var group = width / LedgerPageView.ChartDays;
        for (var d = 0; d < LedgerPageView.ChartDays; d++)
        {
            var number = first + d;
            var day = number >= 1 ? _ledger.Day(number) : null;
            var groupLeft = left + d * group + (group - (Businesses * BarWidth + (Businesses - 1) * BarGap)) / 2f;
            for (var b = 0; b < Businesses; b++)
            {
                var index = d * Businesses + b;
                if (index >= _view.bars.Length)
                    continue;
                var net = day?.Net((LedgerBusiness)b) ?? 0L;
                // A day that moved money shows at least a sliver, so "nothing" and "a little" differ.
                var length = net == 0 ? 0f : Math.Max(3f, height * Math.Abs(net) / span);
                var y = net >= 0 ? zeroY - length : zeroY;
                _view.bars[index].RectTransform.Place(Vector2.Zero, new Vector2(groupLeft + b * (BarWidth + BarGap), y), new Vector2(BarWidth, length));
            }
            if (d < _view.dayLabels.Length)
                _view.dayLabels[d].Text = number >= 1 ? "Day " + number : "";
        }
        if (_view.dayMark != null)
        {
            // The table's day stands out in the chart; a day older than the chart's week has no band.
            var shown = _shownDay - first;
            var inWeek = shown >= 0 && shown < LedgerPageView.ChartDays;
            _view.dayMark.RectTransform.Place(Vector2.Zero, new Vector2(left + shown * group, plotTop), inWeek ? new Vector2(group, height) : Vector2.Zero);
        }
        if (_view.zeroLine != null)
            _view.zeroLine.RectTransform.Place(Vector2.Zero, new Vector2(left - 8f, zeroY - 1f), new Vector2(width + 8f, 2f));
        Label(_view.topLabel, top > 0 ? LedgerSummary.Dollars(top) : "", plotTop);
        // The zero figure gives way to a scale end it would overlap.
        var crowded = (top > 0 && zeroY - plotTop < 34f) || (bottom < 0 && plotTop + height - zeroY < 34f);
        Label(_view.zeroLabel, crowded ? "" : "$0", zeroY);
        Label(_view.bottomLabel, bottom < 0 ? LedgerSummary.Dollars(bottom) : "", plotTop + height);
    }

    /// <summary>A scale figure right-aligned just left of the plot, centred on its height.</summary>
    private static void Label(UIText? _label, string _text, float _y)
    {
        if (_label == null)
            return;
        _label.Text = _text;
        var place = _label.RectTransform.AnchoredPosition;
        _label.RectTransform.AnchoredPosition = new Vector2(place.X, _y - _label.RectTransform.SizeDelta.Y / 2f);
    }
}
