using System.Collections;
using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.Routines;
using Waystation.Game.Core;
using Waystation.Game.Motel.Furniture;
using Waystation.Game.Tutorial;
using Waystation.Game.Ui;

namespace Waystation.Game.Motel;

/// <summary>
/// Delivers paid orders as boxes dropped one after another outside the office: the PC's cart queues
/// the lines, one box comes per unit every <see cref="spawnInterval"/> seconds of game time, and the
/// HUD's open-box button opens the carried box. What is still to come and the unopened boxes lying
/// about are kept in "_DeliveryData", so a quit never loses paid goods.
/// </summary>
public sealed class BoxManager : Behaviour
{
    public const string SaveKey = "_DeliveryData";
    public const string DeliveredInstruction = "Box Delivered Outside Office";

    /// <summary>Boxes land within this many metres of the spawn point, across the ground.</summary>
    public const float DropRadius = 1.5f;

    /// <summary>
    /// Most unopened boxes that lie about at once: every box is a body the physics and the picture
    /// carry each frame. Past it, drops wait until the player has opened some, and a save holding
    /// more brings the rest back as units still to come, so nothing paid for is lost.
    /// </summary>
    public const int MaxLyingBoxes = 300;

    public static BoxManager? instance;

    /// <summary>Centre of the drop zone; every box takes its rotation.</summary>
    public Transform? spawnPoint;

    /// <summary>Seconds of scaled game time between two boxes.</summary>
    public float spawnInterval = 300f;

    /// <summary>Order lines waiting to be delivered, first in first out.</summary>
    public Queue<BoxDataToSpawn> boxQueue = new();

    /// <summary>The delivery routine is running.</summary>
    public bool isSpawningBoxes;

    /// <summary>The saved deliveries have been read; nothing is written before that.</summary>
    public bool isDataInitialized;

    /// <summary>The box last taken into the hands (for tools and the state report; the logic never reads it).</summary>
    public GameObject? CurrentPickedBox;

    /// <summary>Units of the line being delivered still to drop (kept up to date; the logic never reads it).</summary>
    public int boxesToSpawn;

    /// <summary>Boxes dropped since the world started (kept up to date; the logic never reads it).</summary>
    public int boxesSpawned;

    // The line being delivered, as our own copy counting down the units still to drop.
    private BoxDataToSpawn? currentLine;
    private Routine? deliveries;
    private double nextDropAt;
    private float resumeWait;
    private readonly List<Box> deliveredBoxes = [];
    private readonly List<DeliveredBoxData> leftBehind = [];

    /// <summary>The unopened boxes this manager dropped or put back, carried ones included.</summary>
    public IReadOnlyList<Box> DeliveredBoxes => deliveredBoxes;

    /// <summary>Units of the line being delivered still to drop.</summary>
    internal BoxDataToSpawn? CurrentLine => currentLine;

    /// <summary>Game seconds until the next drop, or 0 while no drop is counting down.</summary>
    /// <remarks>Read from the flag, not the routine: the routine stops as the world closes, just before the last save.</remarks>
    public float SecondsToNextDrop => isSpawningBoxes ? (float)Math.Max(0d, nextDropAt - Time.TimeSinceStart) : 0f;

    private bool IsDelivering => isSpawningBoxes && deliveries is { IsDone: false };

