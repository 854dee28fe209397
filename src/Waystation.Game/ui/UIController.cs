using System.Collections;
using Waystation.Engine.Audio;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Engine.Routines;
using Waystation.Engine.UI;
using Waystation.Game.Core;
using Waystation.Game.GasStation;
using Waystation.Game.Motel;
using Waystation.Game.Player;
using Waystation.Game.Player.Tools;
using Waystation.Game.Tutorial;
using Waystation.Game.Ui.Store;

namespace Waystation.Game.Ui;

/// <summary>
/// The single HUD front every subsystem of the game world talks to the player through: the
/// instruction line, the name under the crosshair, the pick button, the clock, the cash, the ad
/// countdown, the waiting badges, the progress, tutorial and paint lines, the tool chooser and the
/// pause panel; it also holds the PC, box and counter panels that their own screens fill.
/// Every operation works while a widget is missing; the public state below tells tests what shows.
/// </summary>
public sealed class UIController : Behaviour
{
    /// <summary>How long an instruction stays on screen, in seconds of game time.</summary>
    public const float InstructionSeconds = 3f;

    public static readonly string[] daysOfWeek = HudFormat.DaysOfWeek;

    public static UIController? instance;

    /// <summary>The clock and weekday as shown (their labels are <see cref="timeLabel"/> and <see cref="dayLabel"/>).</summary>
    public string timeDisplay = "";
    public string dayDisplay = "";

    /// <summary>The ad countdown text, or null while the countdown is hidden.</summary>
    public string? adsTimerText;

    public bool isInitialized;

    // Widgets placed by the HUD builder.
    public UIText? hoverItemNameText;
    public UIText? instructionsText;
    public UIText? CashText;
    public UIText? timeLabel;
    public UIText? dayLabel;
    public UIText? adsTimerDisplay;
    public UIButton? pickButton;

    /// <summary>The pick button's icons: 0 plain interaction, 1 an item is carried.</summary>
    public GameObject?[] interactButtons = [];

    public UIText? tutorialPanelText;
    public UIText? motelCustomerWaitingText;
    public UIText? superStoreCustomerWaitingText;
    public UIText? gasStationCustomerWaitingText;
    public UIText? gasStationCustomerTimerText;
    public UIText? homeFuelreserveTxt;
    public UIImage? homeFuelBar;
    public UIText? totalBillPriceText;
    public GameObject? pausePanel;
    public GameObject? toolOpenPanel;
    public GameObject? pcClickPanel;
    public GameObject? boxClickPanel;
    public GameObject? paintCountContainer;
    public GameObject? gameProgressContainer;
    public GameObject? counterCheckOutContainer;
    public GameObject? customerRequestPanel;

    /// <summary>The answers of the guest being served; stored when the guest panel opens, cleared when it closes.</summary>
    public Action? customerAssignmentAction, customerDeclineAction;
    public GameObject? fpsModePanel;
    public GameObject? counterModePanel;
    // The counter view's panels (the work is in CounterPanels).
    public GameObject? cashBillingPanel;
    public GameObject? cardBillingPanel;
    public UIButton? leaveCounterBtn;
    public UIText? cardEnterAmountText;
    public AudioClip? uiButtonSound;

    // The office PC (the work is in ui/store): its tabs, the store's pages and cart, the motel switch.
    public PCTabObjects[] pcTabs = [];

    /// <summary>The tab buttons' two looks: 0 normal, 1 selected.</summary>
    public SpriteLook[] tabBtnsSprites = [];

    /// <summary>The tab captions' two colours: 0 normal, 1 selected.</summary>
    public Rgba[] tabTextColors = [];

    public RectTransform? storeCatBtnsContent;
    public UiTemplate? storeCatBtnPrefab;
    public RectTransform? storeSubCatsParent;
    public UiTemplate? storeSubCatsPrefab;
    public UiTemplate? storeSubCatBtnPrefab;
    public UiTemplate? storeSubCatScrollPrefab;
    public UiTemplate? storeItemPrefab;
    public GameObject? storeCartPanel;
    public RectTransform? parentItemUnitPriceBar;
    public UiTemplate? itemPriceUnitBar;
    public OrderedDictionary<CategoryName, CategoryPanel> categoryPanels = [];
    public CategoryName currentCategory = CategoryName.Accessories;
    public int currentSubCatId = -1;
    public float barheight = 45f;
    public BoxManager? boxmanager;
    public UIText? pcHomeCashText;
    public UIImage? motelToggleImage;
    public UIImage? superStoreToggle;
    // The gas station's switch and the fuel order page (the work is in ui/store).
    public UIImage? fuelToggleImage;
    public UISlider? fuelOrderSlider;
    public UIText? fuelPrice, orderFuelQuantity, orderFuelPrice, fuelreserveText;

