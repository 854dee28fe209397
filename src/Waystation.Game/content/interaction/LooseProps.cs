/*
 * Builds three props out of box meshes and returns the gameplay component of each rather than its
 * GameObject. Crate and Chair hand their mesh, collider box and mass to Body, which places the
 * object and makes it physical, then add a LooseItem with the held pose and throw numbers. Pallet
 * assembles its own object, because it gets no rigid body and its origin lies on its top instead
 * of at its foot. Only the three materials are shared between calls; each call makes a new object
 * and mesh.
 */
using System.Numerics;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.Rendering;
using Waystation.Game.Player;

namespace Waystation.Game.Content.Interaction;

/// <summary>
/// The loose things a new player can pick up, carry about, put down and throw right away: a wooden
/// crate and a chair on the office apron, and the pallet beside them that takes one of them.
/// </summary>
public static class LooseProps
{
    /// <summary>
    /// Edge of the cube. Mesh, centre height and collider are computed from it, so they stay in
    /// step when it changes.
    /// </summary>
    public const float CrateSize = 0.5f;
    /// <summary>
    /// Height of the pallet's origin above the ground. The slats (0.03) and runners (0.09) are
    /// fixed numbers that add up to it, so change them together.
    /// </summary>
    public const float PalletHeight = 0.12f;

    private static readonly Material CrateWood = new("Prop_Crate", Rgba.Hex("#c8924f")) { Texture = "wood", TextureScale = 1f };
    private static readonly Material ChairPaint = new("Prop_Chair", Rgba.White);
    private static readonly Material PalletWood = new("Prop_Pallet", Rgba.Hex("#d9b98a")) { Texture = "wood", TextureScale = 1f };

    /// <summary>A wooden crate standing with its bottom at <paramref name="feet"/>.</summary>
    public static LooseItem Crate(GameObject? parent, Vector3 feet, float yaw)
    {
        // The two bands are 0.012 larger than the cube, so they stand 0.006 proud on each side and
        // their faces don't coincide with the crate's.
        var shape = new MeshBuilder()
            .Box(new Vector3(0f, CrateSize / 2f, 0f), new Vector3(CrateSize), Rgba.White)
            .Box(new Vector3(0f, CrateSize / 2f, 0f), new Vector3(CrateSize + 0.012f, 0.07f, CrateSize + 0.012f), Rgba.Hex("#a8743c"))
            .Box(new Vector3(0f, CrateSize / 2f, 0f), new Vector3(0.07f, CrateSize + 0.012f, CrateSize + 0.012f), Rgba.Hex("#a8743c"));
        var crate = Body(parent, "Crate", shape, CrateWood, feet, yaw, new Vector3(0f, CrateSize / 2f, 0f), new Vector3(CrateSize), mass: 2f);
        return crate.AddComponent(new LooseItem
        {
            itemName = "Crate",
            pickedPosition = new Vector3(0.02f, -0.16f, 0.28f),
            pickedAngle = new Vector3(0f, 20f, 0f),
            camChildScale = 0.55f,
            normalScale = 1f,
            throwForceMul = 8f,
        });
    }

    /// <summary>A plain chair with its feet at <paramref name="feet"/>, facing +Z turned by <paramref name="yaw"/>.</summary>
    public static LooseItem Chair(GameObject? parent, Vector3 feet, float yaw)
    {
        var paint = Rgba.Hex("#3c6fb0");
        var steel = Rgba.Hex("#4a4f57");
        // The back sits at negative Z, which makes +Z the front. Its top, 0.72 + 0.23 = 0.95, sets
        // the collider height below.
        var shape = new MeshBuilder()
            .Box(new Vector3(0f, 0.45f, 0f), new Vector3(0.44f, 0.05f, 0.44f), paint)
            .Box(new Vector3(0f, 0.72f, -0.2f), new Vector3(0.44f, 0.46f, 0.04f), paint);
        foreach (var (x, z) in new[] { (-0.19f, -0.19f), (0.19f, -0.19f), (-0.19f, 0.19f), (0.19f, 0.19f) })
            shape.Box(new Vector3(x, 0.21f, z), new Vector3(0.035f, 0.42f, 0.035f), steel);
        // One box stands in for the whole chair, so the gap between the legs is solid to physics.
        var chair = Body(parent, "Chair", shape, ChairPaint, feet, yaw, new Vector3(0f, 0.475f, 0f), new Vector3(0.44f, 0.95f, 0.44f), mass: 3f);
        return chair.AddComponent(new LooseItem
        {
            itemName = "Chair",
            pickedPosition = new Vector3(-0.1f, -0.35f, 0.35f),
            pickedAngle = new Vector3(0f, 160f, 0f),
            camChildScale = 0.6f,
            normalScale = 1f,
            throwForceMul = 9f,
        });
    }

    /// <summary>A pallet on the ground at <paramref name="ground"/>; a loose item put on it stands on its top.</summary>
    public static PropSpot Pallet(GameObject? parent, Vector3 ground, float yaw)
    {
        var spot = new GameObject("Pallet", parent?.Transform);
        // The origin is raised to the top surface, so the parts below have negative heights: slats
        // from 0 to -0.03, runners from there to -0.12, which is the ground.
        spot.Transform.SetPositionAndRotation(ground + new Vector3(0f, PalletHeight, 0f), Euler.FromDegrees(0f, yaw, 0f));
        var shape = new MeshBuilder();
        for (var i = -2; i <= 2; i++)
            shape.Box(new Vector3(i * 0.24f, -0.015f, 0f), new Vector3(0.16f, 0.03f, 1f), Rgba.White);
        foreach (var z in new[] { -0.42f, 0f, 0.42f })
            shape.Box(new Vector3(0f, -0.075f, z), new Vector3(1.1f, 0.09f, 0.12f), Rgba.Hex("#b8966a"));
        spot.AddComponent(new MeshRenderer { Mesh = shape.Build(), Material = PalletWood });
        spot.AddComponent(new BoxCollider { Center = new Vector3(0f, -PalletHeight / 2f, 0f), Size = new Vector3(1.15f, PalletHeight, 1f) });
        spot.AddComponent<Outline>();
        return spot.AddComponent<PropSpot>();
    }

    /// <summary>
    /// Expects a mesh whose origin is at its feet; center and size describe the collider in that
    /// same local space. A null parent leaves the object without one.
    /// </summary>
    private static GameObject Body(GameObject? parent, string name, MeshBuilder shape, Material material, Vector3 feet, float yaw, Vector3 center, Vector3 size, float mass)
    {
        var go = new GameObject(name, parent?.Transform);
        go.Transform.SetPositionAndRotation(feet, Euler.FromDegrees(0f, yaw, 0f));
        go.AddComponent(new MeshRenderer { Mesh = shape.Build(), Material = material, BlobShadow = true });
        go.AddComponent(new BoxCollider { Center = center, Size = size });
        go.AddComponent(new Rigidbody { Mass = mass });
        go.AddComponent<Outline>();
        return go;
    }
}
