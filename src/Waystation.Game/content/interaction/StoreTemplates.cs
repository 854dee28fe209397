using System.Numerics;
using Waystation.Engine.Animation;
using Waystation.Engine.Navigation;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.Rendering;
using Waystation.Engine.Scenes;
using Waystation.Game.Checkout;
using Waystation.Game.Content.Agents;
using Waystation.Game.Supermarket;

namespace Waystation.Game.Content.Interaction;

/// <summary>
/// The supermarket's shopper and car models, registered as templates for <see cref="SuperStoreManager"/>:
/// the site's people with a basket (a bag once they have paid), a card and banknotes to hold out at
/// the till, and the guests' cars in other paints.
/// </summary>
public static class StoreTemplates
{
    public const float ShopperSpeed = 1.4f;

    public static readonly (CarStyle Style, Rgba Paint)[] Cars =
    [
        (CarStyles.Sedan, AgentColors.Paints[1]),
        (CarStyles.Hatchback, AgentColors.Paints[3]),
        (CarStyles.Van, AgentColors.Paints[0]),
        (CarStyles.Suv, AgentColors.Paints[5]),
        (CarStyles.Pickup, AgentColors.Paints[2]),
        (CarStyles.Hatchback, AgentColors.Paints[6]),
    ];

    public static (string[] Shoppers, string[] Cars) Register(TemplateRegistry _templates)
    {
        var looks = PersonLooks.Guests;
        var shoppers = new string[looks.Count];
        for (var i = 0; i < looks.Count; i++)
        {
            // Shoppers start further down the list, so the first shopper is not the first guest's twin.
            var look = looks[(i + 3) % looks.Count];
            shoppers[i] = "Shopper_" + i;
            if (!_templates.Contains(shoppers[i]))
                _templates.Register(shoppers[i], () => Shopper(look));
        }
        var cars = new string[Cars.Length];
        for (var i = 0; i < Cars.Length; i++)
        {
            var (style, paint) = Cars[i];
            cars[i] = "ShopperCar_" + i;
            if (!_templates.Contains(cars[i]))
                _templates.Register(cars[i], () => Car(style, paint));
        }
        return (shoppers, cars);
    }

    public static GameObject Shopper(PersonLook _look)
    {
        var shopper = PersonBuilder.Build("Shopper", _look);
        shopper.Tag = "Customer";
        shopper.AddComponent(new NavMeshAgent { Speed = ShopperSpeed, Radius = 0.3f });
        shopper.AddComponent<Animator>();
        // The body makes the store's door notice the shopper, so it slides open for it.
        shopper.AddComponent(new CapsuleCollider { Center = new Vector3(0f, 0.9f, 0f), Radius = 0.3f, Height = 1.8f });
        shopper.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        var bag = new GameObject("customerShoppingBag", shopper.Transform);
        bag.SetActive(false);
        var card = Piece(shopper, "paymentCard", new Vector3(0.28f, 1.15f, 0.42f), new Vector3(0.09f, 0.055f, 0.01f), Rgba.Hex("#2f6fd8"), PaymentMethod.Card);
        var cash = new GameObject("paymentCash", shopper.Transform);
        Piece(cash, "Note_0", new Vector3(0.28f, 1.15f, 0.42f), new Vector3(0.12f, 0.06f, 0.004f), Rgba.Hex("#5fa866"), PaymentMethod.Cash);
        Piece(cash, "Note_1", new Vector3(0.3f, 1.17f, 0.43f), new Vector3(0.12f, 0.06f, 0.004f), Rgba.Hex("#4c9a58"), PaymentMethod.Cash);
        cash.SetActive(false);
        shopper.AddComponent(new SuperStoreCustomer
        {
            customerSpeed = ShopperSpeed,
            cashSound = GuestTemplates.CashSound,
            paymentCard = card,
            paymentCash = cash,
            customerShoppingBag = bag,
        });
        shopper.AddComponent<ShopperHands>();
        return shopper;
    }

    public static GameObject Car(CarStyle _style, Rgba _paint)
    {
        var car = CarBuilder.Build("ShopperCar", _style, _paint);
        var door = new GameObject("customerSpawnPoint", car.Transform);
        door.Transform.LocalPosition = GuestTemplates.DriverDoor(_style);
        car.AddComponent(new SuperStoreVehicle { moveSpeed = GuestTemplates.CarSpeed, rotationSpeed = GuestTemplates.CarTurnSpeed, customerSpawnPoint = door.Transform });
        return car;
    }

    /// <summary>
    /// A small flat piece in the right hand (card or banknote), hidden until the till asks for
    /// payment, with an outline and a click target a good deal bigger than the piece, so it is easy
    /// to hit from behind the counter.
    /// </summary>
    private static GameObject Piece(GameObject _parent, string _name, Vector3 _at, Vector3 _size, Rgba _color, PaymentMethod _method)
    {
        var model = new Catalogue.ModelSketch().Box(Catalogue.ItemMaterials.Plain, System.Numerics.Vector3.Zero, _size, _color).Build();
        var piece = Catalogue.ModelObjects.Build(_name, model, _parent);
        piece.Transform.LocalPosition = _at;
        if (piece.GetComponent<BoxCollider>() is { } box)
        {
            box.Size = new Vector3(0.22f, 0.18f, 0.12f);
            box.Center = Vector3.Zero;
        }
        piece.AddComponent(new Paymentmethod { _paymentMethod = _method });
        piece.AddComponent(new Outline { Enabled = false });
        if (_name == "paymentCard")
            piece.SetActive(false);
        return piece;
    }
}
