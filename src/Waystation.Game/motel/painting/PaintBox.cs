using Waystation.Engine.Core;
using Waystation.Engine.Rendering;
using Waystation.Game.Core;
using Waystation.Game.Player;
using Waystation.Game.Player.Tools;
using Waystation.Game.Ui;

namespace Waystation.Game.Motel.Painting;

/// <summary>
/// A tin of paint: carried about like any item, and tapped with the empty paint brush in hand it
/// loads its coats into the brush and is used up. Its category, sub-category and item id say which
/// paint it is. A tin bought straight into the hands puts itself there at once.
/// </summary>
public sealed class PaintBox : ItemPickandPlace, InteractableObjects, IRuntimeSpawn
{
    /// <summary>Coats in every tin.</summary>
    public const int CoatsPerTin = 30;

    /// <summary>The look the paint gives a surface.</summary>
    public Material? paintMaterial;

    /// <summary>Coats the tin holds.</summary>
    public int paintCount = CoatsPerTin;

    protected override void Start()
    {
        base.Start();
        paintCount = CoatsPerTin;
    }

    public void OnHoverItems() => HoverLook.Show(this, itemName);

    /// <summary>Empty hands take the tin; the empty brush takes its paint; anything else in hand refuses.</summary>
    public void OnInteract()
    {
        var tool = ToolsManager.HeldTool();
        if (tool != null)
        {
            if (tool.GetComponent<PaintBrushTool>() is { } brush)
                LoadInto(brush);
            else
                Instruct(tool.Name + PaintTexts.ToolAlreadyPicked);
            return;
        }
        var controller = Alive(GameController.instance) ? GameController.instance : null;
        if (controller != null && Alive(controller.currentPicketItem))
        {
            // Hands full: taking the tin too would leave the carried item hanging unowned in them.
            Instruct(PaintTexts.ItemAlreadyPicked);
            return;
        }
        SetObjectToCam();
        if (controller != null)
            controller.currentPicketItem = GameObject;
    }

    public void TurnOffOutline() => HoverLook.SetOutline(this, false);

    /// <summary>A tin just bought goes straight into the hands, unless they are busy.</summary>
    public void OnNewSpawnItem()
    {
        var controller = Alive(GameController.instance) ? GameController.instance : null;
        if (controller != null && (Alive(controller.currentPicketItem) || Alive(controller.currentPickedTool)))
        {
            Instruct(PaintTexts.ItemAlreadyPicked);
            return;
        }
        SetObjectToCamAtOnce();
        if (Alive(RoomManager.instance))
            RoomManager.instance.EnablePlacableItemIndicater(mainCat, SubCatId, true);
    }

    /// <summary>A brush with paint left keeps it; an empty one takes this tin's paint and the tin is used up.</summary>
    private void LoadInto(PaintBrushTool _brush)
    {
        if (_brush.paintCount > 0)
        {
            Instruct(PaintTexts.UseExistingPaint);
            return;
        }
        if (paintMaterial == null)
        {
            Log.Warning(GameObject.Name + ": " + PaintTexts.NoMaterial);
            return;
        }
        _brush.SetPaintProperties(paintMaterial, paintCount, mainCat, SubCatId, itemId);
        if (Alive(UIController.instance))
            UIController.instance.SetPaintCountContainer(_brush.paintCount);
        TurnOffOutline();
        GameObject.SetActive(false);
    }

    private static void Instruct(string _text)
    {
        if (Alive(UIController.instance))
            UIController.instance.DisplayInstructions(_text);
    }
}
