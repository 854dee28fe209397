using System.Collections;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Player;
using Waystation.Game.Services;
using Waystation.Game.Ui;

namespace Waystation.Game.Supermarket;

/// <summary>
/// Owner of the supermarket: its saved record ("_SuperSoreData": cleaning counters, open flag, every
/// unit on the racks), the racks rebuilt from it at load, the pool of units shoppers may still ask
/// for, the shopper cars sent while the store is open with their wish lists, the store's parking
/// places and counter line, the progress hint, and the served count with its interstitial.
/// </summary>
public sealed class SuperStoreManager : Behaviour
{
    public const string SaveKey = "_SuperSoreData";

    /// <summary>Open-store seconds after a store interstitial before a sale may show the next.</summary>
    public const float AdsPeriod = 150f;

    public float appproxCustomerSpawnDelay = 20f;
    public GameObject? spawnedVehicleParent, spawnedCustomerParent;
    public GameObject? storeWoodsContainer, storeTrashContainer, storeDustContainer;
    public DoorOpen? superMarketDoor;

    /// <summary>Shopper and car template names, used in turn.</summary>
    public string[] availableCustomers = [], availableCars = [];

    public VehicleEnteringRoute[] vehicleRoutePoints = [];
    public VehicleParkingPoint[] parkingPoints = [];

    /// <summary>The counter line: slot 0 is the cash counter.</summary>
    public CounterPoint[] counterQueue = [];

    /// <summary>Every rack; a rack's position here is the rack id saved with its units.</summary>
    public List<GameObject> storeRacks = [];

    public SuperStoreSavableData? storeData;

    /// <summary>Units on the racks that no shopper has asked for yet.</summary>
    public List<SuperStoreItems> storeItemsList = [];

    public bool isDataInitialized;
    public bool gameStarted;
    public bool startSpawning;
    public bool isAroundSuperStore;
    public float spawningTimer;
    public int spawnedCustomerIndex, spawnedVehicleIndex;
    public int customersInWaiting;
    public int servedCustomerCount;
    public int customerReachedAtCounter;
    public int removableTrashCount;
    public float storeAdsTimer;
    public bool canDisplayAds;

    public static SuperStoreManager? instance;

