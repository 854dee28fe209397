namespace Waystation.Game.Motel.Furniture;

/// <summary>The carriable piece of a pillow.</summary>
public sealed class Pillow : FurniturePiece;
