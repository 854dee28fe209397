/*
 * Builds the office PC's screen: four pages under the monitor's title bar and a tab button for
 * each. Build first gives the HUD the closed and open looks for tabs, then makes the pages, then
 * wraps each page with its button, icon and caption in a PCTabObjects record stored in the HUD's
 * pcTabs. A press passes the tab's id to UIController.OnPcTabPressed, and switching pages is left
 * to the HUD; no tab is opened here.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Engine.UI;
using Waystation.Game.Ui;
using Waystation.Game.Ui.Store;

namespace Waystation.Game.Content.Ui;

/// <summary>
/// The office PC's screen: the tab buttons in the monitor's title bar (home, store, fuel and ledger, each with an
/// icon and a caption; the open tab merges with the screen below it) and the pages under them.
/// </summary>
public static class PcScreenBuilder
{
    /// <summary>
    /// Also the look of an open tab, which is what makes the tab blend into the screen under it.
    /// </summary>
    public static readonly Rgba ScreenColor = new(26, 34, 48);
    public static readonly Rgba TabColor = new(54, 65, 84);

    private static readonly Vector2 TopLeft = Vector2.Zero;
    /// <summary>
    /// A tab's left edge is TabX + id * (TabWidth + TabGap), so id 0 stands at 300 and id 1 at 300
    /// + 246 = 546.
    /// </summary>
    private const float TabX = 300f, TabY = 14f, TabWidth = 236f, TabHeight = 70f, TabGap = 10f;

    public static void Build(Transform _titleBar, Transform _screen, UIController _hud)
    {
        // Both pairs are ordered closed first, open second, as are the tabIcons made in Tab.
        _hud.tabBtnsSprites = [new SpriteLook(null, TabColor), new SpriteLook(null, ScreenColor)];
        _hud.tabTextColors = [UiKit.Muted, UiKit.Text];
        // Pages are built before the tabs because each tab record holds a reference to its page.
        var home = PcHomeBuilder.Build(_screen, _hud);
        var store = StorePageBuilder.Build(_screen, _hud);
        var fuel = FuelPageBuilder.Build(_screen, _hud);
        var ledger = LedgerPageBuilder.Build(_screen);
        _hud.pcTabs =
        [
            Tab(_titleBar, 0, "Home", home, _hud, (icon, size) => House(icon, size)),
            Tab(_titleBar, 1, "Store", store, _hud, (icon, size) => HudIcons.Cart(icon, size, UiKit.InkText)),
            Tab(_titleBar, PcTabs.FuelTab, "Fuel", fuel, _hud, (icon, size) => HudIcons.Pump(icon, size, UiKit.InkText)),
            Tab(_titleBar, LedgerPageBuilder.Tab, "Ledger", ledger, _hud, LedgerPageBuilder.Icon),
        ];
    }

    private static PCTabObjects Tab(Transform _bar, int _id, string _caption, GameObject _page, UIController _hud, Action<Transform, float> _icon)
    {
        var button = UiKit.Box(_bar, _caption + " Tab", TabColor, TopLeft, new Vector2(TabX + _id * (TabWidth + TabGap), TabY), new Vector2(TabWidth, TabHeight));
        // The id reported on a press is also the one that sets the button's place in the bar, so
        // changing a tab's constant moves its button too.
        button.GameObject.AddComponent<UIButton>().OnClick.AddListener(() => _hud.OnPcTabPressed(_id));
        var disc = UiKit.Disc(button.Transform, "Icon", UiKit.Muted, new Vector2(0f, 0.5f), new Vector2(44f, 0f), 48f);
        _icon(disc.Transform, 40f);
        var caption = UiKit.Label(button.Transform, "Caption", _caption, UiKit.Body, UiKit.Muted, new Vector2(0f, 0.5f), new Vector2(82f, 0f), new Vector2(140f, TabHeight));
        caption.RectTransform.Pivot = new Vector2(0f, 0.5f);
        return new PCTabObjects
        {
            tabName = _caption,
            tabPanel = _page,
            tabBtn = button,
            tabIconImage = disc,
            tabNameText = caption,
            tabIcons = [new SpriteLook("circle", UiKit.Muted), new SpriteLook("circle", UiKit.Amber)],
        };
    }

    /// <summary>A little house of flat blocks: a roof stepped to its peak over a body with a door.</summary>
    private static void House(Transform _parent, float _size)
    {
        var u = _size;
        // Numbers are fractions of the icon size from its centre, y downwards. The body spans
        // -0.02 to 0.34, and the lowest roof row ends at -0.02, so they meet without a gap.
        Block(_parent, UiKit.InkText, u, 0f, 0.16f, 0.5f, 0.36f);
        // Each roof row is 0.2 narrower than the one below and 0.07 higher; being 0.08 tall, the
        // rows overlap by 0.01 and show no seam.
        Block(_parent, UiKit.InkText, u, 0f, -0.06f, 0.66f, 0.08f);
        Block(_parent, UiKit.InkText, u, 0f, -0.13f, 0.46f, 0.08f);
        Block(_parent, UiKit.InkText, u, 0f, -0.2f, 0.26f, 0.08f);
        // Added last so that it draws over the body; its lower edge, 0.24 + 0.1 = 0.34, is level
        // with the body's.
        Block(_parent, UiKit.Muted, u, 0f, 0.24f, 0.14f, 0.2f);
    }

    private static void Block(Transform _parent, Rgba _color, float _unit, float _x, float _y, float _width, float _height) =>
        UiKit.Centred(UiKit.Deco(_parent, "Part", _color, new Vector2(0.5f, 0.5f), new Vector2(_x * _unit, _y * _unit), new Vector2(_width * _unit, _height * _unit)));
}
