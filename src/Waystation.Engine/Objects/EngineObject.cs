using System.Diagnostics.CodeAnalysis;
using Waystation.Engine.Core;

namespace Waystation.Engine.Objects;

/// <summary>
/// Base of everything that lives in the world (objects and their behaviours). Destruction is
/// deferred to the end of the frame; afterwards the reference counts as absent and
/// <see cref="Alive"/> is the one way to ask whether it can still be used.
/// </summary>
public abstract class EngineObject
{
    /// <summary>True once the object has been removed from the world at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the <see cref="Destroy"/> call until the object is removed.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Whether a reference is usable: present and not yet destroyed.</summary>
    public static bool Alive([NotNullWhen(true)] EngineObject? target) => target is not null && !target.IsDestroyed;

    /// <summary>Removes the object (with its children) or the behaviour at the end of this frame.</summary>
    public static void Destroy(EngineObject? target)
    {
        if (!Alive(target) || target.IsDestroyPending)
            return;
        target.IsDestroyPending = true;
        Kernel.Current.World.QueueDestroy(target);
    }

    /// <summary>Keeps a root object (and its children) alive when another scene is loaded.</summary>
    public static void DontDestroyOnLoad(GameObject target) => target.Transform.Root.GameObject.KeptAcrossScenes = true;
}
