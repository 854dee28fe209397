using Waystation.Engine.Audio;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Checkout;
using Waystation.Game.Content.Player;
using Waystation.Game.Content.Site;
using Waystation.Game.Settings;

namespace Waystation.Game.Content.Interaction;

/// <summary>
/// Makes both counters work from the site plan: the supermarket's checkout (its manager with the
/// camera views, the laying-out points, the drawer's denominations, the card machine's keys, the
/// displays and sounds, the till terminal) and the motel's reception counter with its spot behind.
/// Called by the game world's scene once the site, the player and the HUD are built.
/// </summary>
public static class CheckoutWiring
{
    public static readonly AudioClip ScanBeep = new("scan_beep", 0.15f);
    public static readonly AudioClip CardSound = new("pickup", 0.4f);
    public static readonly AudioClip CoinSound = new("drop", 0.4f);

    public static CashCounterManager Build(SiteMap _site, PlayerRig.Parts _player)
    {
        Reception(_site.Office, _player);
        var layout = _site.Supermarket.Checkout;
        CheckoutTemplates.Register(Kernel.Current.Templates, CheckoutBuilder.Denominations);
        foreach (var key in layout.CardMachineKeys)
            key.Key.AddComponent(new Calculatorbuttons { buttonValue = key.ButtonValue });
        layout.PosTerminal.AddComponent<SuperStorePOS>();
        var camera = layout.CounterCamera;
        camera.GameObject.AddComponent(new Countercamera { transitionSpeed = 1f });
        // The change figure's colour also shows as a mark for players who cannot tell red from green.
        layout.ChangeGivenText.GameObject.AddComponent(new ColourSafeFigure { figure = layout.ChangeGivenText });
        return new GameObject("CashCounterManager").AddComponent(new CashCounterManager
        {
            CashCounterCam = camera,
            playerView = _player.Camera.Transform,
            initialPos = layout.DefaultView.Position,
            initialRotation = layout.DefaultView.Rotation,
            cashBoxPos = layout.CashBoxView.Position,
            cashBoxRotation = layout.CashBoxView.Rotation,
            giveChangeFieldOfView = layout.CashBoxView.FieldOfView,
            cardPos = layout.CardView.Position,
            swipeCardRotation = layout.CardView.Rotation,
            focusCoustomerFieldOfView = layout.FocusCustomerFieldOfView,
            exchangedCurrencies = [.. layout.CashDrawer.Select(c => new ExchangeCurrency
            {
                currencyValue = c.CurrencyValue,
                spawnPosition = c.SpawnPosition,
                spawnNote = CheckoutTemplates.NoteName(c.CurrencyValue),
                isCent = c.IsCent,
                currencySound = c.IsCent ? CoinSound : CardSound,
            })],
            customerObjectsSpawnPoints = [.. layout.ItemSpawnPoints],
            CustomerCartItemsCreationPoint = layout.ItemCreationPoint,
            CustomerCartItemsDestructionPoint = layout.ItemDestructionPoint,
            moneyTreyPos = layout.MoneyTray,
            totalBillAmountScreen = layout.TotalBillScreen,
            cashBillingScreen = layout.CashBillingScreen,
            totalBillAmountText = layout.TotalBillText,
            amountGivenByCustomer = layout.AmountGivenText,
            totalChangeRequiredByCustomer = layout.ChangeRequiredText,
            totalChangeGiventoCustomer = layout.ChangeGivenText,
            cashBillingTotalBillText = layout.CashBillingTotalText,
            priceTagTemplate = CheckoutTemplates.PriceTag,
            itemBarcodeSound = ScanBeep,
            cardCollectSound = CardSound,
            cashMachineSound = GuestTemplates.CashSound,
        });
    }

    /// <summary>The reception counter: tapped, the player walks to the spot behind it, facing the guests.</summary>
    private static void Reception(OfficeLayout _office, PlayerRig.Parts _player)
    {
        _player.Player.CameraLockAtCounter = _office.CameraLockAtCounter;
        if (_office.ReceptionCounter.GetComponent<CounterInteractable>() != null)
            return;
        _office.ReceptionCounter.AddComponent(new CounterInteractable { itemName = "Reception Counter" });
        _office.ReceptionCounter.AddComponent(new Outline { Enabled = false });
    }
}
