using System.Collections;
using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Core;

namespace Waystation.Game.Ui.Store;

/// <summary>
/// Builds the PC store's pages from the catalogue, once per game world, a sub-category per frame
/// while the world loads: a button per category along the top with its page, on each page a
/// button per sub-category down the side with its scrolling page of item tiles, all in the
/// catalogue's order. A category joins <see cref="UIController.categoryPanels"/> only when all of
/// its sub-categories are built, so the store never shows half a category.
/// </summary>
internal static class StoreBuilder
{
    public const string PanelSuffix = "_Panel";
    public const float ButtonGap = 5f, FirstSubButtonY = 10f;

    public static IEnumerator Build(UIController _hud)
    {
        if (!EngineObject.Alive(GameManager.instance) || !HasTemplates(_hud))
        {
            Log.Warning("The PC store has no catalogue or no layout to build its pages with");
            _hud.isStorePanelBuilt = true;
            yield break;
        }
        var manager = GameManager.instance;
        var catCounter = 0;
        var catX = 0f;
        foreach (var (category, categories) in manager.itemCategories.ToList())
        {
            var panel = new UIController.CategoryPanel();
            var button = NewButton(_hud.storeCatBtnPrefab!, _hud.storeCatBtnsContent!.Transform, category.ToString(), CategoryCaption(manager, catCounter, category), new Vector2(catX, 0f));
            catX += RectTransform.Of(button.GameObject)!.SizeDelta.X + ButtonGap;
            button.OnClick.AddListener(() => _hud.StoreCategorySelected(category));
            var page = NewPage(_hud.storeSubCatsPrefab!, _hud.storeSubCatsParent!.Transform, category + PanelSuffix);
            panel.panelRefs.storeBtn = button;
            panel.panelRefs.storePanel = page;

            var subY = FirstSubButtonY;
            foreach (var (subId, subCategory) in categories.subCategories.ToList())
            {
                var name = SubCategoryCaption(manager, category, subId);
                var reference = new UIController.StorePanelReference();
                var subButton = NewButton(_hud.storeSubCatBtnPrefab!, Child(page, 0), name, name, new Vector2(0f, subY));
                subY += RectTransform.Of(subButton.GameObject)!.SizeDelta.Y + ButtonGap;
                var id = subId;
                subButton.OnClick.AddListener(() => _hud.StoreSubCategorySelected(id));
                var subPage = NewPage(_hud.storeSubCatScrollPrefab!, Child(page, 1), name + PanelSuffix);
                var tiles = Child(Child(subPage, 0).GameObject, 0);
                foreach (var item in subCategory.items)
                {
                    var tile = _hud.storeItemPrefab!(tiles);
                    item.uiItemObject = tile;
                    tile.GetComponent<StoreItemsValuse>()?.SetItemUI(item);
                }
                reference.storeBtn = subButton;
                reference.storePanel = subPage;
                panel.subPanelRefs.TryAdd(subId, reference);
                yield return null;
            }
            _hud.categoryPanels[category] = panel;
            catCounter++;
        }
        var strip = _hud.storeCatBtnsContent!;
        strip.SizeDelta = new Vector2(MathF.Abs(catX), strip.SizeDelta.Y);
        _hud.isStorePanelBuilt = true;
    }

    private static bool HasTemplates(UIController _hud) =>
        _hud.storeCatBtnPrefab != null && _hud.storeCatBtnsContent != null && _hud.storeSubCatsPrefab != null && _hud.storeSubCatsParent != null
        && _hud.storeSubCatBtnPrefab != null && _hud.storeSubCatScrollPrefab != null && _hud.storeItemPrefab != null;

    /// <summary>A button from its template at a place from the container's top-left, at unit scale, captioned by its first child.</summary>
    private static UIButton NewButton(UiTemplate _template, Transform _parent, string _name, string _caption, Vector2 _at)
    {
        var created = _template(_parent);
        created.Name = _name;
        created.Transform.LocalScale = Vector3.One;
        var rect = RectTransform.Of(created)!;
        rect.Place(Vector2.Zero, _at, rect.SizeDelta);
        if (created.Transform.ChildCount > 0 && created.Transform.GetChild(0).GameObject.GetComponent<UIText>() is { } caption)
            caption.Text = _caption;
        return created.GetComponent<UIButton>() ?? created.AddComponent<UIButton>();
    }

    private static GameObject NewPage(UiTemplate _template, Transform _parent, string _name)
    {
        var created = _template(_parent);
        created.Name = _name;
        created.Transform.LocalScale = Vector3.One;
        created.SetActive(false);
        return created;
    }

    private static Transform Child(GameObject _parent, int _index) => _parent.Transform.GetChild(_index);

    private static Transform Child(Transform _parent, int _index) => _parent.GetChild(_index);

    /// <summary>The category's label from the display table at its position in the catalogue; its own name when the table has no such row.</summary>
    private static string CategoryCaption(GameManager _manager, int _position, CategoryName _category)
    {
        var table = _manager.categoriesUIData;
        return _position < table.Count ? table[_position].catName : _category.ToString();
    }

    /// <summary>The sub-category's label from the display table at its id; a plain name when the table lacks it.</summary>
    private static string SubCategoryCaption(GameManager _manager, CategoryName _category, int _subId)
    {
        var table = _manager.categoriesUIData;
        var row = (int)_category;
        if (row < table.Count && _subId >= 0 && _subId < table[row].subCategoriesUIData.Count)
            return table[row].subCategoriesUIData[_subId].subName;
        Log.Warning($"No display name for sub-category {_subId} of {_category}");
        return _category + " " + _subId;
    }
}
