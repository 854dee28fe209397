using System.Globalization;
using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;

namespace Waystation.Game.Ui.Store;

/// <summary>
/// The PC store's cart for <see cref="UIController"/>: lines added from the tiles, removed one by
/// one or all at once, the list's height, and the total. The total is worked out from the shown
/// lines every time (units × price in 64 bits), so it can never drift from what the cart shows,
/// wrap round to a negative figure, or charge for a line taken out.
/// </summary>
internal static class StoreCart
{
    /// <summary>Room kept for the cart at the right of the store's pages, and for the category strip above them.</summary>
    public const float CartWidth = 420f, CategoryStripHeight = 80f;

    public static string Money(long _amount) => "$ " + _amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>The tile's units join its line, or a new line at the end of the cart when it has none shown.</summary>
    public static void Add(UIController _hud, StoreItemsValuse _tile)
    {
        if (_tile.itemProps == null)
            return;
        var line = ShownLineOf(_hud, _tile);
        if (line == null)
        {
            if (_hud.itemPriceUnitBar == null || _hud.parentItemUnitPriceBar == null)
            {
                Log.Warning("The PC store has no cart to put " + _tile.itemProps.itemName + " in");
                return;
            }
            var created = _hud.itemPriceUnitBar(_hud.parentItemUnitPriceBar.Transform);
            created.Transform.LocalScale = Vector3.One;
            line = created.GetComponent<CartItemValues>() ?? created.AddComponent<CartItemValues>();
            line.SetCartItemData(_tile.itemProps, _tile.selectedUnits);
            _tile.cartItemBar = created;
            _hud.AdjustParentHeight();
        }
        else
        {
            line.UpdateCartItemData(_tile.selectedUnits);
            line.GameObject.SetActive(true);
        }
        RefreshTotal(_hud);
    }

    /// <summary>The tile's line while it is still in the cart (a hidden or removed line no longer counts).</summary>
    private static CartItemValues? ShownLineOf(UIController _hud, StoreItemsValuse _tile)
    {
        var bar = _tile.cartItemBar;
        if (!EngineObject.Alive(bar) || bar.IsDestroyPending || !bar.ActiveSelf || _hud.parentItemUnitPriceBar == null)
            return null;
        return bar.Transform.Parent == _hud.parentItemUnitPriceBar.Transform ? bar.GetComponent<CartItemValues>() : null;
    }

    /// <summary>One line out of the cart, and out of the total.</summary>
    public static void RemoveLine(UIController _hud, CartItemValues _line)
    {
        _hud.ClickSound();
        _line.OnDeleteAllItems();
        Discard(_line.GameObject);
        _hud.AdjustParentHeight();
        RefreshTotal(_hud);
    }

    public static void RemoveAll(UIController _hud)
    {
        _hud.ClickSound();
        if (_hud.parentItemUnitPriceBar is { } list)
        {
            while (list.Transform.ChildCount > 0)
                Discard(list.Transform.GetChild(0).GameObject);
        }
        RefreshTotal(_hud);
        _hud.AdjustParentHeight();
        _hud.Analytics("ItemsCleared");
    }

    /// <summary>The list is as tall as its lines and the gaps between them.</summary>
    public static void AdjustParentHeight(UIController _hud)
    {
        if (_hud.parentItemUnitPriceBar is not { } list)
            return;
        var spacing = list.GetComponent<VerticalLayoutGroup>()?.Spacing ?? 0f;
        var count = Lines(_hud).Count();
        list.SizeDelta = new Vector2(list.SizeDelta.X, (spacing + _hud.barheight) * count);
    }

    /// <summary>The lines the cart shows, in order.</summary>
    public static IEnumerable<CartItemValues> Lines(UIController _hud)
    {
        if (_hud.parentItemUnitPriceBar is not { } list)
            yield break;
        for (var i = 0; i < list.Transform.ChildCount; i++)
        {
            var child = list.Transform.GetChild(i).GameObject;
            if (child.ActiveSelf && !child.IsDestroyPending && child.GetComponent<CartItemValues>() is { } line)
                yield return line;
        }
    }

    /// <summary>The sum of the shown lines; a sum past the 64-bit range stays at its largest value.</summary>
    public static long Total(UIController _hud)
    {
        var total = 0L;
        foreach (var line in Lines(_hud))
        {
            var cost = line.LineTotal;
            total = total > long.MaxValue - cost ? long.MaxValue : total + cost;
        }
        return total;
    }

    public static void RefreshTotal(UIController _hud)
    {
        if (_hud.totalBillPriceText != null)
            _hud.totalBillPriceText.Text = Money(Total(_hud));
    }

    /// <summary>Delivery mode shows the cart at the right of the pages; in-hand mode gives the pages the whole width.</summary>
    public static void UpdateVisibility(UIController _hud)
    {
        var delivery = PcScreen.DeliveryMode() == 0;
        _hud.storeCartPanel?.SetActive(delivery);
        if (_hud.storeSubCatsParent is not { } pages)
            return;
        var right = delivery ? CartWidth : 0f;
        pages.SizeDelta = new Vector2(-right, -CategoryStripHeight);
        pages.AnchoredPosition = new Vector2(-right / 2f, CategoryStripHeight / 2f);
    }

    /// <summary>Out of the list at once (so counts and totals skip it), destroyed at the end of the frame.</summary>
    private static void Discard(GameObject _line)
    {
        _line.SetActive(false);
        _line.Transform.SetParent(null, worldPositionStays: false);
        EngineObject.Destroy(_line);
    }
}
