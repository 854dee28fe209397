/*
 * Holds a box as its two extreme corners, and builds new ones from points, from a transform or by
 * merging two boxes.
 */
using System.Numerics;

namespace Waystation.Engine.Rendering;

/// <summary>An axis-aligned box, used for culling and for the bounds of meshes.</summary>
public readonly record struct Aabb(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Extents => (Max - Min) * 0.5f;

    public static Aabb FromPoints(ReadOnlySpan<Vector3> points)
    {
        if (points.Length == 0)
            return new Aabb(Vector3.Zero, Vector3.Zero);
        // Starting from a real point rather than zero keeps the origin out of a box that lies away
        // from it.
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return new Aabb(min, max);
    }

    /// <summary>The bounds of this box after a row-vector transform (the eight corners, re-boxed).</summary>
    public Aabb Transformed(Matrix4x4 m)
    {
        // All eight corners are needed because a rotation can make any of them extreme. A box
        // reaching 1 either way in X and Y, turned 45 degrees about Z, then reaches about 1.41, so
        // repeated transforms can keep growing it.
        Span<Vector3> corners =
        [
            Vector3.Transform(new Vector3(Min.X, Min.Y, Min.Z), m), Vector3.Transform(new Vector3(Max.X, Min.Y, Min.Z), m),
            Vector3.Transform(new Vector3(Min.X, Max.Y, Min.Z), m), Vector3.Transform(new Vector3(Max.X, Max.Y, Min.Z), m),
            Vector3.Transform(new Vector3(Min.X, Min.Y, Max.Z), m), Vector3.Transform(new Vector3(Max.X, Min.Y, Max.Z), m),
            Vector3.Transform(new Vector3(Min.X, Max.Y, Max.Z), m), Vector3.Transform(new Vector3(Max.X, Max.Y, Max.Z), m),
        ];
        return FromPoints(corners);
    }

    public Aabb Union(Aabb other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));
}
