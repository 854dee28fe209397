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

    private static bool Card(UIController _hud, InputState _input)
    {
        for (var d = 0; d < 10; d++)
            if (KeyBindings.WasPressed(_input, ControlAction.Card0 + d))
                _hud.OnCardBtnPressed(d.ToString());
        if (KeyBindings.WasPressed(_input, ControlAction.CardPoint))
            _hud.OnCardBtnPressed(".");
        else if (KeyBindings.WasPressed(_input, ControlAction.CardClear))
            _hud.OnCardBtnPressed(CardEntry.Clear);
        else if (KeyBindings.WasPressed(_input, ControlAction.CardRemove))
            _hud.OnCardBtnPressed(CardEntry.Remove);
        else if (KeyBindings.WasPressed(_input, ControlAction.CardOk))
            _hud.OnCardBtnPressed(CardEntry.Ok);
        else
            return AnyPressed(_input, ControlAction.Card0, 10);
        return true;
    }

    private static bool Cash(UIController _hud, InputState _input)
    {
        // The drawer's notes and coins in order: the first key hands back the largest.
        for (var i = 0; i < 10; i++)
            if (KeyBindings.WasPressed(_input, ControlAction.Cash1 + i))
                _hud.OnExchangeCurrencyPressed(i);
        if (KeyBindings.WasPressed(_input, ControlAction.CashUndo))
            _hud.OnUndoExchangeCash();
        else if (KeyBindings.WasPressed(_input, ControlAction.CashReset))
            _hud.OnResetExchangeCurrency();
        else if (KeyBindings.WasPressed(_input, ControlAction.CashConfirm))
            _hud.OnConfirmCash();
        else
            return AnyPressed(_input, ControlAction.Cash1, 10);
        return true;
    }

    private static bool AnyPressed(InputState _input, ControlAction _first, int _count)
    {
        for (var i = 0; i < _count; i++)
            if (KeyBindings.WasPressed(_input, _first + i))
                return true;
        return false;
    }

    private static bool Shown(Engine.Objects.GameObject? _panel) => _panel != null && _panel.ActiveInHierarchy;
}
