/*
 * Pairs each reference file with a recipe that builds the matching object. Two dictionaries map
 * file names to factories, one for the game's records and one for other shapes; Build looks a name
 * up in both, and Bytes reads the file of the same name. Larger objects have their own methods,
 * where the order of the steps is part of the recipe. A new entry therefore needs a name equal to
 * its file's name without the extension.
 */
using System.Numerics;
using Waystation.Game.Core;
using Waystation.Game.GasStation;
using Waystation.Game.Motel;
using Waystation.Game.Supermarket;

namespace Waystation.Game.Tests.Core;

/// <summary>
/// The objects behind the reference files in Fixtures/nrbf, built step by step exactly as
/// tools/NrbfFixtureMaker built them with the standard producer (list capacities and
/// modification counts depend on those steps), and the reference bytes themselves.
/// </summary>
public static class ReferenceSaves
{
    /// <summary>
    /// Resolved from the folder of the running test assembly, so the fixtures must be copied there
    /// by the build and the working directory does not matter.
    /// </summary>
    public static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Fixtures", "nrbf");

    /// <summary>
    /// Saved as a bare string, not as a record. Its Arabic and accented letters take more than one
    /// byte each in UTF-8, so a length counted in characters would not match the bytes.
    /// </summary>
    public const string LocalizationTable =
        "key\tEnglish\tArabic\tFrench\n" +
        "play\tPlay\tالعب\tJouer\n" +
        "settings\tSettings\tالإعدادات\tParamètres\n" +
        "room_ready\tRoom is Ready\tالغرفة جاهزة\tLa chambre est prête\n";

    public static byte[] Bytes(string name) => File.ReadAllBytes(Path.Combine(Folder, name + ".nrbf"));

    /// <summary>The game's own records, by reference file name.</summary>
    public static readonly IReadOnlyDictionary<string, Func<object>> GameRecords = new Dictionary<string, Func<object>>
    {
        ["GameData_new"] = () => new GameData(),
        ["GameData_day7"] = () => new GameData { currentDay = 7, currentTime = 1234.5f, motelOpenStatus = true, stationOpenStatus = false, superStoreOpenStatus = true },
        ["PlayerData_new"] = () => new PlayerData(),
        ["PlayerData_moved"] = () => new PlayerData { playerCash = 1250, playerOrderRecieveCount = 3, playerPosition = new Vector3(1.5f, 0f, -2f), playerRotation = Quaternion.Identity },
        ["PlayerData_turned"] = () => new PlayerData
        {
            playerName = "Ayla", playerCash = -20, playerPosition = new Vector3(-12.25f, 3.5f, 40f),
            playerRotation = new Quaternion(0f, 0.70710677f, 0f, 0.70710677f),
        },
        ["RoomSaveable_new"] = () => new RoomSaveable(10, 4, 6, 8),
        ["RoomSaveable_worked"] = WorkedRoom,
        ["RoomSaveable_bare"] = () => new RoomSaveable(0, 0, 0, 0),
        ["SuperStoreSavableData_new"] = () => new SuperStoreSavableData(),
        ["SuperStoreSavableData_stocked"] = StockedStore,
        ["GasStationData_new"] = () => new GasStationData(),
        ["GasStationData_busy"] = () => new GasStationData { reserveGas = 137.33333f, inDeliveryFuel = 250f, gasPrice = 1.45f },
        ["Localization"] = () => LocalizationTable,
    };

    /// <summary>Shapes the game does not save but the writer supports, by reference file name.</summary>
    public static readonly IReadOnlyDictionary<string, Func<object>> OtherShapes = new Dictionary<string, Func<object>>
    {
        ["PurchasedSubCategory_empty"] = () => new PurchasedSubCategory(),
        ["PurchasedSubCategory_filled"] = BoughtItems,
        ["MixedRecord"] = Mixed,
    };

    public static IEnumerable<string> GameRecordNames => GameRecords.Keys;

