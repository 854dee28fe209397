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
    private object other = null!;
    private bool saveOther;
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
        other = Build(Record);
        Touch(other);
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

    /// <summary>Two versions of the record take turns, as the store does not write a record equal to the one it wrote last.</summary>
    [Benchmark]
    public bool Save()
    {
        saveOther = !saveOther;
        return SerializationManager.Save(saveOther ? other : record, "_bench");
    }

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

    /// <summary>Changes one field, so the two versions differ in the bytes but not in size or shape.</summary>
    private static void Touch(object version)
    {
        switch (version)
        {
            case GameData g: g.currentTime += 1f; break;
            case PlayerData p: p.playerCash += 1; break;
            case RoomSaveable r: r.roomTime += 1; break;
            case SuperStoreSavableData s: s.trashPickedCounter += 1; break;
            case GasStationData d: d.reserveGas += 1f; break;
        }
    }

    private static object Build(string kind) => kind switch
    {
        "GameData" => BenchRecords.Game(),
        "PlayerData" => BenchRecords.Player(),
        "RoomSaveable" => BenchRecords.WorkedRoom(),
        "SuperStore200" => BenchRecords.Store(200),
        _ => BenchRecords.Station(),
    };
}
