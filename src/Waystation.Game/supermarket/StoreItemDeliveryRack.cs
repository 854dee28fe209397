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
/// Once it has reached the player it is kept across a quit with the units it still holds (<see cref="StoreCrateKeeper"/>).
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

    /// <summary>Units still in the crate and whether it was in the hands, as last seen whole: what is saved if it goes away with the world.</summary>
    internal int keptUnits;
    internal bool keptInHands;

    private bool emptied;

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
        Keep();
    }

    /// <summary>A saved crate that was in the hands goes back there; false when the hands are busy.</summary>
    internal bool TryIntoHands()
    {
        if (HandsBusy())
            return false;
        OnNewSpawnItem();
        return true;
    }

    /// <summary>Notes the units left and where the crate is, while it is whole.</summary>
    internal void RefreshKept()
    {
        keptUnits = UnitsLeft();
        // As the world closes the controller may be gone before the crate: the last sight holds.
        if (Alive(GameController.instance))
            keptInHands = IsInHands();
    }

    private void Keep()
    {
        RefreshKept();
        if (Alive(StoreCrateKeeper.instance))
            StoreCrateKeeper.instance.Track(this);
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
        Keep();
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
        RefreshKept();
    }

    /// <summary>The empty crate leaves the hands and the world.</summary>
    internal void RemoveEmptyCrate()
    {
        emptied = true;
        if (Alive(StoreCrateKeeper.instance))
            StoreCrateKeeper.instance.Forget(this);
        if (Alive(GameController.instance) && GameController.instance.currentPicketItem == GameObject)
            GameController.instance.currentPicketItem = null;
        if (Alive(UIController.instance))
            UIController.instance.OnChangeInteraction(0, false);
        Destroy(GameObject);
    }

    /// <summary>A crate still holding units that goes away with the world is remembered by the keeper.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!emptied && Alive(StoreCrateKeeper.instance))
            StoreCrateKeeper.instance.OnCrateLeft(this);
    }

    private static bool HandsBusy() =>
        !Alive(GameController.instance) || BusyHands.Of(GameController.instance);

    private static void Refuse(string _text)
    {
        if (Alive(UIController.instance))
            UIController.instance.DisplayInstructions(_text);
    }
}
