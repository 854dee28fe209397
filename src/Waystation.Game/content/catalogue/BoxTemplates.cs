using System.Numerics;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.Rendering;
using Waystation.Engine.Scenes;
using Waystation.Game.Core;
using Waystation.Game.Motel;

namespace Waystation.Game.Content.Catalogue;

/// <summary>
/// Templates of the delivery boxes, one per sub-category ("Box_" + category + "_" + sub-category):
/// a taped cardboard box sized for what it holds, with a picture of the item printed on each side.
/// </summary>
public static class BoxTemplates
{
    /// <summary>How far a side's label card stands off the cardboard: clear of the tape's thickness, so the two never flicker into each other.</summary>
    public const float LabelLift = 0.008f;

    /// <summary>How far the printed picture stands off its label card.</summary>
    public const float PictureLift = 0.006f;

    /// <summary>Thickness of the tape laid over the cardboard.</summary>
    public const float TapeThickness = 0.004f;

    private static readonly Rgba Cardboard = Rgba.Hex("#c89f6b"), CardboardEdge = Rgba.Hex("#a47c4c"), Tape = Rgba.Hex("#e0c98e");
    private static readonly Material CardboardLook = new("Box_Cardboard", Rgba.White) { Texture = "plaster", TextureScale = 1f };
    private static readonly Material BlankLabel = new("Box_Label", Rgba.Hex("#f4efe4"));

    // A unit square facing -Z, its picture upright and read left to right from the front.
    private static readonly Mesh PictureQuad = new MeshBuilder()
        .Quad(Vector3.Zero, -Vector3.UnitZ, new Vector3(0.5f, 0f, 0f), new Vector3(0f, 0.5f, 0f), Rgba.White).Build();

    public static void Register(TemplateRegistry _templates, ItemData _item)
    {
        var name = _item.itemBoxPrefab;
        if (name == null || _templates.Contains(name))
            return;
        var size = BoxSizes.For(name);
        var shell = Shell(size);
        _templates.Register(name, () => Build(name, size, shell));
    }

    private static GameObject Build(string _name, Vector3 _size, Mesh _shell)
    {
        var root = new GameObject(_name);
        root.AddComponent(new MeshRenderer { Mesh = _shell, Material = CardboardLook, BlobShadow = true });
        root.AddComponent(new BoxCollider { Center = new Vector3(0f, _size.Y / 2f, 0f), Size = _size });
        var mass = Math.Clamp(_size.X * _size.Y * _size.Z * 40f, 1f, 25f);
        root.AddComponent(new Rigidbody { Mass = mass });
        root.AddComponent<Outline>();
        var carried = CarryScale(_size);
        root.AddComponent(new Box
        {
            itemName = "Box",
            boxItemImages = Pictures(root, _size),
            pickedPosition = new Vector3(0.02f, -0.16f, 0.28f),
            pickedAngle = new Vector3(0f, 20f, 0f),
            camChildScale = carried,
            normalScale = 1f,
            // Every box leaves the hands at about the same speed, heavy or light.
            throwForceMul = mass * 4f,
        });
        return root;
    }

    /// <summary>The cardboard: the body, the seam where the top flaps meet, their edges, and tape over the seam and down both ends.</summary>
    private static Mesh Shell(Vector3 _size)
    {
        var (w, h, d) = (_size.X, _size.Y, _size.Z);
        var tapeWidth = MathF.Min(0.08f, d * 0.3f);
        var tapeDown = TapeDown(h);
        var shell = new MeshBuilder()
            .Box(new Vector3(0f, h / 2f, 0f), _size, Cardboard)
            .Box(new Vector3(0f, h + 0.002f, 0f), new Vector3(w, 0.004f, 0.012f), CardboardEdge)
            .Box(new Vector3(0f, h, -d / 2f), new Vector3(w + 0.004f, 0.008f, 0.008f), CardboardEdge)
            .Box(new Vector3(0f, h, d / 2f), new Vector3(w + 0.004f, 0.008f, 0.008f), CardboardEdge)
            .Box(new Vector3(0f, h + TapeThickness, 0f), new Vector3(w + 1.5f * TapeThickness, TapeThickness, tapeWidth), Tape);
        foreach (var end in new[] { -1f, 1f })
            shell.Box(new Vector3(end * (w / 2f + TapeThickness / 2f), h - tapeDown / 2f, 0f), new Vector3(TapeThickness, tapeDown, tapeWidth), Tape);
        return shell.Build();
    }

    /// <summary>
    /// On each upright side a cream label card below the tape, and the item's picture on it. The
    /// picture's clear margins let the card show through, so it is drawn blended after the opaque
    /// cardboard (see <see cref="Box.PictureTint"/>); drawn among the opaque pieces, those margins would
    /// cut see-through holes in the box wherever the picture came first.
    /// </summary>
    private static MeshRenderer[] Pictures(GameObject _root, Vector3 _size)
    {
        var (w, h, d) = (_size.X, _size.Y, _size.Z);
        var below = h - TapeDown(h);
        var middle = below * 0.5f;
        var frontSide = MathF.Min(w * 0.6f, below * 0.8f);
        var endSide = MathF.Min(d * 0.6f, below * 0.8f);
        (string Name, Vector3 Normal, float Half, float Yaw, float Side)[] sides =
        [
            ("Front", -Vector3.UnitZ, d / 2f, 0f, frontSide),
            ("Back", Vector3.UnitZ, d / 2f, 180f, frontSide),
            ("Left", -Vector3.UnitX, w / 2f, 90f, endSide),
            ("Right", Vector3.UnitX, w / 2f, -90f, endSide),
        ];
        var pictures = new MeshRenderer[sides.Length];
        for (var i = 0; i < sides.Length; i++)
        {
            var (name, normal, half, yaw, side) = sides[i];
            var onFace = new Vector3(0f, middle, 0f) + normal * half;
            Picture(_root, "Label_" + name, onFace + normal * LabelLift, yaw, side * 1.08f, BlankLabel);
            pictures[i] = Picture(_root, "Picture_" + name, onFace + normal * (LabelLift + PictureLift), yaw, side, BlankLabel);
        }
        return pictures;
    }

    /// <summary>How far the tape runs down each end from the top.</summary>
    private static float TapeDown(float _height) => MathF.Min(0.12f, _height * 0.4f);

    private static MeshRenderer Picture(GameObject _root, string _name, Vector3 _at, float _yaw, float _side, Material _material)
    {
        var picture = new GameObject(_name, _root.Transform);
        picture.Transform.LocalPosition = _at;
        picture.Transform.LocalRotation = Euler.FromDegrees(0f, _yaw, 0f);
        picture.Transform.LocalScale = new Vector3(_side, _side, 1f);
        return picture.AddComponent(new MeshRenderer { Mesh = PictureQuad, Material = _material });
    }

    /// <summary>A carried box looks about as big as a small crate in the hands, whatever it holds.</summary>
    public static float CarryScale(Vector3 _size) => MathF.Min(0.6f, 0.3f / MathF.Max(_size.X, MathF.Max(_size.Y, _size.Z)));
}
