using System.Numerics;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Catalogue;

/// <summary>
/// Collects the pieces of one item model, one mesh per shared material (so a model is a handful of
/// draws and the host can merge resting pieces by texture), and closes them into an
/// <see cref="ItemModel"/> whose bounds hug every piece. Colours go into the vertices.
/// </summary>
internal sealed class ModelSketch
{
    private readonly List<(Material Material, MeshBuilder Builder)> layers = [];

    public MeshBuilder On(Material _material)
    {
        foreach (var (material, builder) in layers)
            if (ReferenceEquals(material, _material))
                return builder;
        var added = new MeshBuilder();
        layers.Add((_material, added));
        return added;
    }

    /// <summary>A box from its centre and size.</summary>
    public ModelSketch Box(Material _material, Vector3 _centre, Vector3 _size, Rgba _color)
    {
        On(_material).Box(_centre, _size, _color);
        return this;
    }

    /// <summary>A box from its lowest corner to its highest, for pieces measured from the floor and the sides.</summary>
    public ModelSketch Span(Material _material, Vector3 _min, Vector3 _max, Rgba _color) =>
        Box(_material, (_min + _max) / 2f, _max - _min, _color);

    /// <summary>A box turned about its centre (degrees about X, then Y, then Z).</summary>
    public ModelSketch Turned(Material _material, Vector3 _centre, Vector3 _size, Vector3 _degrees, Rgba _color)
    {
        On(_material).Box(_size, Rotation(_degrees) * Matrix4x4.CreateTranslation(_centre), _color);
        return this;
    }

    /// <summary>An upright cylinder (a cone when the radii differ) standing on <paramref name="_base"/>.</summary>
    public ModelSketch Cylinder(Material _material, Vector3 _base, float _radius, float _height, Rgba _color, int _segments = 10, float? _topRadius = null, bool _caps = true)
    {
        On(_material).Cylinder(_radius, _topRadius ?? _radius, _height, _segments, Matrix4x4.CreateTranslation(_base), _color, _caps);
        return this;
    }

    /// <summary>A flat round face looking up (a lid, a label on top, the core of a roll).</summary>
    public ModelSketch Disc(Material _material, Vector3 _centre, float _radius, Rgba _color, int _segments = 10)
    {
        On(_material).Cylinder(_radius, 0f, 0f, _segments, Matrix4x4.CreateTranslation(_centre), _color, caps: false);
        return this;
    }

    /// <summary>A cylinder lying on its side: its axis turned from up to the given degrees, centred on <paramref name="_centre"/>.</summary>
    public ModelSketch Rod(Material _material, Vector3 _centre, float _radius, float _length, Vector3 _degrees, Rgba _color, int _segments = 8)
    {
        var transform = Matrix4x4.CreateTranslation(0f, -_length / 2f, 0f) * Rotation(_degrees) * Matrix4x4.CreateTranslation(_centre);
        On(_material).Cylinder(_radius, _radius, _length, _segments, transform, _color);
        return this;
    }

    /// <summary>A sphere squashed to the given radii on each axis (pillows, loaves, cushions).</summary>
    public ModelSketch Blob(Material _material, Vector3 _centre, Vector3 _radii, Rgba _color, int _segments = 8)
    {
        var squashed = new MeshBuilder().Sphere(1f, _segments, Matrix4x4.CreateScale(_radii), _color).Build();
        // A squashed sphere's normals lean the other way from its stretch: a flat pillow's top faces up.
        var radiiSquared = _radii * _radii;
        var normals = squashed.Positions.Select(p => Vector3.Normalize(p / radiiSquared)).ToArray();
        On(_material).Append(new Mesh(squashed.Positions, normals, squashed.Uvs, squashed.Colors, squashed.Indices), Matrix4x4.CreateTranslation(_centre), Rgba.White);
        return this;
    }

    /// <summary>
    /// A round hollow seen from above (a basin, a toilet bowl): the inside wall from the rim down to
    /// its floor, facing inwards, with the floor in a darker shade. <paramref name="_stretchZ"/> makes it oval.
    /// </summary>
    public ModelSketch Hollow(Material _material, Vector3 _rimCentre, float _rimRadius, float _floorRadius, float _depth, Rgba _color, float _stretchZ = 1f, int _segments = 12)
    {
        var place = Matrix4x4.CreateScale(1f, 1f, _stretchZ) * Matrix4x4.CreateTranslation(_rimCentre - new Vector3(0f, _depth, 0f));
        var wall = new MeshBuilder().Cylinder(_floorRadius, _rimRadius, _depth, _segments, place, _color, caps: false).Build();
        On(_material).Append(InsideOut(wall), Matrix4x4.Identity, Rgba.White);
        On(_material).Cylinder(_floorRadius, 0f, 0f, _segments, place, _color.Scaled(0.8f), caps: false);
        return this;
    }

    /// <summary>A flat ring facing up, from <paramref name="_inner"/> to <paramref name="_outer"/> radius (the rim of a hollow).</summary>
    public ModelSketch Ring(Material _material, Vector3 _centre, float _outer, float _inner, Rgba _color, float _stretchZ = 1f, int _segments = 12)
    {
        var place = Matrix4x4.CreateScale(1f, 1f, _stretchZ) * Matrix4x4.CreateTranslation(_centre);
        On(_material).Cylinder(_outer, _inner, 0f, _segments, place, _color, caps: false);
        return this;
    }

    public ItemModel Build()
    {
        var parts = new List<ModelPart>();
        Aabb? bounds = null;
        foreach (var (material, builder) in layers)
        {
            if (builder.IsEmpty)
                continue;
            var mesh = builder.Build();
            parts.Add(new ModelPart(mesh, material, Matrix4x4.Identity));
            bounds = bounds is { } b ? b.Union(mesh.Bounds) : mesh.Bounds;
        }
        var box = bounds ?? new Aabb(Vector3.Zero, Vector3.Zero);
        return new ItemModel(parts, box.Center, box.Max - box.Min);
    }

    /// <summary>The four corners of a rectangle centred on the origin, back ones first.</summary>
    public static (float X, float Z)[] Corners(float _x, float _z) => [(-_x, -_z), (_x, -_z), (-_x, _z), (_x, _z)];

    public static Matrix4x4 Rotation(Vector3 _degrees) =>
        Matrix4x4.CreateRotationX(_degrees.X * MathF.PI / 180f) * Matrix4x4.CreateRotationY(_degrees.Y * MathF.PI / 180f) * Matrix4x4.CreateRotationZ(_degrees.Z * MathF.PI / 180f);

    /// <summary>The same surface seen from the other side: normals turned round and every triangle reversed.</summary>
    private static Mesh InsideOut(Mesh _mesh)
    {
        var normals = _mesh.Normals.Select(n => -n).ToArray();
        var indices = (int[])_mesh.Indices.Clone();
        for (var t = 0; t + 2 < indices.Length; t += 3)
            (indices[t + 1], indices[t + 2]) = (indices[t + 2], indices[t + 1]);
        return new Mesh(_mesh.Positions, normals, _mesh.Uvs, _mesh.Colors, indices);
    }
}
