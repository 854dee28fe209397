using Waystation.Engine.Objects;
using Waystation.Game.Core;

namespace Waystation.Game.Content.Site;

/// <summary>One supermarket rack: its product category and sub-category, the places for units (children of <see cref="PlacersContainer"/>, in order) and where a shopper stands to take one.</summary>
public sealed class StoreRackLayout
{
    /// <summary>Position in the store's rack list: the rack id saved with every unit on it.</summary>
    public required int RackId { get; init; }

    public required string RackName { get; init; }

    public required GameObject Rack { get; init; }

    public CategoryName Category => CategoryName.Products;

    /// <summary>Products sub-category: 0 Snacks, 1 Drinks, 2 Groceries, 3 Household.</summary>
    public required int SubCatId { get; init; }

    public required GameObject PlacersContainer { get; init; }

    public required IReadOnlyList<Transform> Places { get; init; }

    public required Transform RackCustomerPoint { get; init; }

    /// <summary>The price tag on the shelf edge under each place, in the order of <see cref="Places"/>; blank while the place is empty.</summary>
    public required IReadOnlyList<Waystation.Engine.Rendering.TextMesh3D> PriceTags { get; init; }
}
