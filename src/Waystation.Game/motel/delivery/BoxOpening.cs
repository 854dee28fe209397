using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Catalogue;
using Waystation.Game.Core;
using Waystation.Game.Player;
using Waystation.Game.Player.Tools;
using Waystation.Game.Ui;

namespace Waystation.Game.Motel;

/// <summary>
/// What comes out of an opened box, with empty hands: paint goes into the paint brush, anything
/// else is made from its template and put into the hands. Each says whether the goods arrived.
/// </summary>
public static class BoxOpening
{
    /// <summary>Takes up the paint brush through the tools panel and loads it with the box's paint, replacing what it held.</summary>
    public static bool LoadBrush(ItemData _item)
    {
        if (!EngineObject.Alive(UIController.instance))
            return false;
        var hud = UIController.instance;
        hud.OnClickToolsButton(ToolNames.PaintBrush);
        if (!ToolsManager.IsHolding(ToolNames.PaintBrush) || ToolsManager.HeldTool()?.GetComponent<PaintBrushTool>() is not { } brush)
            return false;
        var material = PaintMaterials.Get(_item.PaintMaterial);
        if (material == null)
        {
            // The coats and the paint's identity still load; only its look is missing.
            Log.Warning("No paint material named " + (_item.PaintMaterial ?? "(none)") + " for " + _item.itemName);
            material = new Material(_item.PaintMaterial ?? _item.itemName, Rgba.White);
        }
        brush.SetPaintProperties(material, _item.itemquantity, _item.mainCatID, _item.subCatID, _item.itemID);
        hud.SetPaintCountContainer(brush.paintCount);
        return true;
    }

    /// <summary>Makes the item from its template and lets it put itself into the hands; anything made that did not arrive there is removed.</summary>
    public static bool HandOver(ItemData _item)
    {
        var created = Kernel.Current.Templates.Instantiate(_item.itemPrefab);
        if (created == null)
            return false;
        created.SetActive(true);
        if (created.GetComponent<ItemPickandPlace>() is { } carriable)
            carriable.itemId = _item.itemID;
        created.GetComponent<IRuntimeSpawn>()?.OnNewSpawnItem();
        var carried = EngineObject.Alive(GameController.instance) ? GameController.instance.currentPicketItem : null;
        if (carried == created)
            return true;
        EngineObject.Destroy(created);
        return false;
    }
}
