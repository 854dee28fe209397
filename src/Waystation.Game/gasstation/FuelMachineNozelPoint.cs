using Waystation.Engine.Audio;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Player;
using Waystation.Game.Ui;

namespace Waystation.Game.GasStation;

/// <summary>The nozzle's holder on the pump: tapped with the nozzle in the hands, it hangs the nozzle back; the nozzle also comes back here when dropped or carried too far.</summary>
public sealed class FuelMachineNozelPoint : Behaviour, InteractableObjects
{
    public const string NozzleName = "Fuel Nozel", GetNozzle = "Get Fuel Nozel To Place It Back";

    public Transform? fuelNozelPoint;
    public AudioClip? nozelSound;

    public void OnInteract()
    {
        var carried = Alive(GameController.instance) && Alive(GameController.instance.currentPicketItem) ? GameController.instance.currentPicketItem : null;
        if (carried == null || carried.Name != NozzleName || carried.GetComponent<FuelNozel>() is not { } nozzle)
        {
            StationCash.Instruction(GetNozzle);
            return;
        }
        if (Alive(SoundController.instance))
            SoundController.instance.OnPlayInteractionSound(nozelSound);
        if (fuelNozelPoint != null)
            nozzle.OnItemRightPlaced(fuelNozelPoint);
        nozzle.PlaceItem();
        // The nozzle's hints are done with once it hangs here: the next vehicle at the pump is picked up from the pump again.
        var waiting = Alive(GasStationManager.instance) && GasStationManager.instance.canSpawnVehicles && GasStationManager.instance.VehicleAtPump() != null;
        StationCash.Progress(waiting, waiting ? GasStationManager.EnterHint : "");
    }

    public void OnHoverItems()
    {
        if (Alive(UIController.instance))
            UIController.instance.DisplayHoverObjectName("Fuel Nozel Point", true);
    }

    public void TurnOffOutline() { }
}
