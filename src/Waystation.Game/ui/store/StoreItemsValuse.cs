using System.Globalization;
using Waystation.Engine.Audio;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Core;

namespace Waystation.Game.Ui.Store;

/// <summary>
/// One item tile of the PC store: picture, name, unit price, pack size, the units chosen with − and
/// +, and the main button, which adds the units to the cart (delivery mode) or buys one unit
/// straight into the hands (in-hand mode).
/// </summary>
public sealed class StoreItemsValuse : Behaviour
{
    public const string AddToCartCaption = "Add To Cart", BuyCaption = "Buy";

    public UIText? itemName;
    public UIText? itemPrice;
    public UIText? itemQuantaity;
    public UIText? totalPrice;
    public UIText? quantaityText;
    public UIImage? itemImage;
    public UIButton? minusButton;
    public UIButton? plusButton;
    public UIButton? addToCartButton;

    /// <summary>Units chosen on this tile, at least 1; kept after adding them to the cart.</summary>
    public int selectedUnits = 1;

    public ItemData? itemProps;

    /// <summary>This tile's line in the cart, while it has one.</summary>
    public GameObject? cartItemBar;

    public AudioClip? uiButtonSound;

    /// <summary>The cart's total, shared by every tile: the sum of the cart's shown lines.</summary>
    public static long totalBill => Alive(UIController.instance) ? StoreCart.Total(UIController.instance) : 0L;

    public void SetItemUI(ItemData _item)
    {
        itemProps = _item;
        if (itemName != null)
            itemName.Text = _item.itemName;
        if (itemPrice != null)
            itemPrice.Text = "$" + _item.itemPrice.ToString(CultureInfo.InvariantCulture);
        if (itemImage != null)
            itemImage.Sprite = _item.itemSprite;
        if (quantaityText != null)
            quantaityText.Text = _item.itemquantity.ToString(CultureInfo.InvariantCulture);
        selectedUnits = 1;
        UpdateQuantityUI();
        Bind(minusButton, DecrementQuantity);
        Bind(plusButton, IncrementQuantity);
        Bind(addToCartButton, OnAddToCartBtnPress);
        UpdateItemUI();
    }

    /// <summary>The main button says what it will do in the delivery mode of the moment.</summary>
    public void UpdateItemUI()
    {
        if (addToCartButton != null && addToCartButton.Transform.ChildCount > 0
            && addToCartButton.Transform.GetChild(0).GameObject.GetComponent<UIText>() is { } caption)
            caption.Text = PcScreen.DeliveryMode() != 0 ? BuyCaption : AddToCartCaption;
    }

    /// <summary>One more unit; there is no upper limit short of the largest whole number.</summary>
    public void IncrementQuantity()
    {
        Click();
        if (selectedUnits < int.MaxValue)
            selectedUnits++;
        UpdateQuantityUI();
    }

    /// <summary>One unit fewer, never below one.</summary>
    public void DecrementQuantity()
    {
        Click();
        if (selectedUnits <= 1)
            return;
        selectedUnits--;
        UpdateQuantityUI();
    }

    public void OnAddToCartBtnPress()
    {
        if (itemProps == null || !Alive(UIController.instance))
            return;
        // Any mode but 0 buys straight into the hands, as the tile's caption and the tutorial read it.
        if (PcScreen.DeliveryMode() != 0)
        {
            // One unit is bought, whatever the tile's count says.
            UIController.instance.OnPurchaseItem(itemProps);
            return;
        }
        Click();
        StoreCart.Add(UIController.instance, this);
    }

    /// <summary>What the units chosen on this tile cost, in 64 bits.</summary>
    public long CalculateTotalPriceAdd() => itemProps == null ? 0L : selectedUnits * (long)Math.Max(0, itemProps.itemPrice);

    public void UpdateQuantityUI()
    {
        if (itemQuantaity != null)
            itemQuantaity.Text = selectedUnits.ToString(CultureInfo.InvariantCulture);
        if (totalPrice != null)
            totalPrice.Text = StoreCart.Money(CalculateTotalPriceAdd());
    }

    private void Click() => SoundController.PlayClick(uiButtonSound ?? (Alive(UIController.instance) ? UIController.instance.uiButtonSound : null));

    private static void Bind(UIButton? _button, Action _action)
    {
        if (_button == null)
            return;
        _button.OnClick.RemoveAllListeners();
        _button.OnClick.AddListener(_action);
    }
}
