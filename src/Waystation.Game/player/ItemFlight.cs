using System.Numerics;

namespace Waystation.Game.Player;

/// <summary>
/// The per-frame transition of an <see cref="ItemPickandPlace"/>: the eased flight into the hands or
/// onto a spot and the scale change after a throw. The factor grows while the distance shrinks, so a
/// flight eases out and ends after about half a second of game time (a throw's scale in a frame or two).
/// </summary>
internal sealed class ItemFlight(ItemPickandPlace item)
{
    /// <summary>Progress per second of a flight into the hands or onto a spot.</summary>
    public const float FlightRate = 2f;

    /// <summary>Progress per second of the scale change after a throw.</summary>
    public const float ThrowRate = 50f;

    public void Step(float frameTime)
    {
        // The easing factor does not shrink with the frame, so a paused game (no game time passing)
        // must skip the step, or the item would keep gliding on while everything else stands still.
        if (frameTime <= 0f)
            return;
        var t = item.Transform;
        var factor = Math.Clamp(item.LerpTransition, 0f, 1f);
        switch (item.itemCondition)
        {
            case ItemState.picking:
                t.LocalPosition = Vector3.Lerp(t.LocalPosition, item.targetPosition, factor);
                t.LocalRotation = Quaternion.Slerp(t.LocalRotation, item.targetRotation, factor);
                t.LocalScale = Vector3.Lerp(t.LocalScale, item.targetScale, factor);
                if (Advance(FlightRate, frameTime))
                {
                    t.LocalPosition = item.targetPosition;
                    t.LocalRotation = item.targetRotation;
                    Complete();
                }
                break;
            case ItemState.placing:
                t.Position = Vector3.Lerp(t.Position, item.targetPosition, factor);
                t.Rotation = Quaternion.Slerp(t.Rotation, item.targetRotation, factor);
                t.LocalScale = Vector3.Lerp(t.LocalScale, item.targetScale, factor);
                if (Advance(FlightRate, frameTime))
                {
                    t.Position = item.targetPosition;
                    t.Rotation = item.targetRotation;
                    Complete();
                }
                break;
            case ItemState.throwing:
                // Position and rotation belong to physics now.
                t.LocalScale = Vector3.Lerp(t.LocalScale, item.targetScale, factor);
                if (Advance(ThrowRate, frameTime))
                    Complete();
                break;
        }
    }

    /// <summary>Adds this frame's progress; past 1 the item is at rest.</summary>
    private bool Advance(float rate, float frameTime)
    {
        item.LerpTransition += rate * frameTime;
        if (item.LerpTransition <= 1f)
            return false;
        item.itemCondition = ItemState.ready;
        return true;
    }

    private void Complete()
    {
        item.Transform.LocalScale = item.targetScale;
        item.LerpTransition = 0f;
    }
}
