/*
 * Writes a small set of saves with known paid goods, or checks that such saves are still readable
 * and hold the same goods. Seed and Check share the constants in Seed, so the expected amounts are
 * stated once. Check first tries every known save and backup as its record type, then loads the
 * main saves again to count cash, deliveries and crates. The result is one printed line and an
 * exit code.
 */
using System.Numerics;
using Waystation.Engine.Serialization;
using Waystation.Game.Core;
using Waystation.Game.GasStation;
using Waystation.Game.Motel;
using Waystation.Game.Supermarket;

// save-check seed DATA_PATH   writes a known wallet, deliveries and a store crate under DATA_PATH
// save-check check DATA_PATH  reads every save file (and every backup) as its record; prints one line;
//                             exits 1 when a file is unreadable or paid goods differ from the seed.
if (args.Length != 2 || args[0] is not ("seed" or "check"))
{
    Console.Error.WriteLine("usage: save-check seed|check DATA_PATH");
    // Kept apart from 1, so a script can tell a wrong call from a failed check.
    return 2;
}
var dataPath = args[1];
return args[0] == "seed" ? Seed.Write(dataPath) : Check.Run(dataPath);

/// <summary>The paid goods a trial starts with; every check expects exactly these back.</summary>
internal static class Seed
{
    public const int Cash = 1234;
    /// <summary>
    /// Must equal the sum of unitsLeft in the pending lines written below: 2 + 1.
    /// </summary>
    public const int DeliveryUnits = 3;
    public const int CrateUnits = 4;

    public static int Write(string _dataPath)
    {
        Directory.CreateDirectory(_dataPath);
        Save(_dataPath, PlayerDataManager.SaveKey, new PlayerData { playerCash = Cash });
        Save(_dataPath, BoxManager.SaveKey, new DeliveryData
        {
            pendingLines =
            [
                new DeliveryLineData { catId = (int)CategoryName.Furniture, subCatId = 0, itemId = 0, unitsLeft = 2 },
                new DeliveryLineData { catId = (int)CategoryName.Paint, subCatId = 0, itemId = 0, unitsLeft = 1 },
            ],
        });
        Save(_dataPath, StoreCrateKeeper.SaveKey, new StoreCratesData
        {
            crates = [new StoreCrateData { catId = (int)CategoryName.Products, subCatId = 0, itemId = 0, unitsLeft = CrateUnits, position = new Vector3(-16f, 1.5f, 21f) }],
        });
        return 0;
    }

    /// <summary>
    /// Path and key are joined without a separator, so the data path serves as a file name prefix:
    /// /tmp/trial with key K gives /tmp/trialK.meta. Check takes names apart by the same rule.
    /// </summary>
    private static void Save(string _dataPath, string _key, object _record) =>
        File.WriteAllBytes(_dataPath + _key + ".meta", NrbfWriter.Write(_record, SerializationManager.GetSaveFormat()));
}

/// <summary>Reads the saves as the game's records, without the game's backup fallback, so a torn file shows.</summary>
internal static class Check
{
    /// <summary>
    /// Maps each save key to a reader that returns null on success or the reason for failure. A new
    /// kind of save needs a row here, or Run passes over it.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[], string?>> Readers = new(StringComparer.Ordinal)
    {
        [GameController.SaveKey] = Read<GameData>,
        [PlayerDataManager.SaveKey] = Read<PlayerData>,
        [BoxManager.SaveKey] = Read<DeliveryData>,
        [StoreCrateKeeper.SaveKey] = Read<StoreCratesData>,
        [SuperStoreManager.SaveKey] = Read<SuperStoreSavableData>,
        [GasStationManager.SaveKey] = Read<GasStationData>,
        [Waystation.Game.Core.Ledger.DailyLedger.SaveKey] = Read<Waystation.Game.Core.Ledger.LedgerRecord>,
    };

