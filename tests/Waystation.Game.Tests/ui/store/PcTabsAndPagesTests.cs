/*
 * Drives the office PC's tabs and store pages as a player would, and compares what is shown with
 * the catalogue held by GameManager. Most tests start from StoreFixture, which returns only once
 * the store pages are built, then open the PC and click through the HUD. The test of the build
 * itself starts the world by hand, because it has to watch the HUD before that point. Sprite and
 * colour index 1 stands for the chosen tab and index 0 for the other.
 */
using Waystation.Engine.Diagnostics;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Core;
using Waystation.Game.Ui.Store;

namespace Waystation.Game.Tests.Ui.Store;

public class PcTabsAndPagesTests
{
    [Fact]
    public void The_PC_opens_on_its_home_page_and_the_tab_buttons_switch_between_home_and_store()
    {
        using var f = new StoreFixture();
        // Tab 0 is Home and tab 1 is the store; the same numbers end the analytics names
        // TabBtnPressed_0 and TabBtnPressed_1.
        var (home, store) = (f.Hud.pcTabs[0], f.Hud.pcTabs[1]);

        f.Hud.OnPressPC();
        f.Game.Step();
        Assert.True(home.tabPanel!.ActiveSelf);
        Assert.False(store.tabPanel!.ActiveSelf);
        Assert.True(f.Hud.tabBtnsSprites[1].IsShownBy(home.tabBtn));
        Assert.True(f.Hud.tabBtnsSprites[0].IsShownBy(store.tabBtn));
        Assert.Equal(f.Hud.tabTextColors[1], home.tabNameText!.Color);
        // A new wallet's cash, written with a space after the dollar sign.
        Assert.Equal("$ 300", f.Hud.pcHomeCashText!.Text);

        f.Click(store.tabBtn);
        Assert.False(home.tabPanel.ActiveSelf);
        Assert.True(store.tabPanel.ActiveSelf);
        Assert.True(store.tabIcons[1].IsShownBy(store.tabIconImage));
        Assert.True(home.tabIcons[0].IsShownBy(home.tabIconImage));
        Assert.Equal(f.Hud.tabTextColors[0], home.tabNameText.Color);
        Assert.Equal("Home", home.tabNameText.Text);
        Assert.Contains("TabBtnPressed_1", f.Events);

        f.Click(home.tabBtn);
        Assert.True(home.tabPanel.ActiveSelf);
        Assert.False(store.tabPanel.ActiveSelf);
        Assert.Contains("TabBtnPressed_0", f.Events);
    }

    [Fact]
    public void No_banner_covers_the_open_PC_and_its_close_button_brings_the_banner_back()
    {
        using var f = new StoreFixture();
        var ads = Services.HouseAds.Ready();
        // The banner has to be up before the PC opens, otherwise its absence below would prove
        // nothing.
        ads.DisplayBanner();

        f.OpenStore();
        Assert.False(ads.isBannerShown);

        // Single throws unless exactly one button under the panel is named Close.
        f.Click(f.Hud.pcClickPanel!.GetComponentsInChildren<UIButton>().Single(b => b.Name == "Close"));
        Assert.False(f.Hud.IsPcPanelOpen);
        Assert.True(ads.isBannerShown);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(99)]
    public void An_invalid_tab_id_logs_the_error_and_leaves_the_PC_as_it_was(int tabId)
    {
        using var f = new StoreFixture();
        f.OpenStore();
        // Counted after OpenStore, whose own tab click sends an event, so an equal count later
        // means the bad id sent none.
        var events = f.Events.Count;

        f.Hud.OnPcTabPressed(tabId);

        // Exactly one line is expected, so logging the same press twice would fail as well.
        Assert.Equal(1, f.Game.ErrorLines("Invalid TabId Pressed!"));
        Assert.True(f.Hud.pcTabs[1].tabPanel!.ActiveSelf);
        Assert.False(f.Hud.pcTabs[0].tabPanel!.ActiveSelf);
        Assert.Equal(events, f.Events.Count);
    }

