using System.Collections;
using Waystation.Engine.Audio;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Player;
using Waystation.Game.Ui;

namespace Waystation.Game.Supermarket;

/// <summary>
/// A crate of a supermarket product, made by a purchase or an opened delivery box: it arrives in the
/// player's hands, is carried, thrown and picked up like any loose item, and a tap on a rack that
/// takes its product empties it unit by unit onto the rack's free places (<see cref="CrateStocking"/>).
/// </summary>
public sealed class StoreItemDeliveryRack : ItemPickandPlace, InteractableObjects, ISuperStoreItem, IRuntimeSpawn
{
    public const string BusyRefusal = "Item is already picked", PlacingRefusal = "Products Placing On Rack";

    /// <summary>One unit on its way from the crate to its rack place.</summary>
    public sealed class PlacingProductQueue
    {
        public GameObject? itemRef;
        public Transform? rackPlacingPoint;
        public int rackPlacingIndex;
        public float transitionVal;
    }

    /// <summary>Its children are the units still in the crate, first to leave first.</summary>
    public GameObject? productsContaienr;
    public AudioClip? placeItemSound;
    public bool isPlacingProducts;
    public int movingItemsCount;
    public List<PlacingProductQueue> placingProductsQueue = [];

    /// <summary>True while the stocking routine is still handing units over; the batch cannot end before it is done.</summary>
    internal bool isHandingOver;

    /// <summary>Straight into the hands at the carried pose; refused while the hands are busy.</summary>
    public void OnNewSpawnItem()
    {
        if (HandsBusy())
        {
            Refuse(BusyRefusal);
            return;
        }
        SetObjectToCamAtOnce();
        if (Alive(UIController.instance))
            UIController.instance.OnChangeInteraction(1, true);
        placingProductsQueue = [];
    }

    public void OnHoverItems() => HoverLook.Show(this, itemName);

    public void OnInteract()
    {
        if (HandsBusy())
        {
            Refuse(BusyRefusal);
            return;
        }
        TurnOffOutline();
        SetObjectToCam();
        GameController.instance!.currentPicketItem = GameObject;
    }

    public void TurnOffOutline() => HoverLook.SetOutline(this, false);

    public override void PlaceItem()
    {
        if (isPlacingProducts)
            Refuse(PlacingRefusal);
        else
            base.PlaceItem();
    }

    public override void ThrowPickedObjects()
    {
        if (isPlacingProducts)
            Refuse(PlacingRefusal);
        else
            base.ThrowPickedObjects();
    }

    public void PlaceItemsInRack(GameObject _rack)
    {
        if (isPlacingProducts)
            return;
        if (UnitsLeft() > 0)
        {
            var rack = _rack.GetComponent<StoreRack>();
            if (rack != null)
                StartCoroutine(CrateStocking.PlaceItemsOnRack(this, rack));
            return;
        }
        RemoveEmptyCrate();
    }

    public bool IsPlacingProducts() => isPlacingProducts;

    /// <summary>Units still standing in the crate.</summary>
    public int UnitsLeft() => productsContaienr == null ? 0 : productsContaienr.Transform.ChildCount;

    protected override void Update()
    {
        CrateStocking.FlightStep(this, Engine.Core.Time.DeltaTime);
        base.Update();
    }

    /// <summary>The empty crate leaves the hands and the world.</summary>
    internal void RemoveEmptyCrate()
    {
        if (Alive(GameController.instance) && GameController.instance.currentPicketItem == GameObject)
            GameController.instance.currentPicketItem = null;
        if (Alive(UIController.instance))
            UIController.instance.OnChangeInteraction(0, false);
        Destroy(GameObject);
    }

    private static bool HandsBusy() =>
        !Alive(GameController.instance) || BusyHands.Of(GameController.instance);

    private static void Refuse(string _text)
    {
        if (Alive(UIController.instance))
            UIController.instance.DisplayInstructions(_text);
    }
}
