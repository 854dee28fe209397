/*
 * Builds the fuel forecourt as one scene branch and hands back a layout of the objects the running
 * game needs to find again. Static scenery is gathered in one shared mesh as the steps run, while
 * solids, signs, anchors and routes become scene nodes at once; the mesh is emitted only after the
 * last shape has been added. Stop places are made before the routes, because the vehicle route
 * takes their positions as waypoints. Cars and the tanker share the same way in and out and differ
 * only in the stretch between. The positions are world coordinates, with +X east and +Z north.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using static Waystation.Game.Content.Site.SitePlan;

namespace Waystation.Game.Content.Site;

/// <summary>
/// The gas station west of the office: a forecourt entered from the road at its west driveway and
/// left by its east one, the canopy over the pump island, three stop places along the lane south
/// of the pump (the pump place last on the way in), the tanker's lane behind the canopy with the
/// unloading point beside the tank's filler.
/// </summary>
internal static class GasStationBuilder
{
    /// <summary>
    /// The car lane lies 2.1 south of the island's centre line, which leaves 1.4 to the island's
    /// south edge at z 3.3. The tanker's lane at 12.5 runs 3.5 north of the canopy slab's edge at z
    /// 9.
    /// </summary>
    public const float LaneZ = 1.9f, PumpX = -48f, IslandZ = 4f, TankerLaneZ = 12.5f;

    public static GasStationLayout Build(SiteKit kit, GameObject site, Engine.Rendering.TextMesh3D priceBoard)
    {
        var root = SiteKit.Node(site, "GasStation");
        var colliders = SiteKit.Node(root, "Colliders");
        var m = kit.NewMesh();
        var mat = kit.Materials;

        m.Tiles(mat.Asphalt, ForecourtWest, ForecourtSouth, ForecourtEast, ForecourtNorth, Asphalt, 8f, SiteColors.White);
        kit.Colliders.Solid(colliders, "Forecourt", new(ForecourtWest, -0.3f, ForecourtSouth), new(ForecourtEast, Asphalt, ForecourtNorth));
        // The drawn tiles, the solid and the walkable area use the same rectangle and height, so a
        // change to one belongs in all three.
        kit.Walkable("Forecourt", ForecourtWest, ForecourtSouth, ForecourtEast, ForecourtNorth, Asphalt, topFloor: false);
        // Covers the same rectangle as the canopy slab above, raised 0.003 so that it does not
        // flicker against the asphalt.
        m.Tiles(mat.Concrete, -56f, -1f, -40f, 9f, Asphalt + 0.003f, 4f, SiteColors.Kerb);
        // Island, canopy and its two columns.
        kit.Floor(m, colliders, "PumpIsland", mat.Concrete, new(-54f, Asphalt, IslandZ - 0.7f), new(-42f, Asphalt + 0.2f, IslandZ + 0.7f), SiteColors.Yellow);
        // Inset 0.15 on each side, so the yellow of the island below shows as a painted border.
        m.Box(mat.Concrete, new(-53.85f, Asphalt + 0.2f, IslandZ - 0.55f), new(-42.15f, Asphalt + 0.203f, IslandZ + 0.55f), SiteColors.White);
        foreach (var x in new[] { -52.5f, -43.5f })
            kit.Wall(m, colliders, "CanopyColumn", mat.Metal, new(x - 0.2f, Asphalt + 0.2f, IslandZ - 0.2f), new(x + 0.2f, 5.2f, IslandZ + 0.2f), SiteColors.Railing);
        m.Box(mat.Metal, new(-56f, 5.2f, -1f), new(-40f, 5.35f, 9f), SiteColors.White);
        m.Box(mat.Paint, new(-56.1f, 5.35f, -1.1f), new(-39.9f, 5.95f, 9.1f), SiteColors.GasBand);
        // Stands 0.02 further out than the coloured band; flush with it, the two faces would
        // flicker. The signs in turn sit 0.02 outside this stripe.
        m.Box(mat.Paint, new(-56.12f, 5.35f, -1.12f), new(-39.88f, 5.45f, 9.12f), SiteColors.White);
        m.Box(mat.Metal, new(-55.9f, 5.95f, -0.9f), new(-40.1f, 6f, 8.9f), SiteColors.RoofEdge);
        foreach (var x in new[] { -53f, -48f, -43f })
            m.Box(mat.Glow, new(x - 1.2f, 5.17f, 0.5f), new(x + 1.2f, 5.2f, 7.5f), SiteColors.LampWarm);
        // Reaches 0.5 beyond the slab on each side but ends at 5.1, below the lamps at 5.17.
        kit.Shading.AddShade(new(-56.5f, -1f, -1.5f), new(-39.5f, 5.1f, 9.5f), 0.78f);
        kit.Text(root, "CanopySign", "GAS", new Vector3(PumpX, 5.66f, -1.14f), 0f, 0.45f, 16f, SiteColors.White);
        kit.Text(root, "CanopySignEast", "GAS", new Vector3(-39.86f, 5.66f, 4f), -90f, 0.45f, 10f, SiteColors.White);

        var pump = PumpBuilder.Build(kit, root, new Vector3(PumpX, Asphalt + 0.2f, IslandZ));
        IslandProps(kit, m, colliders);
        // Lane markings: the stop line at the pump and the arrows of the one-way lane.
        m.Flat(mat.Paint, new Vector3(PumpX + 2.6f, 0.012f, LaneZ), 0.3f, 2.6f, SiteColors.Stripe);
        foreach (var x in new[] { -60f, -36f })
            m.Flat(mat.Paint, new Vector3(x, 0.012f, -1f), 0.3f, 2f, SiteColors.Stripe);

        var stops = SiteKit.Node(root, "FuelStopPoints");
        var stopPlaces = new List<FuelStopPlace>();
        // The count is read before each Add, so it serves as the index: 0 at x -48, 1 at -54.5 and
        // 2 at -61. The pump must stay first, since the vehicle route below picks the places by
        // index and passes them as 2, 1, 0.
        foreach (var x in new[] { PumpX, PumpX - 6.5f, PumpX - 13f })
            stopPlaces.Add(new FuelStopPlace(stopPlaces.Count, SiteKit.Anchor(stops, $"FuelStopPoint_{stopPlaces.Count}", new Vector3(x, Asphalt, LaneZ), 90f)));

        // Both routes begin with these points and end with the outbound ones, so moving a driveway
        // point here moves it for cars and tanker alike.
        Vector3[] inbound = [new(-CarAppears, 0, EastboundLane), new(-68f, 0, EastboundLane), new(-62.5f, 0, -9f), new(-62.5f, 0, -3f)];
        Vector3[] outbound = [new(-38.5f, 0, -2f), new(-38.5f, 0, -7.5f), new(-33f, 0, -13.5f), new(CarAppears, 0, EastboundLane)];
        var routes = SiteKit.Node(root, "Routes");
        // In past the queue places to the pump, then round to the east driveway.
        var vehicleRoute = RouteBuilder.Route(routes, "vehiclesRouteParent",
            [.. inbound, stopPlaces[2].StopPoint.Position, stopPlaces[1].StopPoint.Position, stopPlaces[0].StopPoint.Position, new(-41f, 0, LaneZ), .. outbound]);
        var delivery = new Vector3(-52f, 0, TankerLaneZ);
        var tankerRoute = RouteBuilder.Route(routes, "fuelTruckRouteParent",
            [.. inbound, new(-62.5f, 0, 8f), new(-58f, 0, TankerLaneZ), delivery, new(-41f, 0, TankerLaneZ), new(-38.5f, 0, 8f), .. outbound]);
        // The waypoint is found again by position, within 0.01. First throws if none matches, so
        // the delivery position must stay in the list above and keep its height of 0.
        var deliveryPoint = tankerRoute.Points.First(p => Vector3.Distance(p.Position, delivery) < 0.01f);
        deliveryPoint.GameObject.Name = "fuelDeliveryPoint";
        // The second outbound point, at x -38.5 and z -7.5, found the same way. The tanker's route
        // has a point there too, but only the one on the cars' route is renamed.
        var exit = vehicleRoute.Points.First(p => Vector3.Distance(p.Position, outbound[1]) < 0.01f);
        exit.GameObject.Name = "Exit";

        // The tank's filler on a pad north of the tanker's lane.
        m.Box(mat.Concrete, new(-54f, Asphalt, 14.6f), new(-50f, Asphalt + 0.12f, 16.2f), SiteColors.Kerb);
        // The exact float comparison holds because x comes from the same literal. The yellow cap
        // marks the middle pipe, in line with the connection anchor and the tanker's stop, both at
        // x -52.
        foreach (var x in new[] { -53f, -52f, -51f })
            m.Cylinder(mat.Metal, new(x, Asphalt + 0.12f, 15.4f), 0.18f, 0.18f, 0.1f, 8, x == -52f ? SiteColors.Yellow : SiteColors.Steel);
        var filler = SiteKit.Anchor(root, "pipeConnectionPoint", new Vector3(-52f, Asphalt + 0.25f, 15.4f));

        var area = kit.Colliders.Trigger(root, "GasStationTrigger", new(ForecourtWest, Asphalt, ForecourtSouth), new(ForecourtEast, 4f, ForecourtNorth));
        // Shapes added to the mesh belong before this call, including those the island props
        // contribute.
        m.Emit(root, "GasStation");
        return new GasStationLayout
        {
            Root = root,
            Pump = pump.Body,
            ReserveGasText = pump.Reserve,
            CurrentFuelText = pump.CurrentFuel,
            FuelPriceText = pump.Price,
            CurrentPriceText = pump.CurrentPrice,
            OrderedFuelText = pump.Ordered,
            FuelBar = pump.FuelBar,
            NozzleHolder = pump.Holder,
            NozzleRestPoint = pump.RestPoint,
            Nozzle = pump.Nozzle,
            HoseAnchor = pump.HoseAnchor,
            StopPlaces = stopPlaces,
            VehicleRoute = vehicleRoute,
            Exit = exit,
            TankerRoute = tankerRoute,
            FuelDeliveryPoint = deliveryPoint,
            PipeConnectionPoint = filler,
            PriceBoardText = priceBoard,
            AreaTrigger = area,
            SpawnedVehicleParent = SiteKit.Node(root, "StationVehicles"),
        };
    }

    /// <summary>A bin, a water bucket and the air pump on the island.</summary>
    private static void IslandProps(SiteKit kit, AreaMesh m, GameObject colliders)
    {
        var mat = kit.Materials;
        // Heights here are absolute, while the island's top is Asphalt + 0.2, so a change to
        // Asphalt has to be carried over by hand.
        kit.Wall(m, colliders, "IslandBin", mat.Paint, new(-45.6f, 0.2f, 3.75f), new(-45.1f, 1.1f, 4.25f), SiteColors.GasBand);
        m.Box(mat.Paint, new(-45.65f, 1.1f, 3.7f), new(-45.05f, 1.18f, 4.3f), SiteColors.DarkSteel);
        m.Cylinder(mat.Paint, new(-50.3f, 0.2f, 4f), 0.2f, 0.22f, 0.4f, 8, SiteColors.SignRed);
        kit.Wall(m, colliders, "AirPump", mat.Paint, new(-53.6f, 0.2f, 3.7f), new(-53.1f, 1.4f, 4.3f), SiteColors.SignRed);
        m.Box(mat.Glow, new(-53.62f, 1.0f, 3.8f), new(-53.6f, 1.3f, 4.2f), SiteColors.LampWarm);
    }
}
