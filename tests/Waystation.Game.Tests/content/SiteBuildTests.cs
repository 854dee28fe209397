/*
 * Checks the finished site map against what the game relies on: a quiet build log, uniquely named
 * anchors and usable store racks. The site comes from the BuiltSite class fixture, is shared by
 * the tests here and is only read by them. An anchor's name is resolved in two ways, through the
 * typed map in Typed and through a search of the tree in Descendants, and both must end at the
 * same object.
 */
using System.Numerics;
using Waystation.Engine.Diagnostics;
using Waystation.Engine.Objects;
using Waystation.Game.Content.Site;

namespace Waystation.Game.Tests.Site;

public class SiteBuildTests(BuiltSite site) : IClassFixture<BuiltSite>
{
    private readonly SiteMap map = site.Map;

    [Fact]
    public void The_site_builds_into_a_fresh_world_without_a_warning_or_an_error()
    {
        var complaints = site.Kernel.Log.Lines.Where(l => l.Level is LogLevel.Warning or LogLevel.Error).Select(l => l.Text).ToList();

        Assert.Empty(complaints);
        Assert.True(map.Root.Transform.ChildCount >= 8, "the site has its areas as children");
    }

    /// <summary>
    /// Each name here needs an arm in Typed, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string> Anchors() =>
    [
        "PlayerSpawn", "CameraLockAtCounter", "BoxDeliverySpot", "CounterTrigger", "ReceptionCounter", "Computer",
        "FuelMachine", "Fuel Nozel", "Fuel Nozel Point", "fuelDeliveryPoint", "pipeConnectionPoint", "Exit",
        "SuperStoreArea", "GasStationTrigger", "CounterCamera", "Super Store Counter", "StoreDoor", "OfficeDoor",
    ];

    [Theory]
    [MemberData(nameof(Anchors))]
    public void Each_anchor_the_game_takes_from_the_map_carries_its_name_under_the_site(string name)
    {
        var typed = Typed(name);
        var found = Descendants(map.Root.Transform).Where(t => t.GameObject.Name == name).ToList();

        // Exactly one match is required, since with two objects of the same name a lookup by name
        // could pick the wrong one.
        Assert.Single(found);
        Assert.Same(typed, found[0].GameObject);
    }

    [Fact]
    public void The_racks_cover_every_product_sub_category_and_each_has_places_and_a_shopper_spot_in_front()
    {
        var racks = map.Supermarket.Racks;

        // A rack's id must equal its position in the list: the third rack has id 2.
        Assert.Equal(racks.Select((_, i) => i), racks.Select(r => r.RackId));
        Assert.Equal([0, 1, 2, 3], racks.Select(r => r.SubCatId).Distinct().Order());
        foreach (var rack in racks)
        {
            Assert.Equal(rack.Places.Count, rack.PlacersContainer.Transform.ChildCount);
            Assert.True(rack.Places.Count >= 12, $"{rack.RackName} has room for a few crates");
            var toRack = rack.Rack.Transform.Position - rack.RackCustomerPoint.Position;
            // Height is dropped, so this is the distance over the floor from the shopper's spot to
            // the rack's own position.
            Assert.InRange(new Vector2(toRack.X, toRack.Z).Length(), 0.6f, 2f);
            // For unit vectors, a dot product above 0.9 lets the shopper be turned about 25
            // degrees off the rack at most.
            Assert.True(Vector3.Dot(rack.RackCustomerPoint.Forward, Vector3.Normalize(toRack with { Y = 0 })) > 0.9f, $"the shopper at {rack.RackName} faces it");
        }
    }

    private GameObject Typed(string name) => name switch
    {
        "PlayerSpawn" => map.PlayerSpawn.GameObject,
        "CameraLockAtCounter" => map.Office.CameraLockAtCounter.GameObject,
        "BoxDeliverySpot" => map.Office.BoxDeliverySpot.GameObject,
        "CounterTrigger" => map.Office.CounterTrigger,
        "ReceptionCounter" => map.Office.ReceptionCounter,
        "Computer" => map.Office.Computer,
        "FuelMachine" => map.GasStation.Pump,
        "Fuel Nozel" => map.GasStation.Nozzle,
        "Fuel Nozel Point" => map.GasStation.NozzleHolder,
        "fuelDeliveryPoint" => map.GasStation.FuelDeliveryPoint.GameObject,
        "pipeConnectionPoint" => map.GasStation.PipeConnectionPoint.GameObject,
        "Exit" => map.GasStation.Exit.GameObject,
        "SuperStoreArea" => map.Supermarket.AreaTrigger,
        "GasStationTrigger" => map.GasStation.AreaTrigger,
        "CounterCamera" => map.Supermarket.Checkout.CounterCamera.GameObject,
        "Super Store Counter" => map.Supermarket.Checkout.PosTerminal,
        "StoreDoor" => map.Supermarket.Door.Door,
        "OfficeDoor" => map.Office.Door.Door,
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Yields each child before that child's own descendants, at any depth; the starting transform
    /// itself is left out.
    /// </summary>
    private static IEnumerable<Transform> Descendants(Transform t) => t.Children.SelectMany(c => Descendants(c).Prepend(c));
}
