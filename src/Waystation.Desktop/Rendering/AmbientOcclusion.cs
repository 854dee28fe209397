using System.Numerics;
using System.Runtime.CompilerServices;
using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// Darkens merged scenery where little of the sky reaches it — the inner corners of rooms, where walls
/// meet floors and ceilings, the floor under counters and racks — once, when the scenery is merged:
/// from each vertex a few short rays go out over its side of the surface, and the nearer the solid
/// scenery they meet, the darker the vertex's colour. A vertex nothing stands near keeps its colour
/// exactly. Costs nothing per frame: the darkening is part of the vertex colours the lit shader
/// already multiplies by. Only the static scenery hides the sky here: props at rest (furniture,
/// boxes) come and go, and the corners they would darken would stay dark after they left.
/// </summary>
public sealed class AmbientOcclusion
{
    /// <summary>How far the rays look, in metres: a room's corners, a counter's overhang, not the next building.</summary>
    public const float Reach = 0.6f;

    /// <summary>How much of the colour a vertex with every ray blocked right at it loses.</summary>
    public const float Strength = 0.55f;

    /// <summary>Vertices this close to their neighbours, or closer, are darkened in full; farther apart, less.</summary>
    private const float FullSpan = 1.6f;

    /// <summary>Rays start this far off the surface so they never meet the face they start from.</summary>
    private const float Lift = 0.01f;

    /// <summary>
    /// Ray directions over a surface facing +Z, in its own frame: five low (25° above the surface,
    /// where walls and overhangs show), three steeper (60°). Turned off the axes, so no ray runs
    /// along a wall of the square-built site.
    /// </summary>
    private static readonly Vector3[] Rays = BuildRays();

    /// <summary>Vertices one worker darkens at a time.</summary>
    private const int Chunk = 2048;

    private readonly OccluderGrid grid = new();
    private readonly OcclusionQuery query = new();
    private Vector3[] corners = [];

    public OccluderGrid Occluders => grid;

    /// <summary>Adds a mesh's triangles, placed by <paramref name="world"/>, to the scenery that hides the sky.</summary>
    public void AddOccluder(Mesh mesh, Matrix4x4 world)
    {
        if (corners.Length < mesh.Positions.Length)
            corners = new Vector3[mesh.Positions.Length];
        for (var i = 0; i < mesh.Positions.Length; i++)
            corners[i] = Vector3.Transform(mesh.Positions[i], world);
        // A mirrored object's triangles are turned inside out; turned back, their fronts face out again.
        var mirrored = world.GetDeterminant() < 0;
        var idx = mesh.Indices;
        for (var t = 0; t + 2 < idx.Length; t += 3)
            grid.Add(corners[idx[t]], corners[idx[mirrored ? t + 2 : t + 1]], corners[idx[mirrored ? t + 1 : t + 2]]);
    }

    public void Clear() => grid.Clear();

    /// <summary>Darkens the colours of a world-space mesh by how much of the sky each vertex sees hidden.</summary>
    /// <remarks>Each vertex is worked out on its own, so big meshes are shared out between the cores (it is done while a scene loads).</remarks>
    public void Bake(Mesh mesh)
    {
        var count = mesh.Positions.Length;
        var spans = Spans(mesh);
        if (count <= Chunk)
        {
            BakeRange(mesh, spans, 0, count, query);
            return;
        }
        Parallel.For(0, (count + Chunk - 1) / Chunk, () => new OcclusionQuery(), (chunk, _, local) =>
        {
            BakeRange(mesh, spans, chunk * Chunk, Math.Min(count, (chunk + 1) * Chunk), local);
            return local;
        }, _ => { });
    }

    /// <summary>
    /// Per vertex, its shortest edge: how far its colour is spread across the faces it belongs to.
    /// A corner of a big panel with no vertices in between would carry its darkening metres into
    /// the open middle, greying the whole panel, so it is darkened only as much as its spread allows.
    /// </summary>
    private static float[] Spans(Mesh mesh)
    {
        var spans = new float[mesh.Positions.Length];
        Array.Fill(spans, float.MaxValue);
        var idx = mesh.Indices;
        for (var t = 0; t + 2 < idx.Length; t += 3)
            for (var k = 0; k < 3; k++)
            {
                int from = idx[t + k], to = idx[t + (k + 1) % 3];
                var length = Vector3.Distance(mesh.Positions[from], mesh.Positions[to]);
                spans[from] = MathF.Min(spans[from], length);
                spans[to] = MathF.Min(spans[to], length);
            }
        return spans;
    }

    // Run once while a scene loads: compiled optimised from the start rather than warmed up.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void BakeRange(Mesh mesh, float[] spans, int from, int to, OcclusionQuery local)
    {
        for (var i = from; i < to; i++)
        {
            var factor = Factor(mesh.Positions[i], mesh.Normals[i], local);
            if (factor >= 0.998f)
                continue;
            var share = MathF.Min(1f, FullSpan / spans[i]);
            mesh.Colors[i] = mesh.Colors[i].Scaled(1f - (1f - factor) * share);
        }
    }

    /// <summary>The share of its colour a point on a surface facing <paramref name="normal"/> keeps (1 in the open).</summary>
    public float Factor(Vector3 point, Vector3 normal) => Factor(point, normal, query);

    // Run once while a scene loads: compiled optimised from the start rather than warmed up.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float Factor(Vector3 point, Vector3 normal, OcclusionQuery local)
    {
        grid.Near(point, normal, Reach, local);
        var near = local.Found;
        if (near.Count == 0)
            return 1f;
        var (tangent, bitangent) = Frame(normal);
        var origin = point + normal * Lift;
        var hidden = 0f;
        foreach (var ray in Rays)
        {
            var direction = tangent * ray.X + bitangent * ray.Y + normal * ray.Z;
            if (grid.Nearest(origin, direction, Reach, near) is float t)
                hidden += 1f - t / Reach;
        }
        return 1f - Strength * hidden / Rays.Length;
    }

    private static (Vector3 Tangent, Vector3 Bitangent) Frame(Vector3 n)
    {
        var helper = MathF.Abs(n.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY;
        var tangent = Vector3.Normalize(Vector3.Cross(helper, n));
        return (tangent, Vector3.Cross(n, tangent));
    }

    private static Vector3[] BuildRays()
    {
        var rays = new List<Vector3>();
        foreach (var (elevation, count, turn) in new[] { (25f, 5, 18f), (60f, 3, 78f) })
            for (var k = 0; k < count; k++)
            {
                var azimuth = (turn + k * 360f / count) * MathF.PI / 180f;
                var up = elevation * MathF.PI / 180f;
                rays.Add(new Vector3(MathF.Cos(up) * MathF.Cos(azimuth), MathF.Cos(up) * MathF.Sin(azimuth), MathF.Sin(up)));
            }
        return [.. rays];
    }
}
