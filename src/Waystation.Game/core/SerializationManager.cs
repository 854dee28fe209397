using Waystation.Engine.Core;
using Waystation.Engine.IO;
using Waystation.Engine.Serialization;

namespace Waystation.Game.Core;

/// <summary>
/// The record store: every owner of saved progress (game clock, wallet, rooms, supermarket, gas
/// station, localisation table) writes one record per key into a file of its own and reads it
/// back when the world is entered. Static operations only; nothing is kept between calls.
/// </summary>
public static class SerializationManager
{
    /// <summary>The library name written for our record classes.</summary>
    public const string RecordLibrary = "Waystation.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// A save file is never this big: the largest real records (a store with every rack full, the
    /// language table) are some tens of kilobytes. Anything larger is refused as unreadable before
    /// it is read, so a hostile file cannot make the game allocate hundreds of megabytes.
    /// </summary>
    public const int MaxFileBytes = 4 << 20;

    /// <summary>Elements one array of a record may hold: far above any list the game keeps (racks' places, slots, panels).</summary>
    public const int MaxArrayLength = 1 << 16;

    /// <summary>
    /// The data path, the key and ".meta" with nothing in between: with a data path ending in
    /// "files", "_gameData" lands in "files_gameData.meta" beside that folder. Existing saves are
    /// only found if this rule is kept exactly.
    /// </summary>
    public static string GetFilePath(string _fileName) => Kernel.Current.PersistentDataPath + _fileName + ".meta";

    /// <summary>
    /// Writes <paramref name="saveData"/> whole under the key. Only the encoding happens here; the
    /// kernel's save writer puts the file on disk (in the background on the desktop), and a record
    /// equal to the one last written under the key is not written again, so the quit's save and the
    /// world's closing save cost one write. The old file stays intact until the new one is complete;
    /// if the disk refuses (full, no permission) "Failed to save Data: key" is logged with the reason
    /// (once per cause until a write goes through, see <see cref="SaveFailures"/>) and the old
    /// save is left as it was. False comes back when the refusal is already known (a write made in
    /// the call), so the caller can go on saving its other records either way.
    /// </summary>
    public static bool Save(object saveData, string _fileName)
    {
        var kernel = Kernel.Current; // the report may come a frame later; it belongs to this kernel's log
        // The bytes go to the save writer straight from the encoder's buffer: a record as it was last
        // written (most of them, most of the time) costs no copy of its file.
        var outcome = NrbfWriter.Write(saveData, SaveFormat, (kernel, _fileName), static (bytes, save) =>
            save.kernel.Saves.Write(GetFilePath(save._fileName), bytes, e => SaveFailures.Report(save.kernel, save._fileName, e)));
        return outcome != SaveWriteOutcome.Failed;
    }

    /// <summary>
    /// The record saved under the key, or null: silently when nothing was saved, with one
    /// "Failed to load Data" line when the file cannot be read as a <typeparamref name="T"/>
    /// (truncated, corrupt, another record's file). The file is left on disk either way. A record
    /// saved a moment ago is found even if the writer has not put it on disk yet. A record that keeps
    /// its own ranges (<see cref="IRangeChecked"/>) has them put right before it is handed over.
    /// </summary>
    public static T? Load<T>(string _fileName)
        where T : class => InRange(ReadAsWritten<T>(_fileName), _fileName);

    /// <summary>The record exactly as the file holds it, before the range rules: the save format's own round trip.</summary>
    internal static T? ReadAsWritten<T>(string _fileName)
        where T : class
    {
        var path = GetFilePath(_fileName);
        var kernel = Kernel.Current;
        var saves = kernel.Saves;
        if (!saves.Exists(path))
            return null;
        NrbfReadResult<T> result;
        try
        {
            result = NrbfReader.Read<T>(saves.ReadAllBytes(path, MaxFileBytes), GetSaveFormat());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            result = NrbfReadResult<T>.Failure(e.Message);
        }
        if (result.Succeeded)
            return result.Value;
        Damaged.GetOrCreateValue(kernel).Add(path);
        if (FromBackup<T>(kernel, path, _fileName) is { } recovered)
            return recovered;
        Log.Error("Failed to load Data");
        return null;
    }

    /// <summary>
    /// A record whose file cannot be read, from the newest backup that reads (one warning naming
    /// it); the damaged file stays as it is until the record is next saved.
    /// </summary>
    private static T? FromBackup<T>(Kernel _kernel, string _path, string _fileName)
        where T : class
    {
        foreach (var (slot, copy) in new SaveBackups(_kernel.Files, _kernel.PersistentDataPath).CopiesOf(_path))
        {
            try
            {
                var read = NrbfReader.Read<T>(_kernel.Files.ReadAllBytes(copy, MaxFileBytes), GetSaveFormat());
                if (!read.Succeeded)
                    continue;
                Log.Warning($"Loaded {_fileName} from backup {slot} ({copy}): the saved file {_path} could not be read");
                return read.Value;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
        return null;
    }

    /// <summary>
    /// Keeps the saves on disk as the newest of the rotating backups, once a world has loaded them;
    /// a file that could not be read this run is left out, so it never pushes a good copy away.
    /// </summary>
    public static void BackUpSaves()
    {
        var kernel = Kernel.Current;
        kernel.Saves.Flush();
        var damaged = Damaged.GetOrCreateValue(kernel);
        new SaveBackups(kernel.Files, kernel.PersistentDataPath).Rotate(damaged, e => Log.Warning("Could not keep a backup of the saves: " + e.Message));
    }

    // Files found unreadable this run, per kernel (tests run many kernels one after another).
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Kernel, HashSet<string>> Damaged = [];

    /// <summary>A loaded record with every value back in range, and one warning naming what had to be fixed.</summary>
    private static T? InRange<T>(T? _record, string _fileName)
        where T : class
    {
        if (_record is not IRangeChecked checkedRecord)
            return _record;
        var fixedMembers = new List<string>();
        checkedRecord.KeepInRange(fixedMembers);
        if (fixedMembers.Count > 0)
            Log.Warning($"Loaded {_fileName} had values out of range, reset: {string.Join(", ", fixedMembers)}");
        return _record;
    }

    /// <summary>Removes the key's file if there is one, after any save of it still being written; a file the disk will not let go of is logged and left.</summary>
    public static void DeleteFile(string _fileName)
    {
        var path = GetFilePath(_fileName);
        var saves = Kernel.Current.Saves;
        if (!saves.Exists(path))
            return;
        var log = Kernel.Current.Log;
        saves.Delete(path, _ => log.Error("Failed to delete Data: " + _fileName));
    }

    public static bool IsFileSaved(string _fileName) => Kernel.Current.Saves.Exists(GetFilePath(_fileName));

    // Saves come often (every record on each pause and autosave) and the format never changes, so they share one description.
    private static readonly NrbfOptions SaveFormat = GetSaveFormat();

    /// <summary>A fresh description of the save format: our library name and the vector and rotation surrogates.</summary>
    public static NrbfOptions GetSaveFormat() => new()
    {
        LibraryName = RecordLibrary,
        Surrogates = [new Vector3Surrogate(), new QuaternionSurrogate()],
        MaxInputBytes = MaxFileBytes,
        MaxArrayLength = MaxArrayLength,
    };
}
