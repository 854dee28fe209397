namespace Waystation.Game.Motel;

/// <summary>One saved order line of <see cref="DeliveryData"/>: the catalogue item by its ids and the units still to come.</summary>
public class DeliveryLineData
{
    public int catId;
    public int subCatId;
    public int itemId;
    public int unitsLeft;
}
