using System.Numerics;
using System.Runtime.CompilerServices;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Motel.Furniture;

namespace Waystation.Game.Motel;

/// <summary>
/// Turns the box manager's deliveries into their saved record and back: the units still to come
/// line by line, the wait before the next drop and the unopened boxes with their poses.
/// </summary>
public static class DeliveryRecord
{
    /// <summary>The record of what the manager still owes the player and what lies about unopened.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // runs once per save with every box: optimised from the first autosave on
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
        foreach (var piece in _manager.LoosePieces)
            if (EngineObject.Alive(piece) && PieceAsBox(_manager, piece) is { } loose)
                data.lyingBoxes.Add(loose);
        data.lyingBoxes.AddRange(_manager.LeftBehind);
        data.pendingLines.AddRange(_manager.UnresolvedLines);
        data.lyingBoxes.AddRange(_manager.UnresolvedBoxes);
        return data;
    }

    /// <summary>
    /// Puts the saved lines in front of the queue and the saved boxes back where they lay. Entries
    /// whose item the catalogue does not know this run are paid goods all the same: they are kept
    /// aside unchanged, written back with every save, and one warning names their items. Returns
    /// the wait before the next drop.
    /// </summary>
    public static float Restore(DeliveryData _data, BoxManager _manager)
    {
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        var queuedBefore = _manager.boxQueue.ToArray();
        _manager.boxQueue.Clear();
        foreach (var line in _data.pendingLines ?? [])
        {
            if (line == null)
                continue;
            if (Find(line.catId, line.subCatId, line.itemId) is not { } item)
            {
                _manager.UnresolvedLines.Add(line);
                missing.Add(Name(line.catId, line.subCatId, line.itemId));
            }
            else if (line.unitsLeft > 0)
                _manager.boxQueue.Enqueue(new BoxDataToSpawn { item = item, count = line.unitsLeft });
        }
        foreach (var queued in queuedBefore)
            _manager.boxQueue.Enqueue(queued);
        foreach (var box in _data.lyingBoxes ?? [])
        {
            if (box == null)
                continue;
            if (Find(box.catId, box.subCatId, box.itemId) is not { } item)
            {
                _manager.UnresolvedBoxes.Add(box);
                missing.Add(Name(box.catId, box.subCatId, box.itemId));
            }
            else if (_manager.DeliveredBoxes.Count < BoxManager.MaxLyingBoxes)
            {
                // A box whose template cannot be made this run is kept as read, like an unknown item.
                if (!PutBack(_manager, item, box))
                {
                    _manager.UnresolvedBoxes.Add(box);
                    missing.Add(Name(box.catId, box.subCatId, box.itemId) + " (no box template)");
                }
            }
            else
                _manager.boxQueue.Enqueue(new BoxDataToSpawn { item = item, count = 1 });
        }
        if (missing.Count > 0)
            Log.Warning($"Deliveries: {_manager.UnresolvedLines.Count} order lines and {_manager.UnresolvedBoxes.Count} boxes of items the catalogue does not have now are kept for when it does: {string.Join(", ", missing)}");
        var wait = _data.nextDropSeconds;
        return float.IsFinite(wait) ? Math.Clamp(wait, 0f, _manager.spawnInterval) : 0f;
    }

    /// <summary>The saved form of an unopened box, or null for a box that holds nothing. A box in the hands is saved lying on the drop spot.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static DeliveredBoxData? BoxOf(Box _box)
    {
        if (_box.itemData is not { } item)
            return null;
        var carried = EngineObject.Alive(GameController.instance) && GameController.instance.currentPicketItem == _box.GameObject;
        var spot = carried && EngineObject.Alive(BoxManager.instance) ? BoxManager.instance.spawnPoint : null;
        return new DeliveredBoxData
        {
            catId = (int)item.mainCatID,
            subCatId = item.subCatID,
            itemId = item.itemID,
            position = spot?.Position ?? _box.Transform.Position,
            rotation = spot?.Rotation ?? _box.Transform.Rotation,
        };
    }

    /// <summary>
    /// The box a loose piece of furniture (in the hands or thrown down, not on a marker) goes back
    /// into, lying on the drop spot: the world may close before it is set down, and it was paid for.
    /// </summary>
    public static DeliveredBoxData? PieceAsBox(BoxManager _manager, FurniturePiece? _piece)
    {
        // Only the ids are kept: as the app ends the catalogue may already be gone, and the restore
        // deals with ids it cannot find.
        if (_piece == null || !_piece.isFurniture)
            return null;
        var spot = _manager.spawnPoint ?? _manager.Transform;
        return new DeliveredBoxData
        {
            catId = (int)_piece.mainCat,
            subCatId = _piece.SubCatId,
            itemId = _piece.itemId,
            position = spot.Position,
            rotation = spot.Rotation,
        };
    }

    private static DeliveryLineData LineOf(ItemData _item, int _units) =>
        new() { catId = (int)_item.mainCatID, subCatId = _item.subCatID, itemId = _item.itemID, unitsLeft = _units };

    /// <summary>An item by its catalogue ids, as a supporter would look it up: category, sub-category and item.</summary>
    private static string Name(int _catId, int _subCatId, int _itemId) =>
        $"{(Enum.IsDefined((CategoryName)_catId) ? ((CategoryName)_catId).ToString() : _catId.ToString(System.Globalization.CultureInfo.InvariantCulture))} {_subCatId}/{_itemId}";

    private static ItemData? Find(int _catId, int _subCatId, int _itemId) =>
        EngineObject.Alive(GameManager.instance) && Enum.IsDefined((CategoryName)_catId)
            ? GameManager.instance.GetItem((CategoryName)_catId, _subCatId, _itemId)
            : null;

    /// <summary>A box back where it lay; a pose that is no pose at all (corrupt numbers) puts it on the drop spot instead.</summary>
    private static bool PutBack(BoxManager _manager, ItemData _item, DeliveredBoxData _box)
    {
        var origin = _manager.spawnPoint ?? _manager.Transform;
        var position = IsFinite(_box.position) ? _box.position : origin.Position;
        var rotation = IsFinite(_box.rotation) && _box.rotation.LengthSquared() > 1e-6f ? Quaternion.Normalize(_box.rotation) : origin.Rotation;
        return _manager.PlaceBox(_item, position, rotation) != null;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool IsFinite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
