using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Catalogue;

/// <summary>Turns an item model into objects: a root carrying one box collider over the model's bounds, with one child renderer per part.</summary>
public static class ModelObjects
{
    public static GameObject Build(string _name, ItemModel _model, GameObject? _parent = null)
    {
        var root = new GameObject(_name, _parent?.Transform);
        for (var i = 0; i < _model.Parts.Count; i++)
        {
            var part = _model.Parts[i];
            var child = new GameObject(_name + "_Part" + i, root.Transform);
            System.Numerics.Matrix4x4.Decompose(part.Local, out var scale, out var rotation, out var translation);
            child.Transform.LocalPosition = translation;
            child.Transform.LocalRotation = rotation;
            child.Transform.LocalScale = scale;
            child.AddComponent(new MeshRenderer { Mesh = part.Mesh, Material = part.Material });
        }
        root.AddComponent(new BoxCollider { Center = _model.BoundsCenter, Size = _model.BoundsSize });
        return root;
    }
}
