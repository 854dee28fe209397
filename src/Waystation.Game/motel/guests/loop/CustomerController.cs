using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Ui;

namespace Waystation.Game.Motel;

/// <summary>The single-car loop's guest maker and its answers on the guest panel (go to the room, sorry no room, hold on).</summary>
public sealed class CustomerController : Behaviour
{
    public string[] customerTemplates = [];
    public Customer? currentSpawnCharacter;

    public void SpawningCharacter(Transform _position)
    {
        if (customerTemplates.Length == 0)
            return;
        var created = Kernel.Current.Templates.Instantiate(customerTemplates[Rng.Range(0, customerTemplates.Length)], _position.Position, Quaternion.Identity);
        if (created == null)
            return;
        created.SetActive(true);
        currentSpawnCharacter = created.GetComponent<Customer>();
        currentSpawnCharacter?.InitilizeCustomer();
    }

    /// <summary>Go to the room: only when the first room is ready; otherwise the panel stays with "Room is Not Ready".</summary>
    public void OnPressGoToRoom()
    {
        var rooms = Alive(RoomManager.instance) ? RoomManager.instance.rooms : null;
        if (rooms == null || rooms.Count == 0 || !rooms[0].roomSaveable.isRoomReady)
        {
            Hud()?.DisplayInstructions("Room is Not Ready");
            return;
        }
        if (Alive(currentSpawnCharacter))
            currentSpawnCharacter.GoCustomerInAssignedRoom();
        Hud()?.DisableCustomerServingPanel();
    }

    public void PressSorryNoRoomAvail() => Hud()?.DisableCustomerServingPanel();

    public void PressHoldOn() => Hud()?.DisableCustomerServingPanel();

    private static UIController? Hud() => Alive(UIController.instance) ? UIController.instance : null;
}
