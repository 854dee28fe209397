using System.Numerics;

namespace Waystation.Game.Supermarket;

/// <summary>One saved product crate of <see cref="StoreCratesData"/>: its product by catalogue ids, the units still in it, and whether it was in the hands or where it lay.</summary>
public class StoreCrateData
{
    public int catId;
    public int subCatId;
    public int itemId;
    public int unitsLeft;
    public bool inHands;
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;
}
