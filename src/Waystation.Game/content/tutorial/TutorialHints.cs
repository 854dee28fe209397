using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Tutorial;

namespace Waystation.Game.Content.Tutorial;

/// <summary>
/// The tutorial's hint objects, made from primitives: a big glowing arrow that bobs and turns over
/// a target with a glowing ring under it, and a trail of footprints on the ground. Each is its own
/// moving or hideable object (a few at a time are shown), built for <see cref="TutorialBuilder"/>.
/// </summary>
internal static class TutorialHints
{
    public static readonly Rgba ArrowColour = Rgba.Hex("#ffb020"), RimColour = Rgba.Hex("#fff1c4");

    private static readonly Material Glow = new("Tutorial_Glow", Rgba.White) { Emissive = true };
    private static readonly Material Halo = new("Tutorial_Halo", Rgba.Hex("#ffc23a70")) { Emissive = true };
    private static readonly Material Steps = new("Tutorial_Steps", Rgba.Hex("#ffd040d8")) { Emissive = true };

    /// <summary>An arrow pointing down at <paramref name="_tip"/>, <paramref name="_length"/> metres long, bobbing and turning.</summary>
    public static GameObject Arrow(GameObject _parent, string _name, Vector3 _tip, float _length = 0.8f)
    {
        var pivot = new GameObject(_name, _parent.Transform);
        pivot.Transform.Position = _tip;
        var head = _length * 0.5f;
        var shape = new MeshBuilder()
            .Cylinder(0f, _length * 0.36f, head, 12, Matrix4x4.Identity, ArrowColour)
            .Cylinder(_length * 0.13f, _length * 0.13f, _length - head, 10, Matrix4x4.CreateTranslation(0f, head, 0f), ArrowColour)
            // A pale collar where the head meets the shaft, so the arrow reads against a bright sky.
            .Cylinder(_length * 0.37f, _length * 0.37f, 0.03f, 12, Matrix4x4.CreateTranslation(0f, head - 0.03f, 0f), RimColour);
        var arrow = new GameObject("Arrow", pivot.Transform);
        arrow.Transform.LocalPosition = new Vector3(0f, 0.14f, 0f);
        arrow.AddComponent(new MeshRenderer { Mesh = shape.Build(), Material = Glow });
        arrow.AddComponent(new HintBob());
        return pivot;
    }

    /// <summary>A glowing ring lying on the floor around a spot.</summary>
    public static GameObject Ring(GameObject _parent, string _name, Vector3 _centre, float _radius)
    {
        var shape = new MeshBuilder();
        const int segments = 20;
        for (var i = 0; i < segments; i++)
        {
            var a = i * MathF.Tau / segments;
            var at = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * _radius;
            shape.Box(new Vector3(_radius * MathF.Tau / segments * 1.05f, 0.012f, 0.12f), Matrix4x4.CreateRotationY(a) * Matrix4x4.CreateTranslation(at), Rgba.White);
        }
        var ring = new GameObject(_name, _parent.Transform);
        ring.Transform.Position = _centre + new Vector3(0f, 0.02f, 0f);
        ring.AddComponent(new MeshRenderer { Mesh = shape.Build(), Material = Halo });
        return ring;
    }

    /// <summary>Footprints, left and right in turn, along a path of ground points (its height given by <paramref name="_groundAt"/>).</summary>
    public static GameObject Footprints(GameObject _parent, string _name, IReadOnlyList<Vector2> _path, Func<float, float, float> _groundAt)
    {
        const float stride = 0.75f, side = 0.13f;
        var shape = new MeshBuilder();
        var left = true;
        for (var s = 0; s + 1 < _path.Count; s++)
        {
            var from = _path[s];
            var to = _path[s + 1];
            var length = Vector2.Distance(from, to);
            var dir = (to - from) / length;
            var yaw = MathF.Atan2(dir.X, dir.Y);
            for (var d = stride * 0.5f; d < length; d += stride, left = !left)
            {
                var p = from + dir * d + new Vector2(dir.Y, -dir.X) * (left ? -side : side);
                var foot = Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(p.X, _groundAt(p.X, p.Y) + 0.012f, p.Y);
                shape.Box(new Vector3(0.13f, 0.01f, 0.2f), Matrix4x4.CreateTranslation(0f, 0f, 0.05f) * foot, Rgba.White);
                shape.Box(new Vector3(0.1f, 0.01f, 0.09f), Matrix4x4.CreateTranslation(0f, 0f, -0.12f) * foot, Rgba.White);
            }
        }
        var trail = new GameObject(_name, _parent.Transform);
        trail.AddComponent(new MeshRenderer { Mesh = shape.Build(), Material = Steps });
        return trail;
    }
}
