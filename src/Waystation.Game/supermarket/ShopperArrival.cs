/*
 * Neither method keeps state: RackPoint only looks up a point, while ReachedLinePlace writes the
 * outcome into the shopper and passes it on to the cash counter, store and UI, skipping any that
 * is not alive.
 */
using Waystation.Engine.Objects;
using Waystation.Game.Ui;

namespace Waystation.Game.Supermarket;

/// <summary>Where a shopper stands at a rack, and what happens when it reaches its place in the counter line, for <see cref="SuperStoreCustomer"/>.</summary>
internal static class ShopperArrival
{
    /// <summary>
    /// rackId indexes storeRacks: with 3 racks, 0 to 2 can give a point, while -1 or 3 gives null,
    /// as does a rack without a StoreRack.
    /// </summary>
    public static Transform? RackPoint(SuperStoreManager _store, SuperStoreItems _unit) =>
        _unit.rackId >= 0 && _unit.rackId < _store.storeRacks.Count && EngineObject.Alive(_store.storeRacks[_unit.rackId])
            ? _store.storeRacks[_unit.rackId].GetComponent<StoreRack>()?.rackCustomerPoint
            : null;

    /// <summary>
    /// The shopper's targetPoint must be set before this call.
    /// </summary>
    public static void ReachedLinePlace(SuperStoreCustomer _shopper)
    {
        _shopper.SetAgentOn(false);
        _shopper.anim?.SetInteger("move", 0);
        // Index 0 or below is the counter; 1 and up wait behind it.
        var atCounter = _shopper.queueIndex <= 0;
        _shopper.customerStatus = atCounter ? SuperStoreCustomer.CustomerStatus.AtCounter : SuperStoreCustomer.CustomerStatus.InQueue;
        var target = _shopper.targetPoint!;
        _shopper.Transform.SetPositionAndRotation(target.Position, target.Rotation);
        var store = EngineObject.Alive(SuperStoreManager.instance) ? SuperStoreManager.instance : null;
        if (atCounter && EngineObject.Alive(Checkout.CashCounterManager.instance))
            Checkout.CashCounterManager.instance.AcceptWishList(_shopper.GameObject, _shopper.customerWishList);
        if (atCounter && store != null)
        {
            store.UpdateGameProgressBar(true);
            store.OnCustomerReachedToCounter();
        }
        // A shopper arriving again, say from index 1 to 0, runs the counter steps above but stops
        // here, so it is counted as waiting only once.
        if (_shopper.customerReachedToQueue)
            return;
        _shopper.customerReachedToQueue = true;
        store?.UpdateCustomersInWait(1);
        if (EngineObject.Alive(UIController.instance))
            UIController.instance.DisplayInstructions(SuperStoreCustomer.NewAtCounter);
    }
}
