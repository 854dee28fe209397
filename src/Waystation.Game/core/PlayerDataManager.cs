using Waystation.Engine.Objects;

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
    }

    /// <summary>Adds to the wallet; a negative value spends. Callers check the balance before spending.</summary>
    public void UpdateCash(int _val)
    {
        // Saturating: a wallet at the top of its range stays there instead of wrapping negative.
        if (playerData != null)
            playerData.playerCash = (int)Math.Clamp((long)playerData.playerCash + _val, int.MinValue, int.MaxValue);
    }

    public bool IsItemPurchased(ItemData _item)
    {
        return purchasedCategories.purchasedCategories.TryGetValue((int)_item.mainCatID, out var category)
            && category.purcahsedSubCategories.TryGetValue(_item.subCatID, out var subCategory)
            && subCategory.itemIds.Contains(_item.itemID);
    }

    /// <summary>
    /// Writes the wallet. Saved on pause and quit whether the player is in the menu or the world
    /// (once loaded), and when the game world closes, so the wallet never falls behind the rooms'
    /// records (furniture bought) or loses the menu's reward.
    /// </summary>
    public void SavePlayerData()
    {
        if (playerData != null)
            SerializationManager.Save(playerData, SaveKey);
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
