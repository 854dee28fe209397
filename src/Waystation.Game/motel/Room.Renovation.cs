using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Player;
using Waystation.Game.Ui;

namespace Waystation.Game.Motel;

public sealed partial class Room
{
    /// <summary>The HUD's progress line: the first renovation step not yet done, in the fixed order of the work.</summary>
    public void CheckRoomProgress(bool _isPreparingRoom)
    {
        if (!Alive(UIController.instance))
            return;
        var ui = UIController.instance;
        var save = roomSaveable;
        if (!save.isDustBinTrashCleaned)
            ui.SetRoomProgress("Dustbin Trash ", true, inactiveCountofDustbin, totalDustBinTrash);
        else if (!save.isMopTrashCleaned)
            ui.SetRoomProgress("Room Dust ", true, inactiveCountofMopTrash, totalMopTrash);
        else if (!AreAllWallPainted())
            ui.SetRoomProgress("Room Wall Paint ", true, inactiveCountofWall, totalWall);
        else if (!AreAllFloorPainted())
            ui.SetRoomProgress("Room Floor Paint ", true, inactiveCountofFloor, totalFloor);
        else if (!AreAllCeilingPainted())
            ui.SetRoomProgress("Room Ceiling Paint ", true, inactiveCountofCeiling, totalCeiling);
        else if (FirstEmptySlot() is var slot and >= 0)
            ui.UpdateGameProgressText(true, "Now Place " + SubName(SlotKind(slot)));
        else if (_isPreparingRoom && Alive(GameController.instance) && GameController.instance.gameData is { motelOpenStatus: true })
            ui.UpdateGameProgressText(true, "Serve This Room To Customers");
        else
            ui.UpdateGameProgressText(false, "");
    }

    /// <summary>A mess group is cleaned once none of its pieces is left standing; clearing the planks frees the door.</summary>
    public void CheckIfTrashIsCleaned()
    {
        var save = roomSaveable;
        save.isDoorWoodCleaned = NoneActive(roomProperties.doorWoodTrashParent);
        save.isMopTrashCleaned = NoneActive(roomProperties.mopTrashParent);
        save.isDustBinTrashCleaned = NoneActive(roomProperties.dustbinTrashParent);
        if (save.isDoorWoodCleaned)
            SetDoorEnabled(true);
    }

    public bool AreAllTrashTasksComplete() =>
        roomSaveable.isDoorWoodCleaned && roomSaveable.isMopTrashCleaned && roomSaveable.isDustBinTrashCleaned;

    public bool AreAllWallPainted() => AllPainted(roomProperties.wall, roomSaveable.wallTextureIds);

    public bool AreAllFloorPainted() => AllPainted(roomProperties.floor, roomSaveable.floorTextureIds);

    public bool AreAllCeilingPainted() => AllPainted(roomProperties.ceiling, roomSaveable.ceilingTextureIds);

    /// <summary>The room can be rented once every slot holds an item; says so and reports it each time it is checked true.</summary>
    public bool IsRoomReady()
    {
        foreach (var id in roomSaveable.placedItemsIds)
        {
            if (id < 0)
            {
                roomSaveable.isRoomReady = false;
                return false;
            }
        }
        if (Alive(UIController.instance))
            UIController.instance.DisplayInstructions("Room is Ready");
        roomSaveable.isRoomReady = true;
        // The event names this room, wherever the player stands when the last item goes in.
        if (Alive(GameManager.instance))
            GameManager.instance.CallFireBase("Room_" + RoomIndex + "_Rdy", "", 0);
        return true;
    }

    /// <summary>The first slot, in slot order, that holds no item yet; none when all are filled.</summary>
    public GameObject? ItemToPlace() => FirstEmptySlot() is var slot and >= 0 ? roomProperties.placedItemIndicators[slot] : null;

    public void SetPlacedItemId(int _indicaterId, int _itemId) => roomSaveable.placedItemsIds[_indicaterId] = _itemId;

    public void SetWallItemId(int _indicaterId, int _itemId) => roomSaveable.wallTextureIds[_indicaterId] = _itemId;

    public void SetCeilingItemId(int _indicaterId, int _itemId) => roomSaveable.ceilingTextureIds[_indicaterId] = _itemId;

    public void SetFloorItemId(int _indicaterId, int _itemId) => roomSaveable.floorTextureIds[_indicaterId] = _itemId;

