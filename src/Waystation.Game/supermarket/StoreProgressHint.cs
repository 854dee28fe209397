using Waystation.Engine.Objects;
using Waystation.Game.Ui;

namespace Waystation.Game.Supermarket;

/// <summary>
/// The store's line on the HUD while the player is inside, for <see cref="SuperStoreManager"/>: the
/// next job of the renovation with its count, then stocking, opening, and serving at the counter.
/// </summary>
internal static class StoreProgressHint
{
    public const string Stock = "Use the PC to order & Stock products in supermarket", Serve = "Tap Cash Counter to Serve Customer", Open = "Open Superstore from PC";

    public static void Update(SuperStoreManager _store, bool _isEntering)
    {
        if (!_isEntering)
        {
            Show(false, "");
            return;
        }
        if (!_store.isAroundSuperStore)
            return;
        var text = Text(_store);
        Show(text != null, text ?? "");
    }

    /// <summary>The hint for the store as it stands, or null when the line is to be hidden.</summary>
    public static string? Text(SuperStoreManager _store)
    {
        var data = _store.storeData;
        if (data == null)
            return null;
        var planks = Count(_store.storeWoodsContainer);
        if (data.doorWoodsRemovedCounter < planks)
            return "Use Hammer to Remove Wood (" + data.doorWoodsRemovedCounter + "/" + planks + ")";
        if (data.trashPickedCounter < _store.removableTrashCount)
            return "Dispose of Trash in Dustbin (" + data.trashPickedCounter + "/" + _store.removableTrashCount + ")";
        var patches = Count(_store.storeDustContainer);
        if (data.dustRemovedCounter < patches)
            return "Clean Dust with Mop (" + data.dustRemovedCounter + "/" + patches + ")";
        if (data.placedItems.Count == 0)
            return Stock;
        if (data.openStatus)
            return _store.IsCustomerApproachingCounter() ? Serve : null;
        return Open;
    }

    public static int Count(GameObject? _container) => _container == null ? 0 : _container.Transform.ChildCount;

    private static void Show(bool _enable, string _text)
    {
        if (EngineObject.Alive(UIController.instance))
            UIController.instance.UpdateGameProgressText(_enable, _text);
    }
}
