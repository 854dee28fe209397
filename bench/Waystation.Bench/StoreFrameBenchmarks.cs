using BenchmarkDotNet.Attributes;
using Waystation.Engine.Core;
using Waystation.Engine.IO;
using Waystation.Engine.Objects;
using Waystation.Game.Content;
using Waystation.Game.Core;
using Waystation.Game.Supermarket;
using Waystation.Game.Ui;

namespace Waystation.Bench;

/// <summary>
/// One headless frame of the whole game world with the supermarket at its busiest: every place of
/// every rack holding a unit, and the store open with as many shoppers as its counter line holds
/// walking the aisles, queueing and their cars on the lot. The bare world (store closed and empty)
/// is the baseline.
/// </summary>
[MemoryDiagnoser]
public class StoreFrameBenchmarks
{
    private const float Frame = 1f / 60f;
    private Kernel kernel = null!;
    private string folder = "";

    [Params(false, true)]
    public bool BusyStore { get; set; }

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
        Until(() => EngineObject.Alive(GameManager.instance) && GameManager.instance.isDataLoaded, 600);
        if (BusyStore)
            SaveFullStore();
        MainMenu.instance!.OnPressPlay();
        Until(() => EngineObject.Alive(GameController.instance) && GameController.instance.IsGameStarted, 600);
        if (!BusyStore)
            return;
        var store = SuperStoreManager.instance!;
        store.appproxCustomerSpawnDelay = 0f;
        GameController.instance!.OnOpenSuperStore(true);
        Until(() => store.spawnedCustomerParent!.Transform.ChildCount >= store.counterQueue.Length, 60 * 240);
        // A busy store: shoppers keep coming as others leave.
        store.appproxCustomerSpawnDelay = 5f;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        kernel.Quit();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Description = "Headless frame of the game world")]
    public void WorldFrame() => kernel.Step(Frame);

    private void Until(Func<bool> _condition, int _frames)
    {
        for (var i = 0; i < _frames && !_condition(); i++)
            kernel.Step(Frame);
        if (!_condition())
            throw new InvalidOperationException("The store benchmark's world did not reach its state");
    }

    private static void SaveFullStore()
    {
        var record = new SuperStoreSavableData { doorWoodsRemovedCounter = 4, trashPickedCounter = 10, dustRemovedCounter = 6 };
        for (var rack = 0; rack < 8; rack++)
            for (var place = 0; place < 18; place++)
                record.placedItems.Add(new SuperStoreItems { catId = (int)CategoryName.Products, subCatId = rack / 2, itemId = place % 4, rackId = rack, rackPlaceId = place, sellingPrice = 2.5f });
        SerializationManager.Save(record, SuperStoreManager.SaveKey);
    }
}
