using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Game.Core;
using Waystation.Game.Motel.Furniture;
using Waystation.Game.Ui;

namespace Waystation.Game.Player;

/// <summary>
/// Base of everything the player can hold in front of the camera (furniture, boxes, paint tins,
/// trash, the nozzle): the pick-up flight into the hands, the flight onto a placement spot and the
/// throw along the player's facing. Subclasses decide when each move is allowed.
/// </summary>
public class ItemPickandPlace : Behaviour
{
    /// <summary>A thrown item this far below the ground has fallen out of the world.</summary>
    public const float DefaultFallLimit = -10f;

    public CategoryName mainCat;
    public int SubCatId;
    public int itemId;
    public string itemName = "";
    public bool isFurniture;
    public int placedRoomIndex = -1;
    public int indexInRoomList = -1;
    public List<GameObject?> indicator = [];
    public int currentIndicator;
    public Vector3 pickedPosition;
    public Vector3 pickedAngle;
    public float camChildScale = 1f;
    public float throwForceMul = 1f;
    public float normalScale = 1f;
    public Vector3 targetPosition;
    public Quaternion targetRotation = Quaternion.Identity;
    public Vector3 targetScale = Vector3.One;
    private float lerpTransition;
    public ItemState itemCondition = ItemState.ready;

    /// <summary>Height under which the item counts as fallen out of the world and comes back to <see cref="SafeSpot"/>.</summary>
    public float fallLimit = DefaultFallLimit;

    private readonly ItemFlight flight;
    private readonly PlayerPassThrough passThrough = new();
    private Vector3 safeSpot;

    public ItemPickandPlace() => flight = new ItemFlight(this);

    /// <summary>Where the item comes back to if it falls out of the world: where it first stood, then where the player stood when throwing it.</summary>
    public Vector3 SafeSpot => safeSpot;

    /// <summary>Progress of the running flight; a new move keeps it, so the new flight starts with the old factor.</summary>
    public float LerpTransition
    {
        get => lerpTransition;
        internal set => lerpTransition = value;
    }

    /// <summary>The item is letting the player's body pass through it until it is clear of it.</summary>
    public bool IsPassingThroughPlayer => passThrough.IsActive;

    protected override void Start()
    {
        var player = Alive(PlayerController.instance) ? PlayerController.instance : null;
        safeSpot = IsInHands() && player != null ? player.Transform.Position + new Vector3(0f, 0.5f, 0f) : Transform.Position;
    }

    /// <summary>The transition step, once every frame; subclasses add their own steps around it.</summary>
    protected override void Update()
    {
        flight.Step(Time.DeltaTime);
        passThrough.Step();
        if (!IsInHands() && ItemSafety.ReturnIfFallenOut(this, safeSpot))
            passThrough.Begin(Colliders());
    }

    /// <summary>Empty here; placement spots and paintable surfaces take the catalogue item they show.</summary>
    public virtual void OnSpawnItem(ItemData _data) { }

    /// <summary>Pick up: the item flies into the hands; the caller then registers it as the carried item.</summary>
    public void SetObjectToCam()
    {
        TakeIntoHands();
        targetPosition = pickedPosition;
        targetRotation = Euler.FromDegrees(pickedAngle);
        targetScale = new Vector3(camChildScale);
        itemCondition = ItemState.picking;
    }

    /// <summary>What an item made by a purchase or an opened box does: straight into the hands at the carried pose, at rest, and registered as carried.</summary>
    public void SetObjectToCamAtOnce()
    {
        TakeIntoHands();
        targetPosition = pickedPosition;
        targetRotation = Euler.FromDegrees(pickedAngle);
        targetScale = new Vector3(camChildScale);
        Transform.LocalPosition = targetPosition;
        Transform.LocalRotation = targetRotation;
        Transform.LocalScale = targetScale;
        lerpTransition = 0f;
        itemCondition = ItemState.ready;
        if (Alive(GameController.instance))
            GameController.instance.currentPicketItem = GameObject;
    }

    /// <summary>Place the carried item on its spot <c>indicator[currentIndicator]</c> and empty the hands.</summary>
    public virtual void PlaceItem()
    {
        var spot = CurrentSpot();
        if (spot == null)
        {
            // Without a spot there is nowhere to fly to: the item stays in the hands.
            Log.Warning("No placement spot for " + GameObject.Name);
            return;
        }
        SetOwnColliders(true);
        MakeKinematic(true);
        var controller = Alive(GameController.instance) ? GameController.instance : null;
        var carried = Alive(controller?.currentPicketItem) ? controller!.currentPicketItem : GameObject;
        carried.Transform.SetParent(PlacedItemsParent(spot)?.Transform, worldPositionStays: true);
        (carried.GetComponent<ItemPickandPlace>() ?? this).OnItemRightPlaced(spot.Transform);
        if (controller != null)
            controller.currentPicketItem = null;
        SetChildBoxColliders(true);
        passThrough.Begin(Colliders());
    }

