namespace Waystation.Game.Motel.Furniture;

/// <summary>The carriable piece of a bed sheet.</summary>
public sealed class BedSheet : FurniturePiece;
