namespace Waystation.Game.Core;

/// <summary>
/// The four shelves of the PC store. The numbers are written into saves (rooms, racks) and index
/// <see cref="ItemCatalogue.categoriesUIData"/>, so they never change.
/// </summary>
public enum CategoryName
{
    Furniture = 0,
    Accessories = 1,
    Paint = 2,
    Products = 3,
}
