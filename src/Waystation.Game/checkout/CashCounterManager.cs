using System.Collections;
using System.Numerics;
using Waystation.Engine.Audio;
using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Player;
using Waystation.Game.Supermarket;
using Waystation.Game.Ui;

namespace Waystation.Game.Checkout;

/// <summary>
/// The supermarket's checkout, its one owner: stepping behind the counter and back, the shopper's
/// units laid out and scanned into the bill, the shopper's cash or card taken, and the settlement:
/// exact change from the drawer (<see cref="CashChange"/>) or the amount keyed into the card
/// machine (<see cref="CardPayment"/>). A correct payment lets the shopper pay the store and leave,
/// and the counter is ready for the next shopper in the same frame.
/// </summary>
public sealed class CashCounterManager : Behaviour
{
    public static CashCounterManager? instance;

    public Vector3 playerStartPosition;
    public Quaternion playerStartRotation = Quaternion.Identity;
    public Camera? CashCounterCam;
    public CashCounter cashCounterState = CashCounter.CollectingItem;
    public Countercamera? counterCamScript;
    public float initialFieldOfView = 65f, giveChangeFieldOfView = 45f, focusCoustomerFieldOfView = 50f;
    public Quaternion initialRotation = Quaternion.Identity, cashBoxRotation = Quaternion.Identity, swipeCardRotation = Quaternion.Identity;
    public Vector3 initialPos, cardPos, cashBoxPos;
    public ExchangeCurrency[] exchangedCurrencies = [];
    public Transform[] customerObjectsSpawnPoints = [];
    public List<GameObject> CurrancyNotesListObjects = [];
    public Transform? moneyTreyPos;
    public List<Changegiven> ChangeList = [];
    public Transform? CustomerCartItemsCreationPoint;
    public Transform? CustomerCartItemsDestructionPoint;
    public GameObject? totalBillAmountScreen;
    public GameObject? cashBillingScreen;
    public TextMesh3D? totalBillAmountText;
    public TextMesh3D? amountGivenByCustomer, totalChangeRequiredByCustomer, totalChangeGiventoCustomer, cashBillingTotalBillText;

    /// <summary>Template name of the price tag that pops up over a scanned unit.</summary>
    public string? priceTagTemplate;

    public AudioClip? itemBarcodeSound, cardCollectSound, cashMachineSound;
    public decimal totalBill;
    public decimal changeRequired;
    public decimal changeGiven;
    public decimal customerGivenAmount;
    public string cardPaymentAmount = "";
    public GameObject? customer;
    public List<GameObject> currancyColliders = [];
    public int totalItemsToScan;
    public bool cashAnimationPlaying;

    /// <summary>The player's eyes, whose pose the counter view starts from and returns to.</summary>
    public Transform? playerView;

    /// <summary>The shopper's units lying on the counter now (scanned ones leave as they reach the end).</summary>
    internal readonly List<GameObject> counterUnits = [];

    public IReadOnlyList<GameObject> UnitsOnCounter => counterUnits;

    /// <summary>Undos pressed this frame whose value leaves the change at the frame's end.</summary>
    internal int pendingUndos;

    // A sale's late scan counts belong to that sale only.
    private int saleSerial;

    /// <summary>The player is behind the counter: the counter camera draws (also while it glides).</summary>
    public bool IsAtCounter => CashCounterCam != null && CashCounterCam.GameObject.ActiveSelf;

    /// <summary>The counter view has arrived and no glide runs: the counter's objects take clicks.</summary>
    public bool IsCounterViewReady => IsAtCounter && counterCamScript is { startTransition: false, cashCounterCameraState: CashCounterCameraState.Default };

    /// <summary>The leave button shows (no settlement is open).</summary>
    public bool CanLeave => cashCounterState is not (CashCounter.CashBilling or CashCounter.CardBilling);

    protected override void Awake()
    {
        instance = this;
        if (CashCounterCam != null)
            initialFieldOfView = CashCounterCam.FieldOfView;
    }

    protected override void Start() => counterCamScript ??= CashCounterCam?.GetComponent<Countercamera>();

