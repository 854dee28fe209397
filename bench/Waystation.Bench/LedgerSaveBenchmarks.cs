using BenchmarkDotNet.Attributes;
using Waystation.Engine.Core;
using Waystation.Engine.IO;
using Waystation.Engine.Serialization;
using Waystation.Game.Core;
using Waystation.Game.Core.Ledger;

namespace Waystation.Bench;

/// <summary>
/// Saving the daily ledger at its largest (thirty kept days, every line booked) as the desktop does:
/// what the main thread pays when the background writer takes the file, the same with the wait
/// until the file is on disk, and the encoding alone. A dollar is booked before each save, as after
/// a sale, so every save really writes.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MaxColumn]
public class LedgerSaveBenchmarks
{
    private readonly DailyLedger ledger = new();
    private string folder = "";
    private Kernel kernel = null!;
    private NrbfOptions format = null!;
    private LedgerRecord record = null!;
    private int cash;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "waystation-bench-" + Guid.NewGuid().ToString("N"));
        kernel = new Kernel(new KernelOptions { PersistentDataPath = Path.Combine(folder, "files"), AssetsRoot = folder, Files = new DiskFileSystem(), BackgroundSaves = true });
        format = SerializationManager.GetSaveFormat();
        record = new LedgerRecord { lastDay = 40 };
        for (var day = 11; day <= 40; day++)
            record.days.Add(new LedgerDay
            {
                day = day, openingCash = 2000 + day * 250, roomRent = 190, storeSales = 15, fuelSales = 186,
                motelPurchases = 48, storePurchases = 9, fuelOrders = 200, otherIn = 20, otherOut = 0,
            });
        SerializationManager.Save(record, DailyLedger.SaveKey);
        kernel.Saves.Flush();
        cash = (int)record.days[^1].ClosingCash();
        ledger.Load(cash);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        kernel.Saves.Flush();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>The main thread's part of a save: booking a sale, encoding the record and handing the bytes to the background writer.</summary>
    [Benchmark]
    public void SaveMainThread()
    {
        cash++;
        ledger.Book(LedgerLine.StoreSale, 1, cash);
        ledger.Save();
    }

    /// <summary>A save until the file is on disk (written whole beside the old one, flushed, renamed over it).</summary>
    [Benchmark]
    public void SaveAndWait()
    {
        SaveMainThread();
        kernel.Saves.Flush();
    }

    [Benchmark]
    public byte[] Encode() => NrbfWriter.Write(record, format);
}
