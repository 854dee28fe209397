using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Game.Checkout;
using Waystation.Game.Settings;

namespace Waystation.Game.Ui;

/// <summary>
/// The keyboard at the checkout, for <see cref="HudShortcuts"/>, each key as the controls page binds it (the defaults named here): with the card machine open the
/// number keys and "." key in the amount, Backspace removes, C clears and Enter is OK; with the cash
/// panel open 1 to 9 and 0 hand back the drawer's notes and coins in order, Backspace undoes, R
/// resets and Enter confirms. Esc leaves the counter when the leave button would (mid-payment it pauses).
/// </summary>
internal static class CounterKeys
{
    /// <summary>True when a key was the counter's this frame.</summary>
    public static bool Handle(UIController _hud, InputState _input)
    {
        if (!EngineObject.Alive(CashCounterManager.instance))
            return false;
        var counter = CashCounterManager.instance;
        // Mid-payment Esc pauses as it does anywhere; otherwise it is the leave button.
        if (KeyBindings.WasPressed(_input, ControlAction.Pause) && counter.CanLeave)
        {
            _hud.OnLeaveCounter();
            return true;
        }
        if (!counter.IsCounterViewReady)
            return false;
        if (Shown(_hud.cardBillingPanel))
            return Card(_hud, _input);
        if (Shown(_hud.cashBillingPanel))
            return Cash(_hud, _input);
        return false;
    }

    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    /// <summary>The card machine's keys, in the order they were pressed (a bill keyed in fast lands within one frame).</summary>
    private static bool Card(UIController _hud, InputState _input)
    {
        var used = false;
        var keys = _input.PressedKeys;
        for (var k = 0; k < keys.Count; k++)
        {
            if (Bound(keys[k], ControlAction.Card0, ControlAction.CardOk) is not { } action)
                continue;
            used = true;
            _hud.OnCardBtnPressed(action switch
            {
                ControlAction.CardPoint => ".",
                ControlAction.CardRemove => CardEntry.Remove,
                ControlAction.CardClear => CardEntry.Clear,
                ControlAction.CardOk => CardEntry.Ok,
                _ => Digits[action - ControlAction.Card0],
            });
        }
        return used;
    }

    /// <summary>The cash drawer's keys in the order pressed: the first ten hand back the notes and coins, largest first.</summary>
    private static bool Cash(UIController _hud, InputState _input)
    {
        var used = false;
        var keys = _input.PressedKeys;
        for (var k = 0; k < keys.Count; k++)
        {
            if (Bound(keys[k], ControlAction.Cash1, ControlAction.CashConfirm) is not { } action)
                continue;
            used = true;
            if (action == ControlAction.CashUndo)
                _hud.OnUndoExchangeCash();
            else if (action == ControlAction.CashReset)
                _hud.OnResetExchangeCurrency();
            else if (action == ControlAction.CashConfirm)
                _hud.OnConfirmCash();
            else
                _hud.OnExchangeCurrencyPressed(action - ControlAction.Cash1);
        }
        return used;
    }

    /// <summary>The action between the two (in the controls' order) that the key is bound to, if any.</summary>
    private static ControlAction? Bound(Key _key, ControlAction _first, ControlAction _last)
    {
        for (var a = _first; a <= _last; a++)
            if (KeyBindings.KeyFor(a) == _key)
                return a;
        return null;
    }

    private static bool Shown(Engine.Objects.GameObject? _panel) => _panel != null && _panel.ActiveInHierarchy;
}
