// Record classes shaped exactly like the game's saved records: same class names (no namespace),
// same fields in the same order, same defaults and the same list-building steps, so that the
// formatter writes what the game's own writer must reproduce byte for byte.
using System.Numerics;

[Serializable]
public class GameData
{
    public int currentDay = 1;
    public float currentTime = 360f;
    public bool motelOpenStatus;
    public bool stationOpenStatus;
    public bool superStoreOpenStatus;
}

[Serializable]
public class PlayerData
{
    public string playerName = "Enter Name";
    public int playerCash = 300;
    public int playerOrderRecieveCount;
    public Vector3 playerPosition = Vector3.Zero;
    public Quaternion playerRotation = Quaternion.Identity;
}

[Serializable]
public class RoomSaveable
{
    public bool isDoorWoodCleaned;
    public bool isMopTrashCleaned;
    public bool isDustBinTrashCleaned;
    public bool isRoomReady;
    public int roomTime;
    public bool isRoomOccupied;
    public int customerIndex = -1;
    public int vehicleIndex = -1;
    public int parkingIndex = -1;
    public float remOccupiedTime = -1f;
    public List<int> placedItemsIds = [];
    public List<int> ceilingTextureIds = [];
    public List<int> floorTextureIds = [];
    public List<int> wallTextureIds = [];

    public RoomSaveable(int _itemsCount, int _ceilingsCount, int _floorCount, int _wallCount)
    {
        placedItemsIds = Unset(_itemsCount);
        ceilingTextureIds = Unset(_ceilingsCount);
        floorTextureIds = Unset(_floorCount);
        wallTextureIds = Unset(_wallCount);
    }

    public void UpdatePlacedItemsList(int n) => Resize(placedItemsIds, n);
    public void UpdateCeilingTextureList(int n) => Resize(ceilingTextureIds, n);
    public void UpdateFloorTextureList(int n) => Resize(floorTextureIds, n);
    public void UpdateWallTextureList(int n) => Resize(wallTextureIds, n);

    private static List<int> Unset(int count)
    {
        var list = new List<int>(count);
        for (var i = 0; i < count; i++)
            list.Add(-1);
        return list;
    }

    private static void Resize(List<int> list, int n)
    {
        while (list.Count > n)
            list.RemoveAt(list.Count - 1);
        while (list.Count < n)
            list.Add(-1);
    }
}

[Serializable]
public class SuperStoreSavableData
{
    public bool openStatus;
    public int trashPickedCounter;
    public int dustRemovedCounter;
    public int doorWoodsRemovedCounter;
    public List<SuperStoreItems> placedItems = [];
    public List<StoreRacksData> placedRacks = [];
}

[Serializable]
public class SuperStoreItems
{
    public int catId;
    public int subCatId;
    public int itemId;
    public int rackId;
    public int rackPlaceId;
    public float sellingPrice;
}

[Serializable]
public class StoreRacksData
{
    public int catId;
    public int subCatId;
    public int itemId;
}

[Serializable]
public class GasStationData
{
    public float maxReserve = 500f;
    public float reserveGas;
    public float inDeliveryFuel;
    public float gasPrice = 1.3f;
    public float gasPurchasingPrice = 1f;
}

// The purchase tree's shapes: the one dictionary-of-records the game has. It is never saved by
// the game, but it is the case that shows how the writer must lay out a Dictionary<int, T>.
[Serializable]
public class PurchasedSubCategory
{
    public Dictionary<int, PurchasedItems> purcahsedSubCategories = [];
}

[Serializable]
public class PurchasedItems
{
    public List<int> itemIds = [];
}

// A record that exercises every member shape the writer supports, in one file: null strings and
// lists, repeated string and record instances, float/bool/string/record lists, runs of nulls.
[Serializable]
public class MixedRecord
{
    public string title = "";
    public string? missingText;
    public List<float> weights = [];
    public List<bool> flags = [];
    public List<string?> tags = [];
    public List<MixedItem?> items = [];
    public MixedItem? first;
    public MixedItem? nothing;
    public List<int>? noList;
    public List<MixedItem?> sparse = [];
    public List<MixedItem?> verySparse = [];
}

[Serializable]
public class MixedItem
{
    public string name = "";
    public int count;
    public Vector3 spot;
}
