namespace Waystation.Game.Motel;

/// <summary>Where the single-car loop's guest (<see cref="Customer"/>) is in its visit.</summary>
public enum CustomerState
{
    Walking = 0,
    Queue = 1,
    WaitingInOffice = 2,
    InRoom = 3,
    ReadyToGoBack = 4,
}
