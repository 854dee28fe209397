using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;

namespace Waystation.Game.Checkout;

/// <summary>A shopper's unit laid on the counter: once scanned it glides toward the counter's far end and is gone when it gets there.</summary>
public sealed class Billingitemsanimation : Behaviour
{
    /// <summary>How near the end of the counter a scanned unit vanishes.</summary>
    public const float EndRadius = 0.1f;

    public BillingItemsAnimationState animationState;
    public float speed = 2f;

    protected override void Update()
    {
        if (animationState != BillingItemsAnimationState.AfterBill || !Alive(CashCounterManager.instance) || CashCounterManager.instance.CustomerCartItemsDestructionPoint is not { } end)
            return;
        var t = Math.Clamp(speed * Time.DeltaTime, 0f, 1f);
        var position = Transform.Position;
        Transform.Position = position + (end.Position - position) * t;
        if (Vector3.Distance(Transform.Position, end.Position) < EndRadius)
            Destroy(GameObject);
    }
}
