using Waystation.Engine.Objects;

namespace Waystation.Game.Content.Site;

/// <summary>The store's delivery rack by the entrance: a steel shelf where product crates wait before they are emptied onto the racks.</summary>
public sealed class DeliveryRackLayout
{
    public required GameObject Rack { get; init; }

    public required IReadOnlyList<Transform> CratePlaces { get; init; }
}
