namespace Waystation.Game.Motel.Furniture;

/// <summary>The slot of the single bed.</summary>
public sealed class SingleBedIndicator : Indicator
{
    public override string PlacedEventPrefix => "SingleBed_Placed";
}
