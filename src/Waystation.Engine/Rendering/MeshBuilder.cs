using System.Numerics;

namespace Waystation.Engine.Rendering;

/// <summary>
/// Builds low-poly meshes from primitives (boxes, quads, cylinders, cones, spheres) and merges
/// meshes under transforms. Content code uses it for props; the host uses it to batch static scenery.
/// Texture coordinates are in metres so a material's texture tiles evenly over any size.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Rgba> colors = [];
    private readonly List<int> indices = [];

    public int VertexCount => positions.Count;

    public bool IsEmpty => indices.Count == 0;

    /// <summary>A box of the given size centred on the origin, then moved by <paramref name="transform"/>.</summary>
    public MeshBuilder Box(Vector3 size, Matrix4x4 transform, Rgba? color = null)
    {
        var first = indices.Count;
        var h = size * 0.5f;
        var c = color ?? Rgba.White;
        // +X, -X, +Y, -Y, +Z, -Z faces: normal, then two axes spanning the face.
        Face(new(h.X, 0, 0), Vector3.UnitX, new(0, 0, -h.Z), new(0, h.Y, 0), transform, c, size.Z, size.Y);
        Face(new(-h.X, 0, 0), -Vector3.UnitX, new(0, 0, h.Z), new(0, h.Y, 0), transform, c, size.Z, size.Y);
        Face(new(0, h.Y, 0), Vector3.UnitY, new(h.X, 0, 0), new(0, 0, -h.Z), transform, c, size.X, size.Z);
        Face(new(0, -h.Y, 0), -Vector3.UnitY, new(h.X, 0, 0), new(0, 0, h.Z), transform, c, size.X, size.Z);
        Face(new(0, 0, h.Z), Vector3.UnitZ, new(h.X, 0, 0), new(0, h.Y, 0), transform, c, size.X, size.Y);
        Face(new(0, 0, -h.Z), -Vector3.UnitZ, new(-h.X, 0, 0), new(0, h.Y, 0), transform, c, size.X, size.Y);
        return Orient(first);
    }

    public MeshBuilder Box(Vector3 center, Vector3 size, Rgba? color = null) => Box(size, Matrix4x4.CreateTranslation(center), color);

    /// <summary>One quad facing <paramref name="normal"/>, spanned by two half-axes from its centre.</summary>
    public MeshBuilder Quad(Vector3 center, Vector3 normal, Vector3 halfRight, Vector3 halfUp, Rgba? color = null)
    {
        var first = indices.Count;
        Face(center, normal, halfRight, halfUp, Matrix4x4.Identity, color ?? Rgba.White, halfRight.Length() * 2, halfUp.Length() * 2);
        return Orient(first);
    }

    /// <summary>An upright cylinder (or a cone when the two radii differ) with its base centre at the origin.</summary>
    public MeshBuilder Cylinder(float bottomRadius, float topRadius, float height, int segments, Matrix4x4 transform, Rgba? color = null, bool caps = true)
    {
        var first = indices.Count;
        var c = color ?? Rgba.White;
        segments = Math.Max(3, segments);
        var slope = (bottomRadius - topRadius) / MathF.Max(height, 1e-4f);
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            var d0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1));
            var n0 = Vector3.Normalize(d0 + new Vector3(0, slope, 0));
            var n1 = Vector3.Normalize(d1 + new Vector3(0, slope, 0));
            var u0 = bottomRadius * a0;
            var u1 = bottomRadius * a1;
            var b = positions.Count;
            Vertex(d0 * bottomRadius, n0, new(u0, 0), transform, c);
            Vertex(d1 * bottomRadius, n1, new(u1, 0), transform, c);
            Vertex(d1 * topRadius + new Vector3(0, height, 0), n1, new(u1, height), transform, c);
            Vertex(d0 * topRadius + new Vector3(0, height, 0), n0, new(u0, height), transform, c);
            Triangle(b, b + 2, b + 1);
            Triangle(b, b + 3, b + 2);
            if (!caps)
                continue;
            if (topRadius > 0)
                Fan(new Vector3(0, height, 0), d0 * topRadius + new Vector3(0, height, 0), d1 * topRadius + new Vector3(0, height, 0), Vector3.UnitY, transform, c);
            if (bottomRadius > 0)
                Fan(Vector3.Zero, d1 * bottomRadius, d0 * bottomRadius, -Vector3.UnitY, transform, c);
        }
        return Orient(first);
    }

    /// <summary>A low-poly sphere (latitude/longitude) of the given radius around the origin.</summary>
    public MeshBuilder Sphere(float radius, int segments, Matrix4x4 transform, Rgba? color = null)
    {
        var first = indices.Count;
        var c = color ?? Rgba.White;
        segments = Math.Max(4, segments);
        var rings = Math.Max(2, segments / 2);
        var start = positions.Count;
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            for (var s = 0; s <= segments; s++)
            {
                var theta = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(theta));
                Vertex(n * radius, n, new Vector2(theta * radius, phi * radius), transform, c);
            }
        }
        for (var r = 0; r < rings; r++)
            for (var s = 0; s < segments; s++)
            {
                var a = start + r * (segments + 1) + s;
                var b = a + segments + 1;
                Triangle(a, a + 1, b);
                Triangle(a + 1, b + 1, b);
            }
        return Orient(first);
    }

    /// <summary>Copies a whole mesh in, moved by the transform and tinted (used to merge static scenery).</summary>
    public MeshBuilder Append(Mesh mesh, Matrix4x4 transform, Rgba tint)
    {
        var start = positions.Count;
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            positions.Add(Vector3.Transform(mesh.Positions[i], transform));
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            normals.Add(n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY);
            uvs.Add(mesh.Uvs[i]);
            colors.Add(Multiply(mesh.Colors[i], tint));
        }
        foreach (var index in mesh.Indices)
            indices.Add(start + index);
        return this;
    }

    public Mesh Build() => new([.. positions], [.. normals], [.. uvs], [.. colors], [.. indices]);

    public void Clear()
    {
        positions.Clear(); normals.Clear(); uvs.Clear(); colors.Clear(); indices.Clear();
    }

    private MeshBuilder Face(Vector3 center, Vector3 normal, Vector3 halfRight, Vector3 halfUp, Matrix4x4 transform, Rgba color, float width, float height)
    {
        var b = positions.Count;
        Vertex(center - halfRight - halfUp, normal, new Vector2(0, height), transform, color);
        Vertex(center + halfRight - halfUp, normal, new Vector2(width, height), transform, color);
        Vertex(center + halfRight + halfUp, normal, new Vector2(width, 0), transform, color);
        Vertex(center - halfRight + halfUp, normal, new Vector2(0, 0), transform, color);
        // Counter-clockwise seen from the side the normal points to.
        Triangle(b, b + 2, b + 1);
        Triangle(b, b + 3, b + 2);
        return this;
    }

    /// <summary>
    /// Makes every triangle from <paramref name="firstIndex"/> on counter-clockwise seen from the side
    /// its vertex normals point to, the engine's front-face rule. In the engine's left-handed frame that
    /// means the plain cross product of its two edges points away from the normals.
    /// </summary>
    private MeshBuilder Orient(int firstIndex)
    {
        for (var t = firstIndex; t + 2 < indices.Count; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            var cross = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            var normal = normals[a] + normals[b] + normals[c];
            if (Vector3.Dot(cross, normal) > 0)
            {
                indices[t + 1] = c;
                indices[t + 2] = b;
            }
        }
        return this;
    }

    private void Fan(Vector3 centre, Vector3 a, Vector3 b, Vector3 normal, Matrix4x4 transform, Rgba color)
    {
        var i = positions.Count;
        Vertex(centre, normal, new Vector2(centre.X, centre.Z), transform, color);
        Vertex(a, normal, new Vector2(a.X, a.Z), transform, color);
        Vertex(b, normal, new Vector2(b.X, b.Z), transform, color);
        Triangle(i, i + 1, i + 2);
    }

    private void Vertex(Vector3 p, Vector3 n, Vector2 uv, Matrix4x4 transform, Rgba color)
    {
        positions.Add(Vector3.Transform(p, transform));
        var tn = Vector3.TransformNormal(n, transform);
        normals.Add(tn.LengthSquared() > 0 ? Vector3.Normalize(tn) : n);
        uvs.Add(uv);
        colors.Add(color);
    }

    private void Triangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    private static Rgba Multiply(Rgba a, Rgba b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
