using System.Collections;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Routines;
using Waystation.Game.GasStation;
using Waystation.Game.Motel;
using Waystation.Game.Player;
using Waystation.Game.Services;
using Waystation.Game.Supermarket;
using Waystation.Game.Tutorial;
using Waystation.Game.Ui;

namespace Waystation.Game.Core;

/// <summary>
/// Controller of the game world: restores the day and the open businesses ("_gameData"), brings
/// the world's managers up in a fixed order, then runs the day clock, the in-game ad countdown and
/// the play-time analytics; holds what the player carries; saves on pause, quit and close.
/// Managers that are not part of the world are skipped where the start-up would call them.
/// </summary>
public sealed class GameController : Behaviour
{
    public const string SaveKey = "_gameData";
    public const string SensitivityKey = "Sensitivity";
    public const float DefaultSensitivity = 8f;

    /// <summary>Seconds of unpaused play between two play-time analytics events.</summary>
    public const float PlayTimeEventPeriod = 240f;

    public static GameController? instance;

    /// <summary>Minutes of play in one game day; the world sets 24 (a 24-hour clock day in 24 minutes).</summary>
    public int dayCycleMinutes = 4;

    public GameObject? parentOFPickedObj;
    public GameObject? FurnitureParent;
    public GameObject? toolParent;
    public GameObject? currentPicketItem;
    public GameObject? currentPickedTool;
    public GameData? gameData;

    public event ChangeGameStatus? changeGameStatus;

    private bool canPickItem = true;
    private bool gameStarted;
    private float adsTimer;
    private bool isDataInitialized;
    private float firebaseTimer;
    private int firebaseQuarter;

    /// <summary>True once the start-up has finished and the clock runs.</summary>
    public bool IsGameStarted => gameStarted;

