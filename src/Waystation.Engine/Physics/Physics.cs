/*
 * Forwards each call to the physics world of whichever kernel is current at that moment; nothing
 * is cached here, so switching kernels redirects the next call, and a kernel without a world makes
 * it throw.
 */
using System.Numerics;
using Waystation.Engine.Core;

namespace Waystation.Engine.Physics;

/// <summary>Static front of the current kernel's <see cref="PhysicsWorld"/> for game code: <c>Physics.Raycast(ray, out hit, reach)</c>.</summary>
public static class Physics
{
    /// <summary>
    /// A layer number, not a mask: its mask bit is 1 &lt;&lt; 2 = 4.
    /// </summary>
    public const int IgnoreRaycastLayer = PhysicsWorld.IgnoreRaycastLayer;

    public const int AllLayers = PhysicsWorld.AllLayers;

    /// <summary>
    /// Clears only bit 2, giving ~4 = -5; the overlap queries default to AllLayers instead and so
    /// include that layer.
    /// </summary>
    public const int DefaultRaycastLayers = PhysicsWorld.DefaultRaycastLayers;

    /// <summary>The current kernel's world; a kernel without one is a programmer error (the host forgot PhysicsWorld.Install).</summary>
    public static PhysicsWorld World =>
        Kernel.Current.Get<PhysicsWorld>() ?? throw new InvalidOperationException("No physics world: call PhysicsWorld.Install(kernel) when building the kernel.");

    public static Vector3 Gravity
    {
        get => World.Gravity;
        // Also re-derives the world's up direction as the opposite of gravity, or +Y when gravity
        // is practically zero.
        set => World.Gravity = value;
    }

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        World.Raycast(ray, out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>
    /// The direction is normalised first, so (0, 0, 5) with a maxDistance of 2 reaches 2 metres,
    /// not 10.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask, hitTriggers);

    public static int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        World.RaycastAll(ray, results, maxDistance, layerMask, hitTriggers);

    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool hitTriggers = false) =>
        World.OverlapSphere(center, radius, results, layerMask, hitTriggers);

    public static int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, List<Collider> results, int layerMask = AllLayers, bool hitTriggers = false) =>
        World.OverlapBox(center, halfExtents, orientation, results, layerMask, hitTriggers);

    /// <summary>
    /// Argument order does not matter, as the pair's key puts the smaller Id first. Passing false
    /// removes only this pair; a character's own ignore list still applies.
    /// </summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) => World.IgnoreCollision(a, b, ignore);

    public static void SyncTransforms() => World.SyncTransforms();
}
