using Waystation.Game.Checkout;

namespace Waystation.Game.Ui;

/// <summary>
/// The counter view's panels for <see cref="UIController"/>: the walking controls swapped for the
/// counter's, the cash and card panels (each hides the leave button while open, so nobody walks
/// off mid-payment), and their buttons, which only forward to the checkout.
/// </summary>
internal static class CounterPanels
{
    public static void EnableCounter(UIController _hud, bool _enable)
    {
        _hud.fpsModePanel?.SetActive(!_enable);
        _hud.counterModePanel?.SetActive(_enable);
    }

    public static void EnableCash(UIController _hud, bool _enable)
    {
        _hud.cashBillingPanel?.SetActive(_enable);
        _hud.leaveCounterBtn?.GameObject.SetActive(!_enable);
    }

    public static void EnableCard(UIController _hud, bool _enable)
    {
        _hud.cardBillingPanel?.SetActive(_enable);
        _hud.leaveCounterBtn?.GameObject.SetActive(!_enable);
    }

    public static void Reset(UIController _hud)
    {
        _hud.leaveCounterBtn?.GameObject.SetActive(true);
        _hud.cashBillingPanel?.SetActive(false);
        _hud.cardBillingPanel?.SetActive(false);
    }

    public static void CardText(UIController _hud, string _text)
    {
        if (_hud.cardEnterAmountText != null)
            _hud.cardEnterAmountText.Text = _text ?? "";
    }

    public static void Leave() => Counter()?.LeaveCashCounter();

    public static void CardKey(string _key)
    {
        Counter()?.OnInteractionWithCardSwipeMachine(_key);
        ScreenShake.Pulse(ScreenShake.Light);
    }

    public static void Denomination(int _index)
    {
        Counter()?.CreateCash(_index);
        ScreenShake.Pulse(ScreenShake.Light);
    }

    public static void Reset(UIController _hud, bool _click)
    {
        Counter()?.OnResetExchangeCurrency();
        if (_click)
            _hud.ClickSound();
    }

    public static void Undo(UIController _hud)
    {
        Counter()?.RollBackCurrancy();
        _hud.ClickSound();
    }

    public static void Confirm(UIController _hud)
    {
        Counter()?.OnConfirmChange();
        _hud.ClickSound();
    }

    private static CashCounterManager? Counter() =>
        Engine.Objects.EngineObject.Alive(CashCounterManager.instance) ? CashCounterManager.instance : null;
}
