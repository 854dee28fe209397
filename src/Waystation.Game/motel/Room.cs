using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Player;
using Waystation.Game.Ui;
using static Waystation.Game.Motel.RoomCounts;
using Waystation.Game.Tutorial;

namespace Waystation.Game.Motel;

/// <summary>
/// One motel room: rebuilt from its saved record when the world starts, tracks which mess is
/// cleared, which paint each surface carries and which item stands in each slot, shows the next
/// renovation step on the HUD, decides when the room can be rented and runs a guest's stay.
/// The progress line, the furniture slots, the analytics and the loading of stored items live in
/// their own small types (RoomProgressLine, RoomFurnitureSlots, RoomMilestones, RoomRestore).
/// </summary>
public sealed class Room : Behaviour
{
    /// <summary>
    /// What the scene tells a room about itself: its label, rent and floor, the parents of its
    /// surfaces and mess, its furniture slots in slot order and the points a guest wanders between.
    /// Filled when the world is built; the room's logic never changes it.
    /// </summary>
    public sealed class RoomProperties
    {
        /// <summary>The number on the door; nothing in the game reads it.</summary>
        public int roomNumber;

        /// <summary>Rent a guest pays when the stay ends.</summary>
        public int roomPrice;

        /// <summary>The room is upstairs (a guest takes the stairs).</summary>
        public bool isOnTopFloor;

        /// <summary>Parents whose direct children are the floor tiles, wall panels and ceiling panels.</summary>
        public GameObject? floor;
        public GameObject? wall;
        public GameObject? ceiling;

        /// <summary>Parents whose direct children are the planks over the door, the stains and the trash pieces.</summary>
        public GameObject? doorWoodTrashParent;
        public GameObject? mopTrashParent;
        public GameObject? placedItemParent;
        public GameObject? dustbinTrashParent;

        /// <summary>The furniture slots in slot order: the ghost markers shown while a fitting item is carried.</summary>
        public List<GameObject> placedItemIndicators = [];

        /// <summary>The catalogue kind that fits each slot, in slot order (one entry per marker).</summary>
        public List<RoomSlotKind> placedItemKinds = [];

        /// <summary>Points inside the room a guest walks between; the first is where a guest restored from a save stands.</summary>
        public List<Transform> customerRoamPoints = [];
    }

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
        var restore = new RoomRestore(_roomIndex);
        for (var i = 0; i < roomProperties.placedItemIndicators.Count; i++)
            restore.Onto(roomProperties.placedItemIndicators[i], SlotKind(i), i, save.placedItemsIds[i]);

        save.UpdateCeilingTextureList(ChildCount(roomProperties.ceiling));
        save.UpdateFloorTextureList(ChildCount(roomProperties.floor));
        save.UpdateWallTextureList(ChildCount(roomProperties.wall));

        if (save.isDoorWoodCleaned)
            DeactivateChildren(roomProperties.doorWoodTrashParent);
        if (save.isDustBinTrashCleaned)
            DeactivateChildren(roomProperties.dustbinTrashParent);
        if (save.isMopTrashCleaned)
            DeactivateChildren(roomProperties.mopTrashParent);

        restore.Surfaces(roomProperties.floor, save.floorTextureIds);
        restore.Surfaces(roomProperties.wall, save.wallTextureIds);
        restore.Surfaces(roomProperties.ceiling, save.ceilingTextureIds);