    /// <summary>An item is taken out of its slot: the slot is free and the room not ready.</summary>
    public void OnRemoveItemFromRoom(int _indicaterIndex)
    {
        roomSaveable.placedItemsIds[_indicaterIndex] = -1;
        roomSaveable.isRoomReady = false;
    }

    /// <summary>Shows the free slots that fit the piece of furniture the player carries.</summary>
    public void TurnOnIndicators()
    {
        var carried = Alive(GameController.instance) ? GameController.instance.currentPicketItem : null;
        var item = Alive(carried) ? carried.GetComponent<ItemPickandPlace>() : null;
        if (item == null || !item.isFurniture)
            return;
        EnablePlacedItemIndicators(item.mainCat, item.SubCatId, true);
    }

    /// <summary>Shows or hides the free slots of one kind; occupied slots are left as they are.</summary>
    public void EnablePlacedItemIndicators(CategoryName _catName, int _subCatId, bool _enable)
    {
        var slots = roomProperties.placedItemIndicators;
        for (var i = 0; i < slots.Count; i++)
        {
            if (SlotKind(i) == new RoomSlotKind(_catName, _subCatId) && !IsSlotOccupied(i))
                slots[i].SetActive(_enable);
        }
    }

    public void TurnOffAllIndicators()
    {
        foreach (var slot in roomProperties.placedItemIndicators)
            slot.SetActive(false);
    }

    public void TurnOffIndicator() => TurnOffAllIndicators();

    /// <summary>The painted counters of the HUD line, recounted from the record.</summary>
    public void DonePaintCountToShowOnUI()
    {
        inactiveCountofWall = CountSet(roomSaveable.wallTextureIds);
        inactiveCountofCeiling = CountSet(roomSaveable.ceilingTextureIds);
        inactiveCountofFloor = CountSet(roomSaveable.floorTextureIds);
    }

    /// <summary>The kind that fits a slot: the slot's own item kind once it carries one, otherwise the kind the scene gave.</summary>
    public RoomSlotKind SlotKind(int _slot)
    {
        var marker = roomProperties.placedItemIndicators[_slot];
        if (Alive(marker) && marker.GetComponent<ItemPickandPlace>() is { } item)
            return new RoomSlotKind(item.mainCat, item.SubCatId);
        var kinds = roomProperties.placedItemKinds;
        return _slot < kinds.Count ? kinds[_slot] : default;
    }

    /// <summary>The record alone decides which slots are occupied.</summary>
    public bool IsSlotOccupied(int _slot) => _slot < roomSaveable.placedItemsIds.Count && roomSaveable.placedItemsIds[_slot] >= 0;

    private int FirstEmptySlot()
    {
        for (var i = 0; i < roomProperties.placedItemIndicators.Count; i++)
        {
            if (!IsSlotOccupied(i))
                return i;
        }
        return -1;
    }

    private static string SubName(RoomSlotKind _kind)
    {
        if (!Alive(GameManager.instance))
            return "";
        var categories = GameManager.instance.categoriesUIData;
        var cat = (int)_kind.mainCat;
        if (cat < 0 || cat >= categories.Count || _kind.SubCatId < 0 || _kind.SubCatId >= categories[cat].subCategoriesUIData.Count)
            return "";
        return categories[cat].subCategoriesUIData[_kind.SubCatId].subName;
    }

    private static bool AllPainted(GameObject? _parent, List<int> _ids)
    {
        var count = ChildCount(_parent);
        for (var i = 0; i < count; i++)
        {
            if (i >= _ids.Count || _ids[i] < 0)
                return false;
        }
        return true;
    }

    private static int CountSet(List<int> _ids) => _ids.Count(id => id >= 0);

    private static int ChildCount(GameObject? _parent) => _parent?.Transform.ChildCount ?? 0;

    private static bool NoneActive(GameObject? _parent) =>
        _parent == null || _parent.Transform.Children.All(c => !c.GameObject.ActiveSelf);

    private static int InactiveCount(GameObject? _parent) =>
        _parent == null ? 0 : _parent.Transform.Children.Count(c => !c.GameObject.ActiveSelf);

    private static void DeactivateChildren(GameObject? _parent)
    {
        if (_parent == null)
            return;
        foreach (var child in _parent.Transform.Children.ToList())
            child.GameObject.SetActive(false);
    }
}
