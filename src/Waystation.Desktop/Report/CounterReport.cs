using System.Numerics;
using System.Text.Json;
using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Game.Checkout;
using Waystation.Game.Supermarket;

namespace Waystation.Desktop.Report;

/// <summary>
/// The supermarket's checkout for the state report: the till to aim at, whether the counter view
/// is up, the bill and the figures of the payment open, and where in the window each unit to scan
/// and the shopper's held-out cash or card show through the counter camera.
/// </summary>
public static class CounterReport
{
    public static void Write(Utf8JsonWriter json)
    {
        if (!EngineObject.Alive(CashCounterManager.instance))
            return;
        var counter = CashCounterManager.instance;
        json.WriteStartObject("counter");
        json.WriteString("state", counter.cashCounterState.ToString());
        json.WriteBoolean("atCounter", counter.IsAtCounter);
        json.WriteBoolean("viewReady", counter.IsCounterViewReady);
        json.WriteNumber("toScan", counter.totalItemsToScan);
        json.WriteNumber("bill", counter.totalBill);
        json.WriteNumber("changeRequired", counter.changeRequired);
        json.WriteNumber("changeGiven", counter.changeGiven);
        json.WriteString("entry", counter.cardPaymentAmount);
        if (counter.CashCounterCam?.Transform.Parent?.Find("Super Store Counter") is { } till)
        {
            StateReport.Point(json, "till", StateReport.Centre(till.GameObject));
            json.WriteNumber("tillId", StateReport.Id(till.GameObject));
        }
        json.WriteStartArray("units");
        foreach (var unit in counter.UnitsOnCounter)
            if (EngineObject.Alive(unit) && unit.GetComponent<Superstoreitems>() is { IsScanned: false })
                ScreenPoint(json, counter, StateReport.Centre(unit));
        json.WriteEndArray();
        var shopper = EngineObject.Alive(counter.customer) ? counter.customer.GetComponent<SuperStoreCustomer>() : null;
        if (shopper != null)
            json.WriteNumber("basketDollars", StoreBasket.WholeDollars(shopper.customerWishList));
        if (shopper != null && Held(shopper) is { } payment)
        {
            json.WriteString("payment", payment.Name);
            json.WritePropertyName("paymentAt");
            ScreenPoint(json, counter, StateReport.Centre(payment));
        }
        json.WriteEndObject();
    }

    /// <summary>The card, or the first banknote, the shopper holds out; null while it holds out nothing.</summary>
    private static GameObject? Held(SuperStoreCustomer _shopper)
    {
        if (_shopper.paymentCard is { ActiveInHierarchy: true } card)
            return card;
        return _shopper.paymentCash is { ActiveInHierarchy: true, Transform.ChildCount: > 0 } cash ? cash.Transform.GetChild(0).GameObject : null;
    }

    private static void ScreenPoint(Utf8JsonWriter json, CashCounterManager _counter, Vector3 _world)
    {
        var at = _counter.CashCounterCam?.WorldToScreenPoint(_world, InputState.Current.ScreenSize) ?? new Vector2(-1f, -1f);
        json.WriteStartArray();
        json.WriteNumberValue(at.X);
        json.WriteNumberValue(at.Y);
        json.WriteEndArray();
    }
}
