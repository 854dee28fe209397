using System.Collections;
using Waystation.Engine.Audio;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Localisation;
using Waystation.Game.Platform;
using Waystation.Game.Services;
using Waystation.Game.Ui;

namespace Waystation.Game.Core;

/// <summary>
/// The manager made with the main menu and kept for the whole run: it loads the item catalogue
/// (one category per frame), then the wallet, then lets the menu show the balance; it holds the
/// remotely tuned values (ad period, delivery mode), the settings panel (sound and music switches,
/// look sensitivity, language, version, privacy link), the loading screen, and the single entry
/// for analytics events.
/// </summary>
public sealed class GameManager : Behaviour
{
    public const float DefaultSensitivity = 8f;

    public static GameManager? instance;

    public GameObject? SettingPanel;
    public UIText? versionText;
    public UIImage? soundBtn;
    public UIImage? musicBtn;

    /// <summary>The sound switch's two pictures: 0 off, 1 on.</summary>
    public GameObject?[] soundBtnSprites = [];

    /// <summary>The music switch's two pictures: 0 off, 1 on.</summary>
    public GameObject?[] musicBtnSprites = [];

    public UISlider? sensitivitySlider;
    public UIDropdown? availableLanguages;
    public int selectedLanguageIndex;

    /// <summary>The full-screen loading screen; one of <see cref="loadingImages"/> shows on it.</summary>
    public UIImage? loadingPanel;

    public List<GameObject> loadingImages = [];
    public List<string> gameTips = [];
    public LocalizeText? loadingIns;
    public AudioClip? uiButtonSound;
    public int soundCounter = 1;
    public int musicCounter = 1;

    private BuildSettings settings = BuildSettings.Empty;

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

    /// <summary>The picture and tip the loading screen shows now (null when there is none).</summary>
    public GameObject? shownLoadingImage { get; private set; }

    public string? shownTip { get; private set; }

    public bool isSettingsShown => SettingPanel != null && SettingPanel.ActiveSelf;

    /// <summary>The version line of the settings panel: "v " and the build's version.</summary>
    public string VersionLine => "v " + settings.version;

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

    /// <summary>Once per run (copies made by a later menu destroy themselves first): applies the stored settings, then loads the catalogue.</summary>
    protected override void Start()
    {
        settings = BuildSettings.Load();
        SetVersionText();
        SettingPanel?.SetActive(false);
        soundCounter = StoredSwitch(SoundController.SoundKey);
        ShowSwitchPicture(soundBtnSprites, soundCounter);
        musicCounter = StoredSwitch(SoundController.MusicKey);
        ApplyStoredSensitivity();
        Player.ControlScheme.Apply();
        ShowSwitchPicture(musicBtnSprites, musicCounter);
        if (Alive(SoundController.instance))
        {
            SoundController.instance.OnMusicChanged(musicCounter);
            SoundController.instance.OnSoundChanged(soundCounter);
        }
        if (!isDataLoaded)
            StartCoroutine(InitializeGameData());
    }

    /// <summary>A switch is 0 or 1; anything else in the preferences file counts as on, the first-launch value.</summary>
    private static int StoredSwitch(string _key)
    {
        var value = Prefs.GetInt(_key, 1);
        return value is 0 or 1 ? value : 1;
    }

    /// <summary>The slider takes the stored sensitivity within its range; a value out of range (or not a number) is stored back clamped, so the world applies the same.</summary>
    private void ApplyStoredSensitivity()
    {
        var stored = Prefs.GetFloat(GameController.SensitivityKey, DefaultSensitivity);
        if (sensitivitySlider == null)
            return;
        sensitivitySlider.SetValueWithoutNotify(stored);
        if (!sensitivitySlider.Value.Equals(stored))
            Prefs.SetFloat(GameController.SensitivityKey, sensitivitySlider.Value);
    }

    private void SetVersionText()
    {
        if (versionText != null)
            versionText.Text = VersionLine;
    }

    private static void ShowSwitchPicture(GameObject?[] _pictures, int _index)
    {
        for (var i = 0; i < _pictures.Length; i++)
            _pictures[i]?.SetActive(i == _index);
    }