    protected override void Awake()
    {
        if (Alive(instance) && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
    }

    protected override void Start()
    {
        parentOFPickedObj?.SetActive(true);
        Time.TimeScale = 1f;
        StartCoroutine(InitilizeGame());
        canPickItem = true;
    }

    /// <summary>The start-up routine: each step waits for the one before, spread over frames so the loading screen is drawn.</summary>
    private IEnumerator InitilizeGame()
    {
        changeGameStatus += UpdateGameStatus;

        gameData = SerializationManager.Load<GameData>(SaveKey) ?? new GameData();
        isDataInitialized = true;
        if (Alive(TutorialManager.instance))
            TutorialManager.instance.OnGameDataLoaded(gameData);

        if (Alive(RoomManager.instance))
            yield return RoomManager.instance.StartCoroutine(RoomManager.instance.InitlizeLoadingRoomProperties());
        yield return null;

        if (Alive(GasStationManager.instance))
            GasStationManager.instance.InitializeGasStationData();
        yield return null;

        if (Alive(SuperStoreManager.instance))
            yield return SuperStoreManager.instance.StartCoroutine(SuperStoreManager.instance.InitializeStoreData());

        if (Alive(UIController.instance))
            UIController.instance.InitializeUIController();
        yield return new WaitForSeconds(0.1f);

        if (gameData.motelOpenStatus)
            OnOpenMotel(true);
        if (gameData.stationOpenStatus)
            OnOpenFuelStation(true);
        if (gameData.superStoreOpenStatus)
            OnOpenSuperStore(true);

        UpdatePlayerSensitivity(Prefs.GetFloat(SensitivityKey, DefaultSensitivity));

        if (Alive(GameManager.instance))
            GameManager.instance.EnableLoadingScreen(false);

        // Every record has been read: the saves on disk are a good set to keep.
        SerializationManager.BackUpSaves();
        changeGameStatus?.Invoke(true);
    }

    protected override void Update()
    {
        if (!gameStarted || gameData == null)
            return;
        var frameTime = Time.DeltaTime;
        AdvanceDayClock(frameTime);
        AdvanceAdsCountdown(frameTime);
        AdvancePlayTimeEvents(frameTime);
    }

    private void AdvanceDayClock(float frameTime)
    {
        gameData!.currentTime += frameTime;
        if (gameData.currentTime > dayCycleMinutes * 60)
        {
            gameData.currentDay = Math.Min(gameData.currentDay + 1, GameData.LastDay);
            gameData.currentTime = 0f;
        }
        if (Alive(UIController.instance))
            UIController.instance.UpdateGameTime(gameData.currentTime, gameData.currentDay);
    }

    /// <summary>The last five seconds before an interstitial are counted down on the HUD; with no ad ready the count holds at five.</summary>
    private void AdvanceAdsCountdown(float frameTime)
    {
        var limit = Alive(GameManager.instance) ? GameManager.instance.inGameAdsTimer : 180f;
        var remaining = (int)MathF.Ceiling(limit - adsTimer);
        if (remaining >= 6)
        {
            adsTimer += frameTime;
            ShowAdsCountdown(-1);
            return;
        }
        if (Alive(AdsMediationManager.instance) && AdsMediationManager.instance.CanShowInterstitial())
        {
            adsTimer += frameTime;
            ShowAdsCountdown(remaining);
            if (remaining <= 0)
            {
                adsTimer = 0f;
                AdsMediationManager.instance.ShowInterstitial();
                if (Alive(EnvInteract.instance))
                    EnvInteract.instance.OnInGameAd();
            }
            return;
        }
        ShowAdsCountdown(-1);
    }

    private void AdvancePlayTimeEvents(float frameTime)
    {
        firebaseTimer += frameTime;
        if (firebaseTimer < PlayTimeEventPeriod)
            return;
        firebaseTimer = 0f;
        firebaseQuarter++;
        if (Alive(GameManager.instance))
            GameManager.instance.CallFireBase("Q_" + firebaseQuarter, "quarter", firebaseQuarter);
    }

    private static void ShowAdsCountdown(int seconds)
    {
        if (Alive(UIController.instance))
            UIController.instance.UpdateAdsTimer(seconds);
    }

    public void OnOpenMotel(bool _open)
    {
        gameData!.motelOpenStatus = _open;
        if (Alive(CustomerManager.instance))
            CustomerManager.instance.OpenMotel(_open);
    }

    public void OnOpenFuelStation(bool _open)
    {
        gameData!.stationOpenStatus = _open;
        if (Alive(GasStationManager.instance))
            GasStationManager.instance.OpenFuelStation(_open);
    }

    public void OnOpenSuperStore(bool _open)
    {
        gameData!.superStoreOpenStatus = _open;
        if (Alive(SuperStoreManager.instance))
            SuperStoreManager.instance.OpenSuperStore(_open);
    }

    public void UpdatePlayerSensitivity(float _val)
    {
        if (Alive(Controlsmanager.instance))
            Controlsmanager.instance.UpdateSensitivity(_val);
    }

    public void CanPickItem(bool _canPick) => canPickItem = _canPick;

    public bool IsAlreadyPickedItem() => Alive(currentPicketItem) || !canPickItem;

    public void UpdateCurrentPickedItem(GameObject? _item) => currentPicketItem = _item;

    public void UpdateCurrentPickedTool(GameObject? _tool) => currentPickedTool = _tool;

    /// <summary>Restarts the interstitial countdown; called just before a natural-break interstitial.</summary>
    public void ResetAdsTimer()
    {
        adsTimer = 0f;
        ShowAdsCountdown(-1);
    }

    public void SaveGameData()
    {
        if (isDataInitialized && gameData != null)
            SerializationManager.Save(gameData, SaveKey);
    }

    private void UpdateGameStatus(bool _enable) => gameStarted = _enable;

    protected override void OnApplicationPause(bool pause)
    {
        if (pause)
            SaveGameData();
    }

    protected override void OnApplicationQuit() => SaveGameData();

    /// <summary>The game world closes (back to the menu, or the app ends): its day and the wallet are written.</summary>
    protected override void OnDestroy()
    {
        if (instance != this)
            return;
        SaveGameData();
        if (Alive(PlayerDataManager.instance))
            PlayerDataManager.instance.SavePlayerData();
        instance = null;
    }
}
