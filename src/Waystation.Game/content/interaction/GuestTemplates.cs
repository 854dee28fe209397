using System.Numerics;
using Waystation.Engine.Animation;
using Waystation.Engine.Audio;
using Waystation.Engine.Navigation;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.Rendering;
using Waystation.Engine.Scenes;
using Waystation.Game.Content.Agents;
using Waystation.Game.Motel;

namespace Waystation.Game.Content.Interaction;

/// <summary>
/// The motel's guest and car models, registered as templates for <see cref="CustomerManager"/>.
/// Room saves keep a guest's and a car's position in these lists, so new looks and paints are only
/// ever added at the end: reordering or removing one would bring a saved guest back as someone else.
/// </summary>
public static class GuestTemplates
{
    public const float GuestSpeed = 1.5f, CarSpeed = 7f, CarTurnSpeed = 70f;

    /// <summary>Beside the driver's door of a car facing +Z, a step out from its side and clear of the neighbour's.</summary>
    public static Vector3 DriverDoor(CarStyle _style) => new(-(_style.Width / 2f + 0.45f), 0.15f, 0.3f);

    public static readonly AudioClip CashSound = new("cash_register", 0.6f);

    /// <summary>The guests' looks, in save order: every build, hair and dress of the site's people.</summary>
    public static readonly IReadOnlyList<PersonLook> Looks = PersonLooks.Guests;

    /// <summary>The cars, model and paint, in save order.</summary>
    public static readonly (CarStyle Style, Rgba Paint)[] Cars =
    [
        (CarStyles.Hatchback, AgentColors.Paints[0]),
        (CarStyles.Sedan, AgentColors.Paints[2]),
        (CarStyles.Suv, AgentColors.Paints[1]),
        (CarStyles.Van, AgentColors.Paints[4]),
        (CarStyles.Pickup, AgentColors.Paints[3]),
        (CarStyles.Sedan, AgentColors.Paints[6]),
        (CarStyles.Hatchback, AgentColors.Paints[5]),
        (CarStyles.Suv, AgentColors.Paints[0]),
    ];

    public static string GuestName(int _index) => "MotelGuest_" + _index;

    public static string CarName(int _index) => "MotelGuestCar_" + _index;

    /// <summary>Registers every look and paint and returns the template names in save order.</summary>
    public static (string[] Guests, string[] Cars) Register(TemplateRegistry _templates)
    {
        var guests = new string[Looks.Count];
        for (var i = 0; i < Looks.Count; i++)
        {
            var look = Looks[i];
            guests[i] = GuestName(i);
            _templates.Register(guests[i], () => Guest(look));
        }
        var cars = new string[Cars.Length];
        for (var i = 0; i < Cars.Length; i++)
        {
            var (style, paint) = Cars[i];
            cars[i] = CarName(i);
            _templates.Register(cars[i], () => Car(style, paint));
        }
        return (guests, cars);
    }

    /// <summary>A guest: the person's body, a walking agent (off until it walks), its animation controller, a body the crosshair can hit and an outline.</summary>
    public static GameObject Guest(PersonLook _look)
    {
        var guest = PersonBuilder.Build("MotelGuest", _look);
        guest.Tag = "Customer";
        guest.AddComponent(new NavMeshAgent { Speed = GuestSpeed, Radius = 0.3f });
        guest.AddComponent<Animator>();
        guest.AddComponent(new CapsuleCollider { Center = new Vector3(0f, 0.9f, 0f), Radius = 0.3f, Height = 1.8f });
        // Moved by its agent, not by forces; the body makes doors' approach volumes notice the guest, so they open for it.
        guest.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        guest.AddComponent<Outline>();
        guest.AddComponent(new CustomerMovement { customerSpeed = GuestSpeed, cashSound = CashSound });
        return guest;
    }

    /// <summary>A guest's car: the painted body, its driver and the point beside the driver's door.</summary>
    public static GameObject Car(CarStyle _style, Rgba _paint)
    {
        var car = CarBuilder.Build("MotelGuestCar", _style, _paint);
        var door = new GameObject("customerSpawnPoint", car.Transform);
        door.Transform.LocalPosition = DriverDoor(_style);
        car.AddComponent(new Vehicle { moveSpeed = CarSpeed, rotationSpeed = CarTurnSpeed, customerSpawnPoint = door.Transform });
        return car;
    }
}
