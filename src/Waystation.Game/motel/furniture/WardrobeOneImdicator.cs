namespace Waystation.Game.Motel.Furniture;

/// <summary>The slot of the wardrobe.</summary>
public sealed class WardrobeOneImdicator : Indicator
{
    public override string PlacedEventPrefix => "WardrobeOne_Placed";
}
