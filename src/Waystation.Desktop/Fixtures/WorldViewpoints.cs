using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Site;
using Waystation.Game.Core;

namespace Waystation.Desktop.Fixtures;

/// <summary>
/// "world:NAME": the game world entered from the menu as usual, then seen from a fixed viewpoint —
/// the parking lot, the office, a motel room (trashed, or renovated and furnished), room 101, the supermarket, the pump, the whole site from above — through a camera placed
/// above the player's own (a higher depth wins), so the game runs exactly as it does in play. The
/// "crowd" view is opened here too: the same world with people and cars added.
/// </summary>
public static class WorldViewpoints
{
    public const string Prefix = "world:";

    /// <summary>Eye and target in site metres, and whether the view is outdoors (sky in the top of the picture).</summary>
    public static readonly IReadOnlyList<(string Name, Vector3 Eye, Vector3 Target, bool Outdoors)> All =
    [
        // Room 102 renovated and furnished, seen from the same spot as the trashed one.
        ("finished-room", new Vector3(SitePlan.RoomCentreX(1) + 2.2f, SitePlan.Walk + 1.6f, SitePlan.MotelFront + 0.9f), new Vector3(SitePlan.RoomCentreX(1) - 1.5f, SitePlan.Walk + 0.7f, SitePlan.MotelBack - 1f), false),
        ("parking", new Vector3(22f, 1.7f, -3f), new Vector3(-2f, 2.5f, 27f), true),
        // Room 101, where the tutorial leads a new player (open it with a data folder at a tutorial step to see its hints).
        ("first-room", new Vector3(SitePlan.RoomCentreX(0) + 2.2f, SitePlan.Walk + 1.6f, SitePlan.MotelFront + 0.9f), new Vector3(SitePlan.RoomCentreX(0) - 1.5f, SitePlan.Walk + 0.7f, SitePlan.MotelBack - 1f), false),
        ("office", new Vector3(-11f, SitePlan.Walk + 1.6f, 27f), new Vector3(-17.5f, SitePlan.Walk + 0.9f, 31.5f), false),
        ("motel-room", new Vector3(SitePlan.RoomCentreX(1) + 2.2f, SitePlan.Walk + 1.6f, SitePlan.MotelFront + 0.9f), new Vector3(SitePlan.RoomCentreX(1) - 1.5f, SitePlan.Walk + 0.7f, SitePlan.MotelBack - 1f), false),
        // The delivery spot outside the office with an order just dropped.
        ("boxes", new Vector3(-14.2f, SitePlan.Walk + 1.7f, 18.6f), new Vector3(-17.5f, SitePlan.Walk + 0.2f, 21.6f), true),
        // One box of every size on the office apron, the tall wardrobe box among them.
        ("box-sizes", new Vector3(-12.4f, SitePlan.Walk + 1.7f, 21.2f), new Vector3(-17f, SitePlan.Walk + 0.5f, 24.4f), true),
        // The office's front from the apron: the way in.
        ("office-front", new Vector3(-13.6f, SitePlan.Walk + 1.7f, 18.6f), new Vector3(-15.2f, SitePlan.Walk + 1.5f, 26f), true),
        // The signs by the road: the motel's pylon and the gas price board.
        ("motel-pylon", new Vector3(-1f, 2.4f, -11.5f), new Vector3(-1f, 4.6f, -4.9f), true),
        ("gas-board", new Vector3(-33.5f, 2.4f, -9.5f), new Vector3(-35f, 3.4f, -4.2f), true),
        // The office's window sills close up, at a glancing angle.
        ("office-sill", new Vector3(-10.6f, SitePlan.Walk + 1.35f, 25.1f), new Vector3(-12.6f, SitePlan.Walk + 0.95f, 26f), true),
        // Room 102's boarded door from the walkway, close enough to read its number.
        ("room-door", new Vector3(-0.7f, SitePlan.Walk + 1.65f, 24.4f), new Vector3(-1.8f, SitePlan.Walk + 1.2f, 26.1f), true),
        ("supermarket", new Vector3(28f, SitePlan.Walk + 1.7f, SitePlan.StoreSouth + 1.2f), new Vector3(28f, SitePlan.Walk + 1f, SitePlan.StoreNorth - 1f), false),
        ("pump", new Vector3(-40f, 1.8f, -4f), new Vector3(-48f, 1.2f, 4f), true),
        // The motel's first guest (room 101 staged ready, the motel opened): at the counter with the
        // serving panel open, the car turning into its place, the rent collected as the guest leaves.
        ("reception", new Vector3(-13.2f, SitePlan.Walk + 1.75f, 27.0f), new Vector3(-18.1f, SitePlan.Walk + 1.05f, 26.1f), false),
        ("guest-car", new Vector3(-2.6f, 2.3f, 13.8f), new Vector3(-7.5f, 0.5f, 21f), true),
        ("rent", new Vector3(-1.8f, 2.0f, 18.4f), new Vector3(-8.2f, 1.2f, 26.2f), true),
        // A busy motel: six guests and their cars coming, parking, walking to the office and their rooms.
        ("guests", new Vector3(9f, 7.5f, 7.5f), new Vector3(-6f, 0.8f, 24f), true),
        // The supermarket staged renovated with every rack full; then opened, shoppers in the aisles and the line at the counter.
        ("stocked-racks", new Vector3(23.4f, SitePlan.Walk + 1.7f, 13.2f), new Vector3(21.2f, SitePlan.Walk + 0.9f, 17.4f), false),
        ("shoppers", new Vector3(18.8f, SitePlan.Walk + 2.6f, 22.6f), new Vector3(27f, SitePlan.Walk + 0.6f, 15.5f), false),
        ("store-line", new Vector3(29.6f, SitePlan.Walk + 2.1f, 11.4f), new Vector3(32.3f, SitePlan.Walk + 0.8f, 17.2f), false),
        // The whole site at once, from above the road: the load for measuring.
        ("overview", new Vector3(0f, 38f, -62f), new Vector3(0f, 8f, 30f), true),
    ];