    [Fact]
    public void The_store_has_a_category_button_per_catalogue_category_in_catalogue_order_with_the_tables_captions()
    {
        using var f = new StoreFixture();
        var manager = GameManager.instance!;
        var strip = f.Hud.storeCatBtnsContent!.Transform;

        // Captions are paired with categories by position: the third key in itemCategories takes
        // categoriesUIData[2].
        var expected = manager.itemCategories.Keys.Select((c, i) => (Name: c.ToString(), Caption: manager.categoriesUIData[i].catName)).ToList();
        var shown = Enumerable.Range(0, strip.ChildCount).Select(i => strip.GetChild(i).GameObject)
            .Select(b => (b.Name, Caption: b.Transform.GetChild(0).GameObject.GetComponent<UIText>()!.Text)).ToList();

        Assert.Equal(expected, shown);
        // The literal captions catch a change in the table itself, which would alter both sides of
        // the comparison above.
        Assert.Equal(["Furniture", "Accessories", "Paint", "Products"], shown.Select(s => s.Caption));
        Assert.Equal(manager.itemCategories.Keys, f.Hud.categoryPanels.Keys);
        // Laid out left to right, each button after the one before.
        var lefts = Enumerable.Range(0, strip.ChildCount).Select(i => RectTransform.Of(strip.GetChild(i).GameObject)!.AnchoredPosition.X).ToList();
        // Equality with the sorted copy allows ties: four buttons all at 0 would pass here, so the
        // next line also demands distinct positions.
        Assert.Equal(lefts.OrderBy(x => x), lefts);
        Assert.Equal(lefts.Distinct().Count(), lefts.Count);
    }

    [Fact]
    public void Every_category_page_lists_its_sub_categories_and_every_sub_page_its_tiles_in_catalogue_order()
    {
        using var f = new StoreFixture();
        var manager = GameManager.instance!;
        foreach (var (category, items) in manager.itemCategories)
        {
            var panel = f.Hud.categoryPanels[category];
            Assert.Equal(category + "_Panel", panel.panelRefs.storePanel!.Name);
            // The enum's number is the index here, while the button test uses the key's position;
            // the two agree while the catalogue lists its categories in enum order.
            var names = manager.categoriesUIData[(int)category].subCategoriesUIData;
            Assert.Equal(items.subCategories.Keys, panel.subPanelRefs.Keys);
            // The category panel's first child is the column of sub-category buttons, and each
            // button's first child holds its caption.
            var column = panel.panelRefs.storePanel.Transform.GetChild(0);
            Assert.Equal(items.subCategories.Keys.Select(id => names[id].subName),
                Enumerable.Range(0, column.ChildCount).Select(i => column.GetChild(i).GetChild(0).GameObject.GetComponent<UIText>()!.Text));
            foreach (var (subId, sub) in items.subCategories)
            {
                var page = panel.subPanelRefs[subId];
                Assert.Equal(names[subId].subName + "_Panel", page.storePanel!.Name);
                var tiles = StoreNavigation.Tiles(page).ToList();
                Assert.Equal(sub.items.Select(i => i.itemName), tiles.Select(t => t.itemName!.Text));
                // Zip stops at the shorter list, so this relies on the name comparison above
                // having settled that the counts match. StoreFixture.Tile finds tiles through this
                // same uiItemObject link.
                Assert.All(sub.items.Zip(tiles), pair => Assert.Same(pair.First.uiItemObject, pair.Second.GameObject));
            }
        }
    }

    [Fact]
    public void A_tile_shows_its_item_the_price_with_a_dollar_the_pack_size_and_one_unit()
    {
        using var f = new StoreFixture();
        var paint = f.Item(CategoryName.Paint, 0, 0);
        // The tile is read without opening the PC, which works because the fixture has already
        // waited for the pages to be built.
        var tile = f.Tile(paint);

        Assert.Equal(paint.itemName, tile.itemName!.Text);
        Assert.Equal("$" + paint.itemPrice, tile.itemPrice!.Text);
        Assert.Equal(paint.itemquantity.ToString(), tile.quantaityText!.Text);
        Assert.Equal(paint.itemSprite, tile.itemImage!.Sprite);
        Assert.Equal("1", tile.itemQuantaity!.Text);
        // With one unit the total equals the price, but it has a space after the dollar: a price
        // of 20 gives "$20" above and "$ 20" here.
        Assert.Equal("$ " + paint.itemPrice, tile.totalPrice!.Text);
        // The PC is still closed in this test, so the caption is searched for among inactive
        // objects too.
        Assert.Equal("Add To Cart", tile.addToCartButton!.GetComponentInChildren<UIText>(includeInactive: true)!.Text);
    }

