using Waystation.Engine.Audio;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Player;
using Waystation.Game.Ui;

namespace Waystation.Game.GasStation;

/// <summary>The fuel point on a station vehicle, shown while it stands at the pump: tapped with the nozzle in the hands, the nozzle goes in.</summary>
public sealed class VehicleFuelPoint : Behaviour, InteractableObjects
{
    public const string GetNozzle = "Get Fuel Nozel From Fuel Machine", StartHint = "Tap On Fuel Machine To Start Fueling";

    public GasStationVehicle? vehicle;
    public Transform? nozelPoint;
    public AudioClip? nozelSound;

    public void OnInteract()
    {
        var carried = Alive(GameController.instance) && Alive(GameController.instance.currentPicketItem) ? GameController.instance.currentPicketItem : null;
        if (carried == null || carried.Name != FuelMachineNozelPoint.NozzleName || carried.GetComponent<FuelNozel>() is not { } nozzle)
        {
            StationCash.Instruction(GetNozzle);
            return;
        }
        if (nozelPoint != null)
            nozzle.OnItemRightPlaced(nozelPoint);
        nozzle.PlaceItem(GameObject);
        // The nozzle now sits in the fuel point: the crosshair must find the nozzle, not the point around it.
        SetColliders(false);
        if (Alive(vehicle))
            vehicle.SetFuelNozelInjected(true);
        if (Alive(SoundController.instance))
            SoundController.instance.OnPlayInteractionSound(nozelSound);
        StationCash.Progress(true, StartHint);
    }

    public void OnHoverItems()
    {
        if (Alive(UIController.instance))
            UIController.instance.DisplayHoverObjectName("Vehicle Fuel Point", true);
    }

    public void TurnOffOutline() { }

    public void OnFeulNozelDetached()
    {
        SetColliders(true);
        if (Alive(vehicle))
            vehicle.SetFuelNozelInjected(false);
    }

    private void SetColliders(bool _enabled)
    {
        foreach (var collider in GameObject.GetComponents<Engine.Physics.Collider>())
            collider.Enabled = _enabled;
    }

    public bool GetVehicleFuelingStatus() => Alive(vehicle) && vehicle.isFueling;
}
