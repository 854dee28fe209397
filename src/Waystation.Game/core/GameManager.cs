using System.Collections;
using Waystation.Engine.Objects;
using Waystation.Game.Services;
using Waystation.Game.Ui;

namespace Waystation.Game.Core;

/// <summary>
/// The manager made with the main menu and kept for the whole run: it loads the item catalogue
/// (one category per frame), then the wallet, then lets the menu show the balance; it holds the
/// remotely tuned values (ad period, delivery mode), the loading screen switch, and the single
/// entry for analytics events.
/// </summary>
public sealed class GameManager : Behaviour
{
    public static GameManager? instance;

    /// <summary>0: PC purchases go into a cart and arrive in boxes; otherwise a bought item goes straight into the hands.</summary>
    public int selectedDeliveryMode;

    /// <summary>Seconds of play between two in-game interstitials.</summary>
    public float inGameAdsTimer = 180f;

    public bool isDataLoaded;

    private readonly ItemCatalogue catalogue = new();

    /// <summary>The catalogue by category, in load order.</summary>
    public OrderedDictionary<CategoryName, ItemCategories> itemCategories => catalogue.itemCategories;

    /// <summary>Display names of categories and sub-categories, indexed by category number and sub-category id.</summary>
    public List<CategoryUIData> categoriesUIData => catalogue.categoriesUIData;

    /// <summary>Whether the full-screen loading panel is up.</summary>
    public bool isLoadingScreenShown { get; private set; }

    protected override void Awake()
    {
        if (Alive(instance) && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(GameObject);
        EnableLoadingScreen(false);
    }

    protected override void Start()
    {
        if (!isDataLoaded)
            StartCoroutine(InitializeGameData());
    }

    /// <summary>Loads the catalogue one category per frame in ascending order, then the wallet, then opens the menu.</summary>
    public IEnumerator InitializeGameData()
    {
        catalogue.LoadCategoriesUIData();
        foreach (var category in Enum.GetValues<CategoryName>())
        {
            LoadItems(category, ItemCatalogue.CategoryPath(category));
            yield return null;
        }
        if (Alive(PlayerDataManager.instance))
            PlayerDataManager.instance.LoadPlayerData();
        isDataLoaded = true;
        if (Alive(MainMenu.instance))
            MainMenu.instance.InitializeMenu();
    }

    public void LoadItems(CategoryName _categoryName, string _categoryPath) => catalogue.LoadItems(_categoryName, _categoryPath);

    public ItemData? GetItem(CategoryName _itemName, int _subCatId, int _itemId) => catalogue.GetItem(_itemName, _subCatId, _itemId);

    /// <summary>Shows or hides the loading panel (its picture and tip arrive with the menu screens).</summary>
    public void EnableLoadingScreen(bool _enable) => isLoadingScreenShown = _enable;

    /// <summary>Sends an analytics event by name; the parameter is not transmitted. Does nothing without an analytics manager.</summary>
    public void CallFireBase(string eventName, string paramName, int val)
    {
        if (Alive(FirebaseManager.instance))
            FirebaseManager.instance.CallFirebasEvent(eventName);
    }

    public void UpdateInGameAdsTimer(long _val) => inGameAdsTimer = _val;

    public void UpdateDeliveryModeVal(long _val) => selectedDeliveryMode = (int)_val;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
