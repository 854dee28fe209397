using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Player;

namespace Waystation.Game.Motel;

/// <summary>
/// One motel room: rebuilt from its saved record when the world starts, tracks which mess is
/// cleared, which paint each surface carries and which item stands in each slot, shows the next
/// renovation step on the HUD, decides when the room can be rented and runs a guest's stay.
/// </summary>
public sealed partial class Room : Behaviour
{
    public RoomProperties roomProperties = new();

    /// <summary>The room's reflection probe; nothing in the game reads it.</summary>
    public GameObject? roomReflection;

    /// <summary>The room door, carrying its door behaviour.</summary>
    public GameObject? Door;

    /// <summary>Keeps the player out while a guest stays.</summary>
    public GameObject? playerLockCollider;

    /// <summary>The guest staying now, or none.</summary>
    public GameObject? currentCustomer;

    public int totalDustBinTrash, totalMopTrash, totalWall, totalFloor, totalCeiling;

    /// <summary>Done counters of the HUD progress line; not saved.</summary>
    public int inactiveCountofDustbin, inactiveCountofMopTrash, inactiveCountofWall, inactiveCountofCeiling, inactiveCountofFloor;

    public bool gameStarted;

    public RoomSaveable roomSaveable = new(0, 0, 0, 0);

    /// <summary>Highest quarter of each task already reported to analytics since the game started.</summary>
    public int analyticsWoodQuarter, analyticsTrashQuarter, analyticsDustQuarter, analyticsFloorQuarter, analyticsCeilingQuarter, analyticsWallQuarter;

    /// <summary>The room's index in the room manager's list, known once its record is loaded.</summary>
    public int RoomIndex { get; private set; } = -1;

    private GameController? statusSource;

    protected override void Start()
    {
        playerLockCollider?.SetActive(false);
        TurnOffAllIndicators();
        totalDustBinTrash = ChildCount(roomProperties.dustbinTrashParent);
        totalMopTrash = ChildCount(roomProperties.mopTrashParent);
        totalWall = ChildCount(roomProperties.wall);
        totalFloor = ChildCount(roomProperties.floor);
        totalCeiling = ChildCount(roomProperties.ceiling);
    }

    /// <summary>A fresh record sized from the scene: every slot empty, every surface unpainted, no guest.</summary>
    public void InitializeRoomData() => roomSaveable = new RoomSaveable(
        roomProperties.placedItemIndicators.Count,
        ChildCount(roomProperties.ceiling),
        ChildCount(roomProperties.floor),
        ChildCount(roomProperties.wall));

    /// <summary>Rebuilds the room from its record: furniture, paint, cleared mess, the door and a staying guest.</summary>
    public void LoadSavedData(int _roomIndex)
    {
        RoomIndex = _roomIndex;
        if (Alive(GameController.instance) && statusSource != GameController.instance)
        {
            statusSource = GameController.instance;
            statusSource.changeGameStatus += OnChangeGameStatus;
        }
        var save = roomSaveable;
        save.placedItemsIds ??= [];
        save.ceilingTextureIds ??= [];
        save.floorTextureIds ??= [];
        save.wallTextureIds ??= [];

        // A record written by a world with another number of slots is fitted like the paint
        // lists, so it neither reads past its end nor keeps an entry no slot can ever fill.
        save.UpdatePlacedItemsList(roomProperties.placedItemIndicators.Count);
        for (var i = 0; i < roomProperties.placedItemIndicators.Count; i++)
            RestoreOnto(roomProperties.placedItemIndicators[i], SlotKind(i), _roomIndex, i, save.placedItemsIds[i]);

        save.UpdateCeilingTextureList(ChildCount(roomProperties.ceiling));
        save.UpdateFloorTextureList(ChildCount(roomProperties.floor));
        save.UpdateWallTextureList(ChildCount(roomProperties.wall));

        if (save.isDoorWoodCleaned)
            DeactivateChildren(roomProperties.doorWoodTrashParent);
        if (save.isDustBinTrashCleaned)
            DeactivateChildren(roomProperties.dustbinTrashParent);
        if (save.isMopTrashCleaned)
            DeactivateChildren(roomProperties.mopTrashParent);

        RestoreSurfaces(roomProperties.floor, save.floorTextureIds, _roomIndex);
        RestoreSurfaces(roomProperties.wall, save.wallTextureIds, _roomIndex);
        RestoreSurfaces(roomProperties.ceiling, save.ceilingTextureIds, _roomIndex);

        SetDoorEnabled(save.isDoorWoodCleaned);
        RestoreGuest();
        ReportUnknownIds(_roomIndex);
    }