    protected override void Awake()
    {
        if (Alive(instance) && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
    }

    /// <summary>The world starts: the saved lines and boxes come back and the drops go on where they stopped.</summary>
    protected override void Start()
    {
        if (SerializationManager.Load<DeliveryData>(SaveKey) is { } saved)
        {
            resumeWait = DeliveryRecord.Restore(saved, this);
            if (boxQueue.Count > 0 || resumeWait > 0f)
                BeginDeliveries();
        }
        isDataInitialized = true;
    }

    /// <summary>Queues the lines of a paid order, in list order, and starts the drops if none are running.</summary>
    public void StartSpawnBoxes(List<BoxDataToSpawn> _items)
    {
        foreach (var line in _items)
            if (line != null)
                boxQueue.Enqueue(line);
        if (!IsDelivering)
            BeginDeliveries();
    }

    /// <summary>
    /// The delivery routine: a box per unit, line after line, with a wait after each box (so the
    /// first drops at once and the routine ends one interval after the last). Lines are taken off
    /// the queue one at a time, so lines queued while it waits are delivered in turn.
    /// </summary>
    public IEnumerator SpawnBoxesRoutine()
    {
        isSpawningBoxes = true;
        if (resumeWait > 0f)
        {
            var wait = resumeWait;
            resumeWait = 0f;
            yield return WaitFor(wait);
        }
        while (true)
        {
            while (deliveredBoxes.Count >= MaxLyingBoxes)
                yield return WaitFor(1f);
            if (TakeNextUnit() is not { } item)
                break;
            boxesToSpawn = currentLine?.count ?? 0;
            if (SpawnBox(item))
                boxesSpawned++;
            else
                KeepUnmadeUnit(item);
            yield return WaitFor(spawnInterval);
        }
        isSpawningBoxes = false;
    }

    /// <summary>
    /// Drops one box of the item at a random place of the drop zone where no other box lies, so it
    /// lands beside them; with the zone full, over the lowest pile, so it lands on top. False when
    /// the item's box cannot be made (its template is missing).
    /// </summary>
    public bool SpawnBox(ItemData _item)
    {
        var origin = spawnPoint ?? Transform;
        var box = PlaceBox(_item, origin.Position, origin.Rotation);
        if (box == null)
            return false;
        Physics.SyncTransforms();
        box.Transform.Position = BoxDropSpot.Choose(box, origin.Position, origin.Rotation, DropRadius, () =>
        {
            var offset = Rng.InsideUnitSphere();
            return new Vector2(offset.X, offset.Z);
        });
        Physics.SyncTransforms();
        if (Alive(UIController.instance))
            UIController.instance.DisplayInstructions(DeliveredInstruction);
        return true;
    }

    /// <summary>
    /// A paid unit whose box could not be made is not used up: it is kept with the lines the
    /// catalogue cannot deliver now, written back with every save and tried again at the next start.
    /// </summary>
    private void KeepUnmadeUnit(ItemData _item)
    {
        var kept = UnresolvedLines.Find(l => l.catId == (int)_item.mainCatID && l.subCatId == _item.subCatID && l.itemId == _item.itemID);
        if (kept != null)
        {
            kept.unitsLeft++;
            return;
        }
        UnresolvedLines.Add(new DeliveryLineData { catId = (int)_item.mainCatID, subCatId = _item.subCatID, itemId = _item.itemID, unitsLeft = 1 });
        Log.Warning($"Deliveries: the box of {_item.itemName} ({_item.itemBoxPrefab}) could not be made; its paid units are kept for the next start");
    }

    /// <summary>The open-box button: opens the carried box; with anything else in hand it does nothing.</summary>
    public void OnPressOpenBoxPickedPanel()
    {
        var carried = Alive(GameController.instance) ? GameController.instance.currentPicketItem : null;
        if (!Alive(carried) || carried.GetComponent<Box>() is not { } box)
            return;
        box.SpawnFurnitureItems();
        TutorialReport.Done(TutorialReport.GoodsInHand);
    }

    /// <summary>A box of the item from its box template at the pose, falling under physics; null when the template is missing.</summary>
    internal Box? PlaceBox(ItemData _item, Vector3 _position, Quaternion _rotation)
    {
        var created = Kernel.Current.Templates.Instantiate(_item.itemBoxPrefab, _position, _rotation);
        if (created == null)
            return null;
        created.SetActive(true);
        var body = created.GetComponent<Rigidbody>() ?? created.AddComponent<Rigidbody>();
        body.UseGravity = true;
        body.IsKinematic = false;
        var box = created.GetComponent<Box>() ?? created.AddComponent<Box>();
        box.RefrenceBoxItemData(_item);
        deliveredBoxes.Add(box);
        return box;
    }

    /// <summary>An opened box is gone for good.</summary>
    internal void OnBoxOpened(Box _box) => deliveredBoxes.Remove(_box);

    /// <summary>A box that goes away unopened (the world closing before this manager) is remembered where it was.</summary>
    internal void OnBoxLeftUnopened(Box _box)
    {
        if (!deliveredBoxes.Remove(_box))
            return;
        if (DeliveryRecord.BoxOf(_box) is { } record)
            leftBehind.Add(record);
    }

    internal IEnumerable<DeliveredBoxData> LeftBehind => leftBehind;

    private readonly List<FurniturePiece> loosePieces = [];

    /// <summary>Pieces of furniture out of their box or slot and not yet on a marker: saved as boxes on the drop spot.</summary>
    internal IReadOnlyList<FurniturePiece> LoosePieces => loosePieces;

    internal void TrackLoosePiece(FurniturePiece _piece, bool _loose)
    {
        if (!_loose)
            loosePieces.Remove(_piece);
        else if (!loosePieces.Contains(_piece))
            loosePieces.Add(_piece);
    }

    /// <summary>A loose piece goes away with the world before this manager: it is remembered as a box on the drop spot.</summary>
    internal void OnLoosePieceLeft(FurniturePiece _piece)
    {
        if (loosePieces.Remove(_piece) && DeliveryRecord.PieceAsBox(this, _piece) is { } record)
            leftBehind.Add(record);
    }

    /// <summary>
    /// Saved lines and boxes whose item the catalogue cannot find this run (a damaged or missing
    /// item file): paid for, so they are kept exactly as read and written back with every save,
    /// and come back once the catalogue knows the item again.
    /// </summary>
    internal List<DeliveryLineData> UnresolvedLines { get; } = [];

    internal List<DeliveredBoxData> UnresolvedBoxes { get; } = [];

    /// <summary>Writes the lines still to come and the unopened boxes; nothing before the saved ones were read.</summary>
    public void SaveData()
    {
        if (isDataInitialized)
            SerializationManager.Save(DeliveryRecord.Capture(this), SaveKey);
    }

    protected override void OnApplicationPause(bool pause)
    {
        if (pause)
            SaveData();
    }

    protected override void OnApplicationQuit() => SaveData();

    /// <summary>The world closes (back to the menu, or the app ends): the deliveries are written.</summary>
    protected override void OnDestroy()
    {
        if (instance != this)
            return;
        SaveData();
        instance = null;
    }

    private void BeginDeliveries() => deliveries = StartCoroutine(SpawnBoxesRoutine());

    private WaitForSeconds WaitFor(float _seconds)
    {
        nextDropAt = Time.TimeSinceStart + _seconds;
        return new WaitForSeconds(_seconds);
    }

    /// <summary>The item of the next box, taking the next line off the queue when the current one is done; null when all is delivered.</summary>
    private ItemData? TakeNextUnit()
    {
        while (currentLine == null || currentLine.count <= 0)
        {
            if (boxQueue.Count == 0)
            {
                currentLine = null;
                return null;
            }
            var next = boxQueue.Dequeue();
            // A line of no units (or of no item) delivers nothing.
            currentLine = next.item == null ? null : new BoxDataToSpawn { item = next.item, count = next.count };
        }
        currentLine.count--;
        return currentLine.item;
    }
}
