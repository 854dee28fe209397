namespace Waystation.Game.GasStation;

/// <summary>The saved gas station record ("_GasData"): reserve, capacity, fuel on order and prices, in litres and dollars; loaded by the station manager at start, saved on pause, quit and close.</summary>
public class GasStationData
{
    public float maxReserve = 500f;

    /// <summary>Litres in the station's tank; never below 0.</summary>
    public float reserveGas;

    /// <summary>Litres ordered and not yet delivered; 0 when no order is pending.</summary>
    public float inDeliveryFuel;

    /// <summary>Selling price per litre.</summary>
    public float gasPrice = 1.3f;

    /// <summary>Buying price per litre.</summary>
    public float gasPurchasingPrice = 1f;
}