    /// <summary>Views through the player's own eyes, the HUD reading what the crosshair rests on: feet and the point looked at.</summary>
    public static readonly IReadOnlyList<(string Name, Vector3 Feet, Vector3 Target, Vector3? Then)> PlayerViews =
    [
        // Aiming at room 101's boarded door below its planks.
        ("aim-boarded-door", new Vector3(SitePlan.RoomCentreX(0) - 1.8f, SitePlan.Walk, 24.7f), new Vector3(SitePlan.RoomCentreX(0) - 1.8f, SitePlan.Walk + 0.45f, 26.07f), null),
        // Room 101 freed of its boards: walked up to, its door swings into the room; stepped back from, it stays open.
        ("open-door", new Vector3(SitePlan.RoomCentreX(0) - 1.8f, SitePlan.Walk, 25.2f), new Vector3(SitePlan.RoomCentreX(0) - 1.6f, SitePlan.Walk + 1f, 27f), new Vector3(SitePlan.RoomCentreX(0) - 0.6f, SitePlan.Walk, 23.4f)),
    ];

    private static readonly int[] BusyRooms = [101, 102, 103, 201, 202, 203];

    private static readonly Dictionary<string, GuestStaging.Moment> GuestMoments = new()
    {
        ["reception"] = GuestStaging.Moment.Reception,
        ["guest-car"] = GuestStaging.Moment.Parking,
        ["rent"] = GuestStaging.Moment.Rent,
        ["guests"] = GuestStaging.Moment.Busy,
    };

    /// <summary>The viewpoints that run the world fast to a staged moment (guests, shoppers) before they hold still.</summary>
    public static IEnumerable<string> StagedNames => GuestMoments.Keys.Concat(StoreStaging.Moments.Keys).Select(k => Prefix + k);

    public static string Names => string.Join(", ", All.Select(v => Prefix + v.Name).Concat(PlayerViews.Select(v => Prefix + v.Name)).Append(CrowdFixture.Name));

    /// <summary>Starts the game and, once its world is built, adds the viewpoint's camera; false for an unknown viewpoint.</summary>
    public static bool Open(Kernel kernel, string name)
    {
        if (name == CrowdFixture.Name)
        {
            CrowdFixture.Open(kernel);
            return true;
        }
        var pose = PlayerViews.ToList().FindIndex(v => Prefix + v.Name == name);
        if (pose >= 0)
        {
            kernel.Scenes.Loaded += scene =>
            {
                if (scene != SceneIndex.GameWorld)
                    return;
                var view = PlayerViews[pose];
                if (view.Name == "open-door")
                    WorldStagings.PaintedRoom(101);
                new GameObject("Player pose " + view.Name).AddComponent(new PlayerPose { feet = view.Feet, target = view.Target, then = view.Then });
            };
            return true;
        }
        var index = All.ToList().FindIndex(v => Prefix + v.Name == name);
        if (index < 0)
            return false;
        var view = All[index];
        kernel.Scenes.Loaded += scene =>
        {
            if (scene != SceneIndex.GameWorld)
                return;
            if (view.Name == "finished-room")
                WorldStagings.FinishedRoom(102);
            if (view.Name == "boxes")
                WorldStagings.DeliveredBoxes();
            if (view.Name == "box-sizes")
                WorldStagings.EveryBoxSize();
            if (GuestMoments.TryGetValue(view.Name, out var moment))
            {
                foreach (var number in moment == GuestStaging.Moment.Busy ? BusyRooms : [101])
                    WorldStagings.FinishedRoom(number);
                new GameObject("Guest staging").AddComponent(new GuestStaging { moment = moment });
            }
            if (StoreStaging.Moments.TryGetValue(view.Name, out var storeMoment))
            {
                StoreStaging.SaveFullStore();
                new GameObject("Store staging").AddComponent(new StoreStaging { moment = storeMoment });
            }
            var go = new GameObject("Viewpoint " + view.Name);
            go.Transform.SetPositionAndRotation(view.Eye, Euler.LookRotation(view.Target - view.Eye, Vector3.UnitY));
            var camera = go.AddComponent<Camera>();
            camera.Depth = 1000;
            camera.FieldOfView = 70f;
        };
        return true;
    }
}
