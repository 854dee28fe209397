/*
 * Builds the ledger page as a tree of panels and labels and hands a LedgerPageView the parts it
 * has to fill. Build makes the view first, lets Table and Chart write its fields, then adds it to
 * the page and returns the page inactive. No ledger figure is read here: texts start empty or as
 * placeholders, and the bars, zero line and day mark start at zero size. Row names, business
 * colours and the view's arrays are tied together by index alone, so their order must agree.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Core.Ledger;
using Waystation.Game.Ui.Ledger;
using Transform = Waystation.Engine.Objects.Transform;

namespace Waystation.Game.Content.Ui;

/// <summary>
/// The PC's ledger page: at the left a card with the table of one day (in, out and net of the motel,
/// the store, the station and other money, the total, and the day's opening and closing cash) with
/// arrows to page through the kept days; at the right a card with the bars of the last seven days,
/// one colour per business, over a zero line.
/// </summary>
public static class LedgerPageBuilder
{
    /// <summary>The ledger's tab, after home, store and fuel.</summary>
    public const int Tab = 3;

    private static readonly Vector2 TopLeft = Vector2.Zero;
    /// <summary>
    /// The position is the row index in the view's in, out and net arrays, and also picks the
    /// colour and the legend name of a business. The total must stay last, because Table recognises
    /// it by position.
    /// </summary>
    private static readonly string[] RowNames = ["Motel", "Store", "Station", "Other", "Total"];
    /// <summary>
    /// Columns start 120 units apart but are 130 wide, so neighbouring boxes overlap by 10. The
    /// texts are right-aligned, so figures end at 340, 460 and 580, inside the head rule's end at
    /// 588.
    /// </summary>
    private const float ColumnIn = 210f, ColumnOut = 330f, ColumnNet = 450f, ColumnWidth = 130f, FirstRow = 196f, RowStep = 62f;

    public static GameObject Build(Transform _screen)
    {
        var page = UIFactory.Rect(_screen, "Ledger Page").Stretch();
        // Created before the controls because the arrow buttons' callbacks capture this same
        // instance.
        var view = new LedgerPageView();
        Table(page.Transform, view);
        Chart(page.Transform, view);
        // Added last, so the component joins the page with its labels, bars and plot already set.
        page.GameObject.AddComponent(view);
        page.GameObject.SetActive(false);
        return page.GameObject;
    }

    private static void Table(Transform _page, LedgerPageView _view)
    {
        var card = UiKit.Panel(_page, "Day Table", TopLeft, new Vector2(40f, 40f), new Vector2(620f, 640f), UiKit.Green, UiKit.CardLight);
        _view.dayTitle = UiKit.OneLine(UiKit.Label(card.Transform, "Day", "Day 1", UiKit.Heading, UiKit.Text, TopLeft, new Vector2(32f, 30f), new Vector2(400f, 64f)));
        UiKit.Secondary(card.Transform, "Earlier Day", "<", () => _view.Page(-1), TopLeft, new Vector2(440f, 32f), new Vector2(68f, 64f), UiKit.Body);
        UiKit.Secondary(card.Transform, "Later Day", ">", () => _view.Page(1), TopLeft, new Vector2(520f, 32f), new Vector2(68f, 64f), UiKit.Body);
        UiKit.Label(card.Transform, "In Head", "In", UiKit.Small, UiKit.Muted, TopLeft, new Vector2(ColumnIn, 124f), new Vector2(ColumnWidth, 40f), HorizontalAlignment.Right);
        UiKit.Label(card.Transform, "Out Head", "Out", UiKit.Small, UiKit.Muted, TopLeft, new Vector2(ColumnOut, 124f), new Vector2(ColumnWidth, 40f), HorizontalAlignment.Right);
        UiKit.Label(card.Transform, "Net Head", "Net", UiKit.Small, UiKit.Muted, TopLeft, new Vector2(ColumnNet, 124f), new Vector2(ColumnWidth, 40f), HorizontalAlignment.Right);
        UiKit.Deco(card.Transform, "Head Rule", UiKit.Slate, TopLeft, new Vector2(32f, 170f), new Vector2(556f, 2f));
        // The three arrays take their length from RowNames, so each row has a cell in each of
        // them.
        _view.inTexts = new UIText[RowNames.Length];
        _view.outTexts = new UIText[RowNames.Length];
        _view.netTexts = new UIText[RowNames.Length];
        for (var row = 0; row < RowNames.Length; row++)
        {
            // The last row drops an extra 20 units to make room for its rule. The first four rows
            // sit at 196, 258, 320 and 382; the total lands at 196 + 4 * 62 + 20 = 464, with the
            // rule at 448.
            var y = FirstRow + row * RowStep + (row == RowNames.Length - 1 ? 20f : 0f);
            var total = row == RowNames.Length - 1;
            // The total belongs to no single business, so it gets a rule instead of a coloured
            // disc, and BusinessColors is not indexed for it.
            if (total)
                UiKit.Deco(card.Transform, "Total Rule", UiKit.Slate, TopLeft, new Vector2(32f, y - 16f), new Vector2(556f, 2f));
            else
                UiKit.Disc(card.Transform, RowNames[row] + " Key", LedgerPageView.BusinessColors[row], TopLeft, new Vector2(44f, y + 24f), 18f);
            // Business names are indented to 64 to clear the disc; the total has none and starts
            // at 32, level with the rules.
            UiKit.Label(card.Transform, RowNames[row], RowNames[row], UiKit.Body, total ? UiKit.Text : UiKit.Muted, TopLeft, new Vector2(total ? 32f : 64f, y), new Vector2(150f, 48f));
            _view.inTexts[row] = Figure(card.Transform, RowNames[row] + " In", ColumnIn, y, UiKit.Text);
            _view.outTexts[row] = Figure(card.Transform, RowNames[row] + " Out", ColumnOut, y, UiKit.Text);
            _view.netTexts[row] = Figure(card.Transform, RowNames[row] + " Net", ColumnNet, y, UiKit.Text);
        }
        _view.cashLine = UiKit.OneLine(UiKit.Label(card.Transform, "Cash", "", UiKit.Small, UiKit.Muted, TopLeft, new Vector2(32f, 570f), new Vector2(556f, 44f)));
    }

    private static void Chart(Transform _page, LedgerPageView _view)
    {
        var card = UiKit.Panel(_page, "Week Chart", TopLeft, new Vector2(690f, 40f), new Vector2(798f, 640f), UiKit.Teal, UiKit.CardLight);
        UiKit.Label(card.Transform, "Title", "Last 7 days", UiKit.Heading, UiKit.Text, TopLeft, new Vector2(32f, 30f), new Vector2(400f, 64f));
        for (var b = 0; b < LedgerChartLayout.Businesses; b++)
        {
            // Legends are 190 units apart: the one at index 2 starts at 412 and its name ends at
            // 588, just before the note at 598.
            var x = 32f + b * 190f;
            UiKit.Deco(card.Transform, RowNames[b] + " Legend", LedgerPageView.BusinessColors[b], TopLeft, new Vector2(x, 116f), new Vector2(26f, 26f));
            UiKit.Label(card.Transform, RowNames[b] + " Legend Name", RowNames[b], UiKit.Small, UiKit.Muted, TopLeft, new Vector2(x + 36f, 108f), new Vector2(140f, 42f));
        }
        UiKit.Label(card.Transform, "Net Note", "net per day", UiKit.Small, UiKit.Muted, TopLeft, new Vector2(598f, 108f), new Vector2(170f, 42f), HorizontalAlignment.Right);
        // Holds left, top, width and height in the card's coordinates, so the plot ends at 766
        // across and 536 down. The space left of it is for the scale figures.
        _view.plot = new Vector4(150f, 186f, 616f, 350f);
        UiKit.Deco(card.Transform, "Plot", UiKit.SlateDark, TopLeft, new Vector2(_view.plot.X - 8f, _view.plot.Y), new Vector2(_view.plot.Z + 8f, _view.plot.W));
        // Siblings made later draw over earlier ones, so the order here matters: backdrop, day
        // mark, zero line, then bars.
        _view.dayMark = UiKit.Deco(card.Transform, "Shown Day", new Engine.Rendering.Rgba(64, 76, 96, 150), TopLeft, Vector2.Zero, Vector2.Zero);
        _view.zeroLine = UiKit.Deco(card.Transform, "Zero Line", UiKit.Muted, TopLeft, Vector2.Zero, Vector2.Zero);
        // One flat array, grouped by day: business b of day d is at d * Businesses + b, which is
        // why the colour comes from the remainder. With three businesses, bar 7 would be day 2,
        // business 1.
        _view.bars = new UIImage[LedgerPageView.ChartDays * LedgerChartLayout.Businesses];
        for (var i = 0; i < _view.bars.Length; i++)
            _view.bars[i] = UiKit.Deco(card.Transform, "Bar " + i, LedgerPageView.BusinessColors[i % LedgerChartLayout.Businesses], TopLeft, Vector2.Zero, Vector2.Zero);
        _view.dayLabels = new UIText[LedgerPageView.ChartDays];
        // Each day gets an equal share of the plot's width, and its label is centred in that
        // share. Seven days give 616 / 7 = 88 units each.
        var group = _view.plot.Z / LedgerPageView.ChartDays;
        for (var d = 0; d < _view.dayLabels.Length; d++)
            _view.dayLabels[d] = UiKit.OneLine(UiKit.Label(card.Transform, "Day " + d, "", UiKit.Small, UiKit.Muted, TopLeft, new Vector2(_view.plot.X + d * group, _view.plot.Y + _view.plot.W + 14f), new Vector2(group, 40f), HorizontalAlignment.Center));
        // The scale figures start without text at the card's top; only their horizontal place is
        // settled here.
        _view.topLabel = ScaleFigure(card.Transform, "Scale Top");
        _view.zeroLabel = ScaleFigure(card.Transform, "Scale Zero");
        _view.bottomLabel = ScaleFigure(card.Transform, "Scale Bottom");
    }

    private static UIText Figure(Transform _card, string _name, float _x, float _y, Engine.Rendering.Rgba _color) =>
        UiKit.OneLine(UiKit.Label(_card, _name, "$0", UiKit.Body, _color, TopLeft, new Vector2(_x, _y), new Vector2(ColumnWidth, 48f), HorizontalAlignment.Right));

    /// <summary>
    /// The box ends at 16 + 118 = 134, 8 units short of the plot's backdrop at 142.
    /// </summary>
    private static UIText ScaleFigure(Transform _card, string _name) =>
        UiKit.OneLine(UiKit.Label(_card, _name, "", UiKit.Small, UiKit.Muted, TopLeft, new Vector2(16f, 0f), new Vector2(118f, 36f), HorizontalAlignment.Right));

    /// <summary>The tab's icon: three bars of a chart standing on a line.</summary>
    public static void Icon(Transform _parent, float _size)
    {
        // Offsets are centres and grow downwards. Each bar's centre plus half its height comes to
        // 0.25 of the size, which is the base's upper edge (0.28 - 0.03). A bar of height h
        // therefore needs its centre at 0.25 - h / 2 to stand on the line.
        var u = _size;
        UiKit.Centred(UiKit.Deco(_parent, "Bar", UiKit.InkText, new Vector2(0.5f, 0.5f), new Vector2(-0.22f * u, 0.1f * u), new Vector2(0.16f * u, 0.3f * u)));
        UiKit.Centred(UiKit.Deco(_parent, "Bar", UiKit.InkText, new Vector2(0.5f, 0.5f), new Vector2(0f, -0.02f * u), new Vector2(0.16f * u, 0.54f * u)));
        UiKit.Centred(UiKit.Deco(_parent, "Bar", UiKit.InkText, new Vector2(0.5f, 0.5f), new Vector2(0.22f * u, 0.04f * u), new Vector2(0.16f * u, 0.42f * u)));
        UiKit.Centred(UiKit.Deco(_parent, "Base", UiKit.InkText, new Vector2(0.5f, 0.5f), new Vector2(0f, 0.28f * u), new Vector2(0.7f * u, 0.06f * u)));
    }
}