    public static int Run(string _dataPath)
    {
        var problems = new List<string>();
        // For /tmp/trial the folder is /tmp and the prefix is trial. With a trailing slash the
        // prefix is empty and the folder is /tmp/trial itself.
        var folder = Path.GetDirectoryName(Path.GetFullPath(_dataPath))!;
        var prefix = Path.GetFileName(_dataPath);
        var files = Directory.GetFiles(folder, prefix + "*.meta").ToList();
        var backups = _dataPath + "_backups";
        if (Directory.Exists(backups))
            files.AddRange(Directory.GetFiles(backups, "*.meta", SearchOption.AllDirectories));
        foreach (var file in files)
        {
            // Cuts the prefix off, so trialK becomes K. Backup names are cut by the same length
            // and therefore have to start with the same prefix.
            var key = Path.GetFileNameWithoutExtension(file)[prefix.Length..];
            // Room saves share a key prefix instead of one fixed key, so they are matched before
            // the table is consulted.
            var reader = key.StartsWith(RoomManager.SaveKeyPrefix, StringComparison.Ordinal) ? Read<RoomSaveable> : Readers.GetValueOrDefault(key);
            // Files with an unknown key are not read, but they still count in the files= figure.
            if (reader == null)
                continue;
            if (reader(File.ReadAllBytes(file)) is { } why)
                problems.Add($"unreadable {file}: {why}");
        }
        // The goods are counted from the main saves only; backups just have to be readable.
        var cash = Load<PlayerData>(_dataPath, PlayerDataManager.SaveKey)?.playerCash;
        var deliveries = Load<DeliveryData>(_dataPath, BoxManager.SaveKey);
        // A unit is either still pending or lying in a box, so the sum holds as boxes arrive: 1 +
        // 1 pending and 1 lying is still 3. Negative unitsLeft counts as 0. A missing save stays
        // null, which differs from the seed and is reported as missing.
        var deliveryUnits = deliveries == null ? (int?)null : deliveries.pendingLines.Sum(l => Math.Max(0, l.unitsLeft)) + deliveries.lyingBoxes.Count;
        var crateUnits = Load<StoreCratesData>(_dataPath, StoreCrateKeeper.SaveKey)?.crates.Sum(c => c.unitsLeft);
        if (cash != Seed.Cash)
            problems.Add($"cash {cash?.ToString() ?? "missing"}, seeded {Seed.Cash}");
        if (deliveryUnits != Seed.DeliveryUnits)
            problems.Add($"delivery units {deliveryUnits?.ToString() ?? "missing"}, seeded {Seed.DeliveryUnits}");
        if (crateUnits != Seed.CrateUnits)
            problems.Add($"crate units {crateUnits?.ToString() ?? "missing"}, seeded {Seed.CrateUnits}");
        // Leftover temporary files are reported in the ok line but do not fail the check.
        var temporaries = Directory.GetFiles(folder, prefix + "*.tmp").Length;
        var lying = deliveries?.lyingBoxes.Count ?? 0;
        Console.WriteLine(problems.Count == 0
            ? $"ok files={files.Count} cash={cash} deliveries={deliveryUnits} (lying {lying}) crates={crateUnits} leftover-temporaries={temporaries}"
            : "FAIL " + string.Join("; ", problems));
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Exceptions become text too, so one bad file is listed and the remaining ones are still read.
    /// </summary>
    private static string? Read<T>(byte[] _bytes)
        where T : class
    {
        try
        {
            var result = NrbfReader.Read<T>(_bytes, SerializationManager.GetSaveFormat());
            return result.Succeeded ? null : result.Error ?? "not readable";
        }
        catch (Exception e)
        {
            return e.GetType().Name + ": " + e.Message;
        }
    }

    /// <summary>
    /// Returns null both for an absent file and for one the reader rejects, so either prints as
    /// "missing"; a rejected one also has its own "unreadable" entry.
    /// </summary>
    private static T? Load<T>(string _dataPath, string _key)
        where T : class
    {
        var path = _dataPath + _key + ".meta";
        if (!File.Exists(path))
            return null;
        var result = NrbfReader.Read<T>(File.ReadAllBytes(path), SerializationManager.GetSaveFormat());
        return result.Succeeded ? result.Value : null;
    }
}
