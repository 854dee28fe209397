using Waystation.Engine.Objects;
using Waystation.Game.Core;

namespace Waystation.Game.Supermarket;

/// <summary>
/// Keeps the product crates the player has opened and not yet emptied across a quit or a trip to
/// the menu: a crate in the hands comes back into the hands, one lying about comes back where it
/// lay, each with the units it still held ("_StoreCrates"). The world's crates report to it when
/// they reach the player and when they go; it saves with the other records.
/// </summary>
public sealed class StoreCrateKeeper : Behaviour
{
    public const string SaveKey = "_StoreCrates";

    /// <summary>Most crates brought back at once; each is a body the physics carries. More are kept in the record unchanged.</summary>
    public const int MaxCrates = 300;

    public static StoreCrateKeeper? instance;

    /// <summary>Where a crate goes that was in the hands when the hands are already busy at the start (set by the world's wiring).</summary>
    public Transform? fallbackSpot;

    /// <summary>The saved crates have been read; nothing is written before that.</summary>
    public bool isDataInitialized;

    private readonly List<StoreItemDeliveryRack> crates = [];
    private readonly List<StoreCrateData> leftBehind = [];

    /// <summary>The crates of this world that reached the player and still hold units.</summary>
    public IReadOnlyList<StoreItemDeliveryRack> Crates => crates;

    /// <summary>Saved crates this run cannot make (product or template missing, or past the most kept): written back unchanged.</summary>
    internal List<StoreCrateData> Unresolved { get; } = [];

    internal IEnumerable<StoreCrateData> LeftBehind => leftBehind;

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
        if (SerializationManager.Load<StoreCratesData>(SaveKey) is { } saved)
            StoreCrateRecord.Restore(saved, this);
        isDataInitialized = true;
    }

    internal void Track(StoreItemDeliveryRack _crate)
    {
        if (!crates.Contains(_crate))
            crates.Add(_crate);
    }

    /// <summary>An emptied crate keeps nothing.</summary>
    internal void Forget(StoreItemDeliveryRack _crate) => crates.Remove(_crate);

    /// <summary>A crate going away with the world before this keeper is remembered as it last was.</summary>
    internal void OnCrateLeft(StoreItemDeliveryRack _crate)
    {
        if (crates.Remove(_crate) && StoreCrateRecord.Of(_crate) is { } record)
            leftBehind.Add(record);
    }

    public void SaveData()
    {
        if (isDataInitialized)
            SerializationManager.Save(StoreCrateRecord.Capture(this), SaveKey);
    }

    protected override void OnApplicationPause(bool pause)
    {
        if (pause)
            SaveData();
    }

    protected override void OnApplicationQuit() => SaveData();

    /// <summary>The world closes (back to the menu, or the app ends): the crates are written.</summary>
    protected override void OnDestroy()
    {
        if (instance != this)
            return;
        SaveData();
        instance = null;
    }
}
