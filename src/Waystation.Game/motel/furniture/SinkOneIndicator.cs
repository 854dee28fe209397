namespace Waystation.Game.Motel.Furniture;

/// <summary>The slot of the bathroom sink.</summary>
public sealed class SinkOneIndicator : Indicator
{
    public override string PlacedEventPrefix => "SinkOne_Placed";
}
