using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.Rendering;
using Waystation.Engine.Scenes;
using Waystation.Game.Core;
using Waystation.Game.Motel.Painting;

namespace Waystation.Game.Content.Catalogue;

/// <summary>
/// Templates of the paint tins, one per paint of the catalogue under the item's template name
/// ("Item_Paint_Wall_Cream"): the tin's model with a body, an outline and the tin behaviour that
/// knows its paint. What a delivered box of paint or a purchase into the hands creates.
/// </summary>
public static class PaintTemplates
{
    /// <summary>Where a tin rides in the hands: low on the right, turned a little to show its label.</summary>
    public static readonly Vector3 HeldPosition = new(0.14f, -0.22f, 0.42f);
    public static readonly Vector3 HeldAngle = new(0f, 25f, 0f);
    public const float HeldScale = 0.55f;

    public static void Register(TemplateRegistry _templates, ItemData _item)
    {
        if (_item.itemPrefab is not { } name || CatalogueKeys.KeyOf(_item) is not { } key)
            return;
        _templates.Register(name, () => Build(name, key, _item));
    }

    private static GameObject Build(string _name, string _key, ItemData _item)
    {
        var tin = ModelObjects.Build(_name, ItemModels.For(_key));
        tin.AddComponent(new Rigidbody { Mass = 1.5f });
        tin.AddComponent<Outline>();
        tin.AddComponent(new PaintBox
        {
            paintMaterial = PaintMaterials.Get(_item.PaintMaterial),
            mainCat = _item.mainCatID,
            SubCatId = _item.subCatID,
            itemId = _item.itemID,
            itemName = _item.itemName,
            pickedPosition = HeldPosition,
            pickedAngle = HeldAngle,
            camChildScale = HeldScale,
            normalScale = 1f,
            throwForceMul = 6f,
        });
        return tin;
    }
}
