using System.Numerics;
using Waystation.Engine.Diagnostics;
using Waystation.Engine.Objects;

namespace Waystation.Engine.Scenes;

/// <summary>Object templates as named factories that build an object tree; content registers them, game code instantiates them by name.</summary>
public sealed class TemplateRegistry(EngineLog log)
{
    private readonly Dictionary<string, Func<GameObject>> factories = new(StringComparer.Ordinal);

    public void Register(string name, Func<GameObject> factory) => factories[name] = factory;

    public bool Contains(string? name) => name != null && factories.ContainsKey(name);

    /// <summary>A new object tree from the template, or null (with an error line) when no template has that name.</summary>
    public GameObject? Instantiate(string? name, Transform? parent = null)
    {
        if (name == null || !factories.TryGetValue(name, out var factory))
        {
            log.Error($"No template named \"{name}\"");
            return null;
        }
        var created = factory();
        if (parent != null)
            created.Transform.SetParent(parent, worldPositionStays: false);
        return created;
    }

    public GameObject? Instantiate(string? name, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var created = Instantiate(name, parent);
        created?.Transform.SetPositionAndRotation(position, rotation);
        return created;
    }
}
