/*
 * Builds the controls seen while serving at the counter and wires them to the UI controller. Build
 * adds the guide and the leave button, then the cash and card panels, which start hidden and are
 * stored in the controller for it to show. Both panels hang from the same top right corner, so
 * they would overlap if shown together. Buttons only report to the controller: a note or coin by
 * its index in the drawer, a card key by its text. Key caps are added last to each button, whose
 * caption is inset to make room for them.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Engine.UI;
using Waystation.Game.Content.Site;
using Waystation.Game.Settings;
using Waystation.Game.Ui;

namespace Waystation.Game.Content.Ui;

/// <summary>
/// The counter view's HUD: a line at the top saying what to do next, the leave button, the cash
/// panel (a button per note and coin of the drawer, in the drawer's order, with undo, reset and
/// confirm) and the card panel (the keyed amount over a keypad with "Remove", "Clear" and "OK").
/// Every button shows its key.
/// </summary>
public static class CounterPanelBuilder
{
    public const float PanelTop = 170f, CashWidth = 600f, CardWidth = 520f;

    /// <summary>The keypad as laid out, by the texts the card machine's handler takes.</summary>
    public static readonly string[][] CardRows = [["1", "2", "3"], ["4", "5", "6"], ["7", "8", "9"], [".", "0", "Remove"], ["Clear", "OK"]];

    /// <summary>The key of each note and coin button, in the drawer's order: 1 to 9, then 0.</summary>
    public static string DenominationKey(int _index) => _index < 9 ? (_index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) : "0";

    /// <summary>
    /// Anchors with y growing downwards, so (0.5, 1) is the middle of the bottom edge and offsets
    /// from the bottom are negative.
    /// </summary>
    private static readonly Vector2 TopLeft = Vector2.Zero, TopRight = new(1f, 0f), BottomCentre = new(0.5f, 1f), BottomRight = Vector2.One;
    private const float Edge = HudTopBar.Edge;

    public static void Build(Transform _counterPanel, UIController _hud)
    {
        // Low in the view and left of the panels, clear of the counter and the shopper.
        var guide = UiKit.Pill(_counterPanel, "Counter Guide", UiKit.Card, UiKit.Body, UiKit.Text, BottomCentre, new Vector2(-200f, -Edge - 20f), 64f, 32f);
        guide.GameObject.AddComponent(new CounterGuide { guide = guide });

        var leave = UiKit.Secondary(_counterPanel, "leaveCounterBtn", "Leave counter", _hud.OnLeaveCounter, BottomRight, new Vector2(-Edge, -Edge), new Vector2(360f, 96f), UiKit.Body);
        // The left inset keeps the caption off the key cap, which at its widest ends 67.5 units
        // in.
        leave.GetComponentInChildren<UIText>()!.RectTransform.Stretch(80f, 0f, 12f, 8f);
        KeyCap(leave.Transform, ControlAction.Pause);
        _hud.leaveCounterBtn = leave;

        _hud.cashBillingPanel = CashPanel(_counterPanel, _hud);
        _hud.cardBillingPanel = CardPanel(_counterPanel, _hud);
    }

    private static GameObject CashPanel(Transform _root, UIController _hud)
    {
        // The order of this array is a contract: the position is what the controller receives on a
        // click, and it also picks the key shown. Reordering it changes what each button hands
        // out.
        var denominations = CheckoutBuilder.Denominations;
        const float button = 88f, gap = 14f, side = 28f, top = 100f;
        // Rounds up, so an odd number of denominations still gets a row for the last one: nine or
        // ten both make 5.
        var rows = (denominations.Length + 1) / 2;
        // Follows the layout below and must change with it: title space, money rows, a gap of 24,
        // the action row, then 68 for the hint and margin. Five rows give 100 + 510 + 24 + 88 + 28
        // + 40 = 790.
        var height = top + rows * (button + gap) + 24f + button + side + 40f;
        var panel = UiKit.Panel(_root, "cashBillingPanel", TopRight, new Vector2(-Edge, PanelTop), new Vector2(CashWidth, height), UiKit.Green);
        UiKit.Label(panel.Transform, "Title", "Hand back the change", UiKit.Large, UiKit.Text, TopLeft, new Vector2(side, 24f), new Vector2(CashWidth - 2f * side, 60f));
        var width = (CashWidth - 2f * side - gap) / 2f;
        for (var i = 0; i < denominations.Length; i++)
        {
            // A for loop has one variable for all its rounds, so a handler capturing i would see
            // its final value. The copy gives each button its own index.
            var index = i;
            var (value, cent) = denominations[i];
            // Fills left to right, two in a row; i / 2 is integer division. With a width of 265,
            // button 3 is in column 1 of row 1, at x = 28 + 279 = 307 and y = 100 + 102 = 202.
            var at = new Vector2(side + (i % 2) * (width + gap), top + (i / 2) * (button + gap));
            // The value is kept as text. A coin is shown in cents, a note with a dollar sign; if
            // Cents cannot parse a coin's value, the raw text appears instead.
            var caption = cent ? Cents(value) : "$" + value;
            var b = UiKit.Button(panel.Transform, "Denomination_" + value, caption, () => _hud.OnExchangeCurrencyPressed(index),
                cent ? new Rgba(196, 178, 122) : new Rgba(116, 178, 120), cent ? new Rgba(140, 122, 74) : new Rgba(70, 124, 76), UiKit.InkText, TopLeft, at, new Vector2(width, button), UiKit.Large);
            b.GetComponentInChildren<UIText>()!.RectTransform.Stretch(72f, 0f, 12f, 8f);
            // Counts on from Cash1, so the ControlAction members after it must be consecutive and
            // in the drawer's order, one for each denomination.
            KeyCap(b.Transform, ControlAction.Cash1 + i);
        }
        // The same sum as in the panel's height above; the two have to stay equal or the action
        // row drifts away from the bottom margin.
        var actions = top + rows * (button + gap) + 24f;
        // Three buttons and two gaps fill the inner width: (600 - 56 - 28) / 3 = 172.
        var third = (CashWidth - 2f * side - 2f * gap) / 3f;
        Action(UiKit.Secondary(panel.Transform, "Undo", "Undo", _hud.OnUndoExchangeCash, TopLeft, new Vector2(side, actions), new Vector2(third, button), UiKit.Body), ControlAction.CashUndo);
        Action(UiKit.Button(panel.Transform, "Reset", "Reset", _hud.OnResetExchangeCurrency, UiKit.Red, new Rgba(150, 40, 36), UiKit.Text, TopLeft, new Vector2(side + third + gap, actions), new Vector2(third, button), UiKit.Body), ControlAction.CashReset);
        Action(UiKit.Primary(panel.Transform, "Confirm", "Confirm", _hud.OnConfirmCash, TopLeft, new Vector2(side + 2f * (third + gap), actions), new Vector2(third, button), UiKit.Body), ControlAction.CashConfirm);
        UiKit.Label(panel.Transform, "Hint", "Exact change, to the cent: the display turns green", UiKit.Small, UiKit.Muted, TopLeft, new Vector2(side, actions + button + 14f), new Vector2(CashWidth - 2f * side, 36f));
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static GameObject CardPanel(Transform _root, UIController _hud)
    {
        const float button = 92f, gap = 14f, side = 28f, top = 196f;
        // Each keypad row adds 106, so the five rows end at 196 + 530 = 726; the remaining 68 hold
        // the hint and the margin.
        var height = top + CardRows.Length * (button + gap) + side + 40f;
        var panel = UiKit.Panel(_root, "cardBillingPanel", TopRight, new Vector2(-Edge, PanelTop), new Vector2(CardWidth, height), UiKit.Teal);
        UiKit.Label(panel.Transform, "Title", "Card machine", UiKit.Large, UiKit.Text, TopLeft, new Vector2(side, 24f), new Vector2(CardWidth - 2f * side, 60f));
        var screen = UiKit.Box(panel.Transform, "Amount Screen", new Rgba(12, 40, 34), TopLeft, new Vector2(side, 92f), new Vector2(CardWidth - 2f * side, 88f));
        screen.RaycastTarget = false;
        var amount = UiKit.OneLine(UiKit.Label(screen.Transform, "cardEnterAmountText", "0", UiKit.Title * 0.7f, new Rgba(120, 255, 190), HorizontalAlignment.Right));
        amount.RectTransform.Stretch(20f, 0f, 20f, 0f);
        // The controller writes the typed amount through this reference; the "0" is only the text
        // before any key is pressed.
        _hud.cardEnterAmountText = amount;
        for (var r = 0; r < CardRows.Length; r++)
        {
            var row = CardRows[r];
            // Worked out for each row, so that a shorter one still fills the panel: three keys are
            // about 145 wide, the two in the last row 225.
            var width = (CardWidth - 2f * side - (row.Length - 1) * gap) / row.Length;
            for (var c = 0; c < row.Length; c++)
            {
                // Declared inside the loop, so each handler keeps its own key. This text is what
                // the controller is sent, not just a caption: the backspace button shows a symbol
                // but still sends "Remove". Changing a string in CardRows therefore changes the
                // command.
                var key = row[c];
                var at = new Vector2(side + c * (width + gap), top + r * (button + gap));
                var b = key switch
                {
                    "OK" => UiKit.Primary(panel.Transform, "Key_OK", "OK", () => _hud.OnCardBtnPressed(key), TopLeft, at, new Vector2(width, button), UiKit.Large),
                    "Clear" => UiKit.Button(panel.Transform, "Key_Clear", "Clear", () => _hud.OnCardBtnPressed(key), UiKit.Red, new Rgba(150, 40, 36), UiKit.Text, TopLeft, at, new Vector2(width, button), UiKit.Large),
                    "Remove" => UiKit.Secondary(panel.Transform, "Key_Remove", "\u232b", () => _hud.OnCardBtnPressed(key), TopLeft, at, new Vector2(width, button), UiKit.Large),
                    _ => UiKit.Button(panel.Transform, "Key_" + (key == "." ? "Point" : key), key, () => _hud.OnCardBtnPressed(key), new Rgba(214, 220, 228), new Rgba(150, 158, 170), UiKit.InkText, TopLeft, at, new Vector2(width, button), UiKit.Title * 0.5f),
                };
                // Digits and the point already show their key as their caption, and the backspace
                // button shows a symbol; these two words need a cap.
                if (key == "OK")
                    KeyCap(b.Transform, ControlAction.CardOk);
                else if (key == "Clear")
                    KeyCap(b.Transform, ControlAction.CardClear);
            }
        }
        var hint = UiKit.Label(panel.Transform, "Hint", "Type the bill: digits, \".\", Backspace, Enter", UiKit.Small, UiKit.Muted, TopLeft, new Vector2(side, top + CardRows.Length * (button + gap) + 4f), new Vector2(CardWidth - 2f * side, 36f));
        hint.GameObject.AddComponent(new KeySentenceText { label = hint, keys = KeySentence.CardHint });
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>"25¢" for a coin of 0.25.</summary>
    private static string Cents(string _value) =>
        Checkout.CounterMoney.TryParse(_value, out var v) ? ((int)(v * 100m)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "\u00a2" : _value;

    private static void Action(UIButton _button, ControlAction _key)
    {
        // Matches the smaller cap of 40: widened to 52 and centred at 30, it ends exactly at 56,
        // where the caption begins.
        _button.GetComponentInChildren<UIText>()!.RectTransform.Stretch(56f, 0f, 8f, 8f);
        KeyCap(_button.Transform, _key, 40f);
    }

    /// <summary>The key that does what the button does (as bound now), on a small dark cap at the button's left.</summary>
    private static void KeyCap(Transform _button, ControlAction _action, float _size = 50f)
    {
        // The offset is half the size plus 10, which leaves 10 units between the button's left
        // edge and a round cap.
        var cap = UiKit.Disc(_button, "Key", UiKit.InkText, new Vector2(0f, 0.5f), new Vector2(_size * 0.5f + 10f, 0f), _size);
        var key = KeyBindings.Label(_action);
        // A longer key name gets a cap 1.3 times as wide around the same centre: at size 50 it is
        // 65 wide and spans 2.5 to 67.5. The callers' caption insets depend on that right end.
        if (key.Length > 1 && key != "\u232b" && key != "\u23ce")
            cap.RectTransform.SizeDelta = new Vector2(_size * 1.3f, _size);
        var letter = UiKit.Label(cap.Transform, "Letter", key, UiKit.Small, UiKit.Amber, HorizontalAlignment.Center);
        letter.RectTransform.Stretch();
        KeyCapText.On(letter, _action);
    }
}
