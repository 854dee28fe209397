using Waystation.Engine.Objects;
using Waystation.Engine.Physics;

namespace Waystation.Game.Player;

/// <summary>
/// Lets an item that leaves the player's hands (thrown, or flying onto its spot) pass through the
/// player's body until it is clear of it, so a released crate neither shoves the player nor sticks
/// in the capsule; used by <see cref="ItemPickandPlace"/>.
/// </summary>
internal sealed class PlayerPassThrough
{
    /// <summary>How close to the body still counts as touching it.</summary>
    private const float Clearance = 0.05f;

    private readonly List<Collider> ignored = [];

    public bool IsActive => ignored.Count > 0;

    /// <summary>The character walks through these colliders, and they through it, from now on.</summary>
    public void Begin(IEnumerable<Collider> colliders)
    {
        var controls = Controls();
        if (controls == null)
            return;
        foreach (var collider in colliders)
        {
            if (ignored.Contains(collider))
                continue;
            ignored.Add(collider);
            controls.AddItemToIgnoreCollision(collider);
        }
    }

    /// <summary>Once no collider touches the body any more, the item is solid for the player again.</summary>
    public void Step()
    {
        if (ignored.Count == 0)
            return;
        var controls = Controls();
        var body = controls?.charactercontroller;
        if (!EngineObject.Alive(body))
        {
            End();
            return;
        }
        var around = body.Bounds.Expanded(Clearance);
        foreach (var collider in ignored)
            if (EngineObject.Alive(collider) && collider.Enabled && collider.Bounds.Intersects(around))
                return;
        End();
    }

    /// <summary>Hands every collider back to normal collisions with the player.</summary>
    public void End()
    {
        var controls = Controls();
        foreach (var collider in ignored)
            controls?.RemoveItemToIgnoreCollision(collider);
        ignored.Clear();
    }

    private static Controlsmanager? Controls() => EngineObject.Alive(Controlsmanager.instance) ? Controlsmanager.instance : null;
}
