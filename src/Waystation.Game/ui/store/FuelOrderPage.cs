using System.Globalization;
using Waystation.Engine.Objects;
using Waystation.Game.GasStation;

namespace Waystation.Game.Ui.Store;

/// <summary>
/// The PC's fuel order page, for <see cref="UIController"/>: the reserve and capacity, a slider of
/// litres up to the free capacity, the price per litre and of the litres chosen, and the order button.
/// An order is paid at once from the wallet, rounded up to whole dollars, and sends the tanker.
/// </summary>
internal static class FuelOrderPage
{
    public const string Full = "Your Fuel Reserves Are Full!", TooLittle = "Cannot Order Less than 50L fuel!", OnTheWay = "Delivery On The Way!",
        Ordered = "Fuel Delivery On The Way!", NoCash = "Do Not Have Enough Cash!";

    /// <summary>The smallest order a tanker brings.</summary>
    public const float LeastOrder = 50f;

    public static void Refresh(UIController _hud)
    {
        if (Gas() is not { } gas)
            return;
        if (_hud.fuelreserveText != null)
            _hud.fuelreserveText.Text = gas.reserveGas.ToString("###.00", CultureInfo.InvariantCulture) + "L / " + gas.maxReserve.ToString("###.0", CultureInfo.InvariantCulture) + "L";
        if (_hud.fuelOrderSlider != null)
        {
            _hud.fuelOrderSlider.Max = FreeCapacity(gas);
            _hud.fuelOrderSlider.Value = 0f;
        }
        // Written after the slider reset, so they read zero even if the reset ran the change handler.
        if (_hud.orderFuelQuantity != null)
            _hud.orderFuelQuantity.Text = "0L";
        if (_hud.orderFuelPrice != null)
            _hud.orderFuelPrice.Text = "$0";
        if (_hud.fuelPrice != null)
            _hud.fuelPrice.Text = "$ " + gas.gasPurchasingPrice.ToString(CultureInfo.InvariantCulture);
    }

    public static void SliderMoved(UIController _hud, float _litres)
    {
        if (_hud.orderFuelQuantity != null)
            _hud.orderFuelQuantity.Text = _litres.ToString("###.00", CultureInfo.InvariantCulture) + "L";
        if (_hud.orderFuelPrice != null && Gas() is { } gas)
            _hud.orderFuelPrice.Text = "$ " + ((decimal)gas.gasPurchasingPrice * (decimal)_litres).ToString("####.00", CultureInfo.InvariantCulture);
    }

    /// <summary>The order button. The free capacity is worked out again here: a tanker may have unloaded since the page opened.</summary>
    public static void Order(UIController _hud, float _litres)
    {
        if (Gas() is not { } gas)
            return;
        var free = FreeCapacity(gas);
        if ((_hud.fuelOrderSlider?.Max ?? free) < LeastOrder || free < LeastOrder)
            Refuse(_hud, Full, "FullReserveOrdered");
        else if (_litres < LeastOrder)
            Refuse(_hud, TooLittle, "LessFuelOrder");
        else if (GasStationManager.instance!.IsAlreadyFuelOrdered())
            Refuse(_hud, OnTheWay, "FuelInDelivery");
        else if (_litres > free)
        {
            // More than the tank can take now: the slider comes back within the free capacity.
            if (_hud.fuelOrderSlider != null)
                _hud.fuelOrderSlider.Max = free;
            Refuse(_hud, Full, "FullReserveOrdered");
        }
        else
            Pay(_hud, gas, _litres);
    }

    private static void Pay(UIController _hud, GasStationData _gas, float _litres)
    {
        var cost = StationCash.CeilDollars(_gas.gasPurchasingPrice, _litres);
        if (StationCash.Wallet() is not { } wallet || wallet.playerCash < cost)
        {
            Refuse(_hud, NoCash, "NoCashFuel");
            return;
        }
        StationCash.Add(-cost, Core.Ledger.LedgerLine.FuelOrder);
        _hud.DisplayInstructions(Ordered);
        GasStationManager.instance!.OrderFuel(_litres);
        _hud.Analytics("FuelOrdered");
        _hud.OnClosePCPanel();
    }

    private static void Refuse(UIController _hud, string _text, string _event)
    {
        _hud.DisplayInstructions(_text);
        _hud.Analytics(_event);
    }

    /// <summary>Whole litres the tank can still take.</summary>
    public static float FreeCapacity(GasStationData _gas) => MathF.Floor(_gas.maxReserve - _gas.reserveGas);

    private static GasStationData? Gas() => EngineObject.Alive(GasStationManager.instance) ? GasStationManager.instance.gasData : null;
}
