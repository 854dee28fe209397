namespace Waystation.Engine.IO;

/// <summary>
/// Where the game keeps its data: the per-user data folder + "Waystation/files" unless a host
/// overrides it (the desktop's --data-dir, tests' temporary folders). Reported without a trailing separator.
/// </summary>
public static class DataPaths
{
    public static string DefaultPersistentDataPath()
    {
        var root = OperatingSystem.IsWindows()
            ? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData)
            : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData); // $XDG_DATA_HOME or ~/.local/share
        if (string.IsNullOrEmpty(root))
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Normalise(Path.Combine(root, "Waystation", "files"));
    }

    /// <summary>Full path with no trailing separator, as the save store's file-name rule expects.</summary>
    public static string Normalise(string path)
    {
        var full = Path.GetFullPath(path);
        var trimmed = Path.TrimEndingDirectorySeparator(full);
        return trimmed.Length == 0 ? full : trimmed;
    }
}
