using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.GasStation;
using Waystation.Game.Motel;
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
        var player = new GameObject("Player") { Tag = "Player" };
        var carryAnchor = new GameObject("parentOFPickedObj", player.Transform);
        carryAnchor.SetActive(false); // switched on by the controller when the world starts
        var tools = new GameObject("toolParent", player.Transform);
        var furniture = new GameObject("FurnitureParent");

        new GameObject("UIController").AddComponent<UIController>();
        new GameObject("Controlsmanager").AddComponent<Controlsmanager>();
        new GameObject("EnvInteract").AddComponent<EnvInteract>();
        new GameObject("RoomManager").AddComponent<RoomManager>();
        new GameObject("CustomerManager").AddComponent<CustomerManager>();
        new GameObject("GasStationManager").AddComponent<GasStationManager>();
        new GameObject("SuperStoreManager").AddComponent<SuperStoreManager>();

        var controller = new GameObject("GameController").AddComponent<GameController>();
        controller.dayCycleMinutes = DayCycleMinutes;
        controller.parentOFPickedObj = carryAnchor;
        controller.toolParent = tools;
        controller.FurnitureParent = furniture;
    }
}
