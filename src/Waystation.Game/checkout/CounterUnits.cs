using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.Rendering;
using Waystation.Game.Core;
using Waystation.Game.Supermarket;

namespace Waystation.Game.Checkout;

/// <summary>
/// A shopper's units laid on the checkout counter for <see cref="CashCounterManager"/>: one per
/// spawn point in wish-list order, the rest in a loose heap by the creation point, each made
/// tappable and lit. Only units actually on the counter are waited for, so a unit the catalogue no
/// longer knows cannot hold the line up for good.
/// </summary>
internal static class CounterUnits
{
    /// <summary>How far from the creation point the extra units may lie, across the counter.</summary>
    public const float HeapRadius = 0.25f;

    public static void LayOut(CashCounterManager _counter, List<SuperStoreItems> _list)
    {
        _counter.totalItemsToScan = 0;
        if (_list.Count == 0)
            return;
        var manager = EngineObject.Alive(GameManager.instance) ? GameManager.instance : null;
        for (var i = 0; i < _list.Count; i++)
        {
            var entry = _list[i];
            var item = manager?.GetItem((CategoryName)entry.catId, entry.subCatId, entry.itemId);
            if (item == null)
            {
                Log.Warning($"A shopper's unit is not in the catalogue (category {entry.catId}, sub-category {entry.subCatId}, item {entry.itemId}): it is not laid on the counter");
                continue;
            }
            var (position, rotation) = Place(_counter, i);
            var unit = Kernel.Current.Templates.Instantiate(item.singleItemPrefab, position, rotation);
            if (unit == null)
            {
                Log.Warning("No counter model for " + item.itemName + ": it is not laid on the counter");
                continue;
            }
            MakeScannable(unit, item.itemSellingPrice);
            _counter.counterUnits.Add(unit);
            _counter.totalItemsToScan += 1;
        }
        // Nothing could be laid out: the shopper is not kept waiting for units that will never come.
        if (_counter.totalItemsToScan == 0)
            _counter.UponAllItemsScanned();
    }

    private static (Vector3 Position, Quaternion Rotation) Place(CashCounterManager _counter, int _index)
    {
        if (_index < _counter.customerObjectsSpawnPoints.Length && _counter.customerObjectsSpawnPoints[_index] is { } spot)
            return (spot.Position, spot.Rotation);
        var heap = _counter.CustomerCartItemsCreationPoint?.Position ?? _counter.Transform.Position;
        var offset = Rng.InsideUnitSphere() * HeapRadius;
        return (heap + new Vector3(offset.X, 0f, offset.Z), Quaternion.Identity);
    }

    private static void MakeScannable(GameObject _unit, float _price)
    {
        // Units on racks are only drawn; on the counter the player clicks them.
        foreach (var box in _unit.GetComponentsInChildren<BoxCollider>())
            box.Enabled = true;
        if (_unit.GetComponent<Collider>() == null)
            _unit.AddComponent(new BoxCollider { Size = new Vector3(0.12f, 0.2f, 0.12f), Center = new Vector3(0f, 0.1f, 0f) });
        if (_unit.GetComponent<Outline>() == null)
            _unit.AddComponent(new Outline { Enabled = false });
        _unit.AddComponent(new Billingitemsanimation { speed = 2f, animationState = BillingItemsAnimationState.OnDesk });
        _unit.AddComponent(new Superstoreitems { Price = _price });
    }
}
