namespace Waystation.Engine.IO;

/// <summary>
/// Read-only game content shipped in the "assets" folder (catalogue items, settings, fonts).
/// Paths are relative to that folder with '/' separators, for example "DataLoad/Paint".
/// </summary>
public sealed class AssetStore(IFileSystem files, string root)
{
    public string Root { get; } = root;

    /// <summary>Relative paths of the files in one folder ending with the suffix, in file-name order.</summary>
    public IReadOnlyList<string> List(string folder, string suffix)
    {
        var full = Path.Combine(Root, folder);
        return files.ListFiles(full, suffix)
            .Select(f => folder.TrimEnd('/') + "/" + Path.GetFileName(f))
            .ToList();
    }

    /// <summary>Largest file read: far above anything shipped, so a damaged install cannot fill the memory.</summary>
    public const long MaxFileBytes = 16 << 20;

    /// <summary>The file's text, or null when it is missing or unreadable.</summary>
    public string? ReadText(string relativePath) => ReadBytes(relativePath) is { } bytes ? System.Text.Encoding.UTF8.GetString(bytes) : null;

    /// <summary>The file's bytes, or null when it is missing or unreadable.</summary>
    public byte[]? ReadBytes(string relativePath)
    {
        var full = Path.Combine(Root, relativePath);
        try
        {
            return files.FileExists(full) ? files.ReadAllBytes(full, MaxFileBytes) : null;
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    /// <summary>The shipped "assets" folder: beside the executable, or found by walking up from it (running from a source tree).</summary>
    public static string FindDefaultRoot()
    {
        var dir = AppContext.BaseDirectory;
        for (var probe = new DirectoryInfoLite(dir); probe.Path != null; probe = probe.Parent())
        {
            var candidate = Path.Combine(probe.Path, "assets");
            if (System.IO.Path.Exists(Path.Combine(candidate, "DataLoad")))
                return candidate;
        }
        return Path.Combine(dir, "assets");
    }

    private readonly record struct DirectoryInfoLite(string? Path)
    {
        public DirectoryInfoLite Parent() => new(System.IO.Path.GetDirectoryName(Path));
    }
}