    /// <summary>The business switches' two looks: 0 closed, 1 open.</summary>
    public SpriteLook[] toggleSprite = [];

    /// <summary>True once the store's pages are all built.</summary>
    public bool isStorePanelBuilt;

    /// <summary>The lines of the last cart order handed to the box manager (null before the first).</summary>
    public IReadOnlyList<BoxDataToSpawn>? LastStoreOrder { get; internal set; }

    private Routine? instructionTimer;
    private Routine? storeBuild;

    /// <summary>The instruction on screen, or null while the instruction line is hidden.</summary>
    public string? CurrentInstruction { get; private set; }

    /// <summary>The name under the crosshair, or null while its container is hidden.</summary>
    public string? HoverName { get; private set; }

    public bool IsPickButtonShown { get; private set; }

    /// <summary>0: plain interaction; 1: an item is being carried.</summary>
    public int PickIconIndex { get; private set; }

    public Rgba PickButtonColor { get; private set; } = Rgba.White;

    /// <summary>The progress line, or null while it is hidden.</summary>
    public string? GameProgressText { get; private set; }

    /// <summary>The cash label's text.</summary>
    public string CashDisplay => CashText?.Text ?? cashDisplay;

    public bool IsPaused => pausePanel != null && pausePanel.ActiveSelf;

    public bool IsToolChooserOpen => toolOpenPanel != null && toolOpenPanel.ActiveSelf;

    public bool IsPcPanelOpen => pcClickPanel != null && pcClickPanel.ActiveSelf;

    /// <summary>A panel that needs the pointer is open (pause, tool chooser, PC, counter, guest request).</summary>
    public bool IsAnyPanelOpen =>
        IsPaused || IsToolChooserOpen || IsPcPanelOpen || Shown(customerRequestPanel) || Shown(counterModePanel);

    private string cashDisplay = "";

