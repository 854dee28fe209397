/*
 * Passes one SiteKit through the area builders, so their materials, colliders, walk areas, stairs
 * and signs gather in shared lists that the returned map exposes. Results of earlier steps feed
 * later ones: parking and routes go to the motel and store, and room prices go to the signs. The
 * kit's lists are complete only after the last builder has run.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using static Waystation.Game.Content.Site.SitePlan;

namespace Waystation.Game.Content.Site;

/// <summary>
/// Builds the whole roadside site into the current kernel's world, area by area as on the site
/// plan (<see cref="SitePlan"/>), and returns the <see cref="SiteMap"/> of its anchors. Called first
/// by the game world's scene.
/// </summary>
public static class SiteBuilder
{
    public static SiteMap Build()
    {
        var kit = new SiteKit();
        var site = new GameObject("Site");
        // Made early because both the day cycle and the returned map need this same light.
        var sun = LightingBuilder.Sun(site);

        RoadBuilder.Build(kit, site);
        var (motelParking, storeParking) = ParkingBuilder.Build(kit, site);
        var (motelRoutes, storeRoutes) = RouteBuilder.Build(site);
        var office = OfficeBuilder.Build(kit, site);
        var motel = MotelBlockBuilder.Build(kit, site, motelParking, motelRoutes);
        var store = SupermarketBuilder.Build(kit, site, storeParking, storeRoutes);
        // The pylon advertises the cheapest room, so the motel must already exist; Min over ints
        // throws if it has no rooms.
        var priceBoard = SignBuilder.Build(kit, site, motel.Rooms.Min(r => r.RoomPrice));
        // Takes the price figure the signs just made, so it must follow SignBuilder.
        var gas = GasStationBuilder.Build(kit, site, priceBoard);
        var lamps = PropsBuilder.Build(kit, site);
        // Turns the props' lamps into lights, with the store's handed back separately for the
        // cycle below.
        var outdoorLamps = LightingBuilder.Lamps(site, lamps, out var storeLamps);
        LightingBuilder.Cycle(site, sun, outdoorLamps, storeLamps);
        FenceBuilder.Build(kit, site);
        var spawn = SiteKit.Anchor(site, "PlayerSpawn", PlayerSpawn, PlayerSpawnYaw);

        // Both bounds share height and depth; only X differs, fence edges for the player and road
        // ends for the ground.
        return new SiteMap
        {
            Root = site,
            PlayerSpawn = spawn,
            PlayerBounds = new Aabb(new Vector3(WestEdge, Lawn, SouthEdge), new Vector3(EastEdge, FenceBuilder.WallHeight, NorthEdge)),
            GroundBounds = new Aabb(new Vector3(-RoadEnd, Lawn, SouthEdge), new Vector3(RoadEnd, FenceBuilder.WallHeight, NorthEdge)),
            Office = office,
            Motel = motel,
            Supermarket = store,
            GasStation = gas,
            Sun = sun,
            Solids = kit.Colliders.Solids,
            Triggers = kit.Colliders.Triggers,
            WalkAreas = kit.WalkAreas,
            Stairs = kit.Stairs,
            Signs = kit.Signs,
        };
    }
}
