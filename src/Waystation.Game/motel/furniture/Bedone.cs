using Waystation.Engine.Objects;

namespace Waystation.Game.Motel.Furniture;

/// <summary>The carriable piece of a double bed; it refuses every busy tap with the same words and does not log its pick-up.</summary>
public sealed class Bedone : FurniturePiece
{
    protected override string BusyRefusalFor(GameObject? _tool) => BusyRefusal;

    protected override bool LogsInteraction => false;
}