    protected override void Awake()
    {
        if (Alive(instance) && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
    }

    /// <summary>Before the HUD's first frame: everything transient hidden, the cash shown with its sign.</summary>
    protected override void Start()
    {
        SetInstructionLine("", false);
        DisplayHoverObjectName("", false);
        foreach (var panel in new[] { pausePanel, toolOpenPanel, pcClickPanel, boxClickPanel, paintCountContainer, counterCheckOutContainer, customerRequestPanel })
            panel?.SetActive(false);
        OnChangeInteraction(0, false);
        UpdateAdsTimer(-1);
        DisableAllToolsInStart();
        UpdateGameProgressText(false, "");
        UpdateMotelWaitingCustomerText(0);
        UpdateSuperStoreWaitingCustomerText(0);
        UpdateGasStationWaitingCustomers(0);
        UpdateGasStationWaitingVehicleTime("");
        if (totalBillPriceText != null)
            totalBillPriceText.Text = "$ 0";
        // The only place the sign is added; later updates write the bare amount.
        if (Alive(PlayerDataManager.instance) && PlayerDataManager.instance.playerData != null)
            SetCashText(PlayerDataManager.instance.playerData.playerCash + "$");
        MotelSwitch.Show(this, false);
        SuperStoreSwitch.Show(this, false);
        FuelStationSwitch.Show(this, false);
        fpsModePanel?.SetActive(true);
        counterModePanel?.SetActive(false);
    }

    /// <summary>First fill of the HUD once the saved data are loaded.</summary>
    public void InitializeUIController()
    {
        UpdateStoreCartPanelVisibility();
        // The pages are built once per world, however often the HUD is filled.
        storeBuild ??= StartCoroutine(SetGameStorePanel());
        MotelSwitch.Show(this, Alive(GameController.instance) && GameController.instance.gameData is { motelOpenStatus: true });
        SuperStoreSwitch.Show(this, Alive(GameController.instance) && GameController.instance.gameData is { superStoreOpenStatus: true });
        FuelStationSwitch.Show(this, Alive(GameController.instance) && GameController.instance.gameData is { stationOpenStatus: true });
        if (Alive(GasStationManager.instance))
            GasStationManager.instance.UpdateReservesText();
        if (Alive(GameManager.instance))
            GameManager.instance.CallFireBase(GameManager.instance.selectedDeliveryMode != 0 ? "InHandMode" : "DeliveryMode", "", 0);
        isInitialized = true;
    }

    /// <summary>Shows the instruction line for three seconds; a newer instruction replaces it and restarts the three seconds.</summary>
    public void DisplayInstructions(string _instruction)
    {
        SetInstructionLine(_instruction ?? "", true);
        // An earlier message's pending hide would cut this one short.
        StopCoroutine(instructionTimer);
        instructionTimer = Invoke(() =>
        {
            // The timer has run out: nothing left to stop.
            instructionTimer = null;
            TurnOffInstruction();
        }, InstructionSeconds);
    }

    /// <summary>Hides the instruction line and empties it.</summary>
    public void TurnOffInstruction()
    {
        StopCoroutine(instructionTimer);
        instructionTimer = null;
        SetInstructionLine("", false);
    }

    private void SetInstructionLine(string _text, bool _shown)
    {
        CurrentInstruction = _shown ? _text : null;
        if (instructionsText == null)
            return;
        instructionsText.Text = _text;
        ParentOf(instructionsText)?.SetActive(_shown);
    }

    /// <summary>Shows or hides the name under the crosshair.</summary>
    public void DisplayHoverObjectName(string _name, bool _enableParent)
    {
        HoverName = _enableParent ? _name ?? "" : null;
        if (hoverItemNameText == null)
            return;
        hoverItemNameText.Text = _name ?? "";
        ParentOf(hoverItemNameText)?.SetActive(_enableParent);
    }

    /// <summary>Shows or hides the pick button with the icon of the given kind of interaction.</summary>
    public void OnChangeInteraction(int _index, bool _enable)
    {
        IsPickButtonShown = _enable;
        PickIconIndex = _index;
        pickButton?.GameObject.SetActive(_enable);
        for (var i = 0; i < interactButtons.Length; i++)
            interactButtons[i]?.SetActive(i == _index);
    }

    /// <summary>Tints the pick button.</summary>
    public void SetPickBtnColor(Rgba _color)
    {
        PickButtonColor = _color;
        if (pickButton?.GetComponent<UIImage>() is { } image)
            image.Color = _color;
    }

    /// <summary>The pick button: the player taps what the crosshair aims at, then the held tool does its part.</summary>
    public void OnInteractBtnPressed()
    {
        if (Alive(PlayerInteraction.instance))
            PlayerInteraction.instance.OnInteract();
        if (Alive(ToolsManager.instance))
            ToolsManager.instance.OnPressActionButton();
    }

    /// <summary>Writes the cash label (the bare amount during play).</summary>
    public void SetCashText(string _text)
    {
        cashDisplay = _text ?? "";
        if (CashText != null)
            CashText.Text = cashDisplay;
    }

    /// <summary>Writes the clock and the weekday from the time of day in minutes and the day number.</summary>
    public void UpdateGameTime(float _time, int _day)
    {
        timeDisplay = HudFormat.Clock(_time);
        dayDisplay = HudFormat.Weekday(_day);
        if (timeLabel != null)
            timeLabel.Text = timeDisplay;
        if (dayLabel != null)
            dayLabel.Text = dayDisplay;
    }

    /// <summary>Shows the seconds left before an interstitial while above 0; hides the countdown otherwise.</summary>
    public void UpdateAdsTimer(int _time)
    {
        adsTimerText = _time > 0 ? HudFormat.AdsCountdown(_time) : null;
        if (adsTimerDisplay == null)
            return;
        adsTimerDisplay.Text = adsTimerText ?? "";
        ParentOf(adsTimerDisplay)?.SetActive(adsTimerText != null);
    }

    /// <summary>The fuel gauge of the PC home page.</summary>
    public void UpdateGasReserves() => HudLines.FuelGauge(this);

    public void UpdateMotelWaitingCustomerText(int _val) => HudLines.Badge(motelCustomerWaitingText, _val);

    public void UpdateSuperStoreWaitingCustomerText(int _val) => HudLines.Badge(superStoreCustomerWaitingText, _val);

    public void UpdateGasStationWaitingCustomers(int _val) => HudLines.Badge(gasStationCustomerWaitingText, _val);

    /// <summary>The pump vehicle's remaining wait; the line hides when the message is empty.</summary>
    public void UpdateGasStationWaitingVehicleTime(string _msg) => HudLines.PumpTimer(gasStationCustomerTimerText, _msg);

    /// <summary>Shows or hides the progress line and writes it.</summary>
    public void UpdateGameProgressText(bool _enable, string _progressText)
    {
        GameProgressText = _enable ? _progressText ?? "" : null;
        HudLines.Progress(gameProgressContainer, _enable, _progressText ?? "");
    }

    /// <summary>The progress line of a room: the paint text, then trash cleared out of the total.</summary>
    public void SetRoomProgress(string _paintText, bool _enable, int _trashCount, int _totalTrash) =>
        UpdateGameProgressText(_enable, _paintText + _trashCount + "/" + _totalTrash);

    /// <summary>Writes the remaining paint count (the container's visibility is left as it is).</summary>
    public void SetPaintCountContainer(int _countOfPaint) => HudLines.PaintCount(paintCountContainer, _countOfPaint);

    /// <summary>Empties the held paint brush; with no brush held it does nothing.</summary>
    public void OnPressResetPaint()
    {
        if (!Alive(ToolsManager.instance) || ToolsManager.instance.HeldPaintBrush() is not { } brush)
            return;
        brush.paintCount = 0;
        SetPaintCountContainer(0);
    }

    /// <summary>Writes the tutorial line; the panel hides when there is nothing to say.</summary>
    public void UpdateTutorialPanel(string _text) => HudLines.Tutorial(tutorialPanelText, _text);

    /// <summary>A button of the tutorial panel: the step it stands for is done.</summary>
    public void OnPressTutorialPanelBtn(int index)
    {
        if (Alive(TutorialManager.instance))
            TutorialManager.instance.OnCompleteTutorialTask(index);
    }

    public void OnPressToolButton() => ToolChooser.Toggle(this);

    /// <summary>A tool of the chooser: auto-paint off, then the named tool in hand unless something is carried.</summary>
    public void OnClickToolsButton(string toolName)
    {
        var tools = Alive(ToolsManager.instance) ? ToolsManager.instance : null;
        tools?.SetAutoUseButton(false);
        ToolChooser.Select(this, toolName);
        var carrying = Alive(GameController.instance) && Alive(GameController.instance.currentPicketItem);
        if (tools != null && !carrying && ToolChooser.FindTool(tools.ToolParent, toolName) is { } tool)
            tools.SelectTool(tool);
    }

    /// <summary>Puts the held tool away (auto-paint off first).</summary>
    public void OnPressDeactivateAllToolsButton()
    {
        if (Alive(ToolsManager.instance))
        {
            ToolsManager.instance.SetAutoUseButton(false);
            ToolsManager.instance.DeactivateAllTools();
        }
        ToolChooser.PutAway(this);
    }

    /// <summary>Every tool in the holder switched off.</summary>
    public void DisableAllToolsInStart()
    {
        if (!Alive(GameController.instance) || GameController.instance.toolParent is not { } holder)
            return;
        for (var i = 0; i < holder.Transform.ChildCount; i++)
            holder.Transform.GetChild(i).GameObject.SetActive(false);
    }

    /// <summary>The pause button (and Esc): the panel shows and everything on game time stands still.</summary>
    public void OnPressPause() => PauseMenu.Pause(this);

    public void OnPressResume() => PauseMenu.Resume(this);

    /// <summary>The home button (and F1): back to the main menu, the world saving as it closes.</summary>
    public void OnPressHome() => PauseMenu.Home(this);

    public void OnPressSetting() => PauseMenu.Settings(this);

    /// <summary>Opens the office computer on its home page.</summary>
    public void OnPressPC() => PcScreen.Open(this);

    public void OnClosePCPanel() => PcScreen.Close(this);

    /// <summary>The gas station's switch: opens with fuel in stock or on its way, always closes.</summary>
    public void OnPressOpenGasStation() => FuelStationSwitch.Press(this);

    /// <summary>Refreshes the fuel order page; done each time the PC opens.</summary>
    public void SetFuelPanelValues() => FuelOrderPage.Refresh(this);

    public void OnChangeFuelSlider(float _litres) => FuelOrderPage.SliderMoved(this, _litres);

    /// <summary>The fuel page's order button: the slider's litres, paid at once.</summary>
    public void OrderFuel() => FuelOrderPage.Order(this, fuelOrderSlider?.Value ?? 0f);

    public void OnPcTabPressed(int tabId) => PcTabs.Press(this, tabId);

    /// <summary>The routine that builds the store's pages, a sub-category per frame.</summary>
    public IEnumerator SetGameStorePanel() => StoreBuilder.Build(this);

    public void StoreCategorySelected(CategoryName category) => StoreNavigation.SelectCategory(this, category);

    public void StoreSubCategorySelected(int subCatId) => StoreNavigation.SelectSubCategory(this, subCatId);

    public void UpdateStoreCartPanelVisibility() => StoreCart.UpdateVisibility(this);

    public void ItemSelectedFromStoreScroll(ItemData item) => InHandPurchase.GuardSelection(this, item);

    public void AdjustParentHeight() => StoreCart.AdjustParentHeight(this);

    public void OnPressRemoveAllItems() => StoreCart.RemoveAll(this);

    public void OnPressBuyItems() => CartCheckout.Buy(this);

    public void OnPurchaseItem(ItemData item) => InHandPurchase.Purchase(this, item);

    public void OnPressOpenMotelToggle() => MotelSwitch.Press(this);

    public void OnPressOpenSuperStore() => SuperStoreSwitch.Press(this);

    public bool IsCustomerServingPanelOpen => Shown(customerRequestPanel);

    /// <summary>A guest at reception was tapped: the guest panel opens with that guest's two answers.</summary>
    public void EnableCustomerServingPanel(Action _assignAction, Action _declineAction) => GuestPanel.Enable(this, _assignAction, _declineAction);

    public void DisableCustomerServingPanel() => GuestPanel.Disable(this);

    /// <summary>Give a room: the guest's answer closes the panel itself.</summary>
    public void OnAssignRoomToCustomer() => GuestPanel.Assign(this);

    public void OnDeclineRoomToCustomer() => GuestPanel.Decline(this);

    /// <summary>Hold on (also the close button and Esc): the guest keeps waiting at the counter.</summary>
    public void OnHoldCustomer() => GuestPanel.Hold(this);

    public bool IsCounterPanelOpen => Shown(counterModePanel);

    public void EnableCounterPanel(bool _enable) => CounterPanels.EnableCounter(this, _enable);

    public void EnableCashExchangePanel(bool _enable) => CounterPanels.EnableCash(this, _enable);

    public void EnableCardPanel(bool _enable) => CounterPanels.EnableCard(this, _enable);

    /// <summary>Leave button shown, cash and card panels hidden: the counter is between payments.</summary>
    public void ResetCounterPanel() => CounterPanels.Reset(this);

    public void UpdateCardEnteredText(string text) => CounterPanels.CardText(this, text);

    public void OnLeaveCounter() => CounterPanels.Leave();

    /// <summary>A key of the card panel: a digit, ".", "OK", "Remove" or "Clear".</summary>
    public void OnCardBtnPressed(string _val) => CounterPanels.CardKey(_val);

    /// <summary>A note or coin button of the cash panel, by its place in the drawer.</summary>
    public void OnExchangeCurrencyPressed(int _index) => CounterPanels.Denomination(_index);

    public void OnResetExchangeCurrency() => CounterPanels.Reset(this, true);

    public void OnUndoExchangeCash() => CounterPanels.Undo(this);

    public void OnConfirmCash() => CounterPanels.Confirm(this);

    /// <summary>The HUD's button click, silent while sound is off.</summary>
    public void ClickSound() => SoundController.PlayClick(uiButtonSound);

    internal void Analytics(string _eventName)
    {
        if (Alive(GameManager.instance))
            GameManager.instance.CallFireBase(_eventName, "", 0);
    }

    private static bool Shown(GameObject? _panel) => _panel != null && Alive(_panel) && _panel.ActiveInHierarchy;

    private static GameObject? ParentOf(Behaviour _widget) => _widget.Transform.Parent?.GameObject;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>A store button and the page it opens.</summary>
    public sealed class StorePanelReference
    {
        public UIButton? storeBtn;
        public GameObject? storePanel;
    }

    /// <summary>A category's button and page, and its sub-categories' buttons and pages by id.</summary>
    public sealed class CategoryPanel
    {
        public StorePanelReference panelRefs = new();
        public OrderedDictionary<int, StorePanelReference> subPanelRefs = [];
    }
}
