using System.Collections;
using Waystation.Engine.Objects;
using Waystation.Engine.Routines;

namespace Waystation.Game.GasStation;

/// <summary>
/// The places in front of the pump, for <see cref="GasStationManager"/>: when the vehicle at the pump
/// leaves, place 0 is freed at once and, one second apart, each queued vehicle moves up to the first
/// free place, so the queue closes up without gaps. No vehicle is added while it moves.
/// </summary>
internal static class StationQueue
{
    public static void RemoveAtPump(GasStationManager _manager, GasStationVehicle? _leaving)
    {
        var places = _manager.fuelStopPoints;
        if (places.Length == 0)
            return;
        // A vehicle that no longer holds the pump place (it left once already) frees nothing.
        if (_leaving != null && !ReferenceEquals(places[0].vehicle, _leaving))
            return;
        places[0].vehicle = null;
        _manager.isUpdatingVehicleQueue = true;
        _manager.UpdateVehicleInWait(-1);
        _manager.StartCoroutine(MoveUp(_manager));
    }

    private static IEnumerator MoveUp(GasStationManager _manager)
    {
        var places = _manager.fuelStopPoints;
        var next = 0;
        for (var i = 1; i < places.Length; i++)
        {
            yield return new WaitForSeconds(1f);
            if (places[i].vehicle is not { } vehicle || !EngineObject.Alive(vehicle))
            {
                _manager.ForgetLostVehicle(i);
                continue;
            }
            // The first free place from the front: a gap left by a vehicle gone meanwhile is filled too.
            while (next < i && EngineObject.Alive(places[next].vehicle))
                next++;
            places[next].vehicle = vehicle;
            places[i].vehicle = null;
            vehicle.OnUpdateVehicleStopPoint(next, places[next].stopPoint);
            next++;
        }
        _manager.isUpdatingVehicleQueue = false;
    }
}
