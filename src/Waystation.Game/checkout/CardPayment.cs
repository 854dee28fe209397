using Waystation.Game.Core;

namespace Waystation.Game.Checkout;

/// <summary>
/// The card machine's keys, on the HUD and on the counter alike, for <see cref="CashCounterManager"/>:
/// each edits the keyed amount (<see cref="CardEntry"/>); "OK" pays when the amount equals the bill,
/// and only while the card payment is open, so no key can pay a shopper twice or pay nobody.
/// </summary>
internal static class CardPayment
{
    public const string InvalidAmount = "Invalid Amount Entered!";

    public static void Key(CashCounterManager _c, string _input)
    {
        var hud = CashCounterManager.Hud;
        SoundController.PlayClick(hud?.uiButtonSound);
        if (_input == CardEntry.Ok)
        {
            if (_c.cashCounterState == CashCounter.CardBilling)
                Ok(_c);
        }
        else
            _c.cardPaymentAmount = CardEntry.Apply(_c.cardPaymentAmount, _input);
        if (_c.cardPaymentAmount.Length == 0)
            _c.cardPaymentAmount = "0";
        hud?.UpdateCardEnteredText(_c.cardPaymentAmount);
    }

    private static void Ok(CashCounterManager _c)
    {
        // An entry that is no amount (two points, a lone point) is simply a wrong amount.
        if (CounterMoney.TryParse(_c.cardPaymentAmount, out var amount) && amount == _c.totalBill)
        {
            _c.CompleteSale();
            _c.cardPaymentAmount = "0";
            CashCounterManager.Fire("CardCusSrvd");
            return;
        }
        CashCounterManager.Fire("InvldCrdEntr");
        CashCounterManager.Hud?.DisplayInstructions(InvalidAmount);
    }
}
