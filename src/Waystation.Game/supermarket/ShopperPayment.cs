using System.Globalization;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Ui;

namespace Waystation.Game.Supermarket;

/// <summary>A shopper paying and setting off for its car, for <see cref="SuperStoreCustomer.OnLeavingArea"/>: the basket's whole dollars into the wallet, the units off the racks, the counter freed at once.</summary>
internal static class ShopperPayment
{
    public const string Collected = "$ Collected";

    public static void Pay(SuperStoreCustomer _shopper)
    {
        _shopper.customerShoppingBag?.SetActive(true);
        _shopper.customerStatus = SuperStoreCustomer.CustomerStatus.Leaving;
        var car = EngineObject.Alive(_shopper.customerVehicle) ? _shopper.customerVehicle.GetComponent<SuperStoreVehicle>() : null;
        _shopper.targetPoint = car?.GetCustomerSpawnPoint() ?? car?.Transform;
        if (_shopper.targetPoint == null)
        {
            // The car has gone already: the shopper leaves from where it stands.
            _shopper.Stand();
            _shopper.StartCoroutine(_shopper.LeaveArea());
        }
        else
        {
            _shopper.anim?.SetInteger("move", 1);
            _shopper.WalkToTarget();
        }

        var amount = StoreBasket.WholeDollars(_shopper.customerWishList);
        if (EngineObject.Alive(PlayerDataManager.instance))
            PlayerDataManager.instance.UpdateCash(amount, Core.Ledger.LedgerLine.StoreSale);
        if (EngineObject.Alive(SoundController.instance))
            SoundController.instance.OnPlayInteractionSound(_shopper.cashSound);
        if (EngineObject.Alive(UIController.instance))
        {
            UIController.instance.DisplayInstructions(amount + Collected);
            if (EngineObject.Alive(PlayerDataManager.instance) && PlayerDataManager.instance.playerData != null)
                UIController.instance.SetCashText(PlayerDataManager.instance.playerData.playerCash.ToString(CultureInfo.InvariantCulture));
        }
        if (!EngineObject.Alive(SuperStoreManager.instance))
            return;
        SuperStoreManager.instance.RemoveItemsFromStore(_shopper.customerWishList);
        SuperStoreManager.instance.OnRemoveCustomerFromQueue();
    }
}
