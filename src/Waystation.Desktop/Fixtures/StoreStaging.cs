using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Supermarket;

namespace Waystation.Desktop.Fixtures;

/// <summary>
/// Brings the supermarket to a moment worth a look, for the store viewpoints: the store is staged
/// renovated with every rack full before the world loads, then (for the shoppers' moments) opened
/// with cars sent one after another; the world runs fast until the moment, plays it a moment at
/// normal speed and holds still. The moments: full racks ("stocked-racks"), shoppers in the aisles
/// ("shoppers"), and a shopper at the counter with others waiting behind it ("store-line").
/// </summary>
public sealed class StoreStaging : Behaviour
{
    public enum Moment { Stocked, Shoppers, Line }

    public static readonly IReadOnlyDictionary<string, Moment> Moments = new Dictionary<string, Moment>
    {
        ["stocked-racks"] = Moment.Stocked,
        ["shoppers"] = Moment.Shoppers,
        ["store-line"] = Moment.Line,
    };

    private const float FastForward = 6f, PlaySeconds = 1.2f;

    /// <summary>The products' sub-categories of the racks in their list order, and the products in each.</summary>
    private static readonly int[] RackSubCats = [0, 0, 1, 1, 2, 2, 3, 3];
    private static readonly int[] ProductsIn = [4, 4, 5, 4];
    private const int PlacesPerRack = 18;

    public Moment moment;

    private bool opened, reached;
    private float played;

    /// <summary>Saves a renovated store with every place of every rack holding a unit, two of a product side by side.</summary>
    public static void SaveFullStore()
    {
        var record = new SuperStoreSavableData { doorWoodsRemovedCounter = 4, trashPickedCounter = 10, dustRemovedCounter = 6 };
        for (var rack = 0; rack < RackSubCats.Length; rack++)
        {
            var sub = RackSubCats[rack];
            for (var place = 0; place < PlacesPerRack; place++)
            {
                var item = GameManager.instance?.GetItem(CategoryName.Products, sub, (place / 2 + rack) % ProductsIn[sub]);
                if (item == null)
                    continue;
                record.placedItems.Add(new SuperStoreItems { catId = (int)CategoryName.Products, subCatId = sub, itemId = item.itemID, rackId = rack, rackPlaceId = place, sellingPrice = item.itemSellingPrice });
            }
        }
        SerializationManager.Save(record, SuperStoreManager.SaveKey);
    }

    protected override void Update()
    {
        StagingClock.KeepOpeningHour();
        if (reached)
        {
            played += Time.DeltaTime;
            if (played >= PlaySeconds)
                Time.TimeScale = 0f;
            return;
        }
        var store = SuperStoreManager.instance;
        if (!Alive(GameController.instance) || !Alive(store) || !store.gameStarted)
            return;
        if (moment == Moment.Stocked)
        {
            reached = true;
            return;
        }
        if (!opened)
        {
            GameController.instance.OnOpenSuperStore(true);
            store.appproxCustomerSpawnDelay = 0f;
            opened = true;
            Time.TimeScale = FastForward;
        }
        if (!IsThere(store))
            return;
        reached = true;
        Time.TimeScale = 1f;
    }

    private bool IsThere(SuperStoreManager _store)
    {
        var inAisles = 0;
        var waiting = 0;
        foreach (var child in _store.spawnedCustomerParent!.Transform.Children)
            switch (child.GameObject.GetComponent<SuperStoreCustomer>()?.customerStatus)
            {
                case SuperStoreCustomer.CustomerStatus.MovingIn:
                    inAisles++;
                    break;
                case SuperStoreCustomer.CustomerStatus.InQueue:
                    waiting++;
                    break;
            }
        return moment == Moment.Shoppers ? inAisles >= 3 : _store.CustomerAtCounter() != null && waiting >= 2;
    }
}
