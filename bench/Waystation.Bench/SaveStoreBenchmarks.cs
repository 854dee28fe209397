using System.Numerics;
using BenchmarkDotNet.Attributes;
using Waystation.Engine.Core;
using Waystation.Engine.IO;
using Waystation.Engine.Serialization;
using Waystation.Game.Core;
using Waystation.Game.GasStation;
using Waystation.Game.Motel;
using Waystation.Game.Supermarket;

namespace Waystation.Bench;

/// <summary>
/// Cost of saving and loading each record kind through the save store (to and from a real file,
/// with the flush to disk of the atomic replace), and of encoding and decoding alone in memory.
/// </summary>
[MemoryDiagnoser]
public class SaveStoreBenchmarks
{
    private string folder = "";
    private object record = null!;
    private byte[] encoded = [];
    private NrbfOptions format = null!;

    [Params("GameData", "PlayerData", "RoomSaveable", "SuperStore200", "GasStationData")]
    public string Record { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "waystation-bench-" + Guid.NewGuid().ToString("N"));
        _ = new Kernel(new KernelOptions { PersistentDataPath = Path.Combine(folder, "files"), AssetsRoot = folder, Files = new DiskFileSystem() });
        format = SerializationManager.GetSaveFormat();
        record = Build(Record);
        encoded = NrbfWriter.Write(record, format);
        SerializationManager.Save(record, "_bench");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The save file lies beside the data folder, inside this temporary folder.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public bool Save() => SerializationManager.Save(record, "_bench");

    [Benchmark]
    public object? Load() => Record switch
    {
        "GameData" => SerializationManager.Load<GameData>("_bench"),
        "PlayerData" => SerializationManager.Load<PlayerData>("_bench"),
        "RoomSaveable" => SerializationManager.Load<RoomSaveable>("_bench"),
        "SuperStore200" => SerializationManager.Load<SuperStoreSavableData>("_bench"),
        _ => SerializationManager.Load<GasStationData>("_bench"),
    };

    [Benchmark]
    public byte[] Encode() => NrbfWriter.Write(record, format);

    [Benchmark]
    public object? Decode() => Record switch
    {
        "GameData" => NrbfReader.Read<GameData>(encoded, format).Value,
        "PlayerData" => NrbfReader.Read<PlayerData>(encoded, format).Value,
        "RoomSaveable" => NrbfReader.Read<RoomSaveable>(encoded, format).Value,
        "SuperStore200" => NrbfReader.Read<SuperStoreSavableData>(encoded, format).Value,
        _ => NrbfReader.Read<GasStationData>(encoded, format).Value,
    };

    private static object Build(string kind) => kind switch
    {
        "GameData" => new GameData { currentDay = 14, currentTime = 812.5f, motelOpenStatus = true, superStoreOpenStatus = true },
        "PlayerData" => new PlayerData { playerCash = 4820, playerPosition = new Vector3(12.5f, 0f, -40.25f), playerRotation = Quaternion.CreateFromYawPitchRoll(1.2f, 0f, 0f) },
        "RoomSaveable" => WorkedRoom(),
        "SuperStore200" => Store(200),
        _ => new GasStationData { reserveGas = 312.66666f, inDeliveryFuel = 150f },
    };

    /// <summary>A room as the scene has it: ten slots, twelve wall panels, nine floor tiles, six ceiling panels, half done.</summary>
    private static RoomSaveable WorkedRoom()
    {
        var room = new RoomSaveable(10, 6, 9, 12) { isDoorWoodCleaned = true, isMopTrashCleaned = true, isDustBinTrashCleaned = true };
        for (var i = 0; i < 12; i++)
            room.wallTextureIds[i] = 3;
        for (var i = 0; i < 5; i++)
            room.placedItemsIds[i] = 20 + i;
        return room;
    }

    private static SuperStoreSavableData Store(int units)
    {
        var store = new SuperStoreSavableData { openStatus = true, trashPickedCounter = 10, dustRemovedCounter = 6, doorWoodsRemovedCounter = 4 };
        for (var i = 0; i < units; i++)
            store.placedItems.Add(new SuperStoreItems { catId = 3, subCatId = i % 4, itemId = i % 9, rackId = i % 12, rackPlaceId = i / 12, sellingPrice = 0.75f + i * 0.25f });
        return store;
    }
}
