using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Game.Core;

namespace Waystation.Game.Supermarket;

/// <summary>Turns the keeper's crates into their saved record and back, for <see cref="StoreCrateKeeper"/>.</summary>
internal static class StoreCrateRecord
{
    /// <summary>A crate laid on the fallback spot is let go this high over it, so it lands on whatever lies there.</summary>
    public const float DropHeight = 1f;

    public static StoreCratesData Capture(StoreCrateKeeper _keeper)
    {
        var data = new StoreCratesData();
        foreach (var crate in _keeper.Crates)
        {
            if (!EngineObject.Alive(crate))
                continue;
            crate.RefreshKept();
            if (Of(crate) is { } record)
                data.crates.Add(record);
        }
        data.crates.AddRange(_keeper.LeftBehind);
        data.crates.AddRange(_keeper.Unresolved);
        return data;
    }

    /// <summary>The crate as it was last seen whole (it may be going away, its units already gone); null when it held nothing.</summary>
    public static StoreCrateData? Of(StoreItemDeliveryRack _crate)
    {
        if (_crate.keptUnits <= 0)
            return null;
        return new StoreCrateData
        {
            catId = (int)_crate.mainCat,
            subCatId = _crate.SubCatId,
            itemId = _crate.itemId,
            unitsLeft = _crate.keptUnits,
            inHands = _crate.keptInHands,
            position = _crate.Transform.Position,
            rotation = _crate.Transform.Rotation,
        };
    }

    /// <summary>
    /// Every saved crate back with its units, into the hands or where it lay. One the catalogue
    /// cannot make this run is kept as read, written back with every save, with one warning.
    /// </summary>
    public static void Restore(StoreCratesData _data, StoreCrateKeeper _keeper)
    {
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var saved in _data.crates)
        {
            if (saved.unitsLeft <= 0)
                continue;
            if (_keeper.Crates.Count >= StoreCrateKeeper.MaxCrates)
            {
                _keeper.Unresolved.Add(saved);
                continue;
            }
            var item = Enum.IsDefined((CategoryName)saved.catId) && EngineObject.Alive(GameManager.instance)
                ? GameManager.instance.GetItem((CategoryName)saved.catId, saved.subCatId, saved.itemId)
                : null;
            var made = item == null ? null : Kernel.Current.Templates.Instantiate(item.itemPrefab);
            var crate = EngineObject.Alive(made) ? made.GetComponent<StoreItemDeliveryRack>() : null;
            if (item == null || crate == null)
            {
                EngineObject.Destroy(made);
                _keeper.Unresolved.Add(saved);
                missing.Add($"{saved.catId} {saved.subCatId}/{saved.itemId}");
                continue;
            }
            made!.SetActive(true);
            crate.itemId = item.itemID;
            Trim(crate, saved.unitsLeft);
            _keeper.Track(crate);
            if (!saved.inHands || !crate.TryIntoHands())
                Lay(crate, saved, _keeper);
        }
        if (missing.Count > 0)
            Log.Warning($"Store crates: {missing.Count} kinds of crate the catalogue cannot make now are kept for when it can: {string.Join(", ", missing)}");
    }

    /// <summary>A crate holds at most what it was filled with; the first units to leave are the ones already gone.</summary>
    private static void Trim(StoreItemDeliveryRack _crate, int _units)
    {
        var container = _crate.productsContaienr?.Transform;
        while (container != null && container.ChildCount > _units)
        {
            var unit = container.GetChild(0);
            unit.SetParent(null, worldPositionStays: false);
            EngineObject.Destroy(unit.GameObject);
        }
        _crate.RefreshKept();
    }

    /// <summary>Where it lay, falling under physics; a crate meant for busy hands lies on the fallback spot.</summary>
    private static void Lay(StoreItemDeliveryRack _crate, StoreCrateData _saved, StoreCrateKeeper _keeper)
    {
        var spot = _keeper.fallbackSpot ?? _keeper.Transform;
        if (_saved.inHands)
            _crate.Transform.SetPositionAndRotation(spot.Position + new System.Numerics.Vector3(0f, DropHeight, 0f), spot.Rotation);
        else
            _crate.Transform.SetPositionAndRotation(_saved.position, _saved.rotation);
        var body = _crate.GetComponent<Rigidbody>() ?? _crate.GameObject.AddComponent<Rigidbody>();
        body.UseGravity = true;
        body.IsKinematic = false;
        _crate.RefreshKept();
    }
}
