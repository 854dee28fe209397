using System.Numerics;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Site;

/// <summary>
/// The paintable surfaces of a room, each a flat panel made of one or more rectangles on a plane,
/// with a grimy, blotchy shade in its vertex colours until it is painted.
/// </summary>
internal static class PanelShapes
{
    /// <summary>
    /// Rectangles (u from, v from, u to, v to) on the plane through <paramref name="origin"/> spanned by
    /// <paramref name="right"/> and <paramref name="up"/>; the panel faces right × up. Positions are
    /// relative to <paramref name="pivot"/>, the panel object's place.
    /// </summary>
    public static MeshBuilder Rects(Vector3 origin, Vector3 right, Vector3 up, Vector3 pivot, int seed, params (float U0, float V0, float U1, float V1)[] rects)
    {
        var b = new MeshBuilder();
        var normal = Vector3.Normalize(Vector3.Cross(right, up));
        foreach (var (u0, v0, u1, v1) in rects)
        {
            // Cut into cells of about a metre so the blotches have somewhere to live.
            var nu = Math.Max(1, (int)MathF.Round((u1 - u0) / 1.2f));
            var nv = Math.Max(1, (int)MathF.Round((v1 - v0) / 1.2f));
            for (var i = 0; i < nu; i++)
                for (var j = 0; j < nv; j++)
                {
                    var a0 = u0 + (u1 - u0) * i / nu;
                    var a1 = u0 + (u1 - u0) * (i + 1) / nu;
                    var c0 = v0 + (v1 - v0) * j / nv;
                    var c1 = v0 + (v1 - v0) * (j + 1) / nv;
                    var center = origin + right * ((a0 + a1) / 2f) + up * ((c0 + c1) / 2f) - pivot;
                    b.Quad(center, normal, right * ((a1 - a0) / 2f), up * ((c1 - c0) / 2f));
                }
        }
        return Grime(b, seed);
    }

    /// <summary>The centre of a set of rectangles' bounds on the plane, in the same space as the origin.</summary>
    public static Vector3 Centre(Vector3 origin, Vector3 right, Vector3 up, params (float U0, float V0, float U1, float V1)[] rects)
    {
        var u0 = rects.Min(r => r.U0);
        var u1 = rects.Max(r => r.U1);
        var v0 = rects.Min(r => r.V0);
        var v1 = rects.Max(r => r.V1);
        return origin + right * ((u0 + u1) / 2f) + up * ((v0 + v1) / 2f);
    }

    private static MeshBuilder Grime(MeshBuilder shape, int seed)
    {
        var mesh = shape.Build();
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var p = mesh.Positions[i];
            var h = Hash(p.X * 3.1f + p.Y * 5.7f + p.Z * 2.3f + seed * 0.37f);
            mesh.Colors[i] = Rgba.White.Scaled(0.78f + 0.22f * h);
        }
        var rebuilt = new MeshBuilder();
        rebuilt.Append(mesh, Matrix4x4.Identity, Rgba.White);
        return rebuilt;
    }

    private static float Hash(float x)
    {
        var s = MathF.Sin(x * 12.9898f) * 43758.547f;
        return s - MathF.Floor(s);
    }
}
