namespace Waystation.Game.Motel.Furniture;

/// <summary>The slot of the table.</summary>
public sealed class TableOneIndicator : Indicator
{
    public override string PlacedEventPrefix => "TableOne_Placed";
}
