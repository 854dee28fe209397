using Waystation.Engine.Core;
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

    /// <summary>A save file is never this big; anything larger is treated as unreadable before it is read.</summary>
    private const int MaxFileBytes = 16 << 20;

    /// <summary>
    /// The data path, the key and ".meta" with nothing in between: with a data path ending in
    /// "files", "_gameData" lands in "files_gameData.meta" beside that folder. Existing saves are
    /// only found if this rule is kept exactly.
    /// </summary>
    public static string GetFilePath(string _fileName) => Kernel.Current.PersistentDataPath + _fileName + ".meta";

    /// <summary>
    /// Writes <paramref name="saveData"/> whole under the key. The old file stays intact until the
    /// new one is complete; if the disk refuses (full, no permission) the failure is logged, the old
    /// save is left as it was and false comes back, so the caller can go on saving its other records.
    /// </summary>
    public static bool Save(object saveData, string _fileName)
    {
        var bytes = NrbfWriter.Write(saveData, GetSaveFormat());
        try
        {
            Kernel.Current.Files.WriteAllBytesAtomic(GetFilePath(_fileName), bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Failed to save Data: " + _fileName);
            return false;
        }
    }

    /// <summary>
    /// The record saved under the key, or null: silently when nothing was saved, with one
    /// "Failed to load Data" line when the file cannot be read as a <typeparamref name="T"/>
    /// (truncated, corrupt, another record's file). The file is left on disk either way.
    /// </summary>
    public static T? Load<T>(string _fileName)
        where T : class
    {
        var path = GetFilePath(_fileName);
        var files = Kernel.Current.Files;
        if (!files.FileExists(path))
            return null;
        NrbfReadResult<T> result;
        try
        {
            result = NrbfReader.Read<T>(files.ReadAllBytes(path, MaxFileBytes), GetSaveFormat());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            result = NrbfReadResult<T>.Failure(e.Message);
        }
        if (result.Succeeded)
            return result.Value;
        Log.Error("Failed to load Data");
        return null;
    }

    /// <summary>Removes the key's file if there is one; a file the disk will not let go of is logged and left.</summary>
    public static void DeleteFile(string _fileName)
    {
        var path = GetFilePath(_fileName);
        try
        {
            if (Kernel.Current.Files.FileExists(path))
                Kernel.Current.Files.DeleteFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Failed to delete Data: " + _fileName);
        }
    }

    public static bool IsFileSaved(string _fileName) => Kernel.Current.Files.FileExists(GetFilePath(_fileName));

    /// <summary>A fresh description of the save format: our library name and the vector and rotation surrogates.</summary>
    public static NrbfOptions GetSaveFormat() => new()
    {
        LibraryName = RecordLibrary,
        Surrogates = [new Vector3Surrogate(), new QuaternionSurrogate()],
        MaxInputBytes = MaxFileBytes,
    };
}