        SetDoorEnabled(save.isDoorWoodCleaned);
        RestoreGuest();
        restore.ReportUnknownIds();
    }

    public void OnChangeGameStatus(bool _started) => gameStarted = _started;

    /// <summary>The stay runs on scaled game time only, and only once the world has finished starting.</summary>
    protected override void Update()
    {
        var save = roomSaveable;
        if (!gameStarted || !save.isRoomOccupied)
            return;
        save.remOccupiedTime -= Time.DeltaTime;
        if (save.remOccupiedTime > 0f)
            return;
        save.isRoomOccupied = false;
        save.parkingIndex = -1;
        save.customerIndex = -1;
        save.vehicleIndex = -1;
        // The guest pays the rent on the way back to its car.
        if (Alive(currentCustomer))
            currentCustomer.GetComponent<CustomerMovement>()?.OnLeavingArea(roomProperties.roomPrice);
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

    /// <summary>The HUD's progress line: the first renovation step not yet done.</summary>
    public void CheckRoomProgress(bool _isPreparingRoom) => RoomProgressLine.Show(this, _isPreparingRoom);

    /// <summary>A mess group is cleaned once none of its pieces is left standing; clearing the planks frees the door.</summary>
    public void CheckIfTrashIsCleaned()
    {
        var save = roomSaveable;
        save.isDoorWoodCleaned = NoneActive(roomProperties.doorWoodTrashParent);
        save.isMopTrashCleaned = NoneActive(roomProperties.mopTrashParent);
        save.isDustBinTrashCleaned = NoneActive(roomProperties.dustbinTrashParent);
        if (save.isDoorWoodCleaned)
        {
            SetDoorEnabled(true);
            TutorialReport.Done(TutorialReport.DoorBoardsRemoved);
        }
        if (save.isMopTrashCleaned && save.isDustBinTrashCleaned)
            TutorialReport.Done(TutorialReport.RoomCleaned);
    }

    public bool AreAllTrashTasksComplete() =>
        roomSaveable.isDoorWoodCleaned && roomSaveable.isMopTrashCleaned && roomSaveable.isDustBinTrashCleaned;

    public bool AreAllWallPainted() => AllPainted(roomProperties.wall, roomSaveable.wallTextureIds);

    public bool AreAllFloorPainted() => AllPainted(roomProperties.floor, roomSaveable.floorTextureIds);

    public bool AreAllCeilingPainted() => AllPainted(roomProperties.ceiling, roomSaveable.ceilingTextureIds);

    /// <summary>
    /// The room can be rented once every slot holds an item; says so and reports it each time it is
    /// checked true. The record decides: a saved piece away this run (its catalogue entry missing)
    /// still counts, so the finished room is not lost and is whole again when the catalogue is.
    /// </summary>
    public bool IsRoomReady()
    {
        roomSaveable.isRoomReady = roomSaveable.placedItemsIds.All(id => id >= 0);
        if (!roomSaveable.isRoomReady)
            return false;
        if (Alive(UIController.instance))
            UIController.instance.DisplayInstructions("Room is Ready");
        TutorialReport.Done(TutorialReport.RoomReady);
        // The event names this room, wherever the player stands when the last item goes in.
        if (Alive(GameManager.instance))
            GameManager.instance.CallFireBase("Room_" + RoomIndex + "_Rdy", "", 0);
        return true;
    }

    /// <summary>The first slot, in slot order, that holds no item yet; none when all are filled.</summary>
    public GameObject? ItemToPlace() => RoomFurnitureSlots.FirstEmpty(this) is var slot and >= 0 ? roomProperties.placedItemIndicators[slot] : null;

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

    public void TurnOnIndicators() => RoomFurnitureSlots.ShowForCarriedItem(this);

    public void EnablePlacedItemIndicators(CategoryName _catName, int _subCatId, bool _enable) => RoomFurnitureSlots.Show(this, _catName, _subCatId, _enable);

    public void TurnOffAllIndicators() => RoomFurnitureSlots.HideAll(this);

    public void TurnOffIndicator() => TurnOffAllIndicators();

    public RoomSlotKind SlotKind(int _slot) => RoomFurnitureSlots.KindOf(this, _slot);

    public bool IsSlotOccupied(int _slot) => RoomFurnitureSlots.IsOccupied(this, _slot);

    /// <summary>The painted counters of the HUD line, recounted from the record.</summary>
    public void DonePaintCountToShowOnUI()
    {
        inactiveCountofWall = CountSet(roomSaveable.wallTextureIds);
        inactiveCountofCeiling = CountSet(roomSaveable.ceilingTextureIds);
        inactiveCountofFloor = CountSet(roomSaveable.floorTextureIds);
    }

    /// <summary>A plank over the door was removed: report the quarter of the planks now gone, once per quarter.</summary>
    public void OnRemoveWood(int _roomIndex) =>
        analyticsWoodQuarter = RoomMilestones.Report(_roomIndex, "_WoodRmv_", InactiveCount(roomProperties.doorWoodTrashParent), ChildCount(roomProperties.doorWoodTrashParent), analyticsWoodQuarter);

    public void OnRemoveTrash(int _roomIndex) =>
        analyticsTrashQuarter = RoomMilestones.Report(_roomIndex, "_TrashRmv_", InactiveCount(roomProperties.dustbinTrashParent), ChildCount(roomProperties.dustbinTrashParent), analyticsTrashQuarter);

    public void OnRemoveDust(int _roomIndex) =>
        analyticsDustQuarter = RoomMilestones.Report(_roomIndex, "_DustRmv_", InactiveCount(roomProperties.mopTrashParent), ChildCount(roomProperties.mopTrashParent), analyticsDustQuarter);

    /// <summary>A wall panel was painted: report the quarter of the walls now painted, once per quarter.</summary>
    public void OnWallPaint(int _roomIndex) =>
        analyticsWallQuarter = RoomMilestones.Report(_roomIndex, "_WallPnt_", CountSet(roomSaveable.wallTextureIds), roomSaveable.wallTextureIds.Count, analyticsWallQuarter);

    public void OnFloorPaint(int _roomIndex) =>
        analyticsFloorQuarter = RoomMilestones.Report(_roomIndex, "_FlrPnt_", CountSet(roomSaveable.floorTextureIds), roomSaveable.floorTextureIds.Count, analyticsFloorQuarter);

    public void OnCeilPaint(int _roomIndex) =>
        analyticsCeilingQuarter = RoomMilestones.Report(_roomIndex, "_ClnPnt_", CountSet(roomSaveable.ceilingTextureIds), roomSaveable.ceilingTextureIds.Count, analyticsCeilingQuarter);

    /// <summary>The quarter (0 to 4) of a task done.</summary>
    public static int Quarter(int _count, int _total) => RoomMilestones.Quarter(_count, _total);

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
