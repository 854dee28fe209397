using System.Numerics;
using Waystation.Engine.Objects;

namespace Waystation.Game.Content.Site;

/// <summary>
/// One collision box of the site as built, in world space: a solid the player stands on or walks
/// against, or a trigger volume. Read by the site tests and by whoever lays out navigation from the scene.
/// </summary>
public sealed record ColliderRecord(string Name, GameObject Object, Vector3 Min, Vector3 Max, bool IsTrigger)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    /// <summary>Whether a point lies within the box's footprint (X and Z), with a margin.</summary>
    public bool Covers(float x, float z, float margin = 0f) =>
        x >= Min.X - margin && x <= Max.X + margin && z >= Min.Z - margin && z <= Max.Z + margin;
}
