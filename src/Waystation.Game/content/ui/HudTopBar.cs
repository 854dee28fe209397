using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Engine.UI;
using Waystation.Game.Settings;
using Waystation.Game.Tutorial;
using Waystation.Game.Ui;

namespace Waystation.Game.Content.Ui;

/// <summary>
/// The top of the HUD: the day and clock card at the top left with the tutorial panel under it, the
/// progress line and the ad countdown at the top centre, the cash card and the pause button at the
/// top right with the three waiting badges and the pump timer under them.
/// </summary>
public static class HudTopBar
{
    public const float Edge = 32f;

    private static readonly Vector2 TopLeft = Vector2.Zero, TopCentre = new(0.5f, 0f), TopRight = new(1f, 0f);

    public static void Build(Transform _root, UIController _hud)
    {
        Clock(_root, _hud);
        Tutorial(_root, _hud);

        var progress = UiKit.Pill(_root, "gameProgressContainer", UiKit.Glass, UiKit.Body, UiKit.Text, TopCentre, new Vector2(0f, Edge), 64f, 32f);
        _hud.gameProgressContainer = progress.Transform.Parent!.GameObject;
        _hud.adsTimerDisplay = UiKit.Pill(_root, "Ads Timer", new Rgba(196, 60, 56, 230), UiKit.Small, UiKit.Text, TopCentre, new Vector2(0f, Edge + 80f), 52f, 26f);

        var pause = UiKit.Secondary(_root, "Pause Button", "", _hud.OnPressPause, TopRight, new Vector2(-Edge, Edge), new Vector2(96f, 96f));
        HudIcons.Pause(pause.Transform, 60f, UiKit.Text);
        Cash(_root, _hud);

        _hud.motelCustomerWaitingText = Badge(_root, "Motel Badge", "Motel", UiKit.Amber, 0, HudIcons.Bed);
        _hud.superStoreCustomerWaitingText = Badge(_root, "Store Badge", "Store", UiKit.Teal, 1, HudIcons.Cart);
        _hud.gasStationCustomerWaitingText = Badge(_root, "Pump Badge", "Pump", UiKit.Red, 2, HudIcons.Pump);
        var timer = UiKit.Pill(_root, "Pump Timer", UiKit.Glass, UiKit.Small, UiKit.Text, TopRight, new Vector2(-Edge, BadgeTop + 3 * BadgeStep), 48f, 22f, 1f);
        _hud.gasStationCustomerTimerText = timer;
    }

    /// <summary>The clock card's lower edge; the PC's monitor opens below it.</summary>
    public const float ClockBottom = Edge + ClockHeight;

    private const float ClockHeight = 124f;

    /// <summary>
    /// The day and clock card. It draws in a layer of its own just above the rest of the HUD, so the
    /// time stays readable, undimmed, while the PC or the pause panel is open.
    /// </summary>
    private static void Clock(Transform _root, UIController _hud)
    {
        var card = UiKit.Panel(_root, "Clock", TopLeft, new Vector2(Edge, Edge), new Vector2(340f, ClockHeight), UiKit.Amber, UiKit.Glass);
        card.RaycastTarget = false;
        var layer = card.GameObject.AddComponent<Canvas>();
        layer.OverrideSorting = true;
        layer.SortOrder = GameHud.SortOrder + 1;
        _hud.dayLabel = UiKit.Label(card.Transform, "dayDisplay", "", UiKit.Small, UiKit.Amber, TopLeft, new Vector2(28f, 16f), new Vector2(290f, 34f));
        _hud.timeLabel = UiKit.Label(card.Transform, "timeDisplay", "", 60f, UiKit.Text, TopLeft, new Vector2(26f, 48f), new Vector2(300f, 68f));
    }

    /// <summary>Width of the tutorial panel; its height follows the instruction (up to five lines) and its buttons.</summary>
    public const float TutorialWidth = 680f;