    /// <summary>Empty here; items that are put down somewhere other than their spot override it.</summary>
    public virtual void PlaceItem(GameObject _itemRef) { }

    /// <summary>Starts the flight onto a spot: its world position, rotation and scale.</summary>
    public void OnItemRightPlaced(Transform _placingIndicaterRef)
    {
        targetPosition = _placingIndicaterRef.Position;
        targetRotation = _placingIndicaterRef.Rotation;
        targetScale = _placingIndicaterRef.LossyScale;
        itemCondition = ItemState.placing;
    }

    /// <summary>Throw: released with a push along the player's facing, then left to physics; the hands are empty.</summary>
    public virtual void ThrowPickedObjects()
    {
        Transform.SetParent(null, worldPositionStays: true);
        ItemSafety.StartOnThePlayersSide(this, Colliders());
        SetOwnColliders(true);
        MakeKinematic(false);
        var player = Alive(PlayerController.instance) ? PlayerController.instance : null;
        if (player != null)
        {
            GetComponent<Rigidbody>()?.AddForce(player.Transform.Forward * (100f * throwForceMul), ForceMode.Force);
            safeSpot = player.Transform.Position + new Vector3(0f, 0.5f, 0f);
        }
        SetChildBoxColliders(true);
        targetScale = new Vector3(normalScale);
        if (Alive(GameController.instance))
            GameController.instance.currentPicketItem = null;
        if (Alive(UIController.instance))
        {
            UIController.instance.OnChangeInteraction(0, true);
            UIController.instance.boxClickPanel?.SetActive(false);
        }
        if (indicator.Count > 0 && indicator[0] != null && currentIndicator >= 0 && currentIndicator < indicator.Count)
            indicator[currentIndicator]?.SetActive(false);
        passThrough.Begin(Colliders());
        itemCondition = ItemState.throwing;
    }

    public void SetIndexes(int _roomIndex, int _indicaterIndex)
    {
        placedRoomIndex = _roomIndex;
        indexInRoomList = _indicaterIndex;
    }

    /// <summary>Steps 1–3 and 4 of a pick-up: under the hands anchor, no collisions, no physics, the carrying icon.</summary>
    private void TakeIntoHands()
    {
        GameObject.SetActive(true);
        passThrough.End();
        var hands = Alive(GameController.instance) ? GameController.instance.parentOFPickedObj : null;
        if (Alive(hands))
            Transform.SetParent(hands.Transform, worldPositionStays: true);
        else
            Log.Warning("No hands anchor to carry " + GameObject.Name);
        SetChildBoxColliders(false);
        SetOwnColliders(false);
        MakeKinematic(true);
        if (Alive(UIController.instance))
            UIController.instance.OnChangeInteraction(1, true);
    }

    private GameObject? CurrentSpot() =>
        currentIndicator >= 0 && currentIndicator < indicator.Count && Alive(indicator[currentIndicator]) ? indicator[currentIndicator] : null;

    /// <summary>
    /// A piece set on a room's slot stands with that room's placed items (the slot's own room, wherever
    /// the player stands); anything else put down stands under the furniture parent.
    /// </summary>
    private static GameObject? PlacedItemsParent(GameObject _spot)
    {
        if (_spot.GetComponent<ItemPickandPlace>() is { } slot && SlotRoom.PlacedItemParent(slot.placedRoomIndex) is { } roomParent)
            return roomParent;
        return Alive(GameController.instance) && Alive(GameController.instance.FurnitureParent) ? GameController.instance.FurnitureParent : null;
    }

    internal bool IsInHands()
    {
        var hands = Alive(GameController.instance) ? GameController.instance.parentOFPickedObj : null;
        return hands != null && Transform.Parent == hands.Transform;
    }

    private void SetOwnColliders(bool enabled)
    {
        foreach (var collider in GameObject.GetComponents<Collider>())
            collider.Enabled = enabled;
    }

    private void SetChildBoxColliders(bool enabled)
    {
        foreach (var child in Transform.Children)
            foreach (var box in child.GameObject.GetComponents<BoxCollider>())
                box.Enabled = enabled;
    }

    private void MakeKinematic(bool kinematic)
    {
        if (GetComponent<Rigidbody>() is { } body)
            body.IsKinematic = kinematic;
    }

    /// <summary>The item's own colliders and the boxes of its direct children.</summary>
    internal IEnumerable<Collider> Colliders()
    {
        foreach (var collider in GameObject.GetComponents<Collider>())
            yield return collider;
        foreach (var child in Transform.Children)
            foreach (var box in child.GameObject.GetComponents<BoxCollider>())
                yield return box;
    }

    protected override void OnDestroy() => passThrough.End();
}