    /// <summary>The till was tapped: the counter camera takes over at the player's eyes and glides to the counter.</summary>
    public void PlayerEntersCounter()
    {
        if (IsAtCounter || CashCounterCam == null || counterCamScript == null)
            return;
        if (playerView != null)
        {
            playerStartPosition = playerView.Position;
            playerStartRotation = playerView.Rotation;
        }
        CashCounterCam.Transform.SetPositionAndRotation(playerStartPosition, playerStartRotation);
        if (Alive(Controlsmanager.instance))
            Controlsmanager.instance.ActivateControls(false, 0f);
        EnableCounterCamera(true);
        counterCamScript.SetCameraState(CashCounterCameraState.Default, OnCompleteEnterToCounter);
    }

    public void OnCompleteEnterToCounter()
    {
        var hud = Hud;
        hud?.EnableCounterPanel(true);
        EnableCashBillingScreen(false);
        switch (cashCounterState)
        {
            case CashCounter.CollectingItem:
                hud?.ResetCounterPanel();
                break;
            case CashCounter.CashBilling:
                hud?.EnableCashExchangePanel(true);
                EnableCashBillingScreen(true);
                break;
            case CashCounter.CardBilling:
                hud?.EnableCardPanel(true);
                break;
        }
    }

    /// <summary>The leave button (and Esc): the view glides back to the player's eyes; refused while a payment is open.</summary>
    public void LeaveCashCounter()
    {
        if (!IsAtCounter || !CanLeave || counterCamScript == null)
            return;
        counterCamScript.SetCameraState(CashCounterCameraState.LeaveCounter, OnCompleteLeaveToCounter);
    }

    public void OnCompleteLeaveToCounter()
    {
        // Back at the rig's own walking speed: the counter stops the player and gives the same pace back.
        if (Alive(Controlsmanager.instance))
            Controlsmanager.instance.ActivateControls(true, Controlsmanager.instance.characterMoveSpeed);
        EnableCounterCamera(false);
        Hud?.EnableCounterPanel(false);
    }

    public void EnableCounterCamera(bool state)
    {
        CashCounterCam?.GameObject.SetActive(state);
        // With the mouse and keyboard, a click on the world view is a click on the counter while it is there.
        InputState.Current.WorldTakesClicks = state;
    }

    public void EnableCashBillingScreen(bool _enable)
    {
        cashBillingScreen?.SetActive(_enable);
        totalBillAmountScreen?.SetActive(!_enable);
    }

    /// <summary>The shopper at the head of the line hands over its wish list: the units are laid on the counter.</summary>
    public void AcceptWishList(GameObject _customer, List<SuperStoreItems> _list)
    {
        customer = _customer;
        CreateCustomerCartItemsOnCounter(_list);
    }

    public void CreateCustomerCartItemsOnCounter(List<SuperStoreItems> _list) => CounterUnits.LayOut(this, _list);

    /// <summary>A scanned unit's price joins the bill, read as the cents it was written as.</summary>
    public void AddTotalBill(float add)
    {
        totalBill += CounterMoney.FromPrice(add);
        SetText(totalBillAmountText, "$ " + CounterMoney.Format(totalBill, CounterMoney.BillFormat));
        PlaySound(itemBarcodeSound);
    }

    /// <summary>A scanned unit counts as done after the delay, even if it has vanished by then.</summary>
    internal void CountScannedLater(float _delay)
    {
        var sale = saleSerial;
        Invoke(() =>
        {
            if (sale != saleSerial)
                return;
            totalItemsToScan -= 1;
            if (totalItemsToScan <= 0)
                UponAllItemsScanned();
        }, _delay);
    }

    /// <summary>Everything scanned: the shopper holds out cash or a card.</summary>
    public void UponAllItemsScanned()
    {
        if (cashCounterState != CashCounter.CollectingItem || Shopper is not { } shopper)
            return;
        cashCounterState = CashCounter.PaymentMode;
        shopper.UpdateAnimation(true);
    }

