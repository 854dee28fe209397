using System.Collections;
using System.Globalization;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;

namespace Waystation.Game.Motel;

/// <summary>
/// Owner of the motel rooms: loads each room's record ("_RoomData_" + index) one per frame when the
/// world starts, saves them all on pause, quit and close, and answers which room is free for a guest
/// and whether any room can be rented.
/// </summary>
public sealed class RoomManager : Behaviour
{
    public const string SaveKeyPrefix = "_RoomData_";

    public static RoomManager? instance;

    /// <summary>The room the player stands in, or -1.</summary>
    public int currentRoomNumber = -1;

    /// <summary>All motel rooms in the scene's order; a room's index here is its identity everywhere.</summary>
    public List<Room> rooms = [];

    /// <summary>Every room has been loaded; saving is refused before that.</summary>
    public bool isDataInitialized;

    protected override void Awake()
    {
        if (Alive(instance) && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
    }

    /// <summary>The save key of the room at a list index: 0-based, decimal, no padding.</summary>
    public static string SaveKey(int _roomIndex) => SaveKeyPrefix + _roomIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>Loads the rooms one per frame: the stored record, or a fresh one when none can be read.</summary>
    public IEnumerator InitlizeLoadingRoomProperties()
    {
        for (var i = 0; i < rooms.Count; i++)
        {
            var room = rooms[i];
            var saved = SerializationManager.Load<RoomSaveable>(SaveKey(i));
            if (saved == null)
                room.InitializeRoomData();
            else
                room.roomSaveable = saved;
            room.LoadSavedData(i);
            yield return null;
        }
        isDataInitialized = true;
    }

    public void SetPlacedItemId(int _roomId, int _indicatorId, int _itemId) => rooms[_roomId].SetPlacedItemId(_indicatorId, _itemId);

    public void SetWallItemId(int _roomId, int wallId, int _itemId) => rooms[_roomId].SetWallItemId(wallId, _itemId);

    public void SetCeilingItemId(int _roomId, int ceilingId, int _itemId) => rooms[_roomId].SetCeilingItemId(ceilingId, _itemId);

    public void SetFloorItemId(int _roomId, int FloorId, int _itemId) => rooms[_roomId].SetFloorItemId(FloorId, _itemId);

    public void OnRemoveItemFromRoom(int _roomIndex, int _indicaterIndex) => rooms[_roomIndex].OnRemoveItemFromRoom(_indicaterIndex);

    /// <summary>Shows or hides the free slots of one kind in the room the player stands in; outside every room it does nothing.</summary>
    public void EnablePlacableItemIndicater(CategoryName _mainCat, int _subCatId, bool _enable)
    {
        if (currentRoomNumber >= 0 && currentRoomNumber < rooms.Count)
            rooms[currentRoomNumber].EnablePlacedItemIndicators(_mainCat, _subCatId, _enable);
    }

    /// <summary>The first room, in list order, that is ready and has no guest; none otherwise.</summary>
    public Room? GetEmptyRoom() => rooms.FirstOrDefault(r => r.roomSaveable.isRoomReady && !r.roomSaveable.isRoomOccupied);

    /// <summary>Opening the motel needs at least one ready room.</summary>
    public bool IsAnyRoomReady() => rooms.Any(r => r.roomSaveable.isRoomReady);

    public void UpdateCurrentRoomNumber(int _index)
    {
        Log.Info("Current Room Number: " + _index);
        currentRoomNumber = _index;
    }

    /// <summary>Writes every room's record in list order; nothing before every room has been loaded.</summary>
    public void SaveData()
    {
        if (!isDataInitialized)
            return;
        for (var i = 0; i < rooms.Count; i++)
            SerializationManager.Save(rooms[i].roomSaveable, SaveKey(i));
    }

    public void saveDataOnPause() => SaveData();

    protected override void OnApplicationPause(bool pause)
    {
        if (pause)
            SaveData();
    }

    protected override void OnApplicationQuit() => SaveData();

    /// <summary>The world closes (back to the menu, or the app ends): every room is written.</summary>
    protected override void OnDestroy()
    {
        if (instance != this)
            return;
        SaveData();
        instance = null;
    }
}
