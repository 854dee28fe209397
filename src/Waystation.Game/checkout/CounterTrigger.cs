using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Game.Motel;
using Waystation.Game.Ui;

namespace Waystation.Game.Checkout;

/// <summary>
/// The reception area behind the motel's counter: stepping in shows the guest panel for the guest
/// standing at the counter (with that guest's answers), stepping out hides it. With nobody at the
/// counter there is nothing to answer, and the panel stays closed.
/// </summary>
public sealed class CounterTrigger : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Player"))
            OnPlayerEntered();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag("Player"))
            OnPlayerLeft();
    }

    public static void OnPlayerEntered()
    {
        if (Alive(UIController.instance) && Alive(CustomerManager.instance) && CustomerManager.instance.GuestAtCounter() is { } guest)
            UIController.instance.EnableCustomerServingPanel(guest.AssignRoom, guest.OnRejectRoomRequest);
    }

    /// <summary>Off the reception: the guest panel and the reception's card both close.</summary>
    public static void OnPlayerLeft()
    {
        if (!Alive(UIController.instance))
            return;
        UIController.instance.DisableCustomerServingPanel();
        UIController.instance.counterCheckOutContainer?.SetActive(false);
    }
}
