using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Waystation.Game.Core;
using Waystation.Game.Motel;

namespace Waystation.Bench;

/// <summary>
/// What an autosave costs the main thread in the real world (the desktop's background writer on):
/// every manager's record captured and encoded as one set, with 300 boxes on the pad and two store
/// crates to capture. The wallet and a room change before each save, as after play, so the records
/// really are new. The frame it falls in is stalled by this much. Each measured save is timed on
/// its own (one save an iteration), so Max is the worst single stall, garbage collections included.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 10, iterationCount: 400, invocationCount: 1)]
[MemoryDiagnoser]
[MedianColumn]
[MaxColumn]
public class AutoSaveBenchmarks
{
    private PadBoxesWorld world = null!;
    private int occasion;

    [GlobalSetup]
    public void Setup() => world = new PadBoxesWorld(300, _backgroundSaves: true);

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(Description = "Autosave, main thread")]
    public void AutoSaveMainThread()
    {
        occasion++;
        PlayerDataManager.instance!.playerData!.playerCash = 1000 + occasion % 500;
        RoomManager.instance!.rooms[0].roomSaveable.roomTime = occasion;
        AutoSave.SaveEverything();
    }
}
