/*
 * Adds simple outdoor models to a mesh that the caller owns, one method per kind of object. The
 * methods keep no state and place everything relative to the ground point under the object, so
 * they can be called in any order before the caller emits the mesh. No colliders are made here; a
 * caller that wants an object to be solid adds its own box. Objects that can face different ways
 * take a yaw in degrees, where 0 faces +Z and 90 faces +X.
 */
using System.Numerics;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Site;

/// <summary>Low-poly props drawn straight into an area's static meshes: trees, bushes, parked cars, benches, bins and lamp posts.</summary>
internal static class PropShapes
{
    /// <summary>A round-crowned tree: a trunk and two overlapping blobs of leaves.</summary>
    public static void Tree(SiteKit kit, AreaMesh m, Vector3 foot, float size, int variant)
    {
        var mat = kit.Materials;
        m.Cylinder(mat.Wood, foot, 0.16f * size, 0.11f * size, 2.2f * size, 6, SiteColors.Bark);
        // Only the parity of the variant counts, so a list index or a whole coordinate will do,
        // negative ones included.
        var leaves = variant % 2 == 0 ? SiteColors.Leaves : SiteColors.LeavesLight;
        m.Ball(mat.Paint, foot + new Vector3(0, 2.9f * size, 0), new Vector3(1.5f, 1.25f, 1.5f) * size, 7, leaves);
        m.Ball(mat.Paint, foot + new Vector3(0.55f * size, 3.55f * size, -0.3f * size), new Vector3(0.95f, 0.85f, 0.95f) * size, 6, leaves.Scaled(1.08f));
        // Lifted 3 cm so the shadow does not share a plane with the ground. Its radius grows with
        // the tree, but its sideways offset stays fixed.
        m.Disc(mat.GroundShadow, foot + new Vector3(0.5f, 0.03f, 0.45f), 1.7f * size, 9, SiteColors.White);
    }

    /// <summary>A pine: a trunk and three stacked cones.</summary>
    public static void Pine(SiteKit kit, AreaMesh m, Vector3 foot, float size)
    {
        var mat = kit.Materials;
        m.Cylinder(mat.Wood, foot, 0.14f * size, 0.1f * size, 1.2f * size, 5, SiteColors.Bark);
        // Each cone starts below the tip of the one before, so no gap shows. At size 1 they span
        // 1.0 to 2.9, 2.05 to 3.65 and 3.1 to 4.4, and the lowest also hides the trunk's top at
        // 1.2.
        for (var i = 0; i < 3; i++)
            m.Cylinder(mat.Paint, foot + new Vector3(0, (1f + i * 1.05f) * size, 0), (1.5f - i * 0.38f) * size, 0f, (1.9f - i * 0.3f) * size, 8, SiteColors.Pine.Scaled(1f + i * 0.08f));
        m.Disc(mat.GroundShadow, foot + new Vector3(0.4f, 0.03f, 0.35f), 1.4f * size, 8, SiteColors.White);
    }

    public static void Bush(SiteKit kit, AreaMesh m, Vector3 foot, float size) =>
        m.Ball(kit.Materials.Paint, foot + new Vector3(0, 0.35f * size, 0), new Vector3(0.8f, 0.55f, 0.8f) * size, 6, SiteColors.Hedge);

