/*
 * Assembles the playable world in one pass when the scene registered by GameBootstrap is built.
 * The site layout and the player rig come first, because the wiring steps after them take their
 * places and objects from those two results. The motel rooms are then turned from layout data into
 * Room components gathered by the RoomManager, and the GameController comes last, receiving
 * anchors made earlier in the pass.
 */
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.GasStation;
using Waystation.Game.Motel;
using Waystation.Game.Content.Player;
using Waystation.Game.Content.Site;
using Waystation.Game.Player;
using Waystation.Game.Supermarket;
using Waystation.Game.Ui;

namespace Waystation.Game.Content;

/// <summary>Scene 1: the game world's managers and the anchors they expect.</summary>
public static class GameWorldScene
{
    /// <summary>A game day lasts 24 minutes of play: one clock hour a minute.</summary>
    public const int DayCycleMinutes = 24;

    public static void Build()
    {
        var site = SiteBuilder.Build();
        SiteNavigation.Install(site);
        var player = PlayerRig.Build(site.PlayerSpawn.Position, site.PlayerSpawn.EulerAngles.Y);
        var furniture = new GameObject("FurnitureParent");
        Interaction.InteractionWiring.Build(site, player);
        // The item categories belong to the GameManager, which the main menu scene creates and
        // keeps across scenes. With no live manager the templates are not registered, but the rest
        // of the world is still built.
        if (Engine.Objects.EngineObject.Alive(GameManager.instance))
            Catalogue.CatalogueTemplates.Register(Engine.Core.Kernel.Current.Templates, GameManager.instance.itemCategories);
        Interaction.MessWiring.Build(site);
        Interaction.SurfaceWiring.Build(site);
        Interaction.SlotWiring.Build(site);
        Interaction.DeliveryWiring.Build(site);

        Ui.GameHud.Build();
        Tutorial.TutorialBuilder.Build(site);
        new GameObject("EnvInteract").AddComponent<EnvInteract>();
        var roomManager = new GameObject("RoomManager").AddComponent<RoomManager>();
        // Rooms join the list in layout order, while each doorway trigger takes its number from
        // layout.Index, so a change to either numbering must consider the other.
        foreach (var room in site.Motel.Rooms)
            roomManager.rooms.Add(MotelRoom(room));
        Interaction.GuestWiring.Build(site);
        Interaction.StationWiring.Build(site);
        Interaction.StoreWiring.Build(site);
        Interaction.CheckoutWiring.Build(site, player);
        new GameObject("AutoSave").AddComponent<AutoSave>();
        new GameObject("LedgerDayEnd").AddComponent<Core.Ledger.LedgerDayEnd>();

        var controller = new GameObject("GameController").AddComponent<GameController>();
        controller.dayCycleMinutes = DayCycleMinutes;
        controller.parentOFPickedObj = player.Hands;
        controller.toolParent = player.Tools;
        controller.FurnitureParent = furniture;
    }

    /// <summary>A built room's logic: its properties from the layout, and its doorway volume naming it.</summary>
    private static Room MotelRoom(RoomLayout layout)
    {
        // The initialiser runs before AddComponent, so the Room is attached with its properties
        // already filled. placedItemIndicators and placedItemKinds come from the same sequence and
        // must stay parallel: entry 2 of one describes entry 2 of the other.
        var room = layout.Root.AddComponent(new Room
        {
            Door = layout.Door.Door,
            playerLockCollider = layout.PlayerLockCollider,
            roomProperties = new Room.RoomProperties
            {
                roomNumber = layout.RoomNumber,
                roomPrice = layout.RoomPrice,
                isOnTopFloor = layout.IsOnTopFloor,
                floor = layout.Floor,
                wall = layout.Wall,
                ceiling = layout.Ceiling,
                doorWoodTrashParent = layout.DoorWoodTrashParent,
                mopTrashParent = layout.MopTrashParent,
                placedItemParent = layout.PlacedItemParent,
                dustbinTrashParent = layout.DustbinTrashParent,
                placedItemIndicators = [.. layout.PlacedItemIndicators.Select(s => s.Marker)],
                placedItemKinds = [.. layout.PlacedItemIndicators.Select(s => new RoomSlotKind(s.MainCat, s.SubCatId))],
                customerRoamPoints = [.. layout.CustomerRoamPoints],
            },
        });
        layout.RoomTrigger.AddComponent(new RoomTrigger { roomId = layout.Index });
        return room;
    }
}
