using Waystation.Engine.Core;
using Waystation.Engine.Objects;

namespace Waystation.Game.Supermarket;

/// <summary>
/// Sending shopper cars for <see cref="SuperStoreManager"/>: a car only leaves when a parking place
/// and a counter slot are free and the pool still holds a unit to ask for, and each car's wish list
/// takes its one to three units out of the pool so no two shoppers want the same unit.
/// </summary>
internal static class StoreTraffic
{
    public const float NoRoomPostpone = 5f, NoStockPostpone = 10f;

    public const int MostWishes = 3;

    public static void SpawnNewVehicle(SuperStoreManager _store)
    {
        var p = _store.GetEmptyParkingSpot();
        if (p == -1 || !_store.IsCounterQueueHaveSpace() || _store.availableCars.Length == 0 || _store.availableCustomers.Length == 0 || _store.vehicleRoutePoints.Length == 0)
        {
            _store.spawningTimer += NoRoomPostpone;
            return;
        }
        var wishes = CreateCustomersWishList(_store);
        if (wishes == null)
        {
            _store.spawningTimer += NoStockPostpone;
            return;
        }
        _store.parkingPoints[p].isOccupied = true;
        var r = Rng.Range(0, _store.vehicleRoutePoints.Length);
        var created = Kernel.Current.Templates.Instantiate(_store.availableCars[_store.spawnedVehicleIndex], _store.spawnedVehicleParent?.Transform);
        var car = created?.GetComponent<SuperStoreVehicle>();
        if (car == null)
        {
            // No car to bring the shopper: the place and the units are free again.
            if (created != null)
                EngineObject.Destroy(created);
            _store.parkingPoints[p].isOccupied = false;
            _store.storeItemsList.AddRange(wishes);
        }
        else
        {
            car.OnSpawnNewVehicle(_store.spawnedCustomerIndex, p, _store.spawnedVehicleIndex, _store.vehicleRoutePoints[r].routePoints, wishes);
        }
        _store.spawnedCustomerIndex = (_store.spawnedCustomerIndex + 1) % _store.availableCustomers.Length;
        _store.spawnedVehicleIndex = (_store.spawnedVehicleIndex + 1) % _store.availableCars.Length;
        _store.spawningTimer = RandomSpawnDelay(_store);
    }

    /// <summary>Uniform between five seconds either side of the mean delay, never below zero.</summary>
    public static float RandomSpawnDelay(SuperStoreManager _store)
    {
        var d = _store.appproxCustomerSpawnDelay;
        var upper = d + NoRoomPostpone < 0f ? NoRoomPostpone : d + NoRoomPostpone;
        return Rng.Range(MathF.Max(0f, d - NoRoomPostpone), upper);
    }

    /// <summary>One to three units drawn from the pool (fewer when the pool holds fewer), or none when it is empty.</summary>
    public static List<SuperStoreItems>? CreateCustomersWishList(SuperStoreManager _store)
    {
        var pool = _store.storeItemsList;
        var n = Math.Min(Rng.Range(1, MostWishes + 1), pool.Count);
        if (n == 0)
            return null;
        var wishes = new List<SuperStoreItems>(n);
        for (var k = 0; k < n; k++)
        {
            var pick = Rng.Range(0, pool.Count);
            wishes.Add(pool[pick]);
            pool.RemoveAt(pick);
        }
        return wishes;
    }
}
