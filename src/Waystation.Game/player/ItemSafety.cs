using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;

namespace Waystation.Game.Player;

/// <summary>
/// Keeps a released item in the world for <see cref="ItemPickandPlace"/>: a throw starts on the
/// player's side of a wall the hands reach through, and an item that has fallen under the ground
/// comes back, at rest, to its safe spot.
/// </summary>
internal static class ItemSafety
{
    /// <summary>Gap left between a pulled-back item and the wall.</summary>
    private const float WallGap = 0.02f;

    /// <summary>
    /// The hands reach past the eye by a little over half a metre, so a player standing close to a wall
    /// holds the item beyond it; the throw then starts in front of the wall instead, with room for the
    /// item's size after the throw.
    /// </summary>
    public static void StartOnThePlayersSide(ItemPickandPlace item, IEnumerable<Collider> colliders)
    {
        var view = EngineObject.Alive(PlayerInteraction.instance) ? PlayerInteraction.instance.Transform : null;
        if (view == null)
            return;
        var eye = view.Position;
        var offset = item.Transform.Position - eye;
        var distance = offset.Length();
        if (distance < 1e-4f || !Physics.Raycast(eye, offset, out var hit, distance))
            return;
        var radius = 0f;
        foreach (var collider in colliders)
            radius = MathF.Max(radius, collider.Bounds.Extents.Length());
        // The item grows (or shrinks) from its carried scale to its normal scale right after the throw.
        var carried = MathF.Max(MathF.Abs(item.Transform.LocalScale.X), 1e-3f);
        radius *= MathF.Max(1f, MathF.Abs(item.normalScale) / carried);
        var back = MathF.Min(hit.Distance, radius + WallGap);
        item.Transform.Position = eye + offset / distance * (hit.Distance - back);
    }

    /// <summary>Under <see cref="ItemPickandPlace.fallLimit"/> means lost: back to the safe spot, still. True when it had to come back.</summary>
    public static bool ReturnIfFallenOut(ItemPickandPlace item, Vector3 safeSpot)
    {
        if (item.Transform.Position.Y >= item.fallLimit)
            return false;
        item.Transform.Position = safeSpot;
        if (item.GetComponent<Rigidbody>() is { } body && !body.IsKinematic)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.WakeUp();
        }
        return true;
    }
}
