using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Agents;

/// <summary>
/// Builds a car for the site (a guest's, a shopper's, one at the pump): a root on the ground with a
/// solid box over the body and a kinematic body (moved by its driver, solid to everything else), the
/// body mesh of its model in its paint, four wheels that roll as it moves (the front two steer), and
/// rear lamps that light as it brakes and backs. Every piece is marked for the host's dynamic batch;
/// a soft shadow as wide and long as the car lies under it.
/// </summary>
public static class CarBuilder
{
    /// <summary>A hatchback in the given paint.</summary>
    public static GameObject Build(string _name, Rgba _paint, Transform? _parent = null) => Build(_name, CarStyles.Hatchback, _paint, _parent);

    public static GameObject Build(string _name, CarStyle _style, Rgba _paint, Transform? _parent = null)
    {
        var root = new GameObject(_name, _parent);
        Piece(root, _name + "_Body", CarModels.Body(_style, _paint));
        var rolling = root.AddComponent(new RollingWheels { Radius = _style.WheelRadius, Wheelbase = _style.Wheelbase, SteeredWheels = 2 });
        var wheel = CarModels.Wheel(_style.WheelRadius);
        var farWheel = CarModels.FarWheel(_style.WheelRadius);
        for (var i = 0; i < _style.WheelCentres.Length; i++)
        {
            var renderer = Piece(root, _name + "_Wheel" + i, wheel);
            renderer.FarMesh = farWheel;
            renderer.FarDistance = CarModels.FarDistance;
            renderer.Transform.LocalPosition = _style.WheelCentres[i];
            rolling.Wheels.Add(renderer.Transform);
        }
        var lamps = new GameObject(_name + "_Lamps", root.Transform);
        root.AddComponent(new CarLights
        {
            Wheels = rolling,
            Style = _style,
            Lamps = lamps.AddComponent(new MeshRenderer { Material = AgentMaterials.Glow, DynamicBatch = true, Enabled = false }),
        });
        root.AddComponent(new BoxCollider { Center = _style.ColliderCentre, Size = _style.ColliderSize });
        root.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        new GameObject(_name + "_Shadow", root.Transform).AddComponent(new ContactShadow { Size = new System.Numerics.Vector2(_style.ColliderSize.X, _style.ColliderSize.Z) });
        return root;
    }

    private static MeshRenderer Piece(GameObject root, string name, Mesh mesh)
    {
        var go = new GameObject(name, root.Transform);
        return go.AddComponent(new MeshRenderer { Mesh = mesh, Material = AgentMaterials.Plain, DynamicBatch = true });
    }
}
