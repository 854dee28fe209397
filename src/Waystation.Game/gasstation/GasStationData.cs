using Waystation.Game.Core;

namespace Waystation.Game.GasStation;

/// <summary>The saved gas station record ("_GasData"): reserve, capacity, fuel on order and prices, in litres and dollars; loaded by the station manager at start, saved on pause, quit and close.</summary>
public class GasStationData : IRangeChecked
{
    /// <summary>The largest tank a station can have; a bigger loaded value is a damaged record.</summary>
    public const float LargestReserve = 1_000_000f;

    /// <summary>Highest price per litre a record may hold.</summary>
    public const float HighestPrice = 1_000f;

    public float maxReserve = 500f;

    /// <summary>Litres in the station's tank; never below 0.</summary>
    public float reserveGas;

    /// <summary>Litres ordered and not yet delivered; 0 when no order is pending.</summary>
    public float inDeliveryFuel;

    /// <summary>Selling price per litre.</summary>
    public float gasPrice = 1.3f;

    /// <summary>Buying price per litre.</summary>
    public float gasPurchasingPrice = 1f;

    public void KeepInRange(List<string> _fixedMembers)
    {
        maxReserve = RangeRules.Finite(maxReserve, 1f, LargestReserve, 500f, nameof(maxReserve), _fixedMembers);
        // Fuel in the tank or on its way can never exceed the tank: an order is limited to the free capacity.
        reserveGas = RangeRules.Finite(reserveGas, 0f, maxReserve, 0f, nameof(reserveGas), _fixedMembers);
        inDeliveryFuel = RangeRules.Finite(inDeliveryFuel, 0f, maxReserve, 0f, nameof(inDeliveryFuel), _fixedMembers);
        gasPrice = RangeRules.Finite(gasPrice, 0f, HighestPrice, 1.3f, nameof(gasPrice), _fixedMembers);
        gasPurchasingPrice = RangeRules.Finite(gasPurchasingPrice, 0f, HighestPrice, 1f, nameof(gasPurchasingPrice), _fixedMembers);
    }
}
