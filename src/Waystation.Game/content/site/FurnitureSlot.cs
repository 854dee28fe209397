using Waystation.Engine.Objects;
using Waystation.Game.Core;

namespace Waystation.Game.Content.Site;

/// <summary>
/// One furniture slot of a room: the ghost marker object the player taps to set an item down, and
/// the catalogue kind that fits it. The marker is hidden until a fitting item is carried.
/// </summary>
public sealed class FurnitureSlot
{
    public required FurnitureSlotKind Kind { get; init; }

    public required GameObject Marker { get; init; }

    public CategoryName MainCat => Kind >= FurnitureSlotKind.BedSheet ? CategoryName.Accessories : CategoryName.Furniture;

    /// <summary>The catalogue sub-category that fits: Double Bed 0 … Toilet 6 of the furniture, Bed Sheet 0, Pillow 1, TV 2 of the accessories.</summary>
    public int SubCatId => Kind >= FurnitureSlotKind.BedSheet ? Kind - FurnitureSlotKind.BedSheet : (int)Kind;
}
