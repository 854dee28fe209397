namespace Waystation.Game.Motel.Furniture;

/// <summary>The slot of the pillow, at the head of the double bed.</summary>
public sealed class PillowOneIndicator : Indicator
{
    public override string PlacedEventPrefix => "PillowOne_Placed";
}
