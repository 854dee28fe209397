/*
 * Draws shelving into the store's shared mesh and appends one StoreRackLayout to the caller's list
 * for each face a shopper can take from. Gondola and Cooler work out the shelves, unit places, tag
 * spots and shopper spot in site coordinates, then both hand them to Rack, which makes the scene
 * nodes. A gondola appends two racks and a cooler one. The list's length at that moment becomes
 * the rack id, so the order of calls decides the ids.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using static Waystation.Game.Content.Site.SitePlan;

namespace Waystation.Game.Content.Site;

/// <summary>
/// The supermarket's shelving: double-sided gondolas (one rack per side) and the drinks coolers along
/// the back wall. Each rack gets a tappable object over its face, a places container with three
/// shelves of six places with a price tag on the shelf edge under each, and the point where a
/// shopper stands to take a unit.
/// </summary>
internal static class StoreRackBuilder
{
    /// <summary>
    /// Place i lies on shelf i / PlacesAcross, counted from the bottom, in column i % PlacesAcross,
    /// so a rack's 18 places run from 0 to 17 shelf by shelf.
    /// </summary>
    public const int PlacesAcross = 6, Levels = 3;

    public static readonly string[] CategoryNames = ["Snacks", "Drinks", "Groceries", "Household"];

    /// <summary>
    /// Parallel to CategoryNames and indexed by the same sub-category id; an id outside 0 to 3
    /// throws when either array is read.
    /// </summary>
    public static readonly Rgba[] CategoryColors = [Rgba.Hex("#f08c2a"), Rgba.Hex("#2f8fd8"), Rgba.Hex("#4caf50"), Rgba.Hex("#8e6bbf")];

    /// <summary>A gondola along Z at <paramref name="x"/>: its west face then its east face become two racks of the sub-category.</summary>
    public static void Gondola(SiteKit kit, AreaMesh m, GameObject parent, List<StoreRackLayout> racks, float x, float z0, float z1, int subCat)
    {
        var mat = kit.Materials;
        var color = CategoryColors[subCat];
        kit.Wall(m, parent, "GondolaBase", mat.Metal, new(x - 0.5f, Walk, z0), new(x + 0.5f, Walk + 0.12f, z1), SiteColors.DarkSteel);
        m.Box(mat.Metal, new(x - 0.04f, Walk + 0.12f, z0), new(x + 0.04f, Walk + 1.75f, z1), SiteColors.Steel);
        kit.Colliders.Solid(parent, "GondolaBack", new(x - 0.06f, Walk, z0), new(x + 0.06f, Walk + 1.75f, z1));
        foreach (var z in new[] { z0, z1 - 0.05f })
            m.Box(mat.Metal, new(x - 0.5f, Walk, z), new(x + 0.5f, Walk + 1.75f, z + 0.05f), SiteColors.Steel);
        m.Box(mat.Paint, new(x - 0.52f, Walk + 1.75f, z0), new(x + 0.52f, Walk + 2.1f, z1), color);
        // One sign at each end, 1 cm clear of the header so the two surfaces don't coincide; yaw 0
        // is read looking north, 180 looking south.
        foreach (var (z, yaw) in new[] { (z0 - 0.01f, 0f), (z1 + 0.01f, 180f) })
            kit.Text(parent, "AisleSign", CategoryNames[subCat].ToUpperInvariant(), new Vector3(x, Walk + 1.86f, z), yaw, 0.16f, 1.04f, SiteColors.White);
        // West (-1) comes before east (1), so the west rack gets the lower id. The side factor
        // mirrors the x offsets and the yaws.
        foreach (var side in new[] { -1f, 1f })
        {
            for (var level = 0; level < Levels; level++)
            {
                // Top of the shelf: 0.45, 0.95 and 1.45 for the three levels. The places below
                // repeat these numbers, so change both together or units will float or sink.
                var y = Walk + 0.3f + level * 0.5f;
                m.Box(mat.Metal, new(x + side * 0.5f, y - 0.04f, z0 + 0.05f), new(x, y, z1 - 0.05f), SiteColors.Cooler);
                m.Box(mat.Paint, new(x + side * 0.5f - 0.01f, y - 0.07f, z0 + 0.05f), new(x + side * 0.5f + 0.01f, y, z1 - 0.05f), color);
            }
            var faceX = x + side * 0.5f;
            // With z0 15 and z1 19.4, place 7 is on shelf 7 / 6 = 1 in column 1: height 0.15 + 0.3
            // + 0.5 = 0.95, z 15 + 1.5 * 4.4 / 6 = 16.1. The shelf number relies on integer
            // division happening before the multiplication by 0.5.
            var places = Enumerable.Range(0, PlacesAcross * Levels).Select(i =>
                new Vector3(x + side * 0.27f, Walk + 0.3f + i / PlacesAcross * 0.5f, z0 + (i % PlacesAcross + 0.5f) * (z1 - z0) / PlacesAcross));
            var customer = new Vector3(x + side * 1.25f, Walk, (z0 + z1) / 2f);
            // Tags on the shelf's painted edge, read from the aisle on that side.
            var tagYaw = -side * 90f;
            // Sits 2 mm in front of the painted strip, which stands 1 cm proud of the face, and
            // halfway up its 7 cm height.
            Vector3 Tag(Vector3 place) => new(faceX + side * 0.012f, place.Y - 0.035f, place.Z);
            // The tappable box runs from the gondola's middle out to this face, so the two racks
            // don't overlap. Units face the aisle, and the shopper stands 0.75 m off the face
            // looking back at them.
            racks.Add(Rack(kit, parent, racks.Count, subCat, new Vector3(faceX - side * 0.25f, Walk + 0.9f, (z0 + z1) / 2f), new Vector3(0.5f, 1.8f, z1 - z0), places, side * 90f, customer, -side * 90f, Tag, tagYaw));
        }
    }

    /// <summary>A drinks cooler against the back wall between two x positions, its open front facing south.</summary>
    public static void Cooler(SiteKit kit, AreaMesh m, GameObject parent, List<StoreRackLayout> racks, float x0, float x1, int subCat)
    {
        var mat = kit.Materials;
        // Works out to back 23.75 and front 22.95. The body fills only the rear 0.3 m, leaving 0.5
        // m before it for the shelves and the units, which stand at front + 0.25.
        const float back = StoreNorth - 0.25f, front = back - 0.8f, top = Walk + 2.15f;
        kit.Wall(m, parent, "CoolerBody", mat.Metal, new(x0, Walk, front + 0.5f), new(x1, top, back), SiteColors.Cooler);
        m.Box(mat.Metal, new(x0, Walk, front), new(x1, Walk + 0.2f, back), SiteColors.DarkSteel);
        m.Box(mat.Metal, new(x0, top - 0.25f, front), new(x1, top, back), SiteColors.Cooler);
        m.Box(mat.Paint, new(x0, top - 0.24f, front - 0.01f), new(x1, top - 0.02f, front), CategoryColors[subCat]);
        m.Box(mat.Glow, new(x0 + 0.1f, top - 0.3f, front + 0.05f), new(x1 - 0.1f, top - 0.26f, front + 0.15f), SiteColors.LampWarm);
        foreach (var x in new[] { x0, x1 - 0.05f })
            m.Box(mat.Metal, new(x, Walk, front), new(x + 0.05f, top, back), SiteColors.Cooler);
        for (var level = 0; level < Levels; level++)
        {
            var y = Walk + 0.35f + level * 0.55f;
            m.Box(mat.Metal, new(x0 + 0.05f, y - 0.04f, front), new(x1 - 0.05f, y, front + 0.5f), SiteColors.Steel);
        }
        kit.Text(parent, "CoolerSign", CategoryNames[subCat].ToUpperInvariant(), new Vector3((x0 + x1) / 2f, top - 0.17f, front - 0.02f), 0f, 0.14f, x1 - x0, SiteColors.White);
        var places = Enumerable.Range(0, PlacesAcross * Levels).Select(i =>
            new Vector3(x0 + (i % PlacesAcross + 0.5f) * (x1 - x0) / PlacesAcross, Walk + 0.35f + i / PlacesAcross * 0.55f, front + 0.25f));
        var customer = new Vector3((x0 + x1) / 2f, Walk, front - 1.2f);
        Vector3 Tag(Vector3 place) => new(place.X, place.Y - 0.02f, front - 0.012f);
        racks.Add(Rack(kit, parent, racks.Count, subCat, new Vector3((x0 + x1) / 2f, Walk + 1.05f, front + 0.25f), new Vector3(x1 - x0, 2.1f, 0.5f), places, 180f, customer, 0f, Tag, 0f));
    }

    private static StoreRackLayout Rack(SiteKit kit, GameObject parent, int id, int subCat, Vector3 center, Vector3 size, IEnumerable<Vector3> places, float placeYaw, Vector3 customer, float customerYaw, Func<Vector3, Vector3> tagAt, float tagYaw)
    {
        var name = $"{CategoryNames[subCat]} Rack";
        var rack = SiteKit.Node(parent, $"Rack_{id}", center);
        rack.Name = name;
        kit.Colliders.Attach(rack, Vector3.Zero, size, trigger: false);
        var container = SiteKit.Node(rack, "Places");
        // ToList matters: the tags and the layout both go through these anchors, and a lazy
        // sequence would create the nodes again on each pass.
        var points = places.Select((p, i) => SiteKit.Anchor(container, $"Place_{i}", p, placeYaw)).ToList();
        var stand = SiteKit.Anchor(rack, "rackCustomerPoint", customer, customerYaw);
        var tagsNode = SiteKit.Node(rack, "PriceTags");
        var tags = points.Select((p, i) => kit.Text(tagsNode, $"PriceTag_{i}", "", tagAt(p.Position), tagYaw, 0.04f, 0.2f, SiteColors.White)).ToList();
        return new StoreRackLayout { RackId = id, RackName = name, Rack = rack, SubCatId = subCat, PlacersContainer = container, Places = points, RackCustomerPoint = stand, PriceTags = tags };
    }
}