    /// <summary>A parked car facing +Z (or turned by <paramref name="yaw"/>), about 4.3 m long.</summary>
    public static void Car(SiteKit kit, AreaMesh m, Vector3 foot, float yaw, Rgba paint)
    {
        var mat = kit.Materials;
        // System.Numerics applies the left matrix first: a part is moved to its place in the car,
        // turned about the car's own origin, then carried to the foot. Swapping the factors would
        // swing the car around the world origin.
        var turn = Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(foot);
        Matrix4x4 At(Vector3 p) => Matrix4x4.CreateTranslation(p) * turn;
        m.Block(mat.Paint, new Vector3(1.8f, 0.62f, 4.3f), At(new Vector3(0, 0.62f, 0)), paint);
        m.Block(mat.Paint, new Vector3(1.6f, 0.5f, 2.2f), At(new Vector3(0, 1.18f, -0.25f)), paint.Scaled(0.95f));
        // The glass is 4 cm wider than the cabin but 20 cm shorter, so it shows only as side
        // windows.
        m.Block(mat.Glass, new Vector3(1.64f, 0.4f, 2.0f), At(new Vector3(0, 1.17f, -0.25f)), SiteColors.White);
        m.Block(mat.Paint, new Vector3(1.82f, 0.14f, 0.12f), At(new Vector3(0, 0.42f, 2.17f)), SiteColors.DarkSteel);
        m.Block(mat.Paint, new Vector3(1.82f, 0.14f, 0.12f), At(new Vector3(0, 0.42f, -2.17f)), SiteColors.DarkSteel);
        foreach (var x in new[] { -0.6f, 0.6f })
        {
            m.Block(mat.Glow, new Vector3(0.3f, 0.12f, 0.03f), At(new Vector3(x, 0.75f, 2.16f)), SiteColors.LampWarm);
            m.Block(mat.Paint, new Vector3(0.3f, 0.12f, 0.03f), At(new Vector3(x, 0.75f, -2.16f)), SiteColors.SignRed);
        }
        // The cylinder is built along Y, and the quarter turn about Z lays it towards -X. Starting
        // it at x + 0.12, half its 0.24 width, centres the wheel on x; a centre height equal to
        // the 0.33 radius rests it on the ground.
        foreach (var (x, z) in new[] { (-0.82f, 1.35f), (0.82f, 1.35f), (-0.82f, -1.35f), (0.82f, -1.35f) })
            m.For(mat.Paint).Cylinder(0.33f, 0.33f, 0.24f, 8, Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(x + 0.12f, 0.33f, z) * turn, SiteColors.Rubber);
        // The offset is only rotated, since the foot is added separately; using the full turn
        // matrix would add the foot twice.
        m.Flat(mat.GroundShadow, foot + Vector3.Transform(new Vector3(0.25f, 0.02f, 0.2f), Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f)), 2.3f, 4.8f, SiteColors.White, yaw);
    }

    /// <summary>A bench facing +Z turned by <paramref name="yaw"/>.</summary>
    public static void Bench(SiteKit kit, AreaMesh m, Vector3 foot, float yaw)
    {
        var mat = kit.Materials;
        var turn = Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(foot);
        Matrix4x4 At(Vector3 p) => Matrix4x4.CreateTranslation(p) * turn;
        m.Block(mat.Wood, new Vector3(1.8f, 0.06f, 0.45f), At(new Vector3(0, 0.45f, 0)), SiteColors.Counter);
        m.Block(mat.Wood, new Vector3(1.8f, 0.35f, 0.05f), At(new Vector3(0, 0.75f, -0.22f)), SiteColors.Counter);
        // The legs reach 0.445, just inside the seat that starts at 0.42, so the joint has no gap.
        foreach (var x in new[] { -0.8f, 0.8f })
            m.Block(mat.Metal, new Vector3(0.06f, 0.45f, 0.45f), At(new Vector3(x, 0.22f, 0)), SiteColors.DarkSteel);
    }

    public static void Bin(SiteKit kit, AreaMesh m, Vector3 foot, Rgba color)
    {
        m.Cylinder(kit.Materials.Paint, foot, 0.26f, 0.28f, 0.9f, 8, color);
        // The lid starts where the body ends and overhangs its 0.28 top radius by 2 cm, for a
        // total height of 1 m.
        m.Cylinder(kit.Materials.Paint, foot + new Vector3(0, 0.9f, 0), 0.3f, 0.24f, 0.1f, 8, SiteColors.DarkSteel);
    }

    /// <summary>A lamp post with its head reaching towards +Z turned by <paramref name="yaw"/>; returns where the light hangs.</summary>
    public static Vector3 LampPost(SiteKit kit, AreaMesh m, Vector3 foot, float yaw, float height = 6f)
    {
        var mat = kit.Materials;
        m.Cylinder(mat.Metal, foot, 0.11f, 0.08f, height, 6, SiteColors.DarkSteel);
        var dir = Vector3.Transform(Vector3.UnitZ, Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f));
        var head = foot + new Vector3(0, height, 0) + dir * 0.9f;
        Railing.Bar(m, mat.Metal, foot + new Vector3(0, height - 0.05f, 0), head, 0.08f, SiteColors.DarkSteel);
        m.Block(mat.Metal, head + new Vector3(0, -0.05f, 0), new Vector3(0.5f, 0.14f, 0.5f), SiteColors.DarkSteel, yaw);
        m.Block(mat.NightGlow, head + new Vector3(0, -0.13f, 0), new Vector3(0.42f, 0.03f, 0.42f), SiteColors.LampWarm, yaw);
        // The glowing plate ends 0.145 below the head point, so a drop of 0.3 keeps the returned
        // position clear of the lamp's own geometry. At the default height that is 5.7 above the
        // foot.
        return head - new Vector3(0, 0.3f, 0);
    }
}
