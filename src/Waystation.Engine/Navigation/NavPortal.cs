using System.Numerics;

namespace Waystation.Engine.Navigation;

/// <summary>
/// A link from one polygon of a <see cref="NavMesh"/> to a neighbour: the stretch of the shared edge an
/// agent can pass, with <see cref="Left"/> and <see cref="Right"/> as seen walking out of the polygon.
/// Read by tests and tools that inspect a built mesh.
/// </summary>
public readonly record struct NavPortal(int Neighbour, Vector3 Left, Vector3 Right)
{
    public float Width => Vector2.Distance(new Vector2(Left.X, Left.Z), new Vector2(Right.X, Right.Z));

    public Vector3 Middle => (Left + Right) * 0.5f;
}
