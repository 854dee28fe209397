using System.Numerics;
using Waystation.Engine.Audio;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.Rendering;
using Waystation.Engine.Scenes;
using Waystation.Game.Core;
using Waystation.Game.Supermarket;

namespace Waystation.Game.Content.Catalogue;

/// <summary>
/// Templates of the supermarket's products: each product's crate ("Item_Products_…"), which arrives
/// in the hands holding the purchase's units ready to fly onto a rack, and one unit of it
/// ("Unit_Products_…"), which the racks put back at load.
/// </summary>
public static class ProductTemplates
{
    public static readonly AudioClip PlaceSound = new("drop", 0.4f);

    /// <summary>Units lie in the crate at this size and grow to full size on their way to the rack.</summary>
    public const float UnitInCrateScale = 0.55f;

    public static void Register(TemplateRegistry _templates, ItemData _item)
    {
        if (CatalogueKeys.KeyOf(_item) is not { } key)
            return;
        var unitModel = UnitModel(key);
        if (_item.singleItemPrefab is { } unitName && unitModel != null && !_templates.Contains(unitName))
            _templates.Register(unitName, () => Unit(unitName, unitModel));
        var name = _item.itemPrefab;
        if (name == null || _templates.Contains(name))
            return;
        _templates.Register(name, () => Build(name, key, _item, unitModel));
    }

    /// <summary>The product's own unit model, or none for a key nobody drew.</summary>
    private static ItemModel? UnitModel(string _key)
    {
        var words = _key.Split('_');
        return words.Length == 3 ? ProductUnitModels.For(words[2]) : null;
    }

    /// <summary>A unit on a rack: only drawn, never hit by the crosshair (the rack behind it is what the player taps).</summary>
    private static GameObject Unit(string _name, ItemModel _model)
    {
        var unit = ModelObjects.Build(_name, _model);
        if (unit.GetComponent<BoxCollider>() is { } box)
            box.Enabled = false;
        return unit;
    }

    private static GameObject Build(string _name, string _key, ItemData _item, ItemModel? _unitModel)
    {
        var model = ItemModels.For(_key);
        var root = ModelObjects.Build(_name, model);
        root.AddComponent(new Rigidbody { Mass = 2f });
        root.AddComponent<Outline>();
        var units = new GameObject("Products", root.Transform);
        if (_unitModel != null)
            FillCrate(units, _item, _unitModel, model.BoundsSize);
        root.AddComponent(new StoreItemDeliveryRack
        {
            mainCat = _item.mainCatID,
            SubCatId = _item.subCatID,
            itemId = _item.itemID,
            itemName = _item.itemName,
            productsContaienr = units,
            placeItemSound = PlaceSound,
            pickedPosition = new Vector3(0.02f, -0.16f, 0.28f),
            pickedAngle = new Vector3(0f, 20f, 0f),
            camChildScale = CarryScale(model.BoundsSize),
            normalScale = 1f,
            throwForceMul = 8f,
        });
        return root;
    }

    /// <summary>The purchase's units in rows inside the crate's footprint, the first to leave at the front left.</summary>
    private static void FillCrate(GameObject _units, ItemData _item, ItemModel _unitModel, Vector3 _crateSize)
    {
        var count = Math.Max(1, _item.itemquantity);
        var columns = (int)MathF.Ceiling(MathF.Sqrt(count * 1.5f));
        var rows = (int)MathF.Ceiling(count / (float)columns);
        for (var i = 0; i < count; i++)
        {
            var unit = Unit(_item.singleItemPrefab + "_InCrate_" + i, _unitModel);
            unit.Transform.SetParent(_units.Transform, worldPositionStays: false);
            var (c, r) = (i % columns, i / columns);
            unit.Transform.LocalPosition = new Vector3(((c + 0.5f) / columns - 0.5f) * _crateSize.X * 0.8f, 0.02f, (0.5f - (r + 0.5f) / rows) * _crateSize.Z * 0.8f);
            unit.Transform.LocalScale = new Vector3(UnitInCrateScale);
        }
    }

    /// <summary>Held crates look about as big as a small box in the hands, whatever their real size.</summary>
    private static float CarryScale(Vector3 _size) => MathF.Min(0.6f, 0.28f / MathF.Max(0.05f, MathF.Max(_size.X, MathF.Max(_size.Y, _size.Z))));
}
