using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Catalogue;
using Waystation.Game.Core;
using Waystation.Game.Player.Tools;
using Waystation.Game.Ui;

namespace Waystation.Game.Player;

/// <summary>
/// Goods reaching the player, from an opened box or a purchase straight into the hands: paint goes
/// into the paint brush, anything else is made from its template and put into the hands. Each says
/// whether the goods arrived, so nobody pays for, or loses a box to, goods that never got there.
/// </summary>
public static class GoodsArrival
{
    /// <summary>Takes up the paint brush through the tools panel and loads it with the paint, replacing what it held; false when the brush could not be taken.</summary>
    public static bool LoadBrush(ItemData _item)
    {
        if (!EngineObject.Alive(UIController.instance))
            return false;
        var hud = UIController.instance;
        hud.OnClickToolsButton(ToolNames.PaintBrush);
        if (!ToolsManager.IsHolding(ToolNames.PaintBrush) || ToolsManager.HeldTool()?.GetComponent<PaintBrushTool>() is not { } brush)
        {
            Log.Warning("The paint brush could not be taken for " + _item.itemName);
            return false;
        }
        brush.SetPaintProperties(PaintOf(_item), _item.itemquantity, _item.mainCatID, _item.subCatID, _item.itemID);
        hud.SetPaintCountContainer(brush.paintCount);
        return true;
    }

    /// <summary>Makes the item from its template and lets it put itself into the hands; anything made that did not arrive there is removed.</summary>
    public static bool IntoHands(ItemData _item)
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
        Log.Warning(_item.itemName + " did not reach the player's hands");
        EngineObject.Destroy(created);
        return false;
    }

    /// <summary>The paint's look; a paint whose material is missing still loads, in plain white, and says so in the log.</summary>
    private static Material PaintOf(ItemData _item)
    {
        if (PaintMaterials.Get(_item.PaintMaterial) is { } material)
            return material;
        Log.Warning("No paint material named " + (_item.PaintMaterial ?? "(none)") + " for " + _item.itemName + "; the brush loads it in plain white");
        return new Material(_item.PaintMaterial ?? _item.itemName, Rgba.White);
    }
}
