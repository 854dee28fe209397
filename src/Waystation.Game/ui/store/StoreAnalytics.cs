using System.Globalization;
using Waystation.Game.Core;

namespace Waystation.Game.Ui.Store;

/// <summary>The analytics names of store purchases: a prefix, then the item's category number, sub-category id and item id.</summary>
internal static class StoreAnalytics
{
    public static string ItemName(string _prefix, ItemData _item) =>
        _prefix + ((int)_item.mainCatID).ToString(CultureInfo.InvariantCulture) + "_" + _item.subCatID.ToString(CultureInfo.InvariantCulture)
        + "_" + _item.itemID.ToString(CultureInfo.InvariantCulture);
}
