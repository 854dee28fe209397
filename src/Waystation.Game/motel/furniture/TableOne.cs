namespace Waystation.Game.Motel.Furniture;

/// <summary>The carriable piece of a table.</summary>
public sealed class TableOne : FurniturePiece;
