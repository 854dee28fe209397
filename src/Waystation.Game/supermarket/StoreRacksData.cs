namespace Waystation.Game.Supermarket;

/// <summary>A rack's product kind; kept in the store record's (always empty) rack list so the file keeps its layout.</summary>
public class StoreRacksData
{
    public int catId;
    public int subCatId;
    public int itemId;
}
