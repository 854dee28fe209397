using System.Collections;
using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Routines;
using Waystation.Game.Core;
using static Waystation.Engine.Objects.EngineObject;

namespace Waystation.Game.Supermarket;

/// <summary>
/// Emptying a crate onto a rack, for <see cref="StoreItemDeliveryRack"/>: the routine hands one unit
/// every 0.2 s to the rack's next free place (stocked in the store's record at that moment), and the
/// flight step eases each handed unit onto its place over one second.
/// </summary>
internal static class CrateStocking
{
    public const float UnitInterval = 0.2f;

    public static IEnumerator PlaceItemsOnRack(StoreItemDeliveryRack _crate, StoreRack _rack)
    {
        _crate.isPlacingProducts = true;
        _crate.isHandingOver = true;
        yield return null;
        Log.Info("Call To place");
        // Looked up before any unit leaves: a product the catalogue no longer knows keeps its crate whole.
        var item = Alive(GameManager.instance) ? GameManager.instance.GetItem(_crate.mainCat, _crate.SubCatId, _crate.itemId) : null;
        if (item == null)
        {
            Log.Error("No catalogue item for crate " + _crate.itemName);
            _crate.isHandingOver = false;
            _crate.isPlacingProducts = false;
            yield break;
        }
        while (true)
        {
            var i = _rack.GetEmptyPlacerPointIndex();
            if (i == -1)
            {
                Log.Info("Called To Break On No Item");
                yield return new WaitForSeconds(UnitInterval);
                break;
            }
            if (_crate.UnitsLeft() == 0)
            {
                Log.Info("No More Item Left");
                yield return new WaitForSeconds(UnitInterval);
                break;
            }
            var unit = _crate.productsContaienr!.Transform.GetChild(0);
            var point = _rack.GetRackItemPlacerPoint(i)!;
            unit.SetParent(point.Parent, worldPositionStays: true);
            _rack.AddItemToRack(i, unit.GameObject, item);
            // The unit is the rack's now: a save from here on must not count it in the crate too.
            _crate.RefreshKept();
            if (Alive(SoundController.instance))
                SoundController.instance.OnPlayInteractionSound(_crate.placeItemSound);
            yield return null;
            _crate.placingProductsQueue.Add(new StoreItemDeliveryRack.PlacingProductQueue { itemRef = unit.GameObject, rackPlacingPoint = point, rackPlacingIndex = i });
            yield return new WaitForSeconds(UnitInterval);
            if (_crate.UnitsLeft() == 0)
                break;
        }
        _crate.isHandingOver = false;
        if (Alive(GameManager.instance))
            GameManager.instance.CallFireBase("StoreItmPlac_" + _crate.mainCat + "_" + _crate.SubCatId + "_" + _crate.itemId, "", 0);
        if (_crate.placingProductsQueue.Count > 0)
            yield break;
        _crate.isPlacingProducts = false;
        if (_crate.UnitsLeft() == 0)
            FinishEmptyCrate(_crate);
    }

    /// <summary>One frame of the units' flight; the batch ends once every handed unit has landed and the routine has handed the last one.</summary>
    public static void FlightStep(StoreItemDeliveryRack _crate, float _frameTime)
    {
        var queue = _crate.placingProductsQueue;
        if (!_crate.isPlacingProducts || queue.Count == 0)
            return;
        for (var k = 0; k < queue.Count; k++)
        {
            var flying = queue[k];
            if (flying.transitionVal >= 1f)
                continue;
            if (!Alive(flying.itemRef) || flying.rackPlacingPoint == null)
            {
                flying.transitionVal = 1f;
                _crate.movingItemsCount++;
                continue;
            }
            var unit = flying.itemRef.Transform;
            var target = flying.rackPlacingPoint;
            var p = Math.Clamp(flying.transitionVal, 0f, 1f);
            unit.Position = Vector3.Lerp(unit.Position, target.Position, p);
            unit.Rotation = Quaternion.Slerp(unit.Rotation, target.Rotation, p);
            unit.LocalScale = Vector3.Lerp(unit.LocalScale, target.LocalScale, p);
            flying.transitionVal += _frameTime;
            if (flying.transitionVal < 1f)
                continue;
            unit.SetPositionAndRotation(target.Position, target.Rotation);
            unit.LocalScale = target.LocalScale;
            _crate.movingItemsCount++;
        }
        if (_crate.movingItemsCount < queue.Count || _crate.isHandingOver)
            return;
        queue.Clear();
        _crate.isPlacingProducts = false;
        Log.Info("All items moved!");
        _crate.movingItemsCount = 0;
        if (_crate.UnitsLeft() == 0)
            FinishEmptyCrate(_crate);
    }

    private static void FinishEmptyCrate(StoreItemDeliveryRack _crate)
    {
        _crate.RemoveEmptyCrate();
        if (Alive(SuperStoreManager.instance))
            SuperStoreManager.instance.UpdateGameProgressBar(true);
    }
}
