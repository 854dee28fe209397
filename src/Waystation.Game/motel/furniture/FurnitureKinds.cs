using Waystation.Game.Core;

namespace Waystation.Game.Motel.Furniture;

/// <summary>
/// The ten kinds of motel furniture: the catalogue kind (category and sub-category), the slot class
/// that takes it and the piece class that carries it. The world's builders choose the behaviours
/// for slot markers and item templates from this table; which piece fits which slot is still decided
/// by equal category and sub-category alone.
/// </summary>
public static class FurnitureKinds
{
    /// <summary>One kind: what the catalogue calls it, and how to make its slot and its piece.</summary>
    public sealed record Kind(CategoryName MainCat, int SubCatId, Func<Indicator> NewSlot, Func<FurniturePiece> NewPiece);

    public static readonly IReadOnlyList<Kind> All =
    [
        new(CategoryName.Furniture, 0, () => new BedoneIndicator(), () => new Bedone()),
        new(CategoryName.Furniture, 1, () => new SingleBedIndicator(), () => new BedTwo()),
        new(CategoryName.Furniture, 2, () => new SingleSofeIndicator(), () => new SingleSofe()),
        new(CategoryName.Furniture, 3, () => new TableOneIndicator(), () => new TableOne()),
        new(CategoryName.Furniture, 4, () => new WardrobeOneImdicator(), () => new WardrobeOne()),
        new(CategoryName.Furniture, 5, () => new SinkOneIndicator(), () => new SinkOne()),
        new(CategoryName.Furniture, 6, () => new ToiletOneIndicator(), () => new Toilet()),
        new(CategoryName.Accessories, 0, () => new BedSheetOneIndicator(), () => new BedSheet()),
        new(CategoryName.Accessories, 1, () => new PillowOneIndicator(), () => new Pillow()),
        new(CategoryName.Accessories, 2, () => new TvOneIndicator(), () => new TvOne()),
    ];

    /// <summary>The kind of that catalogue category and sub-category, or null when no room slot takes it.</summary>
    public static Kind? Of(CategoryName _mainCat, int _subCatId) =>
        All.FirstOrDefault(k => k.MainCat == _mainCat && k.SubCatId == _subCatId);
}
