using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Agents;

/// <summary>
/// Builds a person for the site (a guest, a shopper): a root at their feet, the legs on hip joints,
/// and the upper body on the hips carrying the head and both arms; a <see cref="Strider"/> swings
/// the limbs as they walk and a <see cref="PersonPoser"/> poses them from the animator the caller's
/// template adds. Every piece is marked for the host's dynamic batch; a soft shadow lies at the feet. Callers add whatever moves them.
/// </summary>
public static class PersonBuilder
{
    public static GameObject Build(string _name, PersonLook _look, Transform? _parent = null)
    {
        var meshes = PersonModels.For(_look);
        var far = PersonModels.FarFor(_look);
        var frame = PersonFrame.Of(_look);
        var root = new GameObject(_name, _parent);
        var strider = root.AddComponent<Strider>();
        var bodyRest = new Vector3(0f, frame.HipHeight, 0f);
        var body = Piece(root.Transform, _name + "_Body", meshes.Body, far.Body, bodyRest);
        strider.LeftArm = Piece(body, _name + "_ArmL", meshes.Arm, far.Arm, frame.Shoulder);
        strider.RightArm = Piece(body, _name + "_ArmR", meshes.Arm, far.Arm, frame.Shoulder with { X = -frame.Shoulder.X });
        strider.LeftLeg = Piece(root.Transform, _name + "_LegL", meshes.Leg, far.Leg, frame.Hip);
        strider.RightLeg = Piece(root.Transform, _name + "_LegR", meshes.Leg, far.Leg, frame.Hip with { X = -frame.Hip.X });
        var held = new GameObject(_name + "_Held", strider.RightArm);
        held.Transform.LocalPosition = frame.Hand;
        root.AddComponent(new PersonPoser
        {
            Strider = strider,
            Body = body,
            BodyRest = bodyRest,
            Head = Piece(body, _name + "_Head", meshes.Head, far.Head, frame.Neck),
            RightArm = strider.RightArm,
            HeldPiece = held.AddComponent(new MeshRenderer { Material = AgentMaterials.Plain, DynamicBatch = true, Enabled = false }),
            Seed = StableHash(_name),
        });
        // The soft shadow at the feet: as wide as the shoulders, as deep as the stride's shoes.
        new GameObject(_name + "_Shadow", root.Transform).AddComponent(new ContactShadow { Size = new Vector2(frame.ShoulderHalf * 2f + 0.1f, frame.Depth + 0.3f) });
        return root;
    }

    private static Transform Piece(Transform parent, string name, Mesh mesh, Mesh far, Vector3 joint)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = joint;
        go.AddComponent(new MeshRenderer { Mesh = mesh, FarMesh = far, FarDistance = PersonModels.FarDistance, Material = AgentMaterials.Plain, DynamicBatch = true });
        return go.Transform;
    }

    /// <summary>The same number for the same name on every run (the runtime's string hashes change from run to run).</summary>
    private static uint StableHash(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
            hash = (hash ^ c) * 16777619u;
        return hash;
    }
}
