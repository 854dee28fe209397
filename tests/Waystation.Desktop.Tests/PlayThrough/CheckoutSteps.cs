using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Waystation.Desktop.Tests.PlayThrough;

/// <summary>
/// The supermarket's till worked in the window as a new player would: round the counter's north end
/// to behind the till, click the till, click each unit on the counter, click the cash or card the
/// shopper holds out, then hand back the change with the drawer's number keys or key the bill into
/// the card machine, and leave the counter with Esc.
/// </summary>
public sealed class CheckoutSteps(Pilot _p)
{
    // Into the store, up the aisle west of the counter, round its north end (clear of the line) and
    // down the cashier's side to the till.
    private static readonly Vector2[] ToTheTill = [new(23.6f, 11.6f), new(30.6f, 12.6f), new(30.6f, 16.3f), new(33.4f, 16.3f), new(34.7f, 15.3f), new(34.7f, 13.6f)];

    /// <summary>The cashier's way from the store's door to behind the till.</summary>
    public void WalkBehindTheTill() => Assert.True(_p.Route(ToTheTill), "walked round the counter to behind the till: " + _p.Now.Feet);

    /// <summary>The till aimed at and clicked: the view glides behind the counter and the cursor comes free.</summary>
    public void StepBehindTheCounter()
    {
        var s = _p.Now;
        var counter = s.Root.GetProperty("counter");
        Assert.True(_p.AimAt(counter.GetProperty("tillId").GetInt64(), Snapshot.Point(counter, "till")), "the crosshair on the till: " + _p.Now.AimName);
        _p.Click();
        _p.WaitFor(s => Counter(s).GetProperty("viewReady").GetBoolean() && !s.Captured, 5, "the counter view with the cursor free");
        _p.Screenshot("counter-view");
    }

    /// <summary>One shopper served: its units clicked, its payment taken and settled; returns "cash" or "card".</summary>
    public string ServeTheShopper()
    {
        var s = _p.WaitFor(s => Counter(s).GetProperty("units").GetArrayLength() > 0, 240, "a shopper's units on the counter");
        var cashBefore = s.Cash;
        var dollars = Counter(s).GetProperty("basketDollars").GetInt32();
        for (var clicks = 0; clicks < 12; clicks++)
        {
            var units = Counter(_p.Now).GetProperty("units");
            if (units.GetArrayLength() == 0)
                break;
            ClickAt(units[0]);
            Thread.Sleep(300);
        }
        s = _p.WaitFor(s => Counter(s).GetProperty("state").GetString() == "PaymentMode" && Counter(s).TryGetProperty("paymentAt", out _), 5, "everything scanned and the payment held out");
        var card = Counter(s).GetProperty("payment").GetString() == "paymentCard";
        ClickAt(Counter(s).GetProperty("paymentAt"));
        s = _p.WaitFor(s => Counter(s).GetProperty("state").GetString() is "CashBilling" or "CardBilling", 5, "the payment taken");
        _p.Screenshot(card ? "card-panel" : "cash-panel");
        if (card)
            KeyTheBill(Counter(s).GetProperty("bill").GetDecimal());
        else
            HandBackTheChange(Counter(s).GetProperty("changeRequired").GetDecimal());
        _p.WaitFor(s => Counter(s).GetProperty("state").GetString() == "CollectingItem" && s.Cash == cashBefore + dollars, 5, $"the sale paid: {dollars}$ into the wallet");
        return card ? "card" : "cash";
    }

    /// <summary>Esc: the view glides back to the player's eyes and the mouse looks around again.</summary>
    public void LeaveTheCounter()
    {
        _p.Key("Escape");
        _p.WaitFor(s => !Counter(s).GetProperty("atCounter").GetBoolean() && s.Captured && !s.Paused, 5, "back on the player's feet, the cursor captured");
    }

    /// <summary>The bill typed on the keyboard, then Enter.</summary>
    private void KeyTheBill(decimal _bill)
    {
        foreach (var c in _bill.ToString("0.00", CultureInfo.InvariantCulture))
            _p.Key(c == '.' ? "period" : c.ToString());
        _p.WaitFor(s => Counter(s).GetProperty("entry").GetString() == _bill.ToString("0.00", CultureInfo.InvariantCulture).TrimStart('0') || Counter(s).GetProperty("entry").GetString() == _bill.ToString("0.00", CultureInfo.InvariantCulture), 3, "the bill keyed in");
        _p.Key("Return");
    }

    /// <summary>The change counted from the biggest note down, each note or coin by its number key (1 is $100 … 0 is 1¢), then Enter.</summary>
    private void HandBackTheChange(decimal _owed)
    {
        (decimal Worth, string Key)[] drawer = [(100m, "1"), (50m, "2"), (20m, "3"), (10m, "4"), (5m, "5"), (1m, "6"), (0.25m, "7"), (0.10m, "8"), (0.05m, "9"), (0.01m, "0")];
        var left = _owed;
        foreach (var (worth, key) in drawer)
            for (; left >= worth; left -= worth)
                _p.Key(key);
        _p.WaitFor(s => Counter(s).GetProperty("changeGiven").GetDecimal() == _owed, 5, $"{_owed} handed back");
        _p.Screenshot("change-handed-back");
        _p.Key("Return");
    }

    private void ClickAt(JsonElement _point) => _p.ClickAt(_point[0].GetSingle(), _point[1].GetSingle());

    private static JsonElement Counter(Snapshot _s) => _s.Root.GetProperty("counter");
}
