using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;

namespace Waystation.Game.Motel;

/// <summary>
/// Turns the box manager's deliveries into their saved record and back: the units still to come
/// line by line, the wait before the next drop and the unopened boxes with their poses.
/// </summary>
public static class DeliveryRecord
{
    /// <summary>The record of what the manager still owes the player and what lies about unopened.</summary>
    public static DeliveryData Capture(BoxManager _manager)
    {
        var data = new DeliveryData { nextDropSeconds = _manager.SecondsToNextDrop };
        if (_manager.CurrentLine is { item: { } current, count: > 0 } line)
            data.pendingLines.Add(LineOf(current, line.count));
        foreach (var queued in _manager.boxQueue)
            if (queued.item != null && queued.count > 0)
                data.pendingLines.Add(LineOf(queued.item, queued.count));
        foreach (var box in _manager.DeliveredBoxes)
            if (EngineObject.Alive(box) && BoxOf(box) is { } record)
                data.lyingBoxes.Add(record);
        data.lyingBoxes.AddRange(_manager.LeftBehind);
        return data;
    }

    /// <summary>
    /// Puts the saved lines in front of the queue and the saved boxes back where they lay; entries
    /// whose item the catalogue no longer knows are skipped with one warning. Returns the wait
    /// before the next drop.
    /// </summary>
    public static float Restore(DeliveryData _data, BoxManager _manager)
    {
        var skipped = 0;
        var queuedBefore = _manager.boxQueue.ToArray();
        _manager.boxQueue.Clear();
        foreach (var line in _data.pendingLines ?? [])
        {
            if (line == null || Find(line.catId, line.subCatId, line.itemId) is not { } item)
                skipped++;
            else if (line.unitsLeft > 0)
                _manager.boxQueue.Enqueue(new BoxDataToSpawn { item = item, count = line.unitsLeft });
        }
        foreach (var queued in queuedBefore)
            _manager.boxQueue.Enqueue(queued);
        foreach (var box in _data.lyingBoxes ?? [])
        {
            if (box == null || Find(box.catId, box.subCatId, box.itemId) is not { } item)
                skipped++;
            else
                PutBack(_manager, item, box);
        }
        if (skipped > 0)
            Log.Warning("Deliveries: " + skipped + " saved boxes or order lines of items not in the catalogue were skipped");
        var wait = _data.nextDropSeconds;
        return float.IsFinite(wait) ? Math.Clamp(wait, 0f, _manager.spawnInterval) : 0f;
    }

    /// <summary>The saved form of an unopened box, or null for a box that holds nothing.</summary>
    public static DeliveredBoxData? BoxOf(Box _box)
    {
        if (_box.itemData is not { } item)
            return null;
        return new DeliveredBoxData
        {
            catId = (int)item.mainCatID,
            subCatId = item.subCatID,
            itemId = item.itemID,
            position = _box.Transform.Position,
            rotation = _box.Transform.Rotation,
        };
    }

    private static DeliveryLineData LineOf(ItemData _item, int _units) =>
        new() { catId = (int)_item.mainCatID, subCatId = _item.subCatID, itemId = _item.itemID, unitsLeft = _units };

    private static ItemData? Find(int _catId, int _subCatId, int _itemId) =>
        EngineObject.Alive(GameManager.instance) && Enum.IsDefined((CategoryName)_catId)
            ? GameManager.instance.GetItem((CategoryName)_catId, _subCatId, _itemId)
            : null;

    /// <summary>A box back where it lay; a pose that is no pose at all (corrupt numbers) puts it on the drop spot instead.</summary>
    private static void PutBack(BoxManager _manager, ItemData _item, DeliveredBoxData _box)
    {
        var origin = _manager.spawnPoint ?? _manager.Transform;
        var position = IsFinite(_box.position) ? _box.position : origin.Position;
        var rotation = IsFinite(_box.rotation) && _box.rotation.LengthSquared() > 1e-6f ? Quaternion.Normalize(_box.rotation) : origin.Rotation;
        _manager.PlaceBox(_item, position, rotation);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool IsFinite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
