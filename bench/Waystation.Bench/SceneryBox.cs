using System.Numerics;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;

namespace Waystation.Bench;

/// <summary>The still boxes the physics benchmarks build their scenes from: floor tiles, walls, shelves, crates.</summary>
internal static class SceneryBox
{
    /// <summary>A box collider of the given size, centred at <paramref name="position"/> and turned <paramref name="yaw"/> degrees about up.</summary>
    public static BoxCollider Add(Vector3 position, Vector3 size, float yaw)
    {
        var go = new GameObject("Box");
        go.Transform.Position = position;
        go.Transform.Rotation = Euler.FromDegrees(0f, yaw, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }
}
