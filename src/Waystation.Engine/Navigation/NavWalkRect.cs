namespace Waystation.Engine.Navigation;

/// <summary>
/// A walkable axis-aligned rectangle for <see cref="NavMeshBuilder"/>: a floor at one height, or a
/// ramp rising from <see cref="Height"/> at its low edge (min X or min Z) to <see cref="HighHeight"/>
/// at the opposite edge. Scene builders list their floors, walkways and stairs as these.
/// </summary>
public sealed record NavWalkRect(float MinX, float MinZ, float MaxX, float MaxZ, float Height, int Area, NavSlope Slope = NavSlope.Flat, float HighHeight = 0f)
{
    /// <summary>The surface height at a point of the rectangle (clamped to its edges).</summary>
    public float HeightAt(float x, float z)
    {
        var t = Slope switch
        {
            NavSlope.AlongX => MaxX > MinX ? Math.Clamp((x - MinX) / (MaxX - MinX), 0f, 1f) : 0f,
            NavSlope.AlongZ => MaxZ > MinZ ? Math.Clamp((z - MinZ) / (MaxZ - MinZ), 0f, 1f) : 0f,
            _ => 0f,
        };
        return Slope == NavSlope.Flat ? Height : Height + (HighHeight - Height) * t;
    }

    public bool Contains(float x, float z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;
}
