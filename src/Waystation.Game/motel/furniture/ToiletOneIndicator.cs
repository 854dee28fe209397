namespace Waystation.Game.Motel.Furniture;

/// <summary>The slot of the toilet.</summary>
public sealed class ToiletOneIndicator : Indicator
{
    public override string PlacedEventPrefix => "ToiletOne_Placed";
}
