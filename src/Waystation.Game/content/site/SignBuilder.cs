using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using static Waystation.Game.Content.Site.SitePlan;

namespace Waystation.Game.Content.Site;

/// <summary>
/// The site's signs, readable from the road: the motel's tall pylon by the entrance (MOTEL, VACANCY,
/// the room rate), the office and motel names on their fascias, MARKET over the store and the gas
/// price board by the forecourt's exit; the pylon's face and the price board's head are lit from dusk to morning. Returns the gas price board's figure so it can follow the price.
/// </summary>
internal static class SignBuilder
{
    public static TextMesh3D Build(SiteKit kit, GameObject site, int lowestRoomPrice)
    {
        var root = SiteKit.Node(site, "Signs");
        var colliders = SiteKit.Node(root, "Colliders");
        var m = kit.NewMesh();
        var mat = kit.Materials;

        // The motel pylon on a planter island at the lot's front edge.
        const float px = -1f, pz = -4.9f;
        kit.Floor(m, colliders, "SignIsland", mat.Concrete, new(px - 2.2f, Asphalt, pz - 0.8f), new(px + 2.2f, Walk, pz + 0.8f), SiteColors.Kerb);
        m.Box(mat.Grass, new(px - 2f, Walk, pz - 0.6f), new(px + 2f, Walk + 0.02f, pz + 0.6f), SiteColors.White);
        foreach (var x in new[] { px - 1.3f, px + 1.3f })
            kit.Wall(m, colliders, "PylonPost", mat.Metal, new(x - 0.12f, Walk, pz - 0.09f), new(x + 0.12f, 6.4f, pz + 0.09f), SiteColors.DarkSteel);
        m.Box(mat.Paint, new(px - 2f, 4.4f, pz - 0.2f), new(px + 2f, 6.6f, pz + 0.2f), SiteColors.MotelTrim);
        // The lit face of the sign: its red shows by day and glows from dusk.
        m.Box(mat.NightGlow, new(px - 1.85f, 4.55f, pz - 0.22f), new(px + 1.85f, 6.45f, pz + 0.22f), SiteColors.SignRed.Scaled(0.8f));
        m.Box(mat.Paint, new(px - 1.6f, 2.9f, pz - 0.12f), new(px + 1.6f, 4.1f, pz + 0.12f), SiteColors.SignBoard);
        foreach (var (z, yaw) in new[] { (pz - 0.24f, 0f), (pz + 0.24f, 180f) })
        {
            kit.Text(root, "MotelSign", "MOTEL", new Vector3(px, 5.2f, z), yaw, 0.8f, 3.7f, Rgba.White);
            kit.Text(root, "VacancySign", "VACANCY", new Vector3(px, 3.65f, z + (yaw == 0 ? 0.1f : -0.1f)), yaw, 0.3f, 3.2f, SiteColors.LampWarm);
            kit.Text(root, "RateSign", $"ROOMS FROM ${lowestRoomPrice}", new Vector3(px, 3.15f, z + (yaw == 0 ? 0.1f : -0.1f)), yaw, 0.2f, 3.2f, Rgba.White);
        }

        // Fascia names.
        kit.Text(root, "OfficeSign", "OFFICE", new Vector3((OfficeWest + OfficeEast) / 2f, OfficeBuilder.Ceiling + 0.48f, MotelFront - 0.72f), 0f, 0.5f, OfficeEast - OfficeWest, Rgba.White);
        kit.Text(root, "MotelRoofSign", "WAYSTATION MOTEL", new Vector3(0f, Upper + RoomHeight + 0.18f, MotelFront - WalkwayDepth - 0.47f), 0f, 0.36f, MotelEast - MotelWest, Rgba.White);
        kit.Text(root, "MarketSign", "MARKET", new Vector3((StoreWest + StoreEast) / 2f, SupermarketBuilder.Ceiling + 0.45f, StoreSouth - 0.39f), 0f, 0.9f, StoreEast - StoreWest, SiteColors.StoreBand);
        kit.Text(root, "OpenSign", "OPEN 24 H", new Vector3(SupermarketBuilder.DoorX + 3.2f, Walk + 2.2f, StoreSouth + 0.1f), 0f, 0.22f, 1.6f, SiteColors.SignRed);

        // The gas price board by the forecourt's exit.
        const float gx = -35f, gz = -4.2f;
        // The posts are thinner than the boards they carry, so their faces never lie in a board's face.
        kit.Wall(m, colliders, "GasBoardPost", mat.Metal, new(gx - 0.15f, Asphalt, gz - 0.11f), new(gx + 0.15f, 4.2f, gz + 0.11f), SiteColors.DarkSteel);
        m.Box(mat.Paint, new(gx - 1.1f, 2.6f, gz - 0.15f), new(gx + 1.1f, 4.6f, gz + 0.15f), SiteColors.GasBand);
        // The lit head of the board behind GAS, switched with the pylon: its blue shows by day and glows from dusk.
        m.Box(mat.NightGlow, new(gx - 0.98f, 3.62f, gz - 0.16f), new(gx + 0.98f, 4.48f, gz + 0.16f), SiteColors.GasBand.Scaled(0.9f));
        m.Box(mat.Paint, new(gx - 0.95f, 2.75f, gz - 0.17f), new(gx + 0.95f, 3.55f, gz + 0.17f), SiteColors.SignBoard);
        TextMesh3D? price = null;
        foreach (var (z, yaw) in new[] { (gz - 0.19f, 0f), (gz + 0.19f, 180f) })
        {
            kit.Text(root, "GasBoardTitle", "GAS", new Vector3(gx, 3.85f, z), yaw, 0.45f, 2.2f, Rgba.White);
            var figure = kit.Text(root, "GasBoardPrice", "1.30 /L", new Vector3(gx, 3.0f, z), yaw, 0.38f, 1.9f, SiteColors.LampWarm);
            price ??= figure;
        }
        m.Emit(root, "Signs");
        return price!;
    }
}