    private void Click() => SoundController.PlayClick(uiButtonSound);

    /// <summary>The settings button of the menu and of the pause panel.</summary>
    public void OnPressSettings()
    {
        SetVersionText();
        SettingPanel?.SetActive(true);
        Click();
        CallFireBase("OnSettingPrs", "", 0);
        NaturalBreakInterstitial();
    }

    public void OnCloseSetting()
    {
        availableLanguages?.Hide();
        SettingPanel?.SetActive(false);
        Click();
        NaturalBreakInterstitial();
    }

    /// <summary>The sensitivity slider moved: stored, and applied at once in the game world.</summary>
    public void OnUpdateSlider()
    {
        var value = sensitivitySlider?.Value ?? DefaultSensitivity;
        Prefs.SetFloat(GameController.SensitivityKey, value);
        if (Alive(GameController.instance))
            GameController.instance.UpdatePlayerSensitivity(value);
    }

    public void OnChangeSound()
    {
        soundCounter = (soundCounter + 1) % 2;
        ShowSwitchPicture(soundBtnSprites, soundCounter);
        if (Alive(SoundController.instance))
            SoundController.instance.OnSoundChanged(soundCounter);
        Click();
    }

    public void OnChangeMusic()
    {
        musicCounter = (musicCounter + 1) % 2;
        ShowSwitchPicture(musicBtnSprites, musicCounter);
        if (Alive(SoundController.instance))
            SoundController.instance.OnMusicChanged(musicCounter);
        Click();
    }

    /// <summary>Opens the privacy policy (its address is a build setting) in the system browser.</summary>
    public void OnPrivacyPress()
    {
        WebLinks.Open(settings.privacyPolicyUrl);
        Click();
    }

    /// <summary>The language list changed: the caption shows the chosen language (shaped when it is written right to left).</summary>
    public void OnChangeLocalizationLanguage()
    {
        if (availableLanguages != null)
        {
            selectedLanguageIndex = availableLanguages.Value;
            var caption = availableLanguages.CaptionText;
            var options = availableLanguages.Options;
            if (caption != null && caption.GetComponent<ArabicFix>() is { } fixer && selectedLanguageIndex < options.Count)
                fixer.FixText(options[selectedLanguageIndex]);
        }
        Click();
    }

    /// <summary>The build setting of the cross-promotion page.</summary>
    public string CrossPromotionUrl => settings.crossPromotionUrl;

    /// <summary>At a natural break (settings opened or closed, game resumed): the ad countdown restarts when an interstitial is ready, then the ad layer decides whether one shows.</summary>
    public static void NaturalBreakInterstitial()
    {
        if (!Alive(AdsMediationManager.instance))
            return;
        if (AdsMediationManager.instance.CanShowInterstitial() && Alive(GameController.instance))
            GameController.instance.ResetAdsTimer();
        AdsMediationManager.instance.ShowInterstitial();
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

    /// <summary>Shows or hides the loading screen; each time a new picture and a new tip are drawn, so the next showing differs. Without pictures or tips the screen shows without them.</summary>
    public void EnableLoadingScreen(bool _enable)
    {
        DrawLoadingPicture();
        DrawTip();
        isLoadingScreenShown = _enable;
        loadingPanel?.GameObject.SetActive(_enable);
    }

    private void DrawLoadingPicture()
    {
        shownLoadingImage = null;
        var pictures = loadingImages.Where(p => Alive(p)).ToList();
        if (pictures.Count > 0)
            shownLoadingImage = pictures[Rng.Range(0, pictures.Count)];
        foreach (var picture in pictures)
            picture.SetActive(picture == shownLoadingImage);
    }

    private void DrawTip()
    {
        var tips = gameTips.Where(t => !string.IsNullOrWhiteSpace(t)).ToList();
        shownTip = tips.Count > 0 ? tips[Rng.Range(0, tips.Count)] : null;
        if (loadingIns == null)
            return;
        loadingIns.UpdateText(shownTip ?? "");
        loadingIns.GameObject.SetActive(shownTip != null);
    }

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
