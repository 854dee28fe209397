using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.Rendering;
using Waystation.Game.Core;
using Waystation.Game.Player;
using Waystation.Game.Ui;

namespace Waystation.Game.GasStation;

/// <summary>
/// The pump's nozzle, a carried item: taken from the pump into the hands, plugged into the fuel point
/// of the vehicle at the pump, taken out again and hung back. It is never thrown: dropped, or carried
/// farther than its hose reaches, it goes back to its holder. Its hose is drawn from the pump to it.
/// </summary>
public sealed class FuelNozel : ItemPickandPlace, InteractableObjects
{
    public const string ReachLimit = "Nozel Pipe Limit Reached! Nozel Placed Back!", StopFirst = "Stop Fueling From Fuel Machine First",
        PlugHint = "Tap On Vehicle's Fuel Point To Place Nozel";

    public bool fuelNozelSelected;
    public GameObject? fuelMachine;
    public FuelMachineNozelPoint? machineNozelPoint;
    public float nozelPipeLength = 6f;

    /// <summary>The hose, from <see cref="hoseAnchor"/> on the pump to the nozzle.</summary>
    public LineRenderer? hose;
    public Transform? hoseAnchor;

    /// <summary>The fuel point the nozzle is plugged into, or none.</summary>
    public VehicleFuelPoint? PluggedPoint => indicator.Count > 0 && Alive(indicator[0]) ? indicator[0]!.GetComponent<VehicleFuelPoint>() : null;

    public bool IsNozelSelected() => fuelNozelSelected;

    public void OnInteract()
    {
        var controller = Alive(GameController.instance) ? GameController.instance : null;
        if (controller != null && Alive(controller.currentPicketItem))
        {
            StationCash.Instruction("Item is already picked");
            return;
        }
        if (controller != null && Alive(controller.currentPickedTool))
        {
            StationCash.Instruction("Already picked a tool");
            return;
        }
        if (PluggedPoint is { } point)
        {
            if (point.GetVehicleFuelingStatus())
            {
                StationCash.Instruction(StopFirst);
                return;
            }
            indicator[0] = null;
            point.OnFeulNozelDetached();
            StationCash.Analytics("nozelDetached");
            // Out too early the vehicle keeps waiting for it (a paid one has already said to hang the nozzle back).
            if (point.vehicle is { HasPaid: false, vehicleStatus: GasVehicleStatus.AtStation })
                StationCash.Progress(true, PlugHint);
        }
        else
        {
            StationCash.Progress(true, PlugHint);
            StationCash.Analytics("nozelPicked");
        }
        SetObjectToCam();
        if (controller != null)
            controller.currentPicketItem = GameObject;
        fuelNozelSelected = true;
    }

    public void OnHoverItems()
    {
        if (!Alive(UIController.instance))
            return;
        UIController.instance.DisplayHoverObjectName("Fuel Nozel", true);
        UIController.instance.OnChangeInteraction(0, true);
        SetOutline(true);
    }

    public void TurnOffOutline() => SetOutline(true);

    protected override void Update()
    {
        base.Update();
        if (fuelNozelSelected && Alive(fuelMachine) && Vector3.Distance(Transform.Position, fuelMachine.Transform.Position) >= nozelPipeLength)
        {
            StationCash.Instruction(ReachLimit);
            if (Alive(machineNozelPoint))
                machineNozelPoint.OnInteract();
        }
    }

    protected override void LateUpdate()
    {
        if (hose == null || hoseAnchor == null)
            return;
        hose.From = hoseAnchor.Position;
        hose.To = Transform.Position;
    }

    /// <summary>Put down (in its holder or a fuel point): colliders back on, no physics, out of the hands.</summary>
    public override void PlaceItem()
    {
        foreach (var collider in GameObject.GetComponentsInChildren<Collider>())
            collider.Enabled = true;
        if (GetComponent<Rigidbody>() is { } body)
            body.IsKinematic = true;
        Transform.SetParent(null, worldPositionStays: true);
        if (Alive(GameController.instance) && GameController.instance.currentPicketItem == GameObject)
            GameController.instance.currentPicketItem = null;
        if (Alive(UIController.instance))
            UIController.instance.OnChangeInteraction(0, false);
        fuelNozelSelected = false;
    }

    /// <summary>Plugged into a vehicle's fuel point.</summary>
    public override void PlaceItem(GameObject _fuelPoint)
    {
        PlaceItem();
        if (indicator.Count == 0)
            indicator.Add(_fuelPoint);
        else
            indicator[0] = _fuelPoint;
        StationCash.Analytics("nozelAttached");
    }

    /// <summary>The nozzle is never thrown: it goes back to its holder.</summary>
    public override void ThrowPickedObjects()
    {
        if (Alive(machineNozelPoint))
            machineNozelPoint.OnInteract();
        fuelNozelSelected = false;
    }

    private void SetOutline(bool _on)
    {
        if (GetComponent<Outline>() is { } outline)
            outline.Enabled = _on;
    }
}
