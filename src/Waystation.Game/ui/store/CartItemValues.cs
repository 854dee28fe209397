using System.Globalization;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Core;

namespace Waystation.Game.Ui.Store;

/// <summary>
/// One line of the PC store's cart: the item, how many units, and what they cost. The cart's total
/// is always worked out from these lines, so a line's count is the only figure that matters.
/// </summary>
public sealed class CartItemValues : Behaviour
{
    public UIText? itemName;
    public UIText? cartTotalUnits;
    public UIText? cartItemPrice;
    public int itemCount;
    public ItemData? itemData;

    /// <summary>The line's own remove button (it takes the line out of the cart).</summary>
    public UIButton? removeButton;

    /// <summary>What the line costs: units × unit price in 64 bits, never below zero.</summary>
    public long LineTotal => itemData == null ? 0L : Math.Max(0, itemCount) * (long)Math.Max(0, itemData.itemPrice);

    public void SetCartItemData(ItemData _item, int _count)
    {
        itemData = _item;
        itemCount = Math.Max(0, _count);
        if (itemName != null)
            itemName.Text = _item.itemName;
        WriteLabels();
        if (removeButton != null)
        {
            removeButton.OnClick.RemoveAllListeners();
            removeButton.OnClick.AddListener(OnPressRemoveLine);
        }
    }

    /// <summary>More units of the same item; a count that would pass the largest whole number stays there.</summary>
    public void UpdateCartItemData(int _countToAdd)
    {
        itemCount = (int)Math.Clamp((long)itemCount + _countToAdd, 0L, int.MaxValue);
        WriteLabels();
    }

    /// <summary>No units left on the line; the cart's total follows.</summary>
    public void OnDeleteAllItems()
    {
        itemCount = 0;
        WriteLabels();
    }

    public void OnPressRemoveLine()
    {
        if (Alive(UIController.instance))
            StoreCart.RemoveLine(UIController.instance, this);
    }

    private void WriteLabels()
    {
        if (cartTotalUnits != null)
            cartTotalUnits.Text = itemCount.ToString(CultureInfo.InvariantCulture);
        if (cartItemPrice != null)
            cartItemPrice.Text = StoreCart.Money(LineTotal);
    }
}
