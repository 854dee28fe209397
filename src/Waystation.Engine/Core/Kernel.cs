using Waystation.Engine.Diagnostics;
using Waystation.Engine.IO;

namespace Waystation.Engine.Core;

/// <summary>
/// One running engine: its services (log, random, clock, files, assets, preferences, data path,
/// main-loop queue) and its world of objects. The host creates one and calls <see cref="Step"/>
/// once per frame; the static fronts (<see cref="Log"/>, <see cref="Time"/>, <see cref="Rng"/>,
/// <see cref="Prefs"/>) reach the kernel made last.
/// </summary>
public sealed class Kernel
{
    private static Kernel? current;

    public Kernel(KernelOptions? options = null)
    {
        options ??= new KernelOptions();
        Files = options.Files ?? new DiskFileSystem();
        Clock = options.Clock ?? new SystemClock();
        Random = new RandomSource(options.Seed);
        PersistentDataPath = DataPaths.Normalise(options.PersistentDataPath ?? DataPaths.DefaultPersistentDataPath());
        Assets = new AssetStore(Files, options.AssetsRoot ?? AssetStore.FindDefaultRoot());
        Prefs = new PreferencesStore(Files, PersistentDataPath, Log.Warning);
        current = this;
    }

    /// <summary>The kernel made last. Throws when none exists, which is a programmer error.</summary>
    public static Kernel Current => current ?? throw new InvalidOperationException("No engine kernel has been created.");

    public static bool HasCurrent => current != null;

    public EngineLog Log { get; } = new();

    public RandomSource Random { get; }

    public IClock Clock { get; }

    public IFileSystem Files { get; }

    public AssetStore Assets { get; }

    public PreferencesStore Prefs { get; }

    public MainThreadQueue MainThread { get; } = new();

    /// <summary>The game's data folder, with no trailing separator.</summary>
    public string PersistentDataPath { get; }
}
