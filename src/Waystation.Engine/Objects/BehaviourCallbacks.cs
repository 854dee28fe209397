using System.Collections.Concurrent;
using System.Reflection;

namespace Waystation.Engine.Objects;

/// <summary>
/// Finds once per behaviour type which per-frame callbacks it overrides. Most of a site's
/// behaviours (colliders, renderers, labels, slots) have no Update at all; the world's passes
/// call only those that do instead of reading every behaviour three times a frame.
/// </summary>
internal static class BehaviourCallbacks
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Test kernels run side by side, so the table is shared safely.
    private static readonly ConcurrentDictionary<Type, FrameCallbacks> known = new();

    public static FrameCallbacks Of(Type type) => known.GetOrAdd(type, static t => Find(t));

    private static FrameCallbacks Find(Type type)
    {
        var found = FrameCallbacks.None;
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            if (Declares(t, nameof(Behaviour.FixedUpdate)))
                found |= FrameCallbacks.FixedUpdate;
            if (Declares(t, nameof(Behaviour.Update)))
                found |= FrameCallbacks.Update;
            if (Declares(t, nameof(Behaviour.LateUpdate)))
                found |= FrameCallbacks.LateUpdate;
        }
        return found;
    }

    private static bool Declares(Type type, string name) => type.GetMethod(name, Declared, Type.EmptyTypes) != null;
}
