using Waystation.Engine.Objects;

namespace Waystation.Game.GasStation;

/// <summary>
/// The fuel flow of the running pump, for <see cref="GasStationManager"/>: a third of a litre per
/// second leaves the reserve for the vehicle at the pump. The last step of a frame is never more than
/// the reserve holds or the tank has room for, so no litre is made or lost on the way.
/// </summary>
internal static class FuelFlow
{
    public const float LitresPerSecond = 1f / 3f;

    public static void Step(GasStationManager _manager, float _frameTime)
    {
        var gas = _manager.gasData;
        if (gas == null || gas.reserveGas <= 0f || _manager.VehicleAtPump() is not { } vehicle)
            return;
        var room = vehicle.maxFuel - vehicle.currentDeliveredFuel;
        if (room <= 0f)
            return;
        var step = MathF.Min(_frameTime * LitresPerSecond, MathF.Min(gas.reserveGas, room));
        var shownBefore = Hundredths(gas.reserveGas);
        vehicle.currentDeliveredFuel += step;
        gas.reserveGas -= step;
        if (gas.reserveGas <= 0f)
            gas.reserveGas = 0f;
        if (EngineObject.Alive(_manager.fuelMachine))
            _manager.fuelMachine.UpdateCurrentFuelText(vehicle.currentDeliveredFuel);
        // The gauges show hundredths of a litre: they are written again only when those change.
        if (Hundredths(gas.reserveGas) != shownBefore || gas.reserveGas <= 0f)
            _manager.UpdateReservesText();
        if (gas.reserveGas <= 0f)
            StationCash.Instruction(GasStationManager.FuelFinished);
    }

    private static int Hundredths(float _litres) => (int)MathF.Round(_litres * 100f);
}
