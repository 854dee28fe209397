/*
 * Picks one HUD message per call from the room's record and slots, and keeps no state of its own.
 * Room.CheckRoomProgress calls Show, which walks an if-chain and stops at the first open step;
 * SubName supplies the furniture wording. Counts are read from the room's fields, not recounted
 * here, so they must be refreshed beforehand, the painted ones through DonePaintCountToShowOnUI.
 */
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Ui;

namespace Waystation.Game.Motel;

/// <summary>The HUD's progress line for a room: the first renovation step not yet done, in the fixed order of the work.</summary>
public static class RoomProgressLine
{
    public static void Show(Room _room, bool _isPreparingRoom)
    {
        if (!EngineObject.Alive(UIController.instance))
            return;
        var ui = UIController.instance;
        var save = _room.roomSaveable;
        // Saved flags and paint entries choose the step; the counters only fill in its numbers, so
        // a stale counter never changes which step shows. One wall entry at -1 keeps the wall line
        // up even when the whole floor is painted.
        if (!save.isDustBinTrashCleaned)
            ui.SetRoomProgress("Dustbin Trash ", true, _room.inactiveCountofDustbin, _room.totalDustBinTrash);
        else if (!save.isMopTrashCleaned)
            ui.SetRoomProgress("Room Dust ", true, _room.inactiveCountofMopTrash, _room.totalMopTrash);
        else if (!_room.AreAllWallPainted())
            ui.SetRoomProgress("Room Wall Paint ", true, _room.inactiveCountofWall, _room.totalWall);
        else if (!_room.AreAllFloorPainted())
            ui.SetRoomProgress("Room Floor Paint ", true, _room.inactiveCountofFloor, _room.totalFloor);
        else if (!_room.AreAllCeilingPainted())
            ui.SetRoomProgress("Room Ceiling Paint ", true, _room.inactiveCountofCeiling, _room.totalCeiling);
        else if (RoomFurnitureSlots.FirstEmpty(_room) is var slot and >= 0)
            ui.UpdateGameProgressText(true, "Now Place " + SubName(_room.SlotKind(slot)));
        else if (_isPreparingRoom && EngineObject.Alive(GameController.instance) && GameController.instance.gameData is { motelOpenStatus: true })
            ui.UpdateGameProgressText(true, "Serve This Room To Customers");
        else
            ui.UpdateGameProgressText(false, "");
    }

    /// <summary>The catalogue's name of a slot's kind ("Double Bed"), or empty when the table has no such entry.</summary>
    private static string SubName(RoomSlotKind _kind)
    {
        if (!EngineObject.Alive(GameManager.instance))
            return "";
        var categories = GameManager.instance.categoriesUIData;
        var cat = (int)_kind.mainCat;
        // The category bound is tested first because the subcategory list is reached through it.
        // With 3 subcategories, SubCatId 3 yields an empty name and the HUD reads just "Now Place
        // ".
        if (cat < 0 || cat >= categories.Count || _kind.SubCatId < 0 || _kind.SubCatId >= categories[cat].subCategoriesUIData.Count)
            return "";
        return categories[cat].subCategoriesUIData[_kind.SubCatId].subName;
    }
}
