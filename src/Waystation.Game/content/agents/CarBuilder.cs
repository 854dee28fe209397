using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Agents;

/// <summary>
/// Builds a car for the site (a guest's, a shopper's, one at the pump): a root on the ground with a
/// solid box over the body and a kinematic body (moved by its driver, solid to everything else), the
/// body mesh in its paint and four wheels that roll as it moves. Every piece is marked for the host's
/// dynamic batch; the body casts the soft shadow.
/// </summary>
public static class CarBuilder
{
    public static GameObject Build(string _name, Rgba _paint, Transform? _parent = null)
    {
        var root = new GameObject(_name, _parent);
        var body = new GameObject(_name + "_Body", root.Transform);
        body.AddComponent(new MeshRenderer { Mesh = CarModels.Body(_paint), Material = AgentMaterials.Plain, DynamicBatch = true, BlobShadow = true });
        var rolling = root.AddComponent<RollingWheels>();
        for (var i = 0; i < CarModels.WheelCentres.Length; i++)
        {
            var wheel = new GameObject(_name + "_Wheel" + i, root.Transform);
            wheel.Transform.LocalPosition = CarModels.WheelCentres[i];
            wheel.AddComponent(new MeshRenderer { Mesh = CarModels.Wheel(), Material = AgentMaterials.Plain, DynamicBatch = true });
            rolling.Wheels.Add(wheel.Transform);
        }
        root.AddComponent(new BoxCollider { Center = new System.Numerics.Vector3(0f, 0.72f, 0f), Size = new System.Numerics.Vector3(CarModels.Width, 1.3f, CarModels.Length) });
        root.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        return root;
    }
}
