namespace Waystation.Game.Motel.Furniture;

/// <summary>The slot of the TV on the wall; a restored TV is switched on explicitly.</summary>
public sealed class TvOneIndicator : Indicator
{
    public override string PlacedEventPrefix => "TvOne_Placed";

    protected override bool ActivatesRestoredPiece => true;
}
