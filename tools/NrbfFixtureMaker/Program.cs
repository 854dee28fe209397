// Writes the reference save files that the game's tests compare our own writer against.
// Usage: dotnet run -- <output folder>
using System.Numerics;
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

// The default is relative to the current directory, so without an argument the tool has to be run
// from its own project folder.
var output = args.Length > 0 ? args[0] : "../../tests/Waystation.Game.Tests/Fixtures/nrbf";
Directory.CreateDirectory(output);

// Each call uses a new formatter and buffer, so object ids and back references start afresh in
// every file.
void Write(string name, object root)
{
    var selector = new SurrogateSelector();
    var context = new StreamingContext(StreamingContextStates.All);
    // The formatter refuses types not marked serializable, and these two are not, so each needs a
    // surrogate. The selector looks them up by type and context, hence the same context is given
    // to the formatter.
    selector.AddSurrogate(typeof(Vector3), context, new Vector3Surrogate());
    selector.AddSurrogate(typeof(Quaternion), context, new QuaternionSurrogate());
    var formatter = new BinaryFormatter { SurrogateSelector = selector, Context = context };
    using var buffer = new MemoryStream();
    formatter.Serialize(buffer, root);
    File.WriteAllBytes(Path.Combine(output, name + ".nrbf"), buffer.ToArray());
    Console.WriteLine($"{name}.nrbf {buffer.Length} bytes");
}

Write("GameData_new", new GameData());
Write("GameData_day7", new GameData
{
    currentDay = 7, currentTime = 1234.5f, motelOpenStatus = true, stationOpenStatus = false, superStoreOpenStatus = true,
});

Write("PlayerData_new", new PlayerData());
Write("PlayerData_moved", new PlayerData
{
    playerCash = 1250, playerOrderRecieveCount = 3, playerPosition = new Vector3(1.5f, 0f, -2f), playerRotation = Quaternion.Identity,
});
// Covers negative cash and a rotation other than identity: 0.7071 in y and w is a quarter turn
// about the y axis.
Write("PlayerData_turned", new PlayerData
{
    playerName = "Ayla", playerCash = -20, playerPosition = new Vector3(-12.25f, 3.5f, 40f),
    playerRotation = new Quaternion(0f, 0.70710677f, 0f, 0.70710677f),
});

Write("RoomSaveable_new", new RoomSaveable(10, 4, 6, 8));
var worked = new RoomSaveable(10, 4, 6, 8)
{
    isDoorWoodCleaned = true, isMopTrashCleaned = true, isDustBinTrashCleaned = true, isRoomReady = false,
    isRoomOccupied = true, customerIndex = 2, vehicleIndex = 1, parkingIndex = 3, remOccupiedTime = 812.25f,
};
// Only slots 0 and 3 are filled; the other eight keep the -1 set by the constructor.
worked.placedItemsIds[0] = 4;
worked.placedItemsIds[3] = 11;
for (var i = 0; i < worked.wallTextureIds.Count; i++)
    worked.wallTextureIds[i] = 2;
// A list is written with its whole backing array, its size and its change counter, so how it was
// built affects the bytes. This one grows from 8 to 10: eight 2s, then two -1s.
worked.UpdateWallTextureList(10);
// Shrinks from 6 to 3 and, with the assignment below, ends as -1, 7, -1. The ceiling list goes
// from 4 to empty.
worked.UpdateFloorTextureList(3);
worked.UpdateCeilingTextureList(0);
worked.floorTextureIds[1] = 7;
Write("RoomSaveable_worked", worked);
// Zero counts give four lists that are empty from the start, unlike the ceiling list above, which
// was emptied.
Write("RoomSaveable_bare", new RoomSaveable(0, 0, 0, 0));

Write("SuperStoreSavableData_new", new SuperStoreSavableData());
var stocked = new SuperStoreSavableData { openStatus = true, trashPickedCounter = 5, dustRemovedCounter = 3, doorWoodsRemovedCounter = 4 };
// Three records added one by one sit in a backing array of four, so the file also holds a null
// slot.
stocked.placedItems.Add(new SuperStoreItems { catId = 3, subCatId = 0, itemId = 12, rackId = 0, rackPlaceId = 0, sellingPrice = 2.5f });
stocked.placedItems.Add(new SuperStoreItems { catId = 3, subCatId = 0, itemId = 12, rackId = 0, rackPlaceId = 1, sellingPrice = 2.5f });
stocked.placedItems.Add(new SuperStoreItems { catId = 3, subCatId = 2, itemId = 5, rackId = 4, rackPlaceId = 7, sellingPrice = 11.75f });
Write("SuperStoreSavableData_stocked", stocked);

Write("GasStationData_new", new GasStationData());
Write("GasStationData_busy", new GasStationData { reserveGas = 137.33333f, inDeliveryFuel = 250f, gasPrice = 1.45f });

// The root here is a bare string, not a record.
Write("Localization", Samples.LocalizationTable);

Write("PurchasedSubCategory_empty", new PurchasedSubCategory());
var bought = new PurchasedSubCategory();
// Keys go in as 0, 2, 1 to show that pairs are written in insertion order, not key order. Key 2
// holds an empty list.
bought.purcahsedSubCategories.Add(0, new PurchasedItems { itemIds = [3, 5] });
bought.purcahsedSubCategories.Add(2, new PurchasedItems());
bought.purcahsedSubCategories.Add(1, new PurchasedItems { itemIds = [9] });
Write("PurchasedSubCategory_filled", bought);

var itemA = new MixedItem { name = "alpha", count = 1, spot = new Vector3(1f, 2f, 3f) };
var itemB = new MixedItem { name = "b", count = 2 };
var itemC = new MixedItem { name = "c", count = 3, spot = new Vector3(-1f, -2f, -3f) };
// itemA appears three times but is written once and then referred to. The spare capacity makes
// runs of 19 and 299 nulls; the longer one exceeds 255 and so needs the format's wider run count.
var mixed = new MixedRecord
{
    title = "Mixed",
    weights = [0.5f, -1.25f, float.MaxValue],
    flags = [true, false, true],
    tags = ["alpha", null, "alpha", "beta"],
    items = [itemA, null, itemB, itemA],
    first = itemA,
    sparse = new List<MixedItem?>(20) { itemB },
    verySparse = new List<MixedItem?>(300) { itemC },
};
Write("MixedRecord", mixed);

internal static class Samples
{
    // Tab-separated like the downloaded table, long enough for a two-byte length prefix and with non-ASCII text.
    public const string LocalizationTable =
        "key\tEnglish\tArabic\tFrench\n" +
        "play\tPlay\tالعب\tJouer\n" +
        "settings\tSettings\tالإعدادات\tParamètres\n" +
        "room_ready\tRoom is Ready\tالغرفة جاهزة\tLa chambre est prête\n";
}
