namespace Waystation.Game.Motel.Furniture;

/// <summary>The carriable piece of a bathroom sink.</summary>
public sealed class SinkOne : FurniturePiece;
