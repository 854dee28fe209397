/*
 * Turns the vehicle table into named template factories and builds the object trees behind them.
 * Register runs first and only stores the factories; Vehicle or Tanker does its work when a
 * template's factory is called. Both start from a CarBuilder body, hang child objects on it as
 * anchors, and finish with the behaviour that receives those anchors as references. Positions are
 * local to the car, with +Z forward and -X on its left.
 */
using System.Numerics;
using Waystation.Engine.Audio;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.Rendering;
using Waystation.Engine.Scenes;
using Waystation.Game.Content.Agents;
using Waystation.Game.GasStation;

namespace Waystation.Game.Content.Interaction;

/// <summary>
/// The gas station's customer vehicles (several models and paints, each with its tank size, its fuel
/// point on the side facing the pump and its countdown panel) and the tanker with its hose, registered
/// as templates for <see cref="GasStationManager"/>.
/// </summary>
public static class StationTemplates
{
    public const float VehicleSpeed = 6f, TurnSpeed = 80f, TankerSpeed = 5f;
    /// <summary>
    /// Serves both as the registry key and as the name of the built truck object.
    /// </summary>
    public const string TankerName = "FuelTanker";

    public static readonly AudioClip NozzleSound = new("pickup", 0.4f);

    /// <summary>Models, paints and tank sizes in litres, used in turn.</summary>
    public static readonly (CarStyle Style, Rgba Paint, float Tank)[] Vehicles =
    [
        (CarStyles.Sedan, AgentColors.Paints[3], 40f),
        (CarStyles.Hatchback, AgentColors.Paints[2], 12f),
        (CarStyles.Pickup, AgentColors.Paints[0], 60f),
        (CarStyles.Suv, AgentColors.Paints[4], 55f),
        (CarStyles.Van, AgentColors.Paints[1], 70f),
    ];

    public static string VehicleName(int _index) => "StationVehicle_" + _index;

    /// <summary>
    /// Returns the car names index for index with Vehicles. The tanker is registered too but left
    /// out of the array, so it has to be asked for by TankerName.
    /// </summary>
    public static string[] Register(TemplateRegistry _templates)
    {
        var names = new string[Vehicles.Length];
        for (var i = 0; i < Vehicles.Length; i++)
        {
            var (style, paint, tank) = Vehicles[i];
            names[i] = VehicleName(i);
            // The three locals are declared inside the loop, so each factory captures its own row
            // and not the last one.
            _templates.Register(names[i], () => Vehicle(style, paint, tank));
        }
        _templates.Register(TankerName, Tanker);
        return names;
    }

