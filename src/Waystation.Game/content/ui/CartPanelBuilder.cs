/*
 * Builds the store page's cart once and hands its working parts to the UI controller: the list
 * that receives the lines, a template for one line, the total's text and the panel itself. No line
 * is filled here; the template carries a CartItemValues whose references lead to the texts and the
 * remove button. The buy and clear buttons call straight into the controller. CartEmptyHint looks
 * at the list's children every frame and needs no call when lines come or go.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Engine.UI;
using Waystation.Game.Ui;
using Waystation.Game.Ui.Store;

namespace Waystation.Game.Content.Ui;

/// <summary>
/// The cart at the right of the store page: its scrolling list of lines (item, units, cost and a
/// remove button each), the total, and the buy and clear buttons.
/// </summary>
public static class CartPanelBuilder
{
    /// <summary>
    /// Also part of the list's height, which the layout does not work out by itself: whoever sets
    /// that height has to count the same gap.
    /// </summary>
    public const float LineGap = 6f;
    public static readonly Rgba LineColor = new(44, 56, 76);

    private static readonly Vector2 TopLeft = Vector2.Zero, TopRight = new(1f, 0f), BottomLeft = new(0f, 1f);
    /// <summary>
    /// Width leaves out the 16 units kept free at the page's right edge; Inner takes off a margin
    /// of 20 on each side.
    /// </summary>
    private const float Width = StoreCart.CartWidth - 16f, Inner = Width - 40f;

    public static void Build(Transform _page, UIController _hud)
    {
        var panel = UiKit.Panel(_page, "storeCartPanel", TopRight, new Vector2(-16f, 0f), Vector2.Zero, UiKit.Teal, UiKit.CardLight);
        // Replaces the single anchor point with the page's whole right edge. The width stays
        // absolute, while the height becomes the page's less 16; as the pivot is at the top, the
        // free strip is at the bottom. On a page 900 high the panel is 884.
        panel.RectTransform.AnchorMin = new Vector2(1f, 0f);
        panel.RectTransform.AnchorMax = Vector2.One;
        panel.RectTransform.Pivot = new Vector2(1f, 0f);
        panel.RectTransform.SizeDelta = new Vector2(Width, -16f);
        UiKit.Label(panel.Transform, "Title", "Cart", UiKit.Large, UiKit.Text, TopLeft, new Vector2(20f, 18f), new Vector2(200f, 50f));
        UiKit.Label(panel.Transform, "Hint", "Boxes are dropped outside the office", 20f, UiKit.Muted, TopLeft, new Vector2(20f, 66f), new Vector2(Inner, 30f));

        var scroll = UIControlFactory.ScrollView(panel.Transform, "Lines", vertical: true);
        // The top inset clears the title and hint, which end at 96; the bottom one clears the
        // rule, total and buttons, which reach up to 206.
        scroll.RectTransform.Stretch(20f, 108f, 20f, 220f);
        scroll.ScrollSensitivity = 60f;
        UiKit.ScrollBar(scroll, 12f, 8f);
        var list = scroll.Content!;
        // The list's height is the cart's to set (line height and gaps), not a fitter's.
        list.GetComponent<ContentSizeFitter>()!.Enabled = false;
        var rows = list.GameObject.AddComponent<VerticalLayoutGroup>();
        rows.Spacing = LineGap;
        // The group sizes the lines itself, so a line's height comes from its LayoutElement and
        // not from its own rectangle.
        rows.ControlChildWidth = true;
        rows.ControlChildHeight = true;
        _hud.parentItemUnitPriceBar = list;
        // Line's height is read from barheight when this function runs, so the controller must
        // hold its final value by then.
        _hud.itemPriceUnitBar = DetachedTemplate.Of(parent => Line(parent, _hud.barheight));
        // A child of the scroll view and not of the list: inside the list it would count as a
        // line, and CartEmptyHint would hide it for its own presence.
        var empty = UiKit.Label(scroll.Transform, "Empty", "Add items from the tiles", 22f, UiKit.Muted, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(Inner, 40f), HorizontalAlignment.Center);
        empty.RectTransform.Pivot = new Vector2(0.5f, 0f);
        scroll.GameObject.AddComponent(new CartEmptyHint { list = list, hint = empty.GameObject });

        // From here on offsets are measured up from the panel's bottom: buttons from 22 to 106,
        // total from 144 to 200, then this rule.
        UiKit.Deco(panel.Transform, "Rule", UiKit.Slate, BottomLeft, new Vector2(20f, -204f), new Vector2(Inner, 2f)).RectTransform.Pivot = new Vector2(0f, 1f);
        UiKit.Label(panel.Transform, "Total Caption", "Total", UiKit.Body, UiKit.Muted, BottomLeft, new Vector2(20f, -148f), new Vector2(140f, 50f)).RectTransform.Pivot = new Vector2(0f, 1f);
        var total = UiKit.Label(panel.Transform, "totalBillPriceText", "$ 0", UiKit.Large, UiKit.Amber, new Vector2(1f, 1f), new Vector2(-20f, -144f), new Vector2(220f, 56f), HorizontalAlignment.Right);
        UiKit.OneLine(total);
        _hud.totalBillPriceText = total;

        var buy = UiKit.Primary(panel.Transform, "Buy", "Buy", _hud.OnPressBuyItems, BottomLeft, new Vector2(20f, -22f), new Vector2(220f, 84f), UiKit.Body);
        buy.RectTransform.Pivot = new Vector2(0f, 1f);
        // The 236 is the buy button's 220 plus a gap of 16, so the two fill the inner width.
        var clear = UiKit.Secondary(panel.Transform, "Clear", "Clear", _hud.OnPressRemoveAllItems, new Vector2(1f, 1f), new Vector2(-20f, -22f), new Vector2(Inner - 236f, 84f), UiKit.Body);
        clear.RectTransform.Pivot = new Vector2(1f, 1f);
        _hud.storeCartPanel = panel.GameObject;
    }

    /// <summary>
    /// A cart line as tall as the cart's line height: the name (two lines at most), "×" units, the
    /// cost and a remove button at the right. Units and cost shrink rather than run into their neighbours.
    /// </summary>
    private static GameObject Line(Transform _parent, float _height)
    {
        // Fixed columns: name from 10 to 168, times sign from 172, units from 190 to 226. From the
        // right edge, the button takes 6 to 40 and the cost 46 to 116. Inner must be at least 342
        // or units and cost overlap.
        var line = UiKit.Box(_parent, "Cart Line", LineColor, TopLeft, Vector2.Zero, new Vector2(Inner, _height));
        line.GameObject.AddComponent<LayoutElement>().PreferredHeight = _height;
        var values = line.GameObject.AddComponent<CartItemValues>();
        var middle = new Vector2(0f, 0.5f);
        var right = new Vector2(1f, 0.5f);
        values.itemName = Row(UiKit.Label(line.Transform, "Name", "", 19f, UiKit.Text, middle, new Vector2(10f, 0f), new Vector2(158f, _height)));
        values.itemName.HorizontalOverflow = HorizontalOverflow.Wrap;
        values.itemName.VerticalOverflow = VerticalOverflow.Truncate;
        Row(UiKit.Label(line.Transform, "Times", "\u00d7", 20f, UiKit.Muted, middle, new Vector2(172f, 0f), new Vector2(18f, _height)));
        values.cartTotalUnits = UiKit.OneLine(Row(UiKit.Label(line.Transform, "Units", "", 22f, UiKit.Text, middle, new Vector2(190f, 0f), new Vector2(36f, _height))));
        // Does not go through Row: with a left pivot its 70 units would start 46 before the right
        // edge and run 24 past it.
        values.cartItemPrice = UiKit.OneLine(UiKit.Label(line.Transform, "Cost", "", 22f, UiKit.Amber, right, new Vector2(-46f, 0f), new Vector2(70f, _height), HorizontalAlignment.Right));
        // Has no click handler yet; removeButton passes it on to the code that fills the line.
        var remove = UiKit.Button(line.Transform, "Remove", "\u2715", null, new Rgba(120, 52, 52), new Rgba(90, 36, 36), UiKit.Text, right, new Vector2(-6f, 0f), new Vector2(34f, 34f), 18f);
        remove.RectTransform.Pivot = new Vector2(1f, 0.5f);
        values.removeButton = remove;
        return line.GameObject;
    }

    /// <summary>
    /// Makes the x offset mean the label's left edge, centred in height, and returns the same label
    /// so that calls can be nested.
    /// </summary>
    private static UIText Row(UIText _label)
    {
        _label.RectTransform.Pivot = new Vector2(0f, 0.5f);
        return _label;
    }
}