    private static void Tutorial(Transform _root, UIController _hud)
    {
        var panel = UiKit.Panel(_root, "Tutorial Panel", TopLeft, new Vector2(Edge, Edge + 140f), new Vector2(TutorialWidth, 0f), UiKit.Amber, UiKit.Card);
        panel.RaycastTarget = false;
        panel.Transform.Find("Accent")!.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var column = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new UIPadding(28f, 18f, 28f, 22f);
        column.Spacing = 10f;
        column.ControlChildWidth = true;
        column.ControlChildHeight = true;
        panel.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var step = UiKit.Label(panel.Transform, "Caption", "TUTORIAL", 24f, UiKit.Amber);
        step.GameObject.AddComponent<LayoutElement>().PreferredHeight = 30f;
        var text = UiKit.Label(panel.Transform, "tutorialPanelText", "", 30f, UiKit.Text);
        text.VerticalAlignment = VerticalAlignment.Top;
        _hud.tutorialPanelText = text;
        text.GameObject.AddComponent(new KeySentenceText { label = text });

        // The buttons act through the HUD's own controls object, which stays awake while the panel is hidden.
        var controls = _hud.GameObject.AddComponent(new TutorialPanelControls { hud = _hud, stepLabel = step });
        var row = UIFactory.Rect(panel.Transform, "Buttons");
        row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 56f;
        var buttons = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        buttons.Spacing = 16f;
        buttons.ControlChildHeight = true;
        controls.buttonRow = row.GameObject;
        controls.nextButton = UiKit.Primary(row.Transform, "Tutorial Next Button", "Next (Enter)", controls.PressNext, TopLeft, Vector2.Zero, new Vector2(240f, 56f), 28f);
        controls.hideHintsButton = UiKit.Secondary(row.Transform, "Tutorial Hide Hints Button", "Hide hints (Backspace)", controls.HideHints, TopLeft, Vector2.Zero, new Vector2(300f, 56f), 24f);
        panel.GameObject.SetActive(false);
    }

    private static void Cash(Transform _root, UIController _hud)
    {
        var card = UiKit.Panel(_root, "Cash", TopRight, new Vector2(-Edge - 112f, Edge), new Vector2(320f, 96f), UiKit.Green, UiKit.Glass);
        card.RaycastTarget = false;
        var coin = UiKit.Disc(card.Transform, "Coin", UiKit.Green, new Vector2(0f, 0.5f), new Vector2(50f, 2f), 56f);
        UiKit.Label(coin.Transform, "Sign", "$", UiKit.Body, UiKit.InkText, HorizontalAlignment.Center).RectTransform.Stretch();
        _hud.CashText = UiKit.OneLine(UiKit.Label(card.Transform, "CashText", "", 48f, UiKit.Text, TopRight, new Vector2(-26f, 14f), new Vector2(210f, 70f), HorizontalAlignment.Right));
    }

    private const float BadgeTop = Edge + 112f, BadgeStep = 72f;

    /// <summary>A waiting badge: icon, caption and a count bubble; the count label sits two levels inside the badge (badge, bubble, label).</summary>
    private static UIText Badge(Transform _root, string _name, string _caption, Rgba _color, int _row, Func<Transform, float, Rgba, GameObject> _icon)
    {
        var badge = UiKit.Box(_root, _name, UiKit.Glass, TopRight, new Vector2(-Edge, BadgeTop + _row * BadgeStep), new Vector2(220f, 60f));
        badge.RaycastTarget = false;
        var iconDisc = UiKit.Disc(badge.Transform, "Icon", _color, new Vector2(0f, 0.5f), new Vector2(32f, 0f), 44f);
        _icon(iconDisc.Transform, 34f, UiKit.InkText);
        UiKit.Label(badge.Transform, "Caption", _caption, UiKit.Small, UiKit.Text, TopLeft, new Vector2(66f, 0f), new Vector2(110f, 60f));
        var bubble = UiKit.Disc(badge.Transform, "Count", _color, new Vector2(1f, 0.5f), new Vector2(-32f, 0f), 44f);
        var count = UiKit.OneLine(UiKit.Label(bubble.Transform, "Text", "0", UiKit.Small, UiKit.InkText, HorizontalAlignment.Center));
        count.RectTransform.Stretch(4f, 0f, 4f, 0f);
        badge.GameObject.SetActive(false);
        return count;
    }
}
