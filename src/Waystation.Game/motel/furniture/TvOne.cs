namespace Waystation.Game.Motel.Furniture;

/// <summary>The carriable piece of a TV.</summary>
public sealed class TvOne : FurniturePiece;
