using Waystation.Engine.Objects;

namespace Waystation.Game.Content.Site;

/// <summary>One parking place of the motel or the store: where the car stands, where it backs out to, and (store places) the approach points it drives through first.</summary>
public sealed class ParkingPlace
{
    public required Transform ParkingPoint { get; init; }

    public required Transform ReversePoint { get; init; }

    /// <summary>Node whose children are extra approach waypoints, in order; empty for the motel's places.</summary>
    public required GameObject ReachPoints { get; init; }
}
