/*
 * Takes one guest of the single-car loop through its visit as a small state machine.
 * CustomerController creates the guest and calls InitilizeCustomer; Update turns arrival at the
 * office into WaitingInOffice, and the panel's answer reaches GoCustomerInAssignedRoom, which
 * starts the Stay routine. Stay later sets ReadyToGoBack and takes the rent, after which Update
 * watches for the guest reaching lastNodePosition, signals VehicleController that the car may
 * leave and destroys the guest.
 */
using System.Collections;
using System.Globalization;
using Waystation.Engine.Animation;
using Waystation.Engine.Audio;
using Waystation.Engine.Core;
using Waystation.Engine.Navigation;
using Waystation.Engine.Objects;
using Waystation.Engine.Routines;
using Waystation.Game.Core;
using Waystation.Game.Player;
using Waystation.Game.Ui;

namespace Waystation.Game.Motel;

/// <summary>
/// The single-car loop's guest: walks to the office, waits to be let in, stays its time in the room,
/// walks back to the car paying the rent and is removed, which sends the car away.
/// </summary>
public sealed class Customer : ItemPickandPlace, InteractableObjects
{
    public Transform[] officePosition = [];
    public CustomerState state;
    /// <summary>
    /// Set by the car routine right after the guest is created; while it is null, Update cannot end
    /// the visit.
    /// </summary>
    public Transform? lastNodePosition;
    public int StayTime = 60;
    public int RoomRent = 100;
    public AudioClip? cashSound;
    public Animator? anim;
    public NavMeshAgent? agent;

    public void InitilizeCustomer()
    {
        state = CustomerState.Walking;
        anim = GetComponent<Animator>();
        agent = GetComponent<NavMeshAgent>();
        if (agent != null)
            agent.Enabled = true;
        MoveCharacter();
    }

    public void MoveCharacter()
    {
        if (agent == null)
        {
            Log.Error(Name + " has no navigation agent");
            return;
        }
        if (officePosition.Length > 0)
            agent.SetDestination(officePosition[0].Position);
        Hud()?.DisplayInstructions("Customer Reaching in office");
    }

    protected override void Update()
    {
        base.Update();
        // Only element 0 of the office positions is used. Changing the state on arrival keeps the
        // trigger from firing again on the next frame.
        if (state == CustomerState.Walking && officePosition.Length > 0 && System.Numerics.Vector3.Distance(Transform.Position, officePosition[0].Position) < 1f)
        {
            state = CustomerState.WaitingInOffice;
            anim?.SetTrigger("Discuss");
        }
        else if (state == CustomerState.ReadyToGoBack && lastNodePosition != null && System.Numerics.Vector3.Distance(Transform.Position, lastNodePosition.Position) < 0.2f)
        {
            // Raises the flag for car 0 that the car routine polls every frame; without it the car
            // stays parked.
            if (Alive(VehicleController.instance))
                VehicleController.instance.ShouldLeaveparking(true, 0);
            Destroy(GameObject);
        }
    }

    public void GoCustomerInAssignedRoom()
    {
        anim?.SetTrigger("Walk");
        state = CustomerState.InRoom;
        StartCoroutine(Stay());
    }

    /// <summary>
    /// Closes the panel only: the state stays WaitingInOffice, so interacting again reopens it.
    /// </summary>
    public void OnPressTakeRoom() => Hud()?.DisableCustomerServingPanel();

    private IEnumerator Stay()
    {
        Log.Info("Leaving Room");
        yield return new WaitForSeconds(StayTime);
        // The rent is taken in this same step, as the guest sets off and not when it reaches the
        // car.
        state = CustomerState.ReadyToGoBack;
        if (agent != null && lastNodePosition != null)
        {
            agent.Enabled = true;
            agent.SetDestination(lastNodePosition.Position);
        }
        if (Alive(PlayerDataManager.instance) && PlayerDataManager.instance.playerData is { } wallet)
        {
            PlayerDataManager.instance.UpdateCash(RoomRent, Core.Ledger.LedgerLine.RoomRent);
            if (Alive(SoundController.instance))
                SoundController.instance.OnPlayInteractionSound(cashSound);
            Hud()?.DisplayInstructions(RoomRent.ToString(CultureInfo.InvariantCulture) + "$ Room Rent Collected");
            Hud()?.SetCashText(wallet.playerCash.ToString(CultureInfo.InvariantCulture));
        }
        // SpawnCar waits its own spawnInterval on top of this pause: 5 + 120 = 125 seconds with
        // the default values.
        yield return new WaitForSeconds(5f);
        if (Alive(VehicleController.instance))
            VehicleController.instance.SpawnCar();
    }

    public void OnHoverItems() => HoverLook.Show(this, "Customer");

    /// <summary>The panel is shown directly, without new answers: this loop's answers are on <see cref="CustomerController"/>.</summary>
    public void OnInteract()
    {
        var controller = Alive(GameController.instance) ? GameController.instance : null;
        // Tested before the state, so full hands give this message whatever the guest is doing.
        if (controller != null && (Alive(controller.currentPicketItem) || Alive(controller.currentPickedTool)))
        {
            Hud()?.DisplayInstructions("Through Item");
            return;
        }
        if (state == CustomerState.WaitingInOffice && Hud()?.customerRequestPanel is { } panel)
            panel.SetActive(true);
    }

    public void TurnOffOutline() => HoverLook.SetOutline(this, false);

    /// <summary>
    /// Null when the UI is missing or destroyed, so callers use ?. and the visit carries on without
    /// messages.
    /// </summary>
    private static UIController? Hud() => Alive(UIController.instance) ? UIController.instance : null;
}
