using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Content.Catalogue;
using Waystation.Game.Core;
using Waystation.Game.Services;
using Waystation.Game.Supermarket;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Supermarket;

/// <summary>
/// The smallest store that takes stock: the catalogue, a snacks rack and a drinks rack of a few
/// places each, the store manager over them and the player's hands. No shoppers.
/// </summary>
public sealed class RackFixture
{
    public required SuperStoreManager Store { get; init; }

    public required StoreRack Snacks { get; init; }

    public required StoreRack Drinks { get; init; }

    public required GameController Controller { get; init; }

    public required UIController Hud { get; init; }

    public List<string> Events => FirebaseManager.instance!.sentEvents;

    public static RackFixture Start(GameHarness _game, int _places = 4, SuperStoreSavableData? _saved = null)
    {
        _game.StartApp();
        CatalogueTemplates.Register(Kernel.Current.Templates, GameManager.instance!.itemCategories);
        if (_saved != null)
            SerializationManager.Save(_saved, SuperStoreManager.SaveKey);
        var hud = new GameObject("UIController").AddComponent<UIController>();
        var snacks = Rack("Snacks Rack", 0, 0, new Vector3(0f, 0f, 5f), _places);
        var drinks = Rack("Drinks Rack", 1, 1, new Vector3(4f, 0f, 5f), _places);
        var store = new GameObject("SuperStoreManager").AddComponent(new SuperStoreManager { storeRacks = [snacks.GameObject, drinks.GameObject] });
        var controller = new GameObject("GameController").AddComponent(new GameController { dayCycleMinutes = 4, parentOFPickedObj = new GameObject("Hands") });
        _game.RunUntil(() => controller.IsGameStarted && store.isDataInitialized, 5f, "the start-up");
        return new RackFixture { Store = store, Snacks = snacks, Drinks = drinks, Controller = controller, Hud = hud };
    }

    /// <summary>A new crate of the product straight in the hands, as a purchase makes it.</summary>
    public StoreItemDeliveryRack CrateInHands(int _subCat, int _itemId)
    {
        var item = GameManager.instance!.GetItem(CategoryName.Products, _subCat, _itemId)!;
        var crate = Kernel.Current.Templates.Instantiate(item.itemPrefab)!.GetComponent<StoreItemDeliveryRack>()!;
        crate.OnNewSpawnItem();
        return crate;
    }

    public static StoreRack Rack(string _name, int _id, int _subCat, Vector3 _at, int _places)
    {
        var rack = new GameObject(_name);
        rack.Transform.Position = _at;
        var container = new GameObject("Places", rack.Transform);
        for (var i = 0; i < _places; i++)
        {
            var place = new GameObject("Place_" + i, container.Transform);
            place.Transform.LocalPosition = new Vector3(0.5f * i, 1f, 0f);
        }
        var stand = new GameObject("rackCustomerPoint", rack.Transform);
        stand.Transform.LocalPosition = new Vector3(0f, 0f, -1.5f);
        return rack.AddComponent(new StoreRack
        {
            rackName = _name,
            rackId = _id,
            placableCategories = [CategoryName.Products],
            placableSubCatIds = [_subCat],
            placersContainer = container,
            rackCustomerPoint = stand.Transform,
        });
    }
}
