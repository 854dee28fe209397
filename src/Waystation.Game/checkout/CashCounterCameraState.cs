namespace Waystation.Game.Checkout;

/// <summary>The counter camera's views; each sets where the camera glides to (see <see cref="Countercamera"/>).</summary>
public enum CashCounterCameraState
{
    Idle = 0,
    Default = 1,
    FocusCustomer = 2,
    GiveChange = 3,
    SwpieCard = 4,
    LeaveCounter = 5,
}
