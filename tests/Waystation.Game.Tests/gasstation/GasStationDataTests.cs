/*
 * Checks the gas station's saved record from both ends: what a damaged one turns into on loading,
 * and what is written when the world closes. A third test keeps a fuel balance over twelve rounds
 * of orders and vehicles. Each test makes its own GameHarness and then a station through
 * StationFixture.Start, which stores a given record before the manager exists, so that it goes
 * through the normal loading.
 */
using Waystation.Engine.Diagnostics;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.GasStation;

namespace Waystation.Game.Tests.GasStation;

public class GasStationDataTests
{
    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(-30f, 0f)]
    [InlineData(1e30f, 500f)]
    public void A_damaged_reserve_loads_in_range_with_one_warning(float _saved, float _loaded)
    {
        using var game = new GameHarness();
        // The infinite fuel on order comes on top of the bad reserve, so two fields of one record
        // are damaged and still a single warning is expected.
        var station = StationFixture.Start(game, new GasStationData { reserveGas = _saved, inDeliveryFuel = float.PositiveInfinity });

        Assert.Equal((_loaded, 0f, 500f), (station.Gas.reserveGas, station.Gas.inDeliveryFuel, station.Gas.maxReserve));
        Assert.Single(game.Kernel.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(GasStationManager.SaveKey));
    }

    [Fact]
    public void The_record_is_saved_when_the_world_closes_with_its_members_in_order()
    {
        using var game = new GameHarness();
        var station = StationFixture.Start(game);
        station.Gas.reserveGas = 42.5f;

        // Destroying the manager's object closes the station, and the step lets the engine finish
        // that before the record is read back.
        EngineObject.Destroy(station.Manager.GameObject);
        game.Step();

        Assert.Equal(42.5f, SerializationManager.Load<GasStationData>(GasStationManager.SaveKey)!.reserveGas);
        // IsLiteral leaves the constants out; renaming, adding or reordering a field fails here.
        Assert.Equal(["maxReserve", "reserveGas", "inDeliveryFuel", "gasPrice", "gasPurchasingPrice"], typeof(GasStationData).GetFields().Where(f => !f.IsLiteral).Select(f => f.Name));
    }

    /// <summary>Reserve, fuel in the vehicles and fuel on order change only by the litres bought and those sold.</summary>
    [Fact]
    public void Fuel_is_neither_made_nor_lost_over_a_long_run_of_orders_and_vehicles()
    {
        using var game = new GameHarness();
        var station = StationFixture.Start(game, _places: 3, _tank: 12f, _cash: 100_000);
        var manager = station.Manager;
        // The balance counts from zero, so it also relies on a new station holding no fuel.
        float bought = 0f, gone = 0f;
        // A vehicle moving out can still be listed in later rounds; the set lets its litres into
        // the sum once.
        var counted = new HashSet<GasStationVehicle>();
        manager.OrderFuel(60f);
        bought += 60f;
        manager.OpenFuelStation(true);
        for (var round = 0; round < 12; round++)
        {
            if (!manager.IsAlreadyFuelOrdered() && station.Gas.reserveGas < 30f)
            {
                manager.OrderFuel(50f);
                bought += 50f;
            }
            game.RunUntil(() => manager.VehicleAtPump() is { vehicleStatus: GasVehicleStatus.AtStation } && station.Gas.reserveGas > 0f, 200f, "a vehicle at the pump with fuel in stock");
            var vehicle = manager.VehicleAtPump()!;
            station.PlugIn(vehicle);
            station.Machine.OnInteract();
            // Rounds 0, 3, 6 and 9 pump for 2 seconds instead of 40, which brings part-filled
            // vehicles into the balance.
            game.RunFor(round % 3 == 0 ? 2f : 40f);
            station.Machine.OnInteract();
            station.Nozzle.OnInteract();
            if (station.Nozzle.IsNozelSelected())
                station.Holder.OnInteract();
            foreach (var v in station.Vehicles())
                if (v.vehicleStatus == GasVehicleStatus.MovingOut && counted.Add(v))
                    gone += v.currentDeliveredFuel;
            var inVehicles = station.Vehicles().Where(v => v.vehicleStatus != GasVehicleStatus.MovingOut).Sum(v => v.currentDeliveredFuel);
            // Only float rounding of the frame steps may show: well under a hundredth of a litre per hundred.
            Assert.InRange(station.Gas.reserveGas + station.Gas.inDeliveryFuel + inVehicles + gone - bought, -0.02f, 0.02f);
        }
        Assert.True(manager.successFuelDeliverCount >= 6);
    }
}
