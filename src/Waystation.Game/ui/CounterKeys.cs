using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Game.Checkout;

namespace Waystation.Game.Ui;

/// <summary>
/// The keyboard at the checkout, for <see cref="HudShortcuts"/>: with the card machine open the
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
        if (_input.WasPressed(Key.Escape) && counter.CanLeave)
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
        var used = false;
        foreach (var c in _input.TypedText)
        {
            if (char.IsAsciiDigit(c) || c == '.')
                _hud.OnCardBtnPressed(c.ToString());
            else if (c is 'c' or 'C')
                _hud.OnCardBtnPressed(CardEntry.Clear);
            else
                continue;
            used = true;
        }
        if (_input.WasPressed(Key.Backspace))
            _hud.OnCardBtnPressed(CardEntry.Remove);
        else if (_input.WasPressed(Key.Enter))
            _hud.OnCardBtnPressed(CardEntry.Ok);
        else
            return used;
        return true;
    }

    private static bool Cash(UIController _hud, InputState _input)
    {
        var used = false;
        foreach (var c in _input.TypedText)
        {
            if (!char.IsAsciiDigit(c))
                continue;
            _hud.OnExchangeCurrencyPressed(c == '0' ? 9 : c - '1');
            used = true;
        }
        if (_input.WasPressed(Key.Backspace))
            _hud.OnUndoExchangeCash();
        else if (_input.WasPressed(Key.R))
            _hud.OnResetExchangeCurrency();
        else if (_input.WasPressed(Key.Enter))
            _hud.OnConfirmCash();
        else
            return used;
        return true;
    }

    private static bool Shown(Engine.Objects.GameObject? _panel) => _panel != null && _panel.ActiveInHierarchy;
}
