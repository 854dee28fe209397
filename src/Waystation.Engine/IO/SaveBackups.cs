namespace Waystation.Engine.IO;

/// <summary>
/// The last three good sets of save files, kept beside the saves in "&lt;data path&gt;_backups/1" (the
/// newest) to "3". The game rotates them when a world has loaded its records without a fault, and
/// a record that fails to load is looked for there, newest first. The backups are copies: the
/// saves themselves are never moved, so a crash while rotating loses at most the oldest backup.
/// </summary>
public sealed class SaveBackups(IFileSystem _files, string _dataPath)
{
    public const int Kept = 3;

    private const string SaveSuffix = ".meta";

    /// <summary>The folder of backup <paramref name="_slot"/> (1 is the newest).</summary>
    public string SlotFolder(int _slot) => _dataPath + "_backups" + Path.DirectorySeparatorChar + _slot.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The saves on disk now: the files named by the data path and a key, ".meta" at the end.</summary>
    public IReadOnlyList<string> SaveFiles()
    {
        var folder = Path.GetDirectoryName(_dataPath) ?? ".";
        var prefix = Path.GetFileName(_dataPath);
        var found = new List<string>();
        foreach (var file in _files.ListFiles(folder, SaveSuffix))
            if (Path.GetFileName(file).StartsWith(prefix, StringComparison.Ordinal))
                found.Add(file);
        return found;
    }

    /// <summary>
    /// Shifts every backup one slot older (the oldest goes) and copies the saves now on disk, except
    /// <paramref name="_damaged"/>, into the newest slot. A refused copy is handed to <paramref name="_onFailure"/>.
    /// </summary>
    public void Rotate(IReadOnlyCollection<string> _damaged, Action<Exception> _onFailure)
    {
        try
        {
            for (var slot = Kept; slot >= 1; slot--)
            {
                var from = SlotFolder(slot);
                foreach (var file in _files.ListFiles(from, SaveSuffix))
                {
                    if (slot < Kept)
                        _files.WriteAllBytesAtomic(Path.Combine(SlotFolder(slot + 1), Path.GetFileName(file)), _files.ReadAllBytes(file));
                    _files.DeleteFile(file);
                }
            }
            foreach (var file in SaveFiles())
                if (!_damaged.Contains(file))
                    _files.WriteAllBytesAtomic(Path.Combine(SlotFolder(1), Path.GetFileName(file)), _files.ReadAllBytes(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _onFailure(e);
        }
    }

    /// <summary>The backups of one save file that exist, newest first, with their slot numbers.</summary>
    public IEnumerable<(int Slot, string Path)> CopiesOf(string _savePath)
    {
        for (var slot = 1; slot <= Kept; slot++)
        {
            var copy = Path.Combine(SlotFolder(slot), Path.GetFileName(_savePath));
            if (_files.FileExists(copy))
                yield return (slot, copy);
        }
    }
}
