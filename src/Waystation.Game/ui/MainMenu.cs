using Waystation.Engine.Audio;
using Waystation.Engine.Core;
using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Engine.Routines;
using Waystation.Engine.UI;
using Waystation.Game.Core;
using Waystation.Game.Platform;
using Waystation.Game.Services;
using Waystation.Game.Settings;

namespace Waystation.Game.Ui;

/// <summary>
/// Drives the main menu screen: the balance once the catalogue and the wallet are loaded, the play
/// and settings buttons, the rewarded-ad button with its reward box, the cross-promotion link and
/// the three vibration pulses (a short shake of the screen on the desktop).
/// </summary>
public sealed class MainMenu : Behaviour
{
    /// <summary>What the rewarded-ad button earns.</summary>
    public const int RewardCash = 20;

    /// <summary>Seconds the reward box stays up.</summary>
    public const float RewardBoxSeconds = 2f;

    /// <summary>The ad layer's answer while no rewarded ad can be shown.</summary>
    public const string AdNotAvailable = AdsMediationManager.NotAvailable;

    public static MainMenu? instance;

    /// <summary>The balance label.</summary>
    public UIText? CashText;

    public AudioClip? uiButtonSound;

    /// <summary>The reward box; its first child is the message line.</summary>
    public GameObject? rvResponseContianer;

    /// <summary>What the vibration pulses shake when there is no camera to shake.</summary>
    public RectTransform? screenRoot;

    private Routine? rewardBoxTimer;

    public bool isRewardBoxShown => rvResponseContianer != null && rvResponseContianer.ActiveSelf;

    /// <summary>The reward box's message.</summary>
    public string RewardBoxText => RewardBoxLabel()?.Text ?? "";

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        // The menu is all pointer: the cursor is free here, whatever the world left it as.
        InputState.Current.RequestCursorCapture(false);
        // Coming back from the game world: the catalogue is already there.
        if (Alive(GameManager.instance) && GameManager.instance.isDataLoaded)
            InitializeMenu();
    }

    /// <summary>Esc closes the language list, then the settings panel.</summary>
    protected override void Update()
    {
        if (ControlsPage.IsCapturing || !KeyBindings.WasPressed(InputState.Current, ControlAction.Pause) || !Alive(GameManager.instance))
            return;
        if (GameManager.instance.availableLanguages is { IsExpanded: true } languages)
            languages.Hide();
        else if (GameManager.instance.isSettingsShown)
            GameManager.instance.OnCloseSetting();
    }

    public void InitializeMenu()
    {
        if (CashText != null && Alive(PlayerDataManager.instance) && PlayerDataManager.instance.playerData != null)
            CashText.Text = PlayerDataManager.instance.playerData.playerCash + "$";
        rvResponseContianer?.SetActive(false);
        if (Alive(GameManager.instance))
            GameManager.instance.EnableLoadingScreen(false);
    }

    /// <summary>The play button: loading screen on, then the game world.</summary>
    public void OnPressPlay()
    {
        Click();
        if (Alive(GameManager.instance))
            GameManager.instance.EnableLoadingScreen(true);
        Kernel.Current.Scenes.LoadScene(SceneIndex.GameWorld);
        Analytics("OnPlay");
        if (Alive(AdsMediationManager.instance))
            AdsMediationManager.instance.ShowInterstitial();
    }

    public void OnPressSettingBtn()
    {
        if (Alive(GameManager.instance))
            GameManager.instance.OnPressSettings();
    }

    /// <summary>The rewarded-ad button: the ads front shows a rewarded video and answers with one of the two results (at once when none can be shown).</summary>
    public void OnPressRV()
    {
        Click();
        if (Alive(AdsMediationManager.instance))
            AdsMediationManager.instance.ShowRewardedVideo(OnAdSuccess, OnAdFailed);
        else
            OnAdFailed(AdNotAvailable);
        Analytics("MainScrn_RV");
    }

    /// <summary>A watched ad: twenty dollars more, shown as the bare number, and the reward box for two seconds.</summary>
    public void OnAdSuccess(string _msg)
    {
        if (Alive(PlayerDataManager.instance) && PlayerDataManager.instance.playerData != null)
        {
            PlayerDataManager.instance.UpdateCash(RewardCash);
            if (CashText != null)
                CashText.Text = PlayerDataManager.instance.playerData.playerCash.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        ShowRewardBox("Reward Granted");
        Analytics("successRVAd_main");
    }

    public void OnAdFailed(string _msg)
    {
        ShowRewardBox(_msg);
        Analytics("failRVAd_main");
    }

    /// <summary>Shows the box for two seconds; a newer message restarts the two seconds.</summary>
    private void ShowRewardBox(string _message)
    {
        if (rvResponseContianer == null)
            return;
        if (RewardBoxLabel() is { } label)
            label.Text = _message ?? "";
        rvResponseContianer.SetActive(true);
        StopCoroutine(rewardBoxTimer);
        rewardBoxTimer = Invoke(() => rvResponseContianer.SetActive(false), RewardBoxSeconds);
    }

    private UIText? RewardBoxLabel() =>
        rvResponseContianer != null && rvResponseContianer.Transform.ChildCount > 0
            ? rvResponseContianer.Transform.GetChild(0).GameObject.GetComponent<UIText>() ?? rvResponseContianer.Transform.GetChild(0).GameObject.GetComponentInChildren<UIText>()
            : null;

    public void LightVibration() => Vibrate("Light Vibration", ScreenShake.Light);

    public void MediumVibration() => Vibrate("Medium Vibration", ScreenShake.Medium);

    public void HardVibration() => Vibrate("Hard Vibration", ScreenShake.Heavy);

    private void Vibrate(string _line, float _strength)
    {
        Log.Info(_line);
        ScreenShake.Pulse(_strength, screenRoot);
    }

    /// <summary>The cross-promotion link: the other game's store page (a build setting) in the system browser.</summary>
    public void ZuvoGameLink()
    {
        Analytics("ZuvoAdClicked");
        WebLinks.Open(Alive(GameManager.instance) ? GameManager.instance.CrossPromotionUrl : BuildSettings.Load().crossPromotionUrl);
    }

    private void Click() => SoundController.PlayClick(uiButtonSound);

    private static void Analytics(string _eventName)
    {
        if (Alive(GameManager.instance))
            GameManager.instance.CallFireBase(_eventName, "", 0);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