    public static IEnumerable<string> AllNames => GameRecords.Keys.Concat(OtherShapes.Keys);

    /// <summary>
    /// Each call runs the factory again, so callers get a fresh object they may change. A name
    /// found in neither dictionary throws KeyNotFoundException.
    /// </summary>
    public static object Build(string name) => GameRecords.TryGetValue(name, out var make) ? make() : OtherShapes[name]();

    /// <summary>A rented room with cleaned mess, two slots filled, painted walls, then refitted to another scene's surfaces.</summary>
    public static RoomSaveable WorkedRoom()
    {
        var room = new RoomSaveable(10, 4, 6, 8)
        {
            isDoorWoodCleaned = true, isMopTrashCleaned = true, isDustBinTrashCleaned = true, isRoomReady = false,
            isRoomOccupied = true, customerIndex = 2, vehicleIndex = 1, parkingIndex = 3, remOccupiedTime = 812.25f,
        };
        // Only slots 0 and 3 are filled, which leaves untouched slots between and after them as
        // the constructor set them.
        room.placedItemsIds[0] = 4;
        room.placedItemsIds[3] = 11;
        // Painting comes before the update calls, so the loop covers exactly the wall entries the
        // constructor made.
        for (var i = 0; i < room.wallTextureIds.Count; i++)
            room.wallTextureIds[i] = 2;
        room.UpdateWallTextureList(10);
        room.UpdateFloorTextureList(3);
        room.UpdateCeilingTextureList(0);
        // Set after the floor update, so that call cannot overwrite it.
        room.floorTextureIds[1] = 7;
        return room;
    }

    public static SuperStoreSavableData StockedStore()
    {
        var store = new SuperStoreSavableData { openStatus = true, trashPickedCounter = 5, dustRemovedCounter = 3, doorWoodsRemovedCounter = 4 };
        // The items are added one by one because the list's capacity grows with each step. The
        // first two differ only in rackPlaceId and are separate instances, not one object listed
        // twice.
        store.placedItems.Add(new SuperStoreItems { catId = 3, subCatId = 0, itemId = 12, rackId = 0, rackPlaceId = 0, sellingPrice = 2.5f });
        store.placedItems.Add(new SuperStoreItems { catId = 3, subCatId = 0, itemId = 12, rackId = 0, rackPlaceId = 1, sellingPrice = 2.5f });
        store.placedItems.Add(new SuperStoreItems { catId = 3, subCatId = 2, itemId = 5, rackId = 4, rackPlaceId = 7, sellingPrice = 11.75f });
        return store;
    }

    public static PurchasedSubCategory BoughtItems()
    {
        var bought = new PurchasedSubCategory();
        // The keys go in as 0, 2, 1 and must stay in that order, since a dictionary without
        // removals is enumerated in the order of insertion. Key 2 holds an empty item list.
        bought.purcahsedSubCategories.Add(0, new PurchasedItems { itemIds = [3, 5] });
        bought.purcahsedSubCategories.Add(2, new PurchasedItems());
        bought.purcahsedSubCategories.Add(1, new PurchasedItems { itemIds = [9] });
        return bought;
    }

    public static MixedRecord Mixed()
    {
        // This one instance is used three times, twice in items and once as first, so the writer
        // has to refer back to it; itemB is likewise shared between items and sparse.
        var itemA = new MixedItem { name = "alpha", count = 1, spot = new Vector3(1f, 2f, 3f) };
        var itemB = new MixedItem { name = "b", count = 2 };
        var itemC = new MixedItem { name = "c", count = 3, spot = new Vector3(-1f, -2f, -3f) };
        // missingText, nothing and noList stay null on purpose of the shape being tested. The
        // explicit capacities matter too: one element in a list of 20 leaves 19 empty slots, and
        // one in 300 leaves 299, so trimming them would change the bytes.
        return new MixedRecord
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
    }
}
