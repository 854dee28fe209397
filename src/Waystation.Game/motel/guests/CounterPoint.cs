using Waystation.Engine.Objects;

namespace Waystation.Game.Motel;

/// <summary>
/// One place in a counter line, set up with the scene (slot 0 is the counter itself): where the
/// customer stands and faces, and who holds it. The line's owner always sets both fields together.
/// </summary>
public sealed class CounterPoint
{
    public bool isOccupied;

    public Transform? queuePoint;

    /// <summary>The customer holding the slot; empty when it is free.</summary>
    public GameObject? queCustomerRef;
}
