using System.Numerics;

namespace Waystation.Engine.Navigation;

/// <summary>
/// One convex walkable polygon handed to <see cref="NavMesh"/> when a scene lays out its mesh: its
/// outline (X and Z, either winding) with the surface height at each corner (flat, or sloped for a
/// ramp or a flight of stairs) and its area, the bit of an agent type's area mask that may walk it.
/// </summary>
public sealed record NavPolygon(IReadOnlyList<Vector3> Vertices, int Area);
