using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Game.Content.Player;
using Waystation.Game.Content.Site;
using Waystation.Game.Player;
using static Waystation.Game.Content.Site.SitePlan;

namespace Waystation.Game.Content.Interaction;

/// <summary>
/// Makes the built site answer the player: the aim on the player's view, every door with its
/// approach volume, the office computer, the supermarket's area volume, and the loose crate and
/// chair with their pallet on the office apron. Called by the game world's scene after the site
/// and the player are built.
/// </summary>
public static class InteractionWiring
{
    /// <summary>Base reach of the player's aim in metres.</summary>
    public const float InteractionDistance = 3f;

    /// <summary>Share of the remaining swing or slide a door covers per second.</summary>
    public const float HingedDoorSmooth = 2f;

    public const float SlidingDoorSmooth = 4f;

    /// <summary>Where the loose props stand on the office apron, in sight of the player's first view.</summary>
    public static readonly Vector3 CrateSpot = new(-12.2f, Walk, 21.2f);
    public static readonly Vector3 ChairSpot = new(-10.9f, Walk, 22.3f);
    public static readonly Vector3 PalletSpot = new(-13.9f, Walk, 22.9f);

    /// <summary>What was wired, for the tests and for later wiring.</summary>
    public sealed record Parts(PlayerInteraction Aim, IReadOnlyList<DoorOpen> Doors, Computer Computer, TriggerArea StoreArea, LooseItem Crate, LooseItem Chair, PropSpot Pallet);

    public static Parts Build(SiteMap site, PlayerRig.Parts player)
    {
        var dust = new GameObject("DustParticle");
        var aim = player.Head.GameObject.AddComponent(new PlayerInteraction
        {
            envInteractionDistance = InteractionDistance,
            dustParticle = dust,
        });

        var doors = new List<DoorOpen> { Door(site.Office.Door, tapOpenOnly: false) };
        foreach (var room in site.Motel.Rooms)
            doors.Add(Door(room.Door, tapOpenOnly: true));
        doors.Add(Door(site.Supermarket.Door, tapOpenOnly: false));

        var computer = site.Office.Computer.AddComponent<Computer>();
        site.Office.Computer.AddComponent<Engine.Rendering.Outline>();
        var storeArea = site.Supermarket.AreaTrigger.AddComponent(new TriggerArea { relatedTo = ObjectRelavance.SuperStore });

        var props = new GameObject("LooseProps", site.Root.Transform);
        var crate = LooseProps.Crate(props, CrateSpot, 15f);
        var chair = LooseProps.Chair(props, ChairSpot, 200f);
        var pallet = LooseProps.Pallet(props, PalletSpot, 0f);
        return new Parts(aim, doors, computer, storeArea, crate, chair, pallet);
    }

    /// <summary>Puts the door behaviour on a built door and points its approach volume at it.</summary>
    public static DoorOpen Door(DoorLayout layout, bool tapOpenOnly)
    {
        var door = layout.Door.AddComponent(new DoorOpen
        {
            isSlidingDoor = layout.IsSliding,
            doorCloseAngle = layout.CloseAngle,
            doorOpenAngle = layout.OpenAngle,
            doorClosePositions = [.. layout.ClosedPositions],
            doorsOpenPositions = [.. layout.OpenPositions],
            smooth = layout.IsSliding ? SlidingDoorSmooth : HingedDoorSmooth,
            tapOpenOnly = tapOpenOnly,
        });
        layout.ApproachTrigger.AddComponent(new TriggerDetecter { door = door });
        return door;
    }
}
