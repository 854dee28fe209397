namespace Waystation.Game.Motel.Furniture;

/// <summary>The slot of the sofa; it asks for the painting to be completed, and with the sofa in, the room's slots all hide.</summary>
public sealed class SingleSofeIndicator : Indicator
{
    public const string SofaPaintRefusal = "Complete Paint Room First";

    public override string PlacedEventPrefix => "SingleSofa_Placed";

    protected override string UnpaintedRefusal => SofaPaintRefusal;

    protected override bool HidesAllSlotsOnPlacing => true;
}
