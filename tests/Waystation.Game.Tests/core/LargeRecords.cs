using System.Numerics;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Supermarket;

namespace Waystation.Game.Tests.Core;

/// <summary>
/// Records the size of a long session (hundreds of boxes on the pad, a full store, many purchases),
/// built step by step from fixed numbers, and the bytes our writer gave them when they were pinned
/// (Fixtures/nrbf/Large_*.nrbf): any change to the writer must leave those bytes as they are.
/// </summary>
public static class LargeRecords
{
    public static readonly IReadOnlyDictionary<string, Func<object>> All = new Dictionary<string, Func<object>>
    {
        ["Large_DeliveryData"] = () => Deliveries(300),
        ["Large_SuperStoreSavableData"] = () => Store(200),
        ["Large_PurchasedSubCategory"] = () => Purchases(40),
    };

    public static IEnumerable<string> Names => All.Keys;

    public static object Build(string name) => All[name]();

    public static byte[] Bytes(string name) => File.ReadAllBytes(Path.Combine(ReferenceSaves.Folder, name + ".nrbf"));

    /// <summary>Boxes lying in layers round a pad, every one turned its own way, and a few lines still to come.</summary>
    public static DeliveryData Deliveries(int boxes)
    {
        var data = new DeliveryData { nextDropSeconds = 7.25f };
        for (var i = 0; i < 5; i++)
            data.pendingLines.Add(new DeliveryLineData { catId = i % 4, subCatId = i, itemId = i * 2, unitsLeft = 10 - i });
        for (var i = 0; i < boxes; i++)
        {
            data.lyingBoxes.Add(new DeliveredBoxData
            {
                catId = i % 3,
                subCatId = i % 5,
                itemId = i % 7,
                position = new Vector3(-24f + i % 10 * 1.3f, 0.6f + i / 100 * 1.2f, 15f + i / 10 % 10 * 1.3f),
                rotation = Quaternion.Normalize(Quaternion.CreateFromYawPitchRoll(i * 0.1f, i * 0.01f, -i * 0.02f)),
            });
        }
        return data;
    }

    public static SuperStoreSavableData Store(int units)
    {
        var store = new SuperStoreSavableData { openStatus = true, trashPickedCounter = 10, dustRemovedCounter = 6, doorWoodsRemovedCounter = 4 };
        for (var i = 0; i < units; i++)
            store.placedItems.Add(new SuperStoreItems { catId = 3, subCatId = i % 4, itemId = i % 9, rackId = i % 12, rackPlaceId = i / 12, sellingPrice = 0.75f + i * 0.25f });
        return store;
    }

    /// <summary>Sub-categories bought into over a long game, some with many items, one removed again.</summary>
    public static PurchasedSubCategory Purchases(int subCategories)
    {
        var bought = new PurchasedSubCategory();
        for (var i = 0; i < subCategories; i++)
        {
            var items = new PurchasedItems();
            for (var j = 0; j < i % 6; j++)
                items.itemIds.Add(i * 10 + j);
            bought.purcahsedSubCategories.Add(i * 3, items);
        }
        bought.purcahsedSubCategories.Remove(9);
        return bought;
    }
}
