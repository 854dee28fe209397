namespace Waystation.Game.Motel.Furniture;

/// <summary>The carriable piece of a wardrobe.</summary>
public sealed class WardrobeOne : FurniturePiece;
