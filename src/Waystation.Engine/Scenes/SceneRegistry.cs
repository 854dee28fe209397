using Waystation.Engine.Objects;

namespace Waystation.Engine.Scenes;

/// <summary>
/// Scenes registered by index (0 the main menu, 1 the game world) as builder functions. A load is
/// requested during a frame and happens at the start of the next one: everything not kept across
/// scenes is destroyed, then the builder creates the new scene's objects.
/// </summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<int, (string Name, Action Build)> scenes = [];
    private readonly ObjectWorld world;
    private int? requested;

    internal SceneRegistry(ObjectWorld world) => this.world = world;

    /// <summary>Index of the scene built last, or -1 before any.</summary>
    public int ActiveIndex { get; private set; } = -1;

    public string ActiveName => ActiveIndex >= 0 && scenes.TryGetValue(ActiveIndex, out var s) ? s.Name : "";

    /// <summary>Raised after a scene has been built, with its index.</summary>
    public event Action<int>? Loaded;

    public bool IsLoadPending => requested.HasValue;

    public void Register(int index, string name, Action build) => scenes[index] = (name, build);

    public bool IsRegistered(int index) => scenes.ContainsKey(index);

    /// <summary>Asks for the scene to replace the current one at the start of the next frame.</summary>
    public void LoadScene(int index)
    {
        if (!scenes.ContainsKey(index))
            throw new ArgumentOutOfRangeException(nameof(index), $"No scene is registered at index {index}.");
        requested = index;
    }

    /// <summary>Performs a requested load; the kernel calls it at the start of each frame.</summary>
    internal void ApplyPendingLoad()
    {
        if (requested is not int index)
            return;
        requested = null;
        world.UnloadScene();
        ActiveIndex = index;
        scenes[index].Build();
        Loaded?.Invoke(index);
    }
}
