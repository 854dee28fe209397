/*
 * Builds a counter that works without the full site and puts it straight into a payment for the
 * tests. Start needs a running harness, as it registers templates with the current kernel. It
 * makes the store first, then the HUD panels, camera and counter, and runs one frame before
 * handing them over. OpenCash and OpenCard then skip the scanning by setting the bill and state
 * themselves and calling the counter's own payment entry.
 */
using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Checkout;
using Waystation.Game.Content.Interaction;
using Waystation.Game.Supermarket;
using Waystation.Game.Tests.Supermarket;

namespace Waystation.Game.Tests.Checkout;

/// <summary>
/// The smallest checkout: the shopper fixture's store with a counter on its own, two laying-out
/// points, a drawer of six denominations (5, 2, 0.5, 0.1, 0.05, 0.01), its displays, a counter
/// camera looking down at the counter from the cashier's side, and the HUD's counter panels as
/// bare objects whose visibility the tests read.
/// </summary>
public sealed class CounterFixture
{
    /// <summary>
    /// The order matters: a denomination's place here is the index CreateCash takes. The same
    /// values name the note templates and the compartments' notes, so both stay in step when an
    /// entry changes.
    /// </summary>
    public static readonly (string Value, bool IsCent)[] Drawer = [("5", false), ("2", false), ("0.5", true), ("0.1", true), ("0.05", true), ("0.01", true)];

    public required RackFixture Store { get; init; }

    public required CashCounterManager Counter { get; init; }

    /// <summary>
    /// The transform the counter uses as the player's view. Moving it in a test moves where the
    /// camera's glide starts and ends.
    /// </summary>
    public required Transform PlayerEye { get; init; }

    public static CounterFixture Start(GameHarness _game)
    {
        var store = ShopperFixture.Start(_game);
        // Registered before the counter is built, because the counter refers to its notes and
        // price tag by template name.
        CheckoutTemplates.Register(Kernel.Current.Templates, Drawer);
        var hud = store.Hud;
        hud.counterModePanel = new GameObject("counterModePanel");
        hud.fpsModePanel = new GameObject("fpsModePanel");
        // Both billing panels hang under the counter panel, so they can be seen only while that
        // one is active too, whatever their own flag says.
        hud.cashBillingPanel = new GameObject("cashBillingPanel", hud.counterModePanel.Transform);
        hud.cardBillingPanel = new GameObject("cardBillingPanel", hud.counterModePanel.Transform);
        hud.counterModePanel.SetActive(false);

        var eye = new GameObject("PlayerEye");
        eye.Transform.Position = new Vector3(0f, 1.6f, -4f);
        var cameraObject = new GameObject("CounterCamera");
        var camera = cameraObject.AddComponent(new Camera { FieldOfView = 65f, Depth = 10 });
        cameraObject.AddComponent(new Countercamera());
        // The camera and the counter panel start switched off, as the player has not entered the
        // counter yet.
        cameraObject.SetActive(false);
        // The view falls 1.2 for each 1 forward. From initialPos at height 2 and z 1.5 it meets
        // the units' height of 1 at about z 0.67, close to where they lie, at z 0 to 0.4.
        var view = Euler.LookRotation(new Vector3(0f, -1.2f, -1f), Vector3.UnitY);
        var counter = new GameObject("CashCounterManager").AddComponent(new CashCounterManager
        {
            CashCounterCam = camera,
            playerView = eye.Transform,
            initialPos = new Vector3(0f, 2f, 1.5f),
            initialRotation = view,
            exchangedCurrencies = [.. Drawer.Select((d, i) => new ExchangeCurrency { currencyValue = d.Value, isCent = d.IsCent, spawnNote = CheckoutTemplates.NoteName(d.Value), spawnPosition = Point("Compartment_" + i, new Vector3(0.8f, 0.9f, 0.1f * i)) })],
            customerObjectsSpawnPoints = [Point("Spawn_0", new Vector3(-0.2f, 1f, 0f)), Point("Spawn_1", new Vector3(0.2f, 1f, 0f))],
            CustomerCartItemsCreationPoint = Point("Creation", new Vector3(0f, 1f, 0.4f)),
            CustomerCartItemsDestructionPoint = Point("Destruction", new Vector3(0f, 1f, -1f)),
            moneyTreyPos = Point("Tray", new Vector3(0.5f, 1f, 0.5f)),
            totalBillAmountScreen = new GameObject("BillScreen"),
            cashBillingScreen = new GameObject("CashScreen"),
            totalBillAmountText = Text("TotalBill"),
            amountGivenByCustomer = Text("Given"),
            totalChangeRequiredByCustomer = Text("Required"),
            totalChangeGiventoCustomer = Text("ChangeGiven"),
            cashBillingTotalBillText = Text("CashBill"),
            priceTagTemplate = CheckoutTemplates.PriceTag,
        });
        // One frame lets the new components start before a test calls them.
        _game.Step();
        return new CounterFixture { Store = store, Counter = counter, PlayerEye = eye.Transform };
    }

    /// <summary>The counter in the middle of a cash payment of the bill, with the shopper's handed-over amount given.</summary>
    public void OpenCash(decimal _bill, decimal _handedOver)
    {
        // PaymentMode is the state in which a shopper holds out card or cash, so it is set before
        // the payment is picked.
        Counter.totalBill = _bill;
        Counter.cashCounterState = CashCounter.PaymentMode;
        Counter.OnInteractionWithCashOrCard(PaymentMethod.Cash);
        // Written after the payment is opened, so these amounts stand whatever the opening set. A
        // bill of 12.34 with 20 handed over leaves 7.66 to give back.
        Counter.customerGivenAmount = _handedOver;
        Counter.changeRequired = _handedOver - _bill;
    }

    /// <summary>
    /// The card payment needs no handed-over amount, since the sum is keyed in on the machine and
    /// compared with the bill.
    /// </summary>
    public void OpenCard(decimal _bill)
    {
        Counter.totalBill = _bill;
        Counter.cashCounterState = CashCounter.PaymentMode;
        Counter.OnInteractionWithCashOrCard(PaymentMethod.Card);
    }

    private static Transform Point(string _name, Vector3 _at)
    {
        var go = new GameObject(_name);
        go.Transform.Position = _at;
        return go.Transform;
    }

    private static TextMesh3D Text(string _name) => new GameObject(_name).AddComponent<TextMesh3D>();
}
