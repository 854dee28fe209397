namespace Waystation.Game.Motel.Furniture;

/// <summary>The carriable piece of a single bed.</summary>
public sealed class BedTwo : FurniturePiece;
