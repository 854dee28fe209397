using System.Numerics;

namespace Waystation.Game.Motel;

/// <summary>One saved unopened box of <see cref="DeliveryData"/>: what it holds by catalogue ids, and where it was.</summary>
public class DeliveredBoxData
{
    public int catId;
    public int subCatId;
    public int itemId;
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;
}
