namespace Waystation.Game.Motel.Furniture;

/// <summary>The slot of the bed sheet, on the double bed.</summary>
public sealed class BedSheetOneIndicator : Indicator
{
    public override string PlacedEventPrefix => "BedSheetOne_Placed";
}
