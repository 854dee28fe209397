namespace Waystation.Desktop.Rendering;

/// <summary>
/// One worker's notes while <see cref="AmbientOcclusion"/> asks the <see cref="OccluderGrid"/> about
/// a vertex: the triangles found near it and which triangles it has already looked at. Each worker
/// baking a mesh has its own, so vertices can be darkened side by side.
/// </summary>
public sealed class OcclusionQuery
{
    /// <summary>The triangles near the vertex asked about last.</summary>
    public List<int> Found { get; } = [];

    /// <summary>Per triangle, the number of the last query that looked at it.</summary>
    public int[] Seen { get; set; } = [];

    /// <summary>The number of the query under way.</summary>
    public int Number { get; set; }
}
