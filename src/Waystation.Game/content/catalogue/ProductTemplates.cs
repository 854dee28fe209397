using System.Numerics;
using Waystation.Engine.Physics;
using Waystation.Engine.Rendering;
using Waystation.Engine.Scenes;
using Waystation.Game.Core;
using Waystation.Game.Supermarket;

namespace Waystation.Game.Content.Catalogue;

/// <summary>Templates of the supermarket crates: each product's crate ("Item_Products_…") arrives in the hands and is carried like any loose item.</summary>
public static class ProductTemplates
{
    public static void Register(TemplateRegistry _templates, ItemData _item)
    {
        var name = _item.itemPrefab;
        if (name == null || _templates.Contains(name) || CatalogueKeys.KeyOf(_item) is not { } key)
            return;
        _templates.Register(name, () => Build(name, key, _item));
    }

    private static Engine.Objects.GameObject Build(string _name, string _key, ItemData _item)
    {
        var model = ItemModels.For(_key);
        var root = ModelObjects.Build(_name, model);
        root.AddComponent(new Rigidbody { Mass = 2f });
        root.AddComponent<Outline>();
        // Carry only for now: stocking the racks from the crate comes with the racks.
        root.AddComponent(new StoreItemDeliveryRack
        {
            mainCat = _item.mainCatID,
            SubCatId = _item.subCatID,
            itemId = _item.itemID,
            itemName = _item.itemName,
            pickedPosition = new Vector3(0.02f, -0.16f, 0.28f),
            pickedAngle = new Vector3(0f, 20f, 0f),
            camChildScale = CarryScale(model.BoundsSize),
            normalScale = 1f,
            throwForceMul = 8f,
        });
        return root;
    }

    /// <summary>Held crates look about as big as a small box in the hands, whatever their real size.</summary>
    private static float CarryScale(Vector3 _size) => MathF.Min(0.6f, 0.28f / MathF.Max(0.05f, MathF.Max(_size.X, MathF.Max(_size.Y, _size.Z))));
}
