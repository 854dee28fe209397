using System.Globalization;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Ui;
using static Waystation.Engine.Objects.EngineObject;
using static Waystation.Game.Motel.CustomerMovement;

namespace Waystation.Game.Motel;

/// <summary>
/// What happens at reception for <see cref="CustomerMovement"/>: the player's tap on the guest at
/// the counter opens the guest panel, whose answers give a room or turn the guest away, and the rent
/// a guest pays on the way out. An answer acts only while its guest is still standing at the counter.
/// </summary>
internal static class GuestReception
{
    /// <summary>A stay is three quarters of a game day.</summary>
    public const float StayDays = 0.75f;

    public static void Tap(CustomerMovement _guest)
    {
        var controller = Alive(GameController.instance) ? GameController.instance : null;
        if (controller != null && (Alive(controller.currentPicketItem) || Alive(controller.currentPickedTool)))
        {
            Hud()?.DisplayInstructions("Throw Item");
            return;
        }
        if (_guest.customerStatus == CustomerStatus.AtCounter)
            Hud()?.EnableCustomerServingPanel(_guest.AssignRoom, _guest.OnRejectRoomRequest);
    }

    public static void AssignRoom(CustomerMovement _guest)
    {
        // The panel may still hold this guest's answer after it has left the counter, or the world.
        if (!Serving(_guest))
        {
            Hud()?.DisableCustomerServingPanel();
            return;
        }
        var room = Alive(RoomManager.instance) ? RoomManager.instance.GetEmptyRoom() : null;
        _guest.assignedRoom = room;
        if (room == null)
        {
            Hud()?.DisplayInstructions("No Room Available");
            CustomerManager.Analytics("NoRoomAvl", "noRoom", 1);
            Hud()?.DisableCustomerServingPanel();
            return;
        }
        var car = Alive(_guest.customerVehicle) ? _guest.customerVehicle.GetComponent<Vehicle>() : null;
        var points = room.AssignCustomer(car?.customerIndex ?? -1, car?.vehicleIndex ?? -1, car?.parkingIndex ?? -1, _guest.GameObject, StayDays);
        _guest.roamPoints = [.. points];
        Hud()?.DisplayInstructions("Room Alloted To Customer!");
        if (Alive(CustomerManager.instance))
            CustomerManager.instance.OnAllotRoom();
        Hud()?.DisableCustomerServingPanel();
        if (_guest.agent != null)
            _guest.agent.AgentTypeId = _guest.GetAgentId(room.roomProperties.isOnTopFloor ? 1 : 0);
        _guest.StartCoroutine(_guest.OnRoomAssigned());
    }

    public static void Reject(CustomerMovement _guest)
    {
        if (!Serving(_guest))
        {
            Hud()?.DisableCustomerServingPanel();
            return;
        }
        _guest.OnLeavingArea(-1);
        // The line moves up a second later; run by the manager, so it happens even if the guest is gone by then.
        var manager = CustomerManager.instance;
        if (Alive(manager))
        {
            manager.Invoke(_guest.UpdateQueueDelay, 1f);
            manager.OnDeclineRoom();
        }
    }

    /// <summary>The rent goes into the wallet with the register's sound and the HUD shows it and the new total.</summary>
    public static void CollectRent(CustomerMovement _guest, int _roomRent)
    {
        if (!Alive(PlayerDataManager.instance) || PlayerDataManager.instance.playerData is not { } wallet)
            return;
        PlayerDataManager.instance.UpdateCash(_roomRent, Core.Ledger.LedgerLine.RoomRent);
        if (Alive(SoundController.instance))
            SoundController.instance.OnPlayInteractionSound(_guest.cashSound);
        var hud = Hud();
        if (hud == null)
            return;
        hud.DisplayInstructions(_roomRent.ToString(CultureInfo.InvariantCulture) + "$ Room Rent Collected");
        hud.SetCashText(wallet.playerCash.ToString(CultureInfo.InvariantCulture));
    }

    private static bool Serving(CustomerMovement _guest) => Alive(_guest) && _guest.customerStatus == CustomerStatus.AtCounter;

    private static UIController? Hud() => Alive(UIController.instance) ? UIController.instance : null;
}
