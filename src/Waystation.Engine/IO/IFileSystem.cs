namespace Waystation.Engine.IO;

/// <summary>
/// The only door from engine and game code to files on disk. The desktop host and tests use
/// <see cref="DiskFileSystem"/>; tests may wrap it to inject failures.
/// </summary>
public interface IFileSystem
{
    bool FileExists(string path);

    /// <summary>Whole file, or throws <see cref="IOException"/> (or a subclass) when it cannot be read.</summary>
    byte[] ReadAllBytes(string path);

    /// <summary>Reads at most <paramref name="maxBytes"/>; a longer file throws <see cref="IOException"/>.</summary>
    byte[] ReadAllBytes(string path, long maxBytes);

    /// <summary>
    /// Replaces the file atomically: the bytes go to a temporary file beside it, are flushed to disk,
    /// then renamed over the old file. Until the rename the old file stays whole. Creates the folder.
    /// Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> on failure.
    /// </summary>
    void WriteAllBytesAtomic(string path, ReadOnlySpan<byte> bytes);

    /// <summary>
    /// The first half of an atomic replace, for a set of files replaced together: the bytes go to a
    /// temporary file beside <paramref name="path"/> and are flushed to disk; the file itself is not
    /// touched. Returns the temporary file for <see cref="CommitStaged"/> or <see cref="DiscardStaged"/>.
    /// </summary>
    string StageWrite(string path, ReadOnlySpan<byte> bytes);

    /// <summary>The second half: the staged temporary file is renamed over <paramref name="path"/>.</summary>
    void CommitStaged(string staged, string path);

    /// <summary>Removes a staged temporary file that will not be committed; never throws.</summary>
    void DiscardStaged(string staged);

    void DeleteFile(string path);

    /// <summary>Files directly inside <paramref name="folder"/> whose names end with <paramref name="suffix"/>, sorted by name (ordinal).</summary>
    IReadOnlyList<string> ListFiles(string folder, string suffix);
}
