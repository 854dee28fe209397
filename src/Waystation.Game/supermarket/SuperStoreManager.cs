using System.Collections;
using Waystation.Engine.Objects;
using Waystation.Game.Core;

namespace Waystation.Game.Supermarket;

/// <summary>
/// Owner of the supermarket: its saved record ("_SuperSoreData": cleaning counters, open flag,
/// stocked units) and the shoppers' traffic. So far it loads and saves the record and opens or
/// closes the store, and counts the planks, trash and dust the player clears; racks and shoppers
/// arrive with the store itself.
/// </summary>
public sealed class SuperStoreManager : Behaviour
{
    public const string SaveKey = "_SuperSoreData";

    public static SuperStoreManager? instance;

    public SuperStoreSavableData? storeData;
    public bool isDataInitialized;
    public bool startSpawning;
    public float spawningTimer;

    protected override void Awake() => instance = this;

    /// <summary>Loads the store's record over a frame, or starts a new, closed, empty store.</summary>
    public IEnumerator InitializeStoreData()
    {
        storeData = SerializationManager.Load<SuperStoreSavableData>(SaveKey) ?? new SuperStoreSavableData();
        // A damaged record may carry no list at all; the store always works on lists.
        storeData.placedItems ??= [];
        storeData.placedRacks ??= [];
        yield return null;
        isDataInitialized = true;
    }

    /// <summary>Opening sends the first shopper's car after 1 s.</summary>
    public void OpenSuperStore(bool _open)
    {
        startSpawning = _open;
        if (storeData != null)
            storeData.openStatus = _open;
        if (_open)
            spawningTimer = 1f;
        if (Alive(GameManager.instance))
            GameManager.instance.CallFireBase(_open ? "StoreOpened" : "StoreClosed", "", 0);
    }

    /// <summary>A plank over the store's door was knocked off: counted in the record and reported with the count so far.</summary>
    public void OnRemoveStoreWood()
    {
        if (storeData == null)
            return;
        storeData.doorWoodsRemovedCounter += 1;
        // The progress hint, and the door unlocking and opening with the last plank, follow with the store's own area and door.
        Fire("StoreWoodRmv" + storeData.doorWoodsRemovedCounter);
    }

    /// <summary>A trash piece of the store was swept up: counted in the record and reported with the count so far.</summary>
    public void OnRemoveStoreTrash()
    {
        if (storeData == null)
            return;
        storeData.trashPickedCounter += 1;
        // The progress hint follows with the store's own area.
        Fire("StoreTrashRmv" + storeData.trashPickedCounter);
    }

    /// <summary>A dust patch of the store was wiped away: counted in the record and reported with the count so far.</summary>
    public void OnRemoveStoreDust()
    {
        if (storeData == null)
            return;
        storeData.dustRemovedCounter += 1;
        // The progress hint follows with the store's own area.
        Fire("StoreDustRmv" + storeData.dustRemovedCounter);
    }

    private static void Fire(string _eventName)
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
        if (instance == this)
            instance = null;
    }
}
