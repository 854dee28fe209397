using Waystation.Engine.Core;
using Waystation.Engine.Rendering;
using Waystation.Game.Core;
using Waystation.Game.Player;
using Waystation.Game.Ui;

namespace Waystation.Game.Motel;

/// <summary>
/// A delivered box lying outside the office: aimed at, it shows what it holds; tapped with empty
/// hands, it is carried and the HUD offers to open it; opened, it turns into its item (furniture or
/// stock into the hands, paint into the brush). It can be thrown and picked up again until opened.
/// </summary>
public sealed class Box : ItemPickandPlace, InteractableObjects
{
    public const string BusyRefusal = "Item Already Picked";

    /// <summary>What the box holds.</summary>
    public ItemData? itemData;

    /// <summary>
    /// The colour the item's picture is printed with: white, a shade short of opaque, so the picture
    /// is drawn blended after the cardboard and its clear margins show the label under it instead of
    /// cutting a hole through the box.
    /// </summary>
    public static readonly Rgba PictureTint = new(255, 255, 255, 254);

    /// <summary>The pictures printed on the box's sides; each shows the item's picture.</summary>
    public MeshRenderer[] boxItemImages = [];

    private bool opened;

    /// <summary>Fills the box with the item and prints its picture on every side.</summary>
    public void RefrenceBoxItemData(ItemData _ItemData)
    {
        itemData = _ItemData;
        itemName = _ItemData.itemName;
        mainCat = _ItemData.mainCatID;
        SubCatId = _ItemData.subCatID;
        itemId = _ItemData.itemID;
        var picture = new Material("BoxPicture_" + _ItemData.itemSprite, PictureTint) { Texture = _ItemData.itemSprite };
        foreach (var image in boxItemImages)
            if (image != null)
                image.Material = picture;
    }

    public void OnHoverItems() => HoverLook.Show(this, itemData?.itemName ?? itemName);

    /// <summary>Picks the box up with empty hands and offers the open-box button; busy hands are refused.</summary>
    public void OnInteract()
    {
        var controller = Alive(GameController.instance) ? GameController.instance : null;
        if (controller == null)
            return;
        if (BusyHands.Of(controller))
        {
            if (Alive(UIController.instance))
                UIController.instance.DisplayInstructions(BusyRefusal);
            return;
        }
        TurnOffOutline();
        SetObjectToCam();
        ShowOpenButton(true);
        controller.currentPicketItem = GameObject;
        if (Alive(BoxManager.instance))
            BoxManager.instance.CurrentPickedBox = GameObject;
    }

    public void TurnOffOutline() => HoverLook.SetOutline(this, false);

    /// <summary>
    /// Opens the carried box. The box only goes once its goods have arrived: the paint is in the
    /// brush, or the created item is the one now carried. Otherwise whatever was made is removed and
    /// the box stays in the hands with its open button, so nothing paid for is lost.
    /// </summary>
    public void SpawnFurnitureItems()
    {
        if (opened || itemData is not { } item)
            return;
        if (Alive(GameController.instance))
            GameController.instance.currentPicketItem = null;
        ShowOpenButton(false);
        var arrived = item.mainCatID == CategoryName.Paint ? GoodsArrival.LoadBrush(item) : GoodsArrival.IntoHands(item);
        if (!arrived)
        {
            Log.Warning("Box of " + item.itemName + " stays closed: its item could not be handed over");
            SetObjectToCamAtOnce();
            ShowOpenButton(true);
            return;
        }
        opened = true;
        if (Alive(BoxManager.instance))
            BoxManager.instance.OnBoxOpened(this);
        Destroy(GameObject);
    }

    private static void ShowOpenButton(bool _show)
    {
        if (Alive(UIController.instance))
            UIController.instance.boxClickPanel?.SetActive(_show);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!opened && Alive(BoxManager.instance))
            BoxManager.instance.OnBoxLeftUnopened(this);
    }
}
