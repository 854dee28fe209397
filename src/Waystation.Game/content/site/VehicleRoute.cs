using Waystation.Engine.Objects;

namespace Waystation.Game.Content.Site;

/// <summary>
/// An access route for cars: a parent object whose children are the waypoints in order, each facing
/// the next. Point 0 is where a car appears on the road; the last is where its approach ends.
/// </summary>
public sealed class VehicleRoute
{
    public required string Name { get; init; }

    public required GameObject Parent { get; init; }

    public required IReadOnlyList<Transform> Points { get; init; }
}
