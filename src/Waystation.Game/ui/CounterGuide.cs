using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Checkout;

namespace Waystation.Game.Ui;

/// <summary>The counter view's top line: what the player does next at the checkout, rewritten only when that changes.</summary>
public sealed class CounterGuide : Behaviour
{
    public const string Waiting = "Waiting for a shopper at the counter";
    public const string Scan = "Click each item on the counter to scan it";
    public const string TakePayment = "Click the shopper's cash or card to take it";
    public const string GiveChange = "Hand back the change from the drawer, then confirm";
    public const string KeyCard = "Key the bill into the card machine, then OK";

    public UIText? guide;

    protected override void Update()
    {
        if (guide == null)
            return;
        var text = Alive(CashCounterManager.instance) ? For(CashCounterManager.instance) : Waiting;
        // The same string instance each time: nothing is rebuilt in a steady frame.
        if (!ReferenceEquals(guide.Text, text))
            guide.Text = text;
    }

    public static string For(CashCounterManager _counter) => _counter.cashCounterState switch
    {
        CashCounter.PaymentMode => TakePayment,
        CashCounter.CashBilling => GiveChange,
        CashCounter.CardBilling => KeyCard,
        _ => _counter.totalItemsToScan > 0 ? Scan : Waiting,
    };
}
