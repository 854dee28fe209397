using Waystation.Game.Core;

namespace Waystation.Game.Ui.Store;

/// <summary>
/// Paging through the store for <see cref="UIController"/>: the chosen category's button and
/// sub-category's button stay pressed (not clickable) while their pages show; the last page is
/// kept between visits. A category still being built, or a sub-category the category lacks, shows
/// no page until it exists.
/// </summary>
internal static class StoreNavigation
{
    public static void SelectCategory(UIController _hud, CategoryName _category)
    {
        _hud.ClickSound();
        if (_hud.categoryPanels.TryGetValue(_hud.currentCategory, out var current))
        {
            Show(current.panelRefs, false);
            if (current.subPanelRefs.TryGetValue(_hud.currentSubCatId, out var currentSub))
                Show(currentSub, false);
        }
        if (_hud.categoryPanels.TryGetValue(_category, out var chosen))
            Show(chosen.panelRefs, true);
        _hud.currentCategory = _category;
        _hud.StoreSubCategorySelected(0);
    }

    public static void SelectSubCategory(UIController _hud, int _subCatId)
    {
        _hud.ClickSound();
        _hud.categoryPanels.TryGetValue(_hud.currentCategory, out var category);
        if (category != null && category.subPanelRefs.TryGetValue(_hud.currentSubCatId, out var current))
            Show(current, false);
        if (category != null && category.subPanelRefs.TryGetValue(_subCatId, out var chosen))
        {
            Show(chosen, true);
            foreach (var tile in Tiles(chosen))
                tile.UpdateItemUI();
        }
        _hud.currentSubCatId = _subCatId;
    }

    /// <summary>The tiles of a sub-category's page, in order.</summary>
    public static IEnumerable<StoreItemsValuse> Tiles(UIController.StorePanelReference _page)
    {
        if (_page.storePanel is not { } page || page.Transform.ChildCount == 0 || page.Transform.GetChild(0).ChildCount == 0)
            yield break;
        var content = page.Transform.GetChild(0).GetChild(0);
        for (var i = 0; i < content.ChildCount; i++)
            if (content.GetChild(i).GameObject.GetComponent<StoreItemsValuse>() is { } tile)
                yield return tile;
    }

    /// <summary>A shown page's button reads as selected by not taking clicks.</summary>
    private static void Show(UIController.StorePanelReference _reference, bool _shown)
    {
        if (_reference.storeBtn != null)
            _reference.storeBtn.Interactable = !_shown;
        _reference.storePanel?.SetActive(_shown);
    }
}
