using BenchmarkDotNet.Attributes;
using Waystation.Engine.Core;
using Waystation.Engine.IO;
using Waystation.Game.Core;
using Waystation.Game.GasStation;
using Waystation.Game.Motel;
using Waystation.Game.Supermarket;

namespace Waystation.Bench;

/// <summary>
/// Saving everything as on quit, with a world-sized set of records (game data, player, twelve rooms,
/// the store with 200 units, the station, the deliveries) to real files. Every record changes before
/// each occasion, as after a stretch of play, so every file really is written. Three figures: what
/// the main thread pays, the same with the wait until the files are on disk, and a whole quit as the
/// game has it (every manager saves on quit and again when the world is torn down).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MinColumn]
[MaxColumn]
public class WorldSaveBenchmarks
{
    private const int RoomCount = 12;

    private readonly GameData game = BenchRecords.Game();
    private readonly PlayerData player = BenchRecords.Player();
    private readonly RoomSaveable[] rooms = Enumerable.Range(0, RoomCount).Select(_ => BenchRecords.WorkedRoom()).ToArray();
    private readonly SuperStoreSavableData store = BenchRecords.Store(200);
    private readonly GasStationData station = BenchRecords.Station();
    private readonly DeliveryData deliveries = BenchRecords.Deliveries();
    private string folder = "";
    private Kernel kernel = null!;
    private int occasion;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "waystation-bench-" + Guid.NewGuid().ToString("N"));
        kernel = new Kernel(new KernelOptions { PersistentDataPath = Path.Combine(folder, "files"), AssetsRoot = folder, Files = new DiskFileSystem(), BackgroundSaves = true });
        SaveEverything();
        WaitForDisk();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        WaitForDisk();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>The main thread's part of one saving occasion; the background writer works meanwhile, a newer save of a file replacing one not yet written.</summary>
    [Benchmark]
    public void SaveEverythingMainThread()
    {
        Play();
        SaveEverything();
    }

    /// <summary>One saving occasion until every file is on disk.</summary>
    [Benchmark]
    public void SaveEverythingAndWait()
    {
        Play();
        SaveEverything();
        WaitForDisk();
    }

    /// <summary>A quit: every record saved on quit, saved again as the world is destroyed, then the wait for the disk.</summary>
    [Benchmark]
    public void QuitAsTheGameDoes()
    {
        Play();
        SaveEverything();
        SaveEverything();
        WaitForDisk();
    }

    /// <summary>A stretch of play changes every record, so no occasion finds a record as it was last written.</summary>
    private void Play()
    {
        occasion++;
        game.currentTime = occasion;
        player.playerCash = occasion;
        foreach (var room in rooms)
            room.roomTime = occasion;
        store.trashPickedCounter = occasion;
        station.reserveGas = occasion;
        deliveries.nextDropSeconds = occasion;
    }

    private void SaveEverything()
    {
        SerializationManager.Save(game, GameController.SaveKey);
        SerializationManager.Save(player, PlayerDataManager.SaveKey);
        for (var i = 0; i < rooms.Length; i++)
            SerializationManager.Save(rooms[i], RoomManager.SaveKey(i));
        SerializationManager.Save(store, SuperStoreManager.SaveKey);
        SerializationManager.Save(station, GasStationManager.SaveKey);
        SerializationManager.Save(deliveries, BoxManager.SaveKey);
    }

    private void WaitForDisk() => kernel.Saves.Flush();
}
