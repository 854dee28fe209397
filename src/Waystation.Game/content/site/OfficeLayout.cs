using Waystation.Engine.Objects;

namespace Waystation.Game.Content.Site;

/// <summary>The motel office as built: the PC, the reception counter with the spot behind it, the guests' line in front of it and the delivery spot outside.</summary>
public sealed class OfficeLayout
{
    public required GameObject Root { get; init; }

    /// <summary>The office PC the player taps to open the store screen.</summary>
    public required GameObject Computer { get; init; }

    /// <summary>The reception counter: tapping it walks the player to <see cref="CameraLockAtCounter"/>.</summary>
    public required GameObject ReceptionCounter { get; init; }

    /// <summary>The fixed spot behind the counter, facing the guests.</summary>
    public required Transform CameraLockAtCounter { get; init; }

    /// <summary>The volume behind the counter where the receptionist stands.</summary>
    public required GameObject CounterTrigger { get; init; }

    /// <summary>The reception line: slot 0 at the counter, then the waiting places back to the door.</summary>
    public required IReadOnlyList<Transform> ReceptionLine { get; init; }

    /// <summary>Centre of the drop zone outside the office where bought boxes land, and their facing.</summary>
    public required Transform BoxDeliverySpot { get; init; }

    public required DoorLayout Door { get; init; }
}
