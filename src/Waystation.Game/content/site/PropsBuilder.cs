/*
 * Places the site's loose scenery from coordinate tables written in world space. Build draws all
 * shapes into a single mesh through PropShapes and its own picnic table helper, while collision
 * comes from separate simple boxes under a Colliders node. The two are not linked, so moving or
 * resizing a prop means checking its box as well. The mesh is emitted once, after the last shape
 * has been added, and the lamp positions gathered on the way are handed back to the caller.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using static Waystation.Game.Content.Site.SitePlan;

namespace Waystation.Game.Content.Site;

/// <summary>
/// What makes the site look lived in: trees and pines on the lawns (and a row beyond the road for
/// the horizon), the staff cars on their own stalls west of the lot, benches and bins, a picnic
/// table, the dumpster behind the store and the lot's lamp posts. Returns where the lamps hang.
/// </summary>
internal static class PropsBuilder
{
    /// <summary>
    /// The order matters: an entry's index picks its leaf colour, so inserting a tree in the middle
    /// flips the colour of those after it.
    /// </summary>
    private static readonly (float X, float Z, float Size)[] Trees =
    [
        (-20f, 10f, 1.1f), (-12.5f, 15.5f, 0.9f), (-30f, 2f, 1.2f), (-27f, 9f, 1f), (-31f, 16f, 1.1f), (-26f, 22f, 1.3f), (-30f, 30f, 1f),
        (-25f, 38f, 1.2f), (-60f, 24f, 1.1f), (-50f, 28f, 1.3f), (-42f, 22f, 1f), (-46f, 38f, 1.2f), (14f, 30f, 1f), (14.5f, 39f, 1.2f),
        (46f, 0f, 1.2f), (52f, 8f, 1f), (48f, 18f, 1.3f), (58f, 26f, 1.1f), (45f, 32f, 1f), (62f, 2f, 1.2f), (64f, 38f, 1.1f), (-4f, 40f, 1.2f),
    ];

    private static readonly (float X, float Z, float Size)[] Pines =
    [
        (-64f, 36f, 1.2f), (-56f, 42f, 1.1f), (-67f, 14f, 1.3f), (-67f, 2f, 1f), (-38f, 43f, 1.2f), (-16f, 42f, 1.3f), (6f, 43f, 1.1f),
        (24f, 42f, 1.3f), (40f, 41f, 1.1f), (55f, 43f, 1.2f), (67f, 30f, 1.1f), (67f, 12f, 1.3f), (32f, 38f, 1f), (-10f, 38f, 1f),
    ];

    public static List<Vector3> Build(SiteKit kit, GameObject site)
    {
        var root = SiteKit.Node(site, "Props");
        var colliders = SiteKit.Node(root, "Colliders");
        var m = kit.NewMesh();
        var mat = kit.Materials;

        foreach (var (i, (x, z, size)) in Trees.Index())
        {
            PropShapes.Tree(kit, m, new Vector3(x, Lawn, z), size, i);
            // Only a 0.4 m square column around the trunk is solid, up to a fixed y of 3 whatever
            // the tree's size; the crown gets no collider.
            kit.Colliders.Solid(colliders, "TreeTrunk", new(x - 0.2f, Lawn, z - 0.2f), new(x + 0.2f, 3f, z + 0.2f));
        }
        foreach (var (x, z, size) in Pines)
        {
            PropShapes.Pine(kit, m, new Vector3(x, Lawn, z), size);
            kit.Colliders.Solid(colliders, "PineTrunk", new(x - 0.2f, Lawn, z - 0.2f), new(x + 0.2f, 3f, z + 0.2f));
        }
        // A row of trees beyond the road, outside the fence, for a horizon.
        for (var x = -118f; x <= 118f; x += 14f)
        {
            // Integer division truncates towards zero, so pines and trees alternate except around
            // the origin: x = -6 and x = 8 both give 0 and both become pines. Every x here is
            // even, so the broadleaf trees in this row share one leaf colour. The row gets no
            // colliders.
            if (((int)x / 14) % 2 == 0)
                PropShapes.Pine(kit, m, new Vector3(x + 3f, Lawn, -26f), 1.3f);
            else
                PropShapes.Tree(kit, m, new Vector3(x, Lawn, -24f), 1.3f, (int)x);
        }
        // Bushes are drawn without a collider.
        foreach (var (x, z) in new[] { (-21f, 17.2f), (-19f, 17.4f), (-11f, 17.4f), (16.6f, 25f), (16.6f, 27f), (-33f, -4f), (-33f, -2f) })
            PropShapes.Bush(kit, m, new Vector3(x, Lawn, z), 1f);

        // Staff parking west of the lot, with its own stalls, so no arriving car ever wants these.
        foreach (var (x, paint) in new[] { (-20.2f, Rgba.Hex("#c8433a")), (-17.2f, Rgba.Hex("#e8e3d6")), (-14.2f, Rgba.Hex("#3c6fb0")) })
        {
            PropShapes.Car(kit, m, new Vector3(x, Asphalt, 2.4f), 0f, paint);
            // The box matches the 1.8 by 4.3 body at yaw 0: 2.4 plus or minus 2.15 gives 0.25 to
            // 4.55. It is aligned to the axes, so a turned car would need different bounds.
            kit.Colliders.Solid(colliders, "StaffCar", new(x - 0.9f, Asphalt, 0.25f), new(x + 0.9f, 1.5f, 4.55f));
        }
        // The stripes lie 1.5 m to either side of the car centres, so neighbouring stalls share
        // one; moving a car means moving its stripes.
        foreach (var x in new[] { -21.7f, -18.7f, -15.7f, -12.7f })
            m.Flat(mat.Paint, new Vector3(x, 0.01f, 2.4f), 0.12f, 5.4f, SiteColors.Stripe);
        // The text is created upright, then tipped 90 degrees about X to lie on the ground, 2 mm
        // above the height of the stripes.
        kit.Text(root, "StaffSign", "STAFF ONLY", new Vector3(-17.2f, 0.012f, -0.6f), 0f, 0.35f, 5.6f, SiteColors.Stripe).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);

        // Each entry carries its own ground height, because the benches stand on both walkway and
        // lawn.
        foreach (var (x, y, z, yaw) in new[] { (-12.2f, Walk, 24.9f, 180f), (31f, Walk, 9.3f, 180f), (-11.2f, Lawn, 12f, 90f) })
        {
            PropShapes.Bench(kit, m, new Vector3(x, y, z), yaw);
            kit.Colliders.Solid(colliders, "Bench", new(x - 0.95f, y, z - 0.3f), new(x + 0.95f, y + 0.9f, z + 0.3f));
        }
        foreach (var (x, y, z, color) in new[] { (-13.6f, Walk, 25.2f, SiteColors.MotelTrim), (29.6f, Walk, 9.3f, SiteColors.StoreBand), (12.2f, Walk, 25.3f, SiteColors.MotelTrim), (-36f, Asphalt, 15.8f, SiteColors.GasBand) })
        {
            PropShapes.Bin(kit, m, new Vector3(x, y, z), color);
            kit.Colliders.Solid(colliders, "Bin", new(x - 0.3f, y, z - 0.3f), new(x + 0.3f, y + 1f, z + 0.3f));
        }
        PicnicTable(kit, m, colliders, new Vector3(-16f, Lawn, 11.5f));
        kit.Wall(m, colliders, "Dumpster", mat.Metal, new(33f, Lawn, 25.2f), new(35.2f, 1.4f, 26.6f), Rgba.Hex("#3f7d4e"));
        // A lid that overhangs the dumpster by 5 cm on each side; it is drawn only, with no
        // collider of its own.
        m.Box(mat.Metal, new(32.95f, 1.4f, 25.15f), new(35.25f, 1.5f, 26.65f), SiteColors.DarkSteel);

        var lamps = new List<Vector3>();
        // Each yaw points the arm from its post towards the area to be lit. The first post, at 45
        // degrees, carries its head about 0.64 m along both +X and +Z. The returned list keeps
        // this order.
        foreach (var (x, z, yaw) in new[] { (-10.6f, -4.6f, 45f), (15.2f, 9f, 0f), (15.2f, 19f, -90f), (-10.6f, 16f, 90f), (41f, -4.6f, -45f), (-64.5f, 12f, 90f), (-35.5f, 14f, -90f) })
        {
            lamps.Add(PropShapes.LampPost(kit, m, new Vector3(x, Asphalt, z), yaw));
            // Only the post is solid. The top of 6 goes with LampPost's default height, so passing
            // another height there calls for a change here.
            kit.Colliders.Solid(colliders, "LampPost", new(x - 0.15f, Asphalt, z - 0.15f), new(x + 0.15f, 6f, z + 0.15f));
        }
        // Has to stay after every drawing call above, since the mesh collects their shapes until
        // this point.
        m.Emit(root, "Props");
        return lamps;
    }

    /// <summary>
    /// The foot is the ground point under the table's centre. The parts are boxes aligned to the
    /// axes, so the table cannot be turned.
    /// </summary>
    private static void PicnicTable(SiteKit kit, AreaMesh m, GameObject colliders, Vector3 foot)
    {
        var mat = kit.Materials;
        m.Box(mat.Wood, foot + new Vector3(-1f, 0.72f, -0.4f), foot + new Vector3(1f, 0.78f, 0.4f), SiteColors.Counter);
        foreach (var z in new[] { -0.75f, 0.75f })
            m.Box(mat.Wood, foot + new Vector3(-1f, 0.42f, z - 0.15f), foot + new Vector3(1f, 0.47f, z + 0.15f), SiteColors.Counter);
        // Each end support spans 1.8 m in depth, enough to carry the top and reach the outer edge
        // of both seats at 0.9.
        foreach (var x in new[] { -0.8f, 0.8f })
            m.Box(mat.Wood, foot + new Vector3(x - 0.05f, 0f, -0.9f), foot + new Vector3(x + 0.05f, 0.72f, 0.9f), SiteColors.Counter.Scaled(0.85f));
        // One box covers table and seats together, so the gaps between them are solid too.
        kit.Colliders.Solid(colliders, "PicnicTable", foot + new Vector3(-1f, 0f, -0.9f), foot + new Vector3(1f, 0.8f, 0.9f));
    }
}
