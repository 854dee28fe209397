using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using static Waystation.Game.Motel.CustomerMovement;
using static Waystation.Game.Motel.Vehicle;

namespace Waystation.Game.Motel;

/// <summary>
/// Keeps the motel's guests and cars from standing stuck for good. Beside the guest manager it
/// watches every guest and car on its way somewhere; one that has come no closer to its target for
/// 30 s of game time is helped by the game's own rules, with one warning line in the log: first it
/// finds its way again; a guest that still cannot reach its line place gives it up and drives off
/// (it had no room, so it pays nothing), one that cannot reach a room point or its car is put there,
/// and a car is put on its next point, or taken away when it has none.
/// </summary>
public sealed class GuestWatchdog : Behaviour
{
    public const float StallSeconds = 30f;

    /// <summary>Recoveries made since the world started (a normal day makes none).</summary>
    public int Recoveries { get; private set; }

    protected override void Update()
    {
        var manager = GetComponent<CustomerManager>();
        if (manager == null)
            return;
        var frameTime = Time.DeltaTime;
        if (manager.spawnedCustomerParent is { } guests)
            for (var i = guests.Transform.ChildCount - 1; i >= 0; i--)
                if (guests.Transform.GetChild(i).GameObject.GetComponent<CustomerMovement>() is { } guest && Alive(guest))
                    Watch(manager, guest, frameTime);
        if (manager.spawnedVehicleParent is { } cars)
            for (var i = cars.Transform.ChildCount - 1; i >= 0; i--)
                if (cars.Transform.GetChild(i).GameObject.GetComponent<Vehicle>() is { } car && Alive(car))
                    Watch(car, frameTime);
    }

    private void Watch(CustomerManager _manager, CustomerMovement _guest, float _frameTime)
    {
        var meter = _guest.Progress;
        var target = _guest.targetPoint;
        if (target == null || _guest.customerStatus is not (CustomerStatus.MovingToCounter or CustomerStatus.MovingToRoom or CustomerStatus.InRoom or CustomerStatus.Leaving))
        {
            meter.Pause();
            return;
        }
        meter.Track(target, Vector3.Distance(_guest.Transform.Position, target.Position), _frameTime);
        if (meter.StalledSeconds < StallSeconds)
            return;
        var status = _guest.customerStatus;
        if (meter.Recoveries == 0)
        {
            Warn(_guest.Name, status.ToString(), "finding its way again");
            if (_guest.agent != null)
                _guest.agent.IsStopped = false;
            _guest.WalkToTarget();
        }
        else if (status == CustomerStatus.MovingToCounter)
        {
            Warn(_guest.Name, status.ToString(), "giving up its place in the line and driving off");
            ReceptionLine.Drop(_manager, _guest);
            _guest.OnLeavingArea(-1);
        }
        else
        {
            Warn(_guest.Name, status.ToString(), "putting it at its target");
            _guest.agent?.Warp(target.Position);
            _guest.Transform.Position = target.Position;
        }
        meter.Recoveries++;
        meter.Rewind();
    }

    private void Watch(Vehicle _car, float _frameTime)
    {
        var meter = _car.Progress;
        if (_car.vehicleStatus == VehicleStatus.Parked)
        {
            meter.Pause();
            return;
        }
        var target = _car.targetPoint;
        meter.Track((object?)target ?? _car, target == null ? float.MaxValue : Vector3.Distance(_car.Transform.Position, target.Position), _frameTime);
        if (meter.StalledSeconds < StallSeconds)
            return;
        if (target == null)
        {
            Warn(_car.Name, _car.vehicleStatus.ToString(), "it has nowhere to drive: taking it away");
            Destroy(_car.GameObject);
        }
        else
        {
            Warn(_car.Name, _car.vehicleStatus.ToString(), "putting it on its next point");
            _car.Transform.Position = target.Position;
        }
        meter.Recoveries++;
        meter.Rewind();
    }

    private void Warn(string _name, string _status, string _action)
    {
        Recoveries++;
        Log.Warning("Guest watchdog: " + _name + " made no progress for " + StallSeconds + " s while " + _status + "; " + _action);
    }
}
