using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Engine.UI;
using Waystation.Game.Core;
using Waystation.Game.Core.Ledger;

namespace Waystation.Game.Ui.Ledger;

/// <summary>
/// The PC's ledger page as it is shown: the table of one day (in, out and net per business, the
/// cash the day opened with and holds now) and the bars of the last seven days per business. It is
/// filled when the page opens and again only when the ledger has changed, so an open page costs a
/// comparison a frame. The arrows page the table through the kept days.
/// </summary>
public sealed class LedgerPageView : Behaviour
{
    /// <summary>Days the chart shows, the newest at the right.</summary>
    public const int ChartDays = 7;

    public static readonly Rgba[] BusinessColors = [new(34, 168, 152), new(255, 178, 56), new(92, 150, 235), new(166, 178, 196)];

    public UIText? dayTitle;
    public UIText? cashLine;

    /// <summary>In, out and net of each business and then the day's total, row by row.</summary>
    public UIText[] inTexts = [], outTexts = [], netTexts = [];

    /// <summary>The chart's bars, day by day and business by business within a day (motel, store, station).</summary>
    public UIImage[] bars = [];
    public UIText[] dayLabels = [];
    public UIImage? zeroLine;

    /// <summary>The band behind the chart's bars of the day the table shows.</summary>
    public UIImage? dayMark;
    public UIText? topLabel, zeroLabel, bottomLabel;

    /// <summary>The plot's rectangle inside the chart card: left, top, width, height.</summary>
    public Vector4 plot;

    private int shownVersion = -1;
    private int shownDay;
    private bool followLatest = true;

    protected override void OnEnable() => Refresh();

    protected override void Update()
    {
        if (Ledger() is { } ledger && ledger.Version != shownVersion)
            Refresh();
    }

    /// <summary>One day back (-1) or on (+1) among the kept days; back at the newest day the table follows the day being played again.</summary>
    public void Page(int _step)
    {
        if (Ledger() is not { Days.Count: > 0 } ledger)
            return;
        var days = ledger.Days;
        var index = IndexOf(days, shownDay) + _step;
        index = Math.Clamp(index, 0, days.Count - 1);
        shownDay = days[index].day;
        followLatest = index == days.Count - 1;
        Refresh();
    }

    public int ShownDay => shownDay;

    private void Refresh()
    {
        if (Ledger() is not { } ledger)
            return;
        shownVersion = ledger.Version;
        var days = ledger.Days;
        var latest = days.Count > 0 ? days[^1].day : 1;
        if (followLatest || ledger.Day(shownDay) == null)
            shownDay = latest;
        LedgerTableText.Fill(this, ledger.Day(shownDay) ?? new LedgerDay { day = shownDay }, shownDay == latest);
        LedgerChartLayout.Fill(this, ledger, latest, shownDay);
    }

    private static int IndexOf(IReadOnlyList<LedgerDay> _days, int _day)
    {
        for (var i = 0; i < _days.Count; i++)
            if (_days[i].day == _day)
                return i;
        return _days.Count - 1;
    }

    private static DailyLedger? Ledger() => Alive(PlayerDataManager.instance) ? PlayerDataManager.instance.ledger : null;
}
