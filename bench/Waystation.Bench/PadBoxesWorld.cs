using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.IO;
using Waystation.Engine.Objects;
using Waystation.Game.Content;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Supermarket;
using Waystation.Game.Ui;

namespace Waystation.Bench;

/// <summary>
/// The whole game world, headless, started on a data folder whose deliveries hold a given number of
/// unopened boxes lying round the office's pad (laid out in rows, then left to settle) and two opened
/// store crates, for the pad frame and autosave benchmarks.
/// </summary>
internal sealed class PadBoxesWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "waystation-bench-" + Guid.NewGuid().ToString("N"));

    public PadBoxesWorld(int _lyingBoxes, bool _backgroundSaves)
    {
        Kernel = new Kernel(new KernelOptions
        {
            PersistentDataPath = Path.Combine(folder, "files"),
            AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets"),
            Clock = new ManualClock(),
            Files = new DiskFileSystem(),
            BackgroundSaves = _backgroundSaves,
        });
        GameBootstrap.Start(Kernel);
        Until(() => EngineObject.Alive(GameManager.instance) && GameManager.instance.isDataLoaded, 600);
        SerializationManager.Save(Deliveries(_lyingBoxes), BoxManager.SaveKey);
        SerializationManager.Save(new StoreCratesData
        {
            crates =
            [
                new StoreCrateData { catId = (int)CategoryName.Products, subCatId = 0, itemId = 0, unitsLeft = 4, position = new Vector3(-14f, 1f, 20f) },
                new StoreCrateData { catId = (int)CategoryName.Products, subCatId = 1, itemId = 0, unitsLeft = 6, inHands = true },
            ],
        }, StoreCrateKeeper.SaveKey);
        MainMenu.instance!.OnPressPlay();
        Until(() => EngineObject.Alive(GameController.instance) && GameController.instance.IsGameStarted, 600);
        if (BoxManager.instance!.DeliveredBoxes.Count != _lyingBoxes)
            throw new InvalidOperationException($"{BoxManager.instance.DeliveredBoxes.Count} boxes came back, not {_lyingBoxes}");
        // The boxes fall, push apart and come to rest, as they would after the drops.
        for (var i = 0; i < 60 * 20; i++)
            Kernel.Step(Frame);
    }

    public Kernel Kernel { get; }

    /// <summary>Rows of ten boxes, 1.3 m apart, in layers, round the office's delivery pad (a mix of beds, tables and paint).</summary>
    private static DeliveryData Deliveries(int _count)
    {
        var data = new DeliveryData();
        (int Cat, int Sub)[] kinds = [((int)CategoryName.Furniture, 0), ((int)CategoryName.Furniture, 3), ((int)CategoryName.Paint, 0)];
        for (var i = 0; i < _count; i++)
        {
            var (cat, sub) = kinds[i % kinds.Length];
            var (x, z, layer) = (i % 10, i / 10 % 10, i / 100);
            data.lyingBoxes.Add(new DeliveredBoxData { catId = cat, subCatId = sub, itemId = 0, position = new Vector3(-24f + x * 1.3f, 0.6f + layer * 1.2f, 15f + z * 1.3f) });
        }
        return data;
    }

    private void Until(Func<bool> _condition, int _frames)
    {
        for (var i = 0; i < _frames && !_condition(); i++)
            Kernel.Step(Frame);
        if (!_condition())
            throw new InvalidOperationException("The pad benchmark's world did not start");
    }

    public void Dispose()
    {
        Kernel.Quit();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
