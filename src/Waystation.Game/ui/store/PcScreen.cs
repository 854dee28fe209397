using System.Globalization;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Services;

namespace Waystation.Game.Ui.Store;

/// <summary>
/// Opening and closing the office PC for <see cref="UIController"/>: it always opens on the home
/// page, and no banner ad covers it while it is open.
/// </summary>
internal static class PcScreen
{
    public static void Open(UIController _hud)
    {
        _hud.pcClickPanel?.SetActive(true);
        // A PC laid out without tabs has nothing to switch to.
        if (_hud.pcTabs.Length > 0)
            _hud.OnPcTabPressed(PcTabs.HomeTab);
        else
            RefreshHome(_hud);
        _hud.SetFuelPanelValues();
        if (EngineObject.Alive(AdsMediationManager.instance))
            AdsMediationManager.instance.RemoveBannerAd();
    }

    public static void Close(UIController _hud)
    {
        _hud.pcClickPanel?.SetActive(false);
        _hud.ClickSound();
        if (EngineObject.Alive(AdsMediationManager.instance))
            AdsMediationManager.instance.DisplayBanner();
    }

    /// <summary>The home page's cash reads the wallet as it is now.</summary>
    public static void RefreshHome(UIController _hud)
    {
        if (_hud.pcHomeCashText != null && Wallet() is { } wallet)
            _hud.pcHomeCashText.Text = "$ " + wallet.playerCash.ToString(CultureInfo.InvariantCulture);
    }

    public static PlayerData? Wallet() =>
        EngineObject.Alive(PlayerDataManager.instance) ? PlayerDataManager.instance.playerData : null;

    /// <summary>0 delivery in boxes through the cart; anything else buys one unit straight into the hands.</summary>
    public static int DeliveryMode() =>
        EngineObject.Alive(GameManager.instance) ? GameManager.instance.selectedDeliveryMode : 0;
}
