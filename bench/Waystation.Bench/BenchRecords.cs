using System.Numerics;
using Waystation.Game.Core;
using Waystation.Game.GasStation;
using Waystation.Game.Motel;
using Waystation.Game.Supermarket;

namespace Waystation.Bench;

/// <summary>Records as a played world has them, shared by the save benchmarks so they all time the same shapes.</summary>
public static class BenchRecords
{
    public static GameData Game() => new() { currentDay = 14, currentTime = 812.5f, motelOpenStatus = true, superStoreOpenStatus = true };

    public static PlayerData Player() => new() { playerCash = 4820, playerPosition = new Vector3(12.5f, 0f, -40.25f), playerRotation = Quaternion.CreateFromYawPitchRoll(1.2f, 0f, 0f) };

    public static GasStationData Station() => new() { reserveGas = 312.66666f, inDeliveryFuel = 150f };

    /// <summary>A room as the scene has it: ten slots, twelve wall panels, nine floor tiles, six ceiling panels, half done.</summary>
    public static RoomSaveable WorkedRoom()
    {
        var room = new RoomSaveable(10, 6, 9, 12) { isDoorWoodCleaned = true, isMopTrashCleaned = true, isDustBinTrashCleaned = true };
        for (var i = 0; i < 12; i++)
            room.wallTextureIds[i] = 3;
        for (var i = 0; i < 5; i++)
            room.placedItemsIds[i] = 20 + i;
        return room;
    }

    public static SuperStoreSavableData Store(int units)
    {
        var store = new SuperStoreSavableData { openStatus = true, trashPickedCounter = 10, dustRemovedCounter = 6, doorWoodsRemovedCounter = 4 };
        for (var i = 0; i < units; i++)
            store.placedItems.Add(new SuperStoreItems { catId = 3, subCatId = i % 4, itemId = i % 9, rackId = i % 12, rackPlaceId = i / 12, sellingPrice = 0.75f + i * 0.25f });
        return store;
    }

    /// <summary>An order half delivered: three lines still to come and eight unopened boxes on the apron.</summary>
    public static DeliveryData Deliveries()
    {
        var data = new DeliveryData { nextDropSeconds = 4.5f };
        for (var i = 0; i < 3; i++)
            data.pendingLines.Add(new DeliveryLineData { catId = 1, subCatId = i, itemId = i + 2, unitsLeft = 4 - i });
        for (var i = 0; i < 8; i++)
            data.lyingBoxes.Add(new DeliveredBoxData { catId = 1, subCatId = i % 3, itemId = i, position = new Vector3(30f + i * 0.6f, 0.3f, -12f), rotation = Quaternion.CreateFromYawPitchRoll(i * 0.3f, 0f, 0f) });
        return data;
    }
}