    /// <summary>A customer's car: the fuel point on its left rear (the pump side when it stops facing east) and the countdown over its roof.</summary>
    public static GameObject Vehicle(CarStyle _style, Rgba _paint, float _tank)
    {
        var car = CarBuilder.Build("StationVehicle", _style, _paint);
        var side = -(_style.Width / 2f);
        var point = new GameObject("Vehicle Fuel Point", car.Transform);
        // The marker is 0.08 thick and centred 0.06 outside the body, so it spans 0.02 to 0.10
        // from the side. For a width of 1.8 its centre lies at x = -0.96.
        point.Transform.LocalPosition = new Vector3(side - 0.06f, _style.Height * 0.55f, -_style.Length * 0.3f);
        point.AddComponent(new MeshRenderer { Mesh = new MeshBuilder().Box(Vector3.Zero, new Vector3(0.08f, 0.22f, 0.22f), Rgba.Hex("#f2c230")).Build(), Material = AgentMaterials.Glow });
        // Much larger than the visible 0.22 marker, which leaves a generous volume around it to
        // hit.
        point.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.5f, 0.5f) });
        var plug = new GameObject("nozelPoint", point.Transform);
        // Offsets are relative to the fuel point, so this lies another 0.1 outward, beyond the
        // marker's outer face at 0.04.
        plug.Transform.LocalPosition = new Vector3(-0.1f, 0.05f, 0f);
        plug.Transform.LocalRotation = Engine.Mathematics.Euler.FromDegrees(new Vector3(0f, -90f, 0f));

        var panel = new GameObject("waitTimeContainer", car.Transform);
        // The board is 0.5 high and centred here, so its lower edge clears the style's height by
        // 0.3.
        panel.Transform.LocalPosition = new Vector3(0f, _style.Height + 0.55f, 0f);
        panel.Transform.LocalRotation = Engine.Mathematics.Euler.FromDegrees(new Vector3(0f, -90f, 0f));
        // The board fills z from 0.01 to 0.05 while the text sits at -0.01, which keeps the digits
        // in front of the board's face instead of inside it.
        panel.AddComponent(new MeshRenderer { Mesh = new MeshBuilder().Box(new Vector3(0f, 0f, 0.03f), new Vector3(1.3f, 0.5f, 0.04f), Rgba.Hex("#1d2430")).Build(), Material = AgentMaterials.Plain });
        var text = new GameObject("remWaitTimeText", panel.Transform);
        text.Transform.LocalPosition = new Vector3(0f, -0.14f, -0.01f);
        var label = text.AddComponent(new TextMesh3D { Text = "2 : 00", CharacterHeight = 0.3f, Color = Rgba.Hex("#ffd24a") });

        // The vehicle and its fuel point refer to each other. The vehicle takes the point's
        // GameObject, which already exists, and only then can the VehicleFuelPoint below be given
        // the finished vehicle.
        var vehicle = car.AddComponent(new GasStationVehicle
        {
            vehicleSpeed = VehicleSpeed, rotationSpeed = TurnSpeed, maxFuel = _tank, cashSound = GuestTemplates.CashSound,
            waitTimeContainer = panel, remWaitTimeText = label, fuelPoint = point,
        });
        point.AddComponent(new VehicleFuelPoint { vehicle = vehicle, nozelPoint = plug.Transform, nozelSound = NozzleSound });
        return car;
    }

    /// <summary>The tanker: a cab and a silver tank on a long chassis, and the hose that reaches the filler while it unloads.</summary>
    public static GameObject Tanker()
    {
        var truck = CarBuilder.Build(TankerName, CarStyles.Van, Rgba.Hex("#c8433a"));
        // The parts are stacked by hand: the chassis ends at 0.55 + 0.15 = 0.7, exactly where the
        // tank begins (1.45 - 0.75). The rear plate reaches z = -4.25, just past the tank's end at
        // -4.2, so it shows. Moving one part means moving the others.
        var tank = new MeshBuilder()
            .Box(new Vector3(0f, 1.45f, -1.9f), new Vector3(2.1f, 1.5f, 4.6f), Rgba.Hex("#c9ced4"))
            .Box(new Vector3(0f, 2.22f, -1.9f), new Vector3(0.5f, 0.08f, 3.8f), Rgba.Hex("#8a9098"))
            .Box(new Vector3(0f, 1.45f, -4.22f), new Vector3(1.9f, 1.3f, 0.06f), Rgba.Hex("#e7b53b"))
            .Box(new Vector3(0f, 0.55f, -1.9f), new Vector3(1.6f, 0.3f, 4.8f), Rgba.Hex("#303338"));
        var body = new GameObject("Tank", truck.Transform);
        body.AddComponent(new MeshRenderer { Mesh = tank.Build(), Material = AgentMaterials.Plain });
        var start = new GameObject("pipeStartPosition", truck.Transform);
        // The tank's left side is at x = -1.05, so the hose starts 0.05 outside it.
        start.Transform.LocalPosition = new Vector3(-1.1f, 0.9f, -2.5f);
        var hose = new GameObject("truckPipe", truck.Transform);
        var line = hose.AddComponent(new LineRenderer { Width = 0.09f, Color = Rgba.Hex("#1b1b1d") });
        // The line has its own child object, so the hose can be hidden without touching the truck.
        // It starts inactive, and FuelTruck gets the reference to it.
        hose.SetActive(false);
        truck.AddComponent(new FuelTruck { truckSpeed = TankerSpeed, rotationSpeed = 60f, truckPipe = line, pipeStartPosition = start.Transform });
        return truck;
    }
}