    private GameController? statusSource;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        if (!Alive(GameController.instance))
            return;
        statusSource = GameController.instance;
        statusSource.changeGameStatus += UpdateGameStatus;
    }

    public void UpdateGameStatus(bool _enable) => gameStarted = _enable;

    /// <summary>Loads the record, rebuilds the racks and their units over frames, and lays out the store's remaining mess.</summary>
    public IEnumerator InitializeStoreData() => StoreLoad.Run(this);

    /// <summary>Opening sends the first shopper's car after 1 s; closing stops new cars only.</summary>
    public void OpenSuperStore(bool _open)
    {
        startSpawning = _open;
        if (storeData != null)
            storeData.openStatus = _open;
        if (_open)
        {
            spawningTimer = 1f;
            UpdateGameProgressBar(true);
        }
        Fire(_open ? "StoreOpened" : "StoreClosed");
    }

    public void StartSpawningVehicle(float _time) => spawningTimer = _time < 0f ? StoreTraffic.RandomSpawnDelay(this) : _time;

    protected override void Update()
    {
        if (!gameStarted || !startSpawning)
            return;
        var frameTime = Time.DeltaTime;
        spawningTimer -= frameTime;
        if (spawningTimer < 0f)
            SpawnNewVehicle();
        if (canDisplayAds)
            return;
        storeAdsTimer += frameTime;
        if (storeAdsTimer > AdsPeriod)
            canDisplayAds = true;
    }

    public void SpawnNewVehicle() => StoreTraffic.SpawnNewVehicle(this);

    public int GetEmptyParkingSpot()
    {
        for (var i = 0; i < parkingPoints.Length; i++)
            if (!parkingPoints[i].isOccupied)
                return i;
        return -1;
    }

    public void ReleaseParkingSpot(int _parkingIndex)
    {
        if (_parkingIndex >= 0 && _parkingIndex < parkingPoints.Length)
            parkingPoints[_parkingIndex].isOccupied = false;
    }

    public bool IsCounterQueueHaveSpace() => GetEmptyCounterPoint() != -1;

    /// <summary>The first free slot, or -1; a slot whose shopper has gone from the world counts as free.</summary>
    public int GetEmptyCounterPoint()
    {
        for (var i = 0; i < counterQueue.Length; i++)
            if (!StoreLine.IsHeld(counterQueue[i]))
                return i;
        return -1;
    }

    public void UpdateCustomersInWait(int _val)
    {
        customersInWaiting = Math.Max(0, customersInWaiting + _val);
        if (Alive(UIController.instance))
            UIController.instance.UpdateSuperStoreWaitingCustomerText(customersInWaiting);
    }

    /// <summary>Frees the counter and moves every waiting shopper one place forward.</summary>
    public void OnRemoveCustomerFromQueue() => StoreLine.MoveUp(this);

    public List<SuperStoreItems>? CreateCustomersWishList() => StoreTraffic.CreateCustomersWishList(this);

    public void OnAddItem(SuperStoreItems _item)
    {
        storeData?.placedItems.Add(_item);
        storeItemsList.Add(_item);
    }

    /// <summary>Paid units leave their racks and the saved record.</summary>
    public void RemoveItemsFromStore(List<SuperStoreItems> _items)
    {
        foreach (var unit in _items)
        {
            if (unit.rackId < 0 || unit.rackId >= storeRacks.Count || storeRacks[unit.rackId].GetComponent<StoreRack>() is not { } rack)
            {
                Log.Info("Invalid Rack Id For Item");
                continue;
            }
            // Only the unit that stands there leaves: a place restocked meanwhile keeps its new unit.
            if (unit.rackPlaceId >= 0 && unit.rackPlaceId < rack.rackItemPlacers.Count && rack.rackItemPlacers[unit.rackPlaceId].placedItemProps == unit)
                rack.RemoveItemFromRack(unit.rackPlaceId);
            storeData?.placedItems.Remove(unit);
        }
    }

    /// <summary>Units asked for by a shopper who left without paying go back to the pool while they still stand on a rack.</summary>
    public void ReturnToPool(List<SuperStoreItems> _items)
    {
        foreach (var unit in _items)
            if (storeData != null && storeData.placedItems.Contains(unit) && !storeItemsList.Contains(unit))
                storeItemsList.Add(unit);
    }

    public int GetSuperItemsCount() => storeData?.placedItems.Count ?? 0;

    public bool IsCustomerApproachingCounter()
    {
        foreach (var slot in counterQueue)
            if (Alive(slot.queCustomerRef))
                return true;
        return false;
    }

    /// <summary>The shopper standing at the counter with its basket, ready for the till; none otherwise.</summary>
    public SuperStoreCustomer? CustomerAtCounter()
    {
        if (counterQueue.Length == 0 || !StoreLine.IsHeld(counterQueue[0]))
            return null;
        var shopper = counterQueue[0].queCustomerRef!.GetComponent<SuperStoreCustomer>();
        return shopper is { customerStatus: SuperStoreCustomer.CustomerStatus.AtCounter } ? shopper : null;
    }

    public void OnCustomerReachedToCounter()
    {
        customerReachedAtCounter += 1;
        Fire("StoreCusCntr_" + customerReachedAtCounter);
    }

    public void OnCustomerServed()
    {
        servedCustomerCount += 1;
        Fire("StoreCusSrvd_" + servedCustomerCount);
    }

    public void DisplayInterstitialAd()
    {
        if (!canDisplayAds)
            return;
        canDisplayAds = false;
        storeAdsTimer = 0f;
        if (Alive(AdsMediationManager.instance))
            AdsMediationManager.instance.ShowInterstitial();
    }

    /// <summary>A plank over the store's door was knocked off; the last one unlocks and opens the door.</summary>
    public void OnRemoveStoreWood()
    {
        if (storeData == null)
            return;
        storeData.doorWoodsRemovedCounter += 1;
        UpdateGameProgressBar(true);
        if (storeData.doorWoodsRemovedCounter >= StoreProgressHint.Count(storeWoodsContainer) && superMarketDoor != null)
        {
            superMarketDoor.isOpen = true;
            superMarketDoor.isLock = false;
        }
        Fire("StoreWoodRmv" + storeData.doorWoodsRemovedCounter);
    }

    public void OnRemoveStoreTrash()
    {
        if (storeData == null)
            return;
        storeData.trashPickedCounter += 1;
        UpdateGameProgressBar(true);
        Fire("StoreTrashRmv" + storeData.trashPickedCounter);
    }

    public void OnRemoveStoreDust()
    {
        if (storeData == null)
            return;
        storeData.dustRemovedCounter += 1;
        UpdateGameProgressBar(true);
        Fire("StoreDustRmv" + storeData.dustRemovedCounter);
    }

    public void UpdateAroundStoreTrigger(bool _isAround)
    {
        isAroundSuperStore = _isAround;
        UpdateGameProgressBar(_isAround);
    }

    public void UpdateGameProgressBar(bool _isEntering) => StoreProgressHint.Update(this, _isEntering);

    internal static void Fire(string _eventName)
    {
        if (Alive(GameManager.instance))
            GameManager.instance.CallFireBase(_eventName, "", 0);
    }

    public void SaveStoreData()
    {
        if (isDataInitialized && storeData != null)
            SerializationManager.Save(storeData, SaveKey);
    }

    protected override void OnApplicationPause(bool pause)
    {
        if (pause)
            SaveStoreData();
    }

    protected override void OnApplicationQuit() => SaveStoreData();

    protected override void OnDestroy()
    {
        SaveStoreData();
        if (Alive(statusSource))
            statusSource.changeGameStatus -= UpdateGameStatus;
        statusSource = null;
        if (instance == this)
            instance = null;
    }
}
