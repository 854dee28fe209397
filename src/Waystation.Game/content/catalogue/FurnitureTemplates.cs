using System.Numerics;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.Rendering;
using Waystation.Engine.Scenes;
using Waystation.Game.Core;
using Waystation.Game.Motel.Furniture;
using Waystation.Game.Player;

namespace Waystation.Game.Content.Catalogue;

/// <summary>
/// Templates of the furniture and accessory pieces ("Item_" + key): the item's model with a rigid
/// body, an outline and the furniture behaviour of its kind, carrying its catalogue kind, id and name.
/// A purchase or an opened box creates one; a room's slot recreates one at load.
/// </summary>
public static class FurnitureTemplates
{
    /// <summary>The largest side of any piece while carried: the double bed and the wardrobe shrink to this, out of the player's face.</summary>
    public const float CarriedSize = 0.34f;

    /// <summary>Small pieces are not blown up in the hands beyond this.</summary>
    public const float MaxCarriedScale = 0.6f;

    /// <summary>Carried pieces are turned a little towards the player, front first.</summary>
    public static readonly Vector3 CarriedAngle = new(0f, 160f, 0f);

    /// <summary>Kept a little forward of the hands anchor, so the piece sits in front of it.</summary>
    private static readonly Vector3 HandsOffset = new(0f, 0f, 0.1f);

    public static void Register(TemplateRegistry _templates, ItemData _item)
    {
        // Items with no name to make them by, or of a kind no room slot takes, get no template.
        if (_item.itemPrefab is not { } name || CatalogueKeys.KeyOf(_item) is not { } key)
            return;
        if (FurnitureKinds.Of(_item.mainCatID, _item.subCatID) is not { } kind)
            return;
        _templates.Register(name, () => Build(name, key, kind, _item));
    }

    private static GameObject Build(string _name, string _key, FurnitureKinds.Kind _kind, ItemData _item)
    {
        var model = ItemModels.For(_key);
        var root = ModelObjects.Build(_name, model);
        if (_item.mainCatID == CategoryName.Furniture && _item.subCatID == 0)
            StopAtMattress(root);
        root.AddComponent(new Rigidbody { Mass = 10f });
        root.AddComponent<Outline>();
        var bounds = model.BoundsCenter;
        new GameObject(_name + "_Shadow", root.Transform).AddComponent(new ContactShadow { Center = bounds with { Y = bounds.Y - model.BoundsSize.Y / 2f }, Size = new Vector2(model.BoundsSize.X, model.BoundsSize.Z) });
        var piece = _kind.NewPiece();
        piece.mainCat = _item.mainCatID;
        piece.SubCatId = _item.subCatID;
        piece.itemId = _item.itemID;
        piece.itemName = _item.itemName;
        piece.isFurniture = true;
        piece.indicator = [null];
        piece.currentIndicator = 0;
        piece.normalScale = 1f;
        piece.throwForceMul = 6f;
        HoldInHands(piece, model);
        root.AddComponent(piece);
        return root;
    }

    /// <summary>
    /// A double bed's collider ends at the mattress, where the bed sheet and the pillow rest: a box
    /// over the headboard as well would stand in front of their markers, and the crosshair could
    /// never reach them once the bed is in place.
    /// </summary>
    private static void StopAtMattress(GameObject _bed)
    {
        var top = Content.Site.RoomPlan.Slots.First(s => s.Kind == Content.Site.FurnitureSlotKind.BedSheet).Position.Y;
        if (_bed.GetComponent<BoxCollider>() is not { } box || box.Center.Y + box.Size.Y / 2f <= top)
            return;
        var bottom = box.Center.Y - box.Size.Y / 2f;
        box.Size = box.Size with { Y = top - bottom };
        box.Center = box.Center with { Y = (top + bottom) / 2f };
    }

    /// <summary>The hand pose from the model's own size: the largest side shrunk to <see cref="CarriedSize"/>, the middle of the piece at the hands.</summary>
    public static void HoldInHands(ItemPickandPlace _piece, ItemModel _model)
    {
        var size = _model.BoundsSize;
        var largest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        var scale = largest > 1e-4f ? MathF.Min(MaxCarriedScale, CarriedSize / largest) : MaxCarriedScale;
        var turn = Euler.FromDegrees(CarriedAngle);
        _piece.camChildScale = scale;
        _piece.pickedAngle = CarriedAngle;
        _piece.pickedPosition = HandsOffset - Vector3.Transform(_model.BoundsCenter * scale, turn);
    }
}
