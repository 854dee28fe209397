using Waystation.Engine.IO;

namespace Waystation.Engine.Core;

/// <summary>The ports a host plugs into the kernel: the desktop passes real ones, tests pass temporary folders and a manual clock.</summary>
public sealed class KernelOptions
{
    /// <summary>The persistent data path; defaults to <see cref="DataPaths.DefaultPersistentDataPath"/>.</summary>
    public string? PersistentDataPath { get; init; }

    /// <summary>The shipped assets folder; defaults to <see cref="AssetStore.FindDefaultRoot"/>.</summary>
    public string? AssetsRoot { get; init; }

    public IFileSystem? Files { get; init; }

    public IClock? Clock { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>
    /// Saves are written by a background writer (the desktop's choice) instead of in the call. Off
    /// by default, so a headless test sees every file on disk as soon as its save returns and a
    /// refused write is logged before the save returns.
    /// </summary>
    public bool BackgroundSaves { get; init; }
}
