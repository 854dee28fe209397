using Waystation.Engine.Objects;

namespace Waystation.Game.Motel;

/// <summary>
/// An access route set up with the scene: point 0 is where a car appears on the road, the last is the
/// end of the approach before the parking place. Cars leave by the same points in reverse.
/// </summary>
public sealed class VehicleEnteringRoute
{
    public List<Transform> routePoints = [];
}
