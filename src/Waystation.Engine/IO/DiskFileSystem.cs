/*
 * Reads, lists, deletes and atomically replaces files on disk. A replace has two steps: StageWrite
 * puts the bytes in a temporary file, then CommitStaged renames it over the target, which stays
 * whole until then. WriteAllBytesAtomic runs both, while a caller replacing a set can stage every
 * file before committing any. If either step throws, the temporary file is discarded and the
 * exception reaches the caller.
 */
#pragma warning disable RS0030 // This is the one wrapper around System.IO's file types.
namespace Waystation.Engine.IO;

/// <summary>The real disk, used by the desktop host and by tests that work in a temporary folder.</summary>
public sealed class DiskFileSystem : IFileSystem
{
    /// <summary>Called with the temporary file's path after it is complete and flushed, before the rename. Tests use it to simulate a crash mid-save.</summary>
    internal Action<string>? BeforeReplace { get; set; }

    public bool FileExists(string path) => File.Exists(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public byte[] ReadAllBytes(string path, long maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        // Checked before the buffer is allocated; a file of exactly maxBytes still passes.
        if (stream.Length > maxBytes)
            throw new IOException($"File is larger than {maxBytes} bytes");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    public void WriteAllBytesAtomic(string path, ReadOnlySpan<byte> bytes) => CommitStaged(StageWrite(path, bytes), path);

    public string StageWrite(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        // Beside the target, so the rename stays on one volume; a leftover from an interrupted
        // save is overwritten.
        var temporary = path + ".tmp";
        try
        {
            using var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            // Leaving the try block has already closed the stream, so the file can be deleted.
            DiscardStaged(temporary);
            throw;
        }
        return temporary;
    }

    public void CommitStaged(string staged, string path)
    {
        try
        {
            BeforeReplace?.Invoke(staged);
            File.Move(staged, path, overwrite: true);
        }
        catch
        {
            DiscardStaged(staged);
            throw;
        }
    }

    public void DiscardStaged(string staged) => TryDelete(staged);

    public void DeleteFile(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
    }

    public IReadOnlyList<string> ListFiles(string folder, string suffix)
    {
        if (!Directory.Exists(folder))
            return [];
        var files = Directory.GetFiles(folder)
            .Where(f => f.EndsWith(suffix, StringComparison.OrdinalIgnoreCase))
            .ToList();
        // GetFiles promises no order; ordinal sorting puts "B" before "a".
        files.Sort(StringComparer.Ordinal);
        return files;
    }

    private static void TryDelete(string path)
    {
        // Swallowed so that cleanup does not hide the exception being rethrown.
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