    /// <summary>The shopper's cash or card was tapped: the matching settlement opens. Only once the shopper holds it out.</summary>
    public void OnInteractionWithCashOrCard(PaymentMethod method)
    {
        if (cashCounterState != CashCounter.PaymentMode)
            return;
        Shopper?.UpdateAnimation(false);
        if (method == PaymentMethod.Card)
        {
            Hud?.EnableCardPanel(true);
            cashCounterState = CashCounter.CardBilling;
            PlaySound(cardCollectSound);
            return;
        }
        Hud?.EnableCashExchangePanel(true);
        cashCounterState = CashCounter.CashBilling;
        SetCashBillingValues();
        EnableCashBillingScreen(true);
        PlaySound(cashMachineSound);
    }

    public void SetCashBillingValues() => CashChange.SetBillingValues(this);

    public void CreateCash(int _index) => CashChange.Create(this, _index);

    public void AddChangeToList(Changegiven instance) => ChangeList.Add(instance);

    public void AddToChange(decimal add) => CashChange.Add(this, add);

    public void RollBackCurrancy() => CashChange.RollBack(this);

    public IEnumerator RemoveChangeToList() => CashChange.RemoveLastAtEndOfFrame(this);

    public void RemoveToChange(decimal minus) => CashChange.Remove(this, minus);

    public void OnResetExchangeCurrency() => CashChange.Reset(this);

    public void OnConfirmChange() => CashChange.Confirm(this);

    public void UpdateGivenChangeColor(bool _reset) => CashChange.Colour(this, _reset);

    public void ClearAllChangeList() => ChangeList.Clear();

    public void DestroyChangeCreated()
    {
        foreach (var note in CurrancyNotesListObjects)
            if (Alive(note))
                Destroy(note);
        CurrancyNotesListObjects.Clear();
    }

    public void OnInteractionWithCardSwipeMachine(string input) => CardPayment.Key(this, input);

    /// <summary>A settlement went through: the shopper pays the store and leaves, and the counter resets at once.</summary>
    internal void CompleteSale()
    {
        Shopper?.OnLeavingArea();
        StartCoroutine(MoveToNextCustomer());
    }

    public IEnumerator MoveToNextCustomer()
    {
        ClearForNextShopper();
        if (Alive(SuperStoreManager.instance))
        {
            SuperStoreManager.instance.OnCustomerServed();
            SuperStoreManager.instance.DisplayInterstitialAd();
        }
        yield return null;
    }

    public void ResetTotalBillAmount()
    {
        totalBill = 0m;
        SetText(totalBillAmountText, "$ " + CounterMoney.Format(totalBill, CounterMoney.EmptyBillFormat));
    }

    public void ChangeCashCounterState(CashCounter state) => cashCounterState = state;

    /// <summary>A shopper taken from the world mid-checkout leaves nothing behind: its units go and the counter starts over, with no sale.</summary>
    protected override void Update()
    {
        if (customer != null && !Alive(customer))
        {
            CashChange.Clear(this);
            EnableCashBillingScreen(false);
            ClearForNextShopper();
        }
    }

    private void ClearForNextShopper()
    {
        saleSerial += 1;
        cashCounterState = CashCounter.CollectingItem;
        ResetTotalBillAmount();
        Hud?.ResetCounterPanel();
        customer = null;
        totalItemsToScan = 0;
        foreach (var unit in counterUnits)
            if (Alive(unit))
                Destroy(unit);
        counterUnits.Clear();
    }

    internal SuperStoreCustomer? Shopper => Alive(customer) ? customer.GetComponent<SuperStoreCustomer>() : null;

    internal static UIController? Hud => Alive(UIController.instance) ? UIController.instance : null;

    internal static void SetText(TextMesh3D? _text, string _value)
    {
        if (_text != null)
            _text.Text = _value;
    }

    internal static void Fire(string _eventName)
    {
        if (Alive(Core.GameManager.instance))
            Core.GameManager.instance.CallFireBase(_eventName, "", 0);
    }

    internal static void PlaySound(AudioClip? _clip)
    {
        if (Alive(Core.SoundController.instance))
            Core.SoundController.instance.OnPlayInteractionSound(_clip);
    }

    protected override void OnDestroy()
    {
        InputState.Current.WorldTakesClicks = false;
        if (instance == this)
            instance = null;
    }
}
