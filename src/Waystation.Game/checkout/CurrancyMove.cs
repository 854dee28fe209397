namespace Waystation.Game.Checkout;

/// <summary>Where a handed-back note is going: to the tray (and resting there), back into the drawer, or gone.</summary>
public enum CurrancyMove
{
    MovetoTry = 0,
    MovetoBox = 1,
    Destroy = 2,
}
