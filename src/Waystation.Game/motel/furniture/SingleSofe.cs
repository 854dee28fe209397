namespace Waystation.Game.Motel.Furniture;

/// <summary>The carriable piece of a sofa.</summary>
public sealed class SingleSofe : FurniturePiece;
