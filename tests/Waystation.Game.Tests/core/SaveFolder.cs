using Waystation.Engine.Core;
using Waystation.Engine.Diagnostics;
using Waystation.Engine.IO;

namespace Waystation.Game.Tests.Core;

/// <summary>A kernel whose persistent data path is "&lt;temporary folder&gt;/files", as on the desktop; the folder goes away on dispose.</summary>
public sealed class SaveFolder : IDisposable
{
    public SaveFolder(string? dataPath = null, bool backgroundSaves = false)
    {
        Root = Path.Combine(Path.GetTempPath(), "waystation-saves-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        DataPath = dataPath ?? Path.Combine(Root, "files");
        Kernel = new Kernel(new KernelOptions { PersistentDataPath = DataPath, AssetsRoot = Root, Files = Files, BackgroundSaves = backgroundSaves });
    }

    public string Root { get; }

    public string DataPath { get; }

    public DiskFileSystem Files { get; } = new();

    public Kernel Kernel { get; }

    /// <summary>Where the file of a key must be: the data path, the key and ".meta" with nothing between.</summary>
    public string FileOf(string key) => DataPath + key + ".meta";

    public IEnumerable<string> Errors => Kernel.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