    public void OnChangeGameStatus(bool _started) => gameStarted = _started;

    /// <summary>The stay runs on scaled game time only, and only once the world has finished starting.</summary>
    protected override void Update()
    {
        var save = roomSaveable;
        // The last plank gone frees the door. Until the hammer's own action re-evaluates the room
        // after each blow, the room notices the bare doorway itself.
        if (RoomIndex >= 0 && !save.isDoorWoodCleaned && NoneActive(roomProperties.doorWoodTrashParent))
            CheckIfTrashIsCleaned();
        if (!gameStarted || !save.isRoomOccupied)
            return;
        save.remOccupiedTime -= Time.DeltaTime;
        if (save.remOccupiedTime > 0f)
            return;
        save.isRoomOccupied = false;
        save.parkingIndex = -1;
        save.customerIndex = -1;
        save.vehicleIndex = -1;
        if (Alive(currentCustomer) && Alive(CustomerManager.instance))
            CustomerManager.instance.OnGuestStayOver(currentCustomer, roomProperties.roomPrice);
        currentCustomer = null;

        // The room is handed back whether or not a guest walks out of it: a stay that ends with
        // no guest present must not leave the door locked for good.
        playerLockCollider?.SetActive(false);
        SetDoorEnabled(true);
        if (DoorBehaviour() is { } door)
            door.isLock = false;
    }

    /// <summary>A guest takes the room for a stay in game days; returns the points the guest wanders between.</summary>
    public IReadOnlyList<Transform> AssignCustomer(int _customerIndex, int _vehicleIndex, int _parkingIndex, GameObject? _customer, float _stayTimeInDays)
    {
        var save = roomSaveable;
        save.customerIndex = _customerIndex;
        save.vehicleIndex = _vehicleIndex;
        save.parkingIndex = _parkingIndex;
        save.isRoomOccupied = true;
        var dayMinutes = Alive(GameController.instance) ? GameController.instance.dayCycleMinutes : 4;
        save.remOccupiedTime = (float)dayMinutes * _stayTimeInDays * 60f;
        currentCustomer = _customer;
        playerLockCollider?.SetActive(true);
        return roomProperties.customerRoamPoints;
    }

    /// <summary>Locks the door behind the guest once inside.</summary>
    public void LockDoor()
    {
        if (DoorBehaviour() is { } door)
            door.isLock = true;
    }

    /// <summary>Switches the whole door behaviour on or off (a boarded door cannot be opened).</summary>
    public void SetDoorEnabled(bool _enable)
    {
        if (DoorBehaviour() is { } door)
            door.Enabled = _enable;
    }

    public DoorOpen? DoorBehaviour() => Alive(Door) ? Door.GetComponent<DoorOpen>() : null;

    // A guest saved mid-stay comes back only with all three indices and time left; the door is
    // locked only when a guest was actually placed, so a room never stays shut with nobody inside.
    private void RestoreGuest()
    {
        var save = roomSaveable;
        if (save.customerIndex < 0 || save.vehicleIndex < 0 || save.parkingIndex < 0 || save.remOccupiedTime < 0f)
            return;
        if (!Alive(CustomerManager.instance) || roomProperties.customerRoamPoints.Count == 0)
            return;
        var points = roomProperties.customerRoamPoints;
        currentCustomer = CustomerManager.instance.SpawnSavedCustomer(save.customerIndex, save.vehicleIndex, save.parkingIndex,
            roomProperties.isOnTopFloor, points[0], points);
        if (Alive(currentCustomer))
            LockDoor();
    }

    protected override void OnDestroy()
    {
        if (Alive(statusSource))
            statusSource.changeGameStatus -= OnChangeGameStatus;
        statusSource = null;
    }
}
