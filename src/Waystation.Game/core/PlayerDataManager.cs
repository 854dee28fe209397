using Waystation.Engine.Objects;
using Waystation.Game.Core.Ledger;

namespace Waystation.Game.Core;

/// <summary>
/// Holds the wallet (<see cref="PlayerData"/>, key "Player") for the whole run: created with the
/// main menu, kept across scenes, loaded once after the catalogue. Every business earns into and
/// the PC spends from <c>playerData.playerCash</c>.
/// </summary>
public sealed class PlayerDataManager : Behaviour
{
    public const string SaveKey = "Player";

    public static PlayerDataManager? instance;

    public PlayerData? playerData;

    public PurchasedCategory purchasedCategories = new();

    /// <summary>Every change of the cash, booked per game day and business; loaded and saved with the wallet.</summary>
    public DailyLedger ledger = new();

    protected override void Awake()
    {
        if (Alive(instance) && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(GameObject);
    }

    /// <summary>Reads "Player", or starts a new wallet of 300 dollars when there is none or it cannot be read.</summary>
    public void LoadPlayerData()
    {
        playerData = SerializationManager.Load<PlayerData>(SaveKey) ?? new PlayerData();
        ledger.Load(playerData.playerCash);
    }

    /// <summary>Adds to the wallet; a negative value spends. Callers check the balance before spending and say what the money is for, for the ledger.</summary>
    public void UpdateCash(int _val, LedgerLine _for = LedgerLine.Other)
    {
        if (playerData == null)
            return;
        // Saturating: a wallet at the top of its range stays there instead of wrapping negative.
        var before = playerData.playerCash;
        playerData.playerCash = (int)Math.Clamp((long)before + _val, int.MinValue, int.MaxValue);
        ledger.Book(_for, playerData.playerCash - before, playerData.playerCash);
    }

    public bool IsItemPurchased(ItemData _item)
    {
        return purchasedCategories.purchasedCategories.TryGetValue((int)_item.mainCatID, out var category)
            && category.purcahsedSubCategories.TryGetValue(_item.subCatID, out var subCategory)
            && subCategory.itemIds.Contains(_item.itemID);
    }

    /// <summary>
    /// Writes the wallet and its ledger. Saved on pause and quit whether the player is in the menu or the world
    /// (once loaded), and when the game world closes, so the wallet never falls behind the rooms'
    /// records (furniture bought) or loses the menu's reward.
    /// </summary>
    public void SavePlayerData()
    {
        if (playerData == null)
            return;
        SerializationManager.Save(playerData, SaveKey);
        ledger.Save();
    }

    protected override void OnApplicationPause(bool pause)
    {
        if (pause)
            SavePlayerData();
    }

    protected override void OnApplicationQuit() => SavePlayerData();

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
