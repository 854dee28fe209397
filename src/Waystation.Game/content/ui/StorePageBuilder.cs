using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Engine.UI;
using Waystation.Game.Ui;
using Waystation.Game.Ui.Store;

namespace Waystation.Game.Content.Ui;

/// <summary>
/// The PC's store page: the strip that receives the category buttons, the area that receives one
/// page per category (sub-category buttons down its left side, the tiles' scrolling pages beside
/// them) and the cart at the right. The store logic fills it from the catalogue with the templates
/// made here.
/// </summary>
public static class StorePageBuilder
{
    public const float SubColumnWidth = 260f, Margin = 16f, TileGap = 16f;

    private static readonly Vector2 TopLeft = Vector2.Zero;

    public static GameObject Build(Transform _screen, UIController _hud)
    {
        var page = UIFactory.Rect(_screen, "Store Page").Stretch();

        var strip = UIFactory.Rect(page.Transform, "Category Strip");
        strip.Place(TopLeft, new Vector2(Margin, 12f), new Vector2(0f, 60f));
        _hud.storeCatBtnsContent = strip;
        _hud.storeCatBtnPrefab = DetachedTemplate.Of(CategoryButton);

        var pages = UIFactory.Rect(page.Transform, "Category Pages").Stretch(0f, StoreCart.CategoryStripHeight, StoreCart.CartWidth, 0f);
        _hud.storeSubCatsParent = pages;
        _hud.storeSubCatsPrefab = DetachedTemplate.Of(CategoryPage);
        _hud.storeSubCatBtnPrefab = DetachedTemplate.Of(SubCategoryButton);
        _hud.storeSubCatScrollPrefab = DetachedTemplate.Of(SubCategoryPage);
        _hud.storeItemPrefab = DetachedTemplate.Of(StoreTileBuilder.Tile);

        CartPanelBuilder.Build(page.Transform, _hud);
        page.GameObject.SetActive(false);
        return page.GameObject;
    }

    /// <summary>A category button: slate while it can be chosen, teal while its page shows.</summary>
    private static GameObject CategoryButton(Transform _parent)
    {
        var button = UiKit.Button(_parent, "Category", "", null, Rgba.White, new Rgba(0, 0, 0, 60), UiKit.Text, TopLeft, Vector2.Zero, new Vector2(230f, 60f), UiKit.Body);
        button.Colors = SelectableColors;
        return button.GameObject;
    }

    /// <summary>A category's page: child 0 the sub-category column, child 1 the area of its sub-category pages.</summary>
    private static GameObject CategoryPage(Transform _parent)
    {
        var page = UIFactory.Rect(_parent, "Category Page").Stretch();
        var column = UiKit.Box(page.Transform, "Sub Categories", UiKit.Glass, TopLeft, Vector2.Zero, Vector2.Zero);
        column.RectTransform.AnchorMax = new Vector2(0f, 1f);
        column.RectTransform.Pivot = Vector2.Zero;
        column.RectTransform.AnchoredPosition = new Vector2(Margin, 0f);
        column.RectTransform.SizeDelta = new Vector2(SubColumnWidth, -Margin);
        UIFactory.Rect(page.Transform, "Sub Pages").Stretch(Margin + SubColumnWidth + 12f, 0f, 8f, Margin);
        return page.GameObject;
    }

    private static GameObject SubCategoryButton(Transform _parent)
    {
        var button = UiKit.Button(_parent, "Sub Category", "", null, Rgba.White, new Rgba(0, 0, 0, 50), UiKit.Text, TopLeft, Vector2.Zero, new Vector2(SubColumnWidth - 20f, 64f), 28f);
        button.RectTransform.Pivot = Vector2.Zero;
        button.Colors = SelectableColors;
        var caption = button.GetComponentInChildren<UIText>()!;
        caption.Alignment = HorizontalAlignment.Left;
        caption.RectTransform.Stretch(20f, 0f, 12f, 8f);
        return button.GameObject;
    }

    /// <summary>A sub-category's page: a scroll view whose viewport's content lays the tiles out in a grid, three across, with its bar beside them when they do not all fit.</summary>
    private static GameObject SubCategoryPage(Transform _parent)
    {
        var scroll = UIControlFactory.ScrollView(_parent, "Sub Page", vertical: true);
        scroll.RectTransform.Stretch();
        scroll.ScrollSensitivity = 80f;
        UiKit.ScrollBar(scroll);
        var grid = scroll.Content!.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = StoreTileBuilder.Size;
        grid.Spacing = new Vector2(TileGap, TileGap);
        grid.Padding = new UIPadding(0, 0, 0, 16);
        return scroll.GameObject;
    }

    /// <summary>The strip's and the column's buttons tint a white image: slate to choose, teal once chosen (not clickable).</summary>
    private static UIStateColors SelectableColors => new(UiKit.Slate, new Rgba(84, 98, 122), new Rgba(50, 60, 78), UiKit.Teal);
}
