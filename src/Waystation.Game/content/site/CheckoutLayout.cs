using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Site;

/// <summary>
/// The supermarket's checkout counter as built: the terminal the player taps to step behind it, the
/// counter camera and its three views, where a shopper's units are laid and where scanned ones go,
/// the cash drawer and change tray, the card machine's keys and the two displays.
/// </summary>
public sealed class CheckoutLayout
{
    public required GameObject Counter { get; init; }

    /// <summary>The till terminal: tapping it starts a checkout.</summary>
    public required GameObject PosTerminal { get; init; }

    /// <summary>The counter camera; inactive until the player steps behind the counter.</summary>
    public required Camera CounterCamera { get; init; }

    /// <summary>The counter view: over the counter towards the shopper.</summary>
    public required CameraPose DefaultView { get; init; }

    /// <summary>Looking down into the cash drawer.</summary>
    public required CameraPose CashBoxView { get; init; }

    /// <summary>Looking at the card machine.</summary>
    public required CameraPose CardView { get; init; }

    public required float FocusCustomerFieldOfView { get; init; }

    public required IReadOnlyList<Transform> ItemSpawnPoints { get; init; }

    public required Transform ItemCreationPoint { get; init; }

    public required Transform ItemDestructionPoint { get; init; }

    public required Transform MoneyTray { get; init; }

    public required IReadOnlyList<CashCompartment> CashDrawer { get; init; }

    public required IReadOnlyList<CardKey> CardMachineKeys { get; init; }

    public required GameObject TotalBillScreen { get; init; }

    public required TextMesh3D TotalBillText { get; init; }

    /// <summary>Shown instead of the bill while change is given; built hidden.</summary>
    public required GameObject CashBillingScreen { get; init; }

    public required TextMesh3D AmountGivenText { get; init; }

    public required TextMesh3D ChangeRequiredText { get; init; }

    public required TextMesh3D ChangeGivenText { get; init; }

    public required TextMesh3D CashBillingTotalText { get; init; }
}
