namespace Waystation.Game.Motel;

/// <summary>
/// The saved record of the deliveries ("_DeliveryData"): the paid lines still to come, the game
/// seconds until the next box drops, and the unopened boxes lying in the world. Loaded by the box
/// manager when the world starts, saved on pause, quit and close, so paid goods survive a quit.
/// </summary>
public class DeliveryData
{
    /// <summary>Lines still to deliver, in delivery order; the first one may be partly delivered.</summary>
    public List<DeliveryLineData> pendingLines = [];

    /// <summary>Seconds of scaled game time until the next drop; 0 when nothing is counting down.</summary>
    public float nextDropSeconds;

    /// <summary>Boxes delivered and not yet opened, where they were.</summary>
    public List<DeliveredBoxData> lyingBoxes = [];
}
