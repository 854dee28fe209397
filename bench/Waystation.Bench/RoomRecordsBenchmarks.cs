using BenchmarkDotNet.Attributes;
using Waystation.Engine.Core;
using Waystation.Engine.IO;
using Waystation.Engine.Objects;
using Waystation.Game.Content;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Ui;

namespace Waystation.Bench;

/// <summary>
/// Cost of writing and reading every motel room's record of the real world, each room fully
/// renovated (every slot filled, every surface painted), through the save store on disk: what the
/// world pays on pause, quit and close, and at start before the rooms are rebuilt.
/// </summary>
[MemoryDiagnoser]
public class RoomRecordsBenchmarks
{
    private string folder = "";
    private Kernel kernel = null!;
    private RoomManager rooms = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "waystation-bench-" + Guid.NewGuid().ToString("N"));
        kernel = new Kernel(new KernelOptions
        {
            PersistentDataPath = Path.Combine(folder, "files"),
            AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets"),
            Clock = new ManualClock(),
            Files = new DiskFileSystem(),
        });
        GameBootstrap.Start(kernel);
        StepUntil(() => EngineObject.Alive(GameManager.instance) && GameManager.instance.isDataLoaded);
        MainMenu.instance!.OnPressPlay();
        StepUntil(() => EngineObject.Alive(GameController.instance) && GameController.instance.IsGameStarted);
        rooms = RoomManager.instance!;
        foreach (var room in rooms.rooms)
            Renovate(room.roomSaveable);
        rooms.SaveData();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        kernel.Quit();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>Each call the rooms' clocks move on, as in play, since a record equal to the one last written is not written again.</summary>
    [Benchmark]
    public void SaveAllRooms()
    {
        foreach (var room in rooms.rooms)
            room.roomSaveable.roomTime++;
        rooms.SaveData();
    }

    [Benchmark]
    public int LoadAllRooms()
    {
        var loaded = 0;
        for (var i = 0; i < rooms.rooms.Count; i++)
            loaded += SerializationManager.Load<RoomSaveable>(RoomManager.SaveKey(i)) != null ? 1 : 0;
        return loaded;
    }

    private static void Renovate(RoomSaveable save)
    {
        save.isDoorWoodCleaned = save.isMopTrashCleaned = save.isDustBinTrashCleaned = true;
        for (var i = 0; i < save.placedItemsIds.Count; i++)
            save.placedItemsIds[i] = 1;
        foreach (var list in new[] { save.wallTextureIds, save.floorTextureIds, save.ceilingTextureIds })
            for (var i = 0; i < list.Count; i++)
                list[i] = 2;
        save.isRoomReady = true;
    }

    private void StepUntil(Func<bool> condition)
    {
        for (var i = 0; i < 600 && !condition(); i++)
            kernel.Step(1f / 60f);
        if (!condition())
            throw new InvalidOperationException("The game did not reach the expected state.");
    }
}