    [Fact]
    public void Choosing_a_category_and_a_sub_category_shows_only_their_pages_and_marks_their_buttons_as_chosen()
    {
        using var f = new StoreFixture();
        f.OpenStore();
        var furniture = f.Hud.categoryPanels[CategoryName.Furniture];
        var paint = f.Hud.categoryPanels[CategoryName.Paint];
        Assert.True(furniture.panelRefs.storePanel!.ActiveSelf);
        Assert.True(furniture.subPanelRefs[0].storePanel!.ActiveSelf);
        // The chosen button cannot be pressed again. StoreFixture.ShowTile depends on this: it
        // clicks a category or sub-category button only while it is interactable.
        Assert.False(furniture.panelRefs.storeBtn!.Interactable);

        f.Click(paint.panelRefs.storeBtn);
        Assert.False(furniture.panelRefs.storePanel.ActiveSelf);
        // Checked apart from its category panel, so a sub page left switched on beneath a hidden
        // panel would fail.
        Assert.False(furniture.subPanelRefs[0].storePanel!.ActiveSelf);
        Assert.True(furniture.panelRefs.storeBtn.Interactable);
        Assert.True(paint.panelRefs.storePanel!.ActiveSelf);
        // Choosing a category also opens its sub-category 0, without a second click.
        Assert.True(paint.subPanelRefs[0].storePanel!.ActiveSelf);
        Assert.False(paint.panelRefs.storeBtn!.Interactable);

        f.Click(paint.subPanelRefs[1].storeBtn);
        Assert.False(paint.subPanelRefs[0].storePanel!.ActiveSelf);
        Assert.True(paint.subPanelRefs[1].storePanel!.ActiveSelf);
        Assert.False(paint.subPanelRefs[1].storeBtn!.Interactable);
        Assert.True(paint.subPanelRefs[0].storeBtn!.Interactable);
        Assert.Equal((CategoryName.Paint, 1), (f.Hud.currentCategory, f.Hud.currentSubCatId));

        // A sub-category the page lacks hides the shown page and shows none.
        f.Hud.StoreSubCategorySelected(7);
        Assert.False(paint.subPanelRefs[1].storePanel!.ActiveSelf);
        // The id is stored although no page has it, so currentSubCatId is not always a key of
        // subPanelRefs.
        Assert.Equal(7, f.Hud.currentSubCatId);
    }

    [Fact]
    public void The_store_tab_always_opens_on_the_first_furniture_page_whatever_was_shown_last()
    {
        using var f = new StoreFixture();
        // Leaves the store on the third Products page, so the return to Furniture below is a real
        // change.
        f.ShowTile(f.Item(CategoryName.Products, 2, 0));
        f.Click(f.Hud.pcTabs[0].tabBtn);

        f.Click(f.Hud.pcTabs[1].tabBtn);

        Assert.Equal((CategoryName.Furniture, 0), (f.Hud.currentCategory, f.Hud.currentSubCatId));
        Assert.False(f.Hud.categoryPanels[CategoryName.Products].panelRefs.storePanel!.ActiveSelf);
        Assert.False(f.Hud.categoryPanels[CategoryName.Products].subPanelRefs[2].storePanel!.ActiveSelf);
        Assert.True(f.Hud.categoryPanels[CategoryName.Furniture].subPanelRefs[0].storePanel!.ActiveSelf);
    }

    [Fact]
    public void The_store_starts_on_accessories_with_no_sub_category_and_its_pages_are_built_a_sub_category_per_frame()
    {
        // StoreFixture would wait until the store is built, so the steps to the world are taken by
        // hand to catch the state before that.
        using var game = new GameHarness();
        game.StartApp();
        Game.Ui.MainMenu.instance!.OnPressPlay();
        game.RunUntil(() => EngineObject.Alive(Game.Ui.UIController.instance), 2f, "the HUD of the world");
        var hud = Game.Ui.UIController.instance!;
        // These are the values before the store tab is first opened; opening it moves them to
        // Furniture and 0.
        Assert.Equal((CategoryName.Accessories, -1, 45f), (hud.currentCategory, hud.currentSubCatId, hud.barheight));
        game.RunUntil(() => hud.categoryPanels.Count > 0, 5f, "the first category page");

        // The total over all categories, since each sub-category's page is expected to take a
        // frame of its own.
        var subCategories = GameManager.instance!.itemCategories.Values.Sum(c => c.subCategories.Count);
        var frames = 0;
        while (!hud.isStorePanelBuilt)
        {
            game.Step();
            frames++;
        }
        var first = GameManager.instance.itemCategories.Values.First().subCategories.Count;
        // Counting starts when the first category's panel exists, and its pages may be partly or
        // wholly built by then, so the lower bound leaves them out. With 10 sub-categories, 4 of
        // them in the first category, 6 to 11 frames pass.
        Assert.InRange(frames, subCategories - first, subCategories + 1);
        Assert.DoesNotContain(game.Kernel.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Filling_the_HUD_again_does_not_build_the_store_a_second_time()
    {
        using var f = new StoreFixture();
        var buttons = f.Hud.storeCatBtnsContent!.Transform.ChildCount;
        var tile = GameManager.instance!.GetItem(CategoryName.Furniture, 0, 0)!.uiItemObject;

        f.Hud.InitializeUIController();
        // Building is spread over frames, so a second build would not show at once; a second of
        // play gives it time to appear.
        f.Game.RunFor(1f);

        Assert.Equal(buttons, f.Hud.storeCatBtnsContent.Transform.ChildCount);
        // A rebuild could keep the button count and still replace the tiles, so the tile's
        // identity is checked too.
        Assert.Same(tile, GameManager.instance.GetItem(CategoryName.Furniture, 0, 0)!.uiItemObject);
    }
}
