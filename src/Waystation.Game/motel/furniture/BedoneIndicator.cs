namespace Waystation.Game.Motel.Furniture;

/// <summary>The slot of the double bed; it does not log the recreation of its piece.</summary>
public sealed class BedoneIndicator : Indicator
{
    public override string PlacedEventPrefix => "BedOne_Placed";

    protected override bool LogsSpawning => false;
}
