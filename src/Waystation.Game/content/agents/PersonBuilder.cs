using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Agents;

/// <summary>
/// Builds a person for the site (a guest, a shopper): a root at their feet carrying the body, and two
/// arms and two legs on joints that a <see cref="Strider"/> swings. Every piece is marked for the
/// host's dynamic batch, and the body casts the soft shadow. Callers add whatever moves them.
/// </summary>
public static class PersonBuilder
{
    public static GameObject Build(string _name, PersonLook _look, Transform? _parent = null)
    {
        var (body, arm, leg) = PersonModels.For(_look);
        var root = new GameObject(_name, _parent);
        Piece(root.Transform, _name + "_Body", body, Vector3.Zero, shadow: true);
        var strider = root.AddComponent<Strider>();
        strider.LeftArm = Piece(root.Transform, _name + "_ArmL", arm, PersonModels.Shoulder);
        strider.RightArm = Piece(root.Transform, _name + "_ArmR", arm, PersonModels.Shoulder with { X = -PersonModels.Shoulder.X });
        strider.LeftLeg = Piece(root.Transform, _name + "_LegL", leg, PersonModels.Hip);
        strider.RightLeg = Piece(root.Transform, _name + "_LegR", leg, PersonModels.Hip with { X = -PersonModels.Hip.X });
        return root;
    }

    private static Transform Piece(Transform parent, string name, Mesh mesh, Vector3 joint, bool shadow = false)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = joint;
        go.AddComponent(new MeshRenderer { Mesh = mesh, Material = AgentMaterials.Plain, DynamicBatch = true, BlobShadow = shadow });
        return go.Transform;
    }
}
