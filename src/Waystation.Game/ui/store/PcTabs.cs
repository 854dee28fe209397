using Waystation.Engine.Core;
using Waystation.Game.Core;

namespace Waystation.Game.Ui.Store;

/// <summary>
/// The PC's tab strip, run for <see cref="UIController"/>: one page shows at a time and its button
/// looks selected; the store tab always opens on Furniture with the cart shown or hidden by the
/// delivery mode.
/// </summary>
internal static class PcTabs
{
    public const string InvalidTab = "Invalid TabId Pressed!";
    public const int HomeTab = 0, StoreTab = 1, FuelTab = 2;

    public static void Press(UIController _hud, int _tabId)
    {
        var tabs = _hud.pcTabs;
        if (_tabId < 0 || _tabId >= tabs.Length)
        {
            Log.Error(InvalidTab);
            return;
        }
        foreach (var tab in tabs)
            Show(_hud, tab, false);
        Show(_hud, tabs[_tabId], true);
        if (_tabId == HomeTab)
            PcScreen.RefreshHome(_hud);
        if (_tabId == StoreTab)
        {
            _hud.StoreCategorySelected(CategoryName.Furniture);
            _hud.UpdateStoreCartPanelVisibility();
        }
        _hud.Analytics("TabBtnPressed_" + _tabId);
        _hud.ClickSound();
    }

    private static void Show(UIController _hud, PCTabObjects _tab, bool _selected)
    {
        var look = _selected ? 1 : 0;
        _tab.tabPanel?.SetActive(_selected);
        SpriteLook.At(_hud.tabBtnsSprites, look)?.ApplyTo(_tab.tabBtn);
        SpriteLook.At(_tab.tabIcons, look)?.ApplyTo(_tab.tabIconImage);
        if (_tab.tabNameText == null)
            return;
        _tab.tabNameText.Text = _tab.tabName;
        if (look < _hud.tabTextColors.Length)
            _tab.tabNameText.Color = _hud.tabTextColors[look];
    }
}
