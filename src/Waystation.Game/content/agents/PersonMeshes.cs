using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Agents;

/// <summary>The four shared meshes of one look, made by <see cref="PersonModels"/> and hung on joints by <see cref="PersonBuilder"/>.</summary>
public sealed record PersonMeshes(Mesh Body, Mesh Head, Mesh Arm, Mesh Leg)
{
    /// <summary>Triangles of a whole person: body, head, two arms and two legs.</summary>
    public int Triangles => Body.TriangleCount + Head.TriangleCount + 2 * (Arm.TriangleCount + Leg.TriangleCount);
}
