using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Services;
using Waystation.Game.Ui;
using Waystation.Game.Ui.Store;

namespace Waystation.Game.Tests.Ui.Store;

/// <summary>
/// The whole game world with the office PC's store built, a box manager to take the orders, and
/// the player's clicks on the PC: its tabs, the store's buttons, a tile's −, + and main button,
/// the cart's buy and clear buttons.
/// </summary>
public sealed class StoreFixture : IDisposable
{
    public StoreFixture(int _deliveryMode = 0)
    {
        Game = new GameHarness();
        Game.StartApp();
        GameManager.instance!.selectedDeliveryMode = _deliveryMode;
        Game.EnterWorld();
        Hud = UIController.instance!;
        Game.RunUntil(() => Hud.isStorePanelBuilt, 2f, "the PC store's pages to be built");
        Hud.boxmanager = new GameObject("BoxManager").AddComponent<BoxManager>();
        Game.Step();
    }

    public GameHarness Game { get; }

    public UIController Hud { get; }

    public PlayerData Wallet => PlayerDataManager.instance!.playerData!;

    public List<string> Events => FirebaseManager.instance!.sentEvents;

    public IReadOnlyList<CartItemValues> Lines => [.. StoreCart.Lines(Hud)];

    public string TotalLabel => Hud.totalBillPriceText!.Text;

    public ItemData Item(CategoryName _category, int _sub, int _id) => GameManager.instance!.GetItem(_category, _sub, _id)!;

    /// <summary>The PC opened as the computer's tap opens it, then the store tab clicked.</summary>
    public void OpenStore()
    {
        Hud.OnPressPC();
        Game.Step();
        Game.Click(Hud.pcTabs[1].tabBtn!);
    }

    /// <summary>The store opened on the item's page (its category, then its sub-category), and the item's tile.</summary>
    public StoreItemsValuse ShowTile(ItemData _item)
    {
        if (!Hud.IsPcPanelOpen || !Hud.pcTabs[1].tabPanel!.ActiveSelf)
            OpenStore();
        var category = Hud.categoryPanels[_item.mainCatID];
        if (category.panelRefs.storeBtn!.Interactable)
            Game.Click(category.panelRefs.storeBtn);
        var sub = category.subPanelRefs[_item.subCatID].storeBtn!;
        if (sub.Interactable)
            Game.Click(sub);
        return Tile(_item);
    }

    public StoreItemsValuse Tile(ItemData _item) => ((GameObject)_item.uiItemObject!).GetComponent<StoreItemsValuse>()!;

    public void Click(UIBehaviour? _widget) => Game.Click(_widget!);

    /// <summary>Units chosen on the tile with + (starting from the tile's 1), then its main button.</summary>
    public void AddToCart(ItemData _item, int _units)
    {
        var tile = ShowTile(_item);
        while (tile.selectedUnits < _units)
            Click(tile.plusButton);
        while (tile.selectedUnits > _units)
            Click(tile.minusButton);
        Click(tile.addToCartButton);
    }

    public UIButton CartButton(string _name) => Hud.storeCartPanel!.Transform.Find(_name)!.GameObject.GetComponent<UIButton>()!;

    public void Buy() => Click(CartButton("Buy"));

    public void Clear() => Click(CartButton("Clear"));

    public void Dispose() => Game.Dispose();
}
