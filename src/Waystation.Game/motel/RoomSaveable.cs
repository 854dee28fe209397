namespace Waystation.Game.Motel;

/// <summary>
/// The saved record of one motel room ("_RoomData_" + room index): cleaning flags, the staying guest,
/// and the item or paint id of every furniture slot and painted surface. Created fresh or loaded by
/// the room manager when the world is entered; saved for every room on pause, quit and close.
/// </summary>
public class RoomSaveable : Waystation.Game.Core.IRangeChecked
{
    /// <summary>Longest stay a saved guest can have left, in seconds: a whole 24-hour day, far past any stay the game gives.</summary>
    public const float LongestStaySeconds = 86_400f;

    public bool isDoorWoodCleaned;
    public bool isMopTrashCleaned;
    public bool isDustBinTrashCleaned;

    /// <summary>Every furniture slot holds an item; the room can be rented.</summary>
    public bool isRoomReady;

    /// <summary>Kept in the file; nothing in the game reads or writes it.</summary>
    public int roomTime;

    public bool isRoomOccupied;

    /// <summary>The staying guest's model, car model and parking spot, or -1.</summary>
    public int customerIndex = -1;
    public int vehicleIndex = -1;
    public int parkingIndex = -1;

    /// <summary>Seconds of the guest's stay left, in scaled game time.</summary>
    public float remOccupiedTime = -1f;

    /// <summary>One catalogue item id per furniture slot, in slot order; -1 for an empty slot.</summary>
    public List<int> placedItemsIds = [];

    /// <summary>One paint id per ceiling panel, floor tile and wall panel, in child order; -1 for unpainted.</summary>
    public List<int> ceilingTextureIds = [];
    public List<int> floorTextureIds = [];
    public List<int> wallTextureIds = [];

    /// <summary>
    /// A stay that is no time at all (NaN, infinite) or past any real stay would keep the room
    /// occupied for good: it ends at once instead, the guest paying as it leaves. Indices below -1
    /// mean "none". The lists are fitted to the room's slots when the room loads them.
    /// </summary>
    public void KeepInRange(List<string> _fixedMembers)
    {
        if (!float.IsFinite(remOccupiedTime) || remOccupiedTime > LongestStaySeconds)
        {
            remOccupiedTime = isRoomOccupied ? 0f : -1f;
            _fixedMembers.Add(nameof(remOccupiedTime));
        }
        customerIndex = NoneBelow(customerIndex, nameof(customerIndex), _fixedMembers);
        vehicleIndex = NoneBelow(vehicleIndex, nameof(vehicleIndex), _fixedMembers);
        parkingIndex = NoneBelow(parkingIndex, nameof(parkingIndex), _fixedMembers);
        placedItemsIds ??= [];
        ceilingTextureIds ??= [];
        floorTextureIds ??= [];
        wallTextureIds ??= [];
    }

    private static int NoneBelow(int _index, string _name, List<string> _fixed)
    {
        if (_index >= -1)
            return _index;
        _fixed.Add(_name);
        return -1;
    }

    /// <summary>An empty record, for the save store to fill from a file.</summary>
    public RoomSaveable()
    {
    }

    /// <summary>A fresh room: every slot empty and every surface unpainted.</summary>
    public RoomSaveable(int _itemsCount, int _ceilingsCount, int _floorCount, int _wallCount)
    {
        placedItemsIds = Unset(_itemsCount);
        ceilingTextureIds = Unset(_ceilingsCount);
        floorTextureIds = Unset(_floorCount);
        wallTextureIds = Unset(_wallCount);
    }

    /// <summary>Fits the slot list to the scene's slot count (a save from a scene with other slots).</summary>
    public void UpdatePlacedItemsList(int _itemsCount) => Resize(placedItemsIds, _itemsCount);

    public void UpdateWallTextureList(int _wallCount) => Resize(wallTextureIds, _wallCount);

    public void UpdateCeilingTextureList(int _ceilingCount) => Resize(ceilingTextureIds, _ceilingCount);

    public void UpdateFloorTextureList(int _floorCount) => Resize(floorTextureIds, _floorCount);

    private static List<int> Unset(int count)
    {
        var list = new List<int>(count);
        for (var i = 0; i < count; i++)
            list.Add(-1);
        return list;
    }

    // Entries that stay keep their values, so a surface keeps its paint by child position;
    // new surfaces count as unpainted.
    private static void Resize(List<int> list, int count)
    {
        while (list.Count > count)
            list.RemoveAt(list.Count - 1);
        while (list.Count < count)
            list.Add(-1);
    }
}
