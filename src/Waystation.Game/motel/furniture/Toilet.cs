namespace Waystation.Game.Motel.Furniture;

/// <summary>The carriable piece of a toilet.</summary>
public sealed class Toilet : FurniturePiece;
