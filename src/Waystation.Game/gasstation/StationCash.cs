using System.Globalization;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Ui;

namespace Waystation.Game.GasStation;

/// <summary>
/// Money of the gas station, for the vehicles that pay and the fuel order page: litres times a price
/// per litre rounded up to whole dollars, worked out in decimal so that 50 litres at 0.6 cost 30 and
/// not the 31 that float rounding gives; and the wallet with its HUD label.
/// </summary>
public static class StationCash
{
    /// <summary>ceil(litres × price) in whole dollars; the float inputs are taken at their shortest decimal form.</summary>
    public static int CeilDollars(float _litres, float _price)
    {
        var cost = decimal.Ceiling((decimal)_litres * (decimal)_price);
        return cost >= int.MaxValue ? int.MaxValue : (int)cost;
    }

    public static PlayerData? Wallet() =>
        EngineObject.Alive(PlayerDataManager.instance) ? PlayerDataManager.instance.playerData : null;

    /// <summary>Adds (or with a negative amount spends), booked to its ledger line, and writes the new cash on the HUD.</summary>
    public static void Add(int _amount, Core.Ledger.LedgerLine _for = Core.Ledger.LedgerLine.Other)
    {
        if (!EngineObject.Alive(PlayerDataManager.instance) || PlayerDataManager.instance.playerData is not { } wallet)
            return;
        PlayerDataManager.instance.UpdateCash(_amount, _for);
        if (EngineObject.Alive(UIController.instance))
            UIController.instance.SetCashText(wallet.playerCash.ToString(CultureInfo.InvariantCulture));
    }

    public static void Analytics(string _eventName)
    {
        if (EngineObject.Alive(GameManager.instance))
            GameManager.instance.CallFireBase(_eventName, "", 0);
    }

    public static void Instruction(string _text)
    {
        if (EngineObject.Alive(UIController.instance))
            UIController.instance.DisplayInstructions(_text);
    }

    public static void Progress(bool _show, string _text)
    {
        if (EngineObject.Alive(UIController.instance))
            UIController.instance.UpdateGameProgressText(_show, _text);
    }
}
