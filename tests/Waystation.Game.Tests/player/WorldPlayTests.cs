/*
 * Plays a short stretch of the complete game instead of a small test scene: start the app, enter
 * the world, open a room door, then pick up a crate. Objects are found by name in the running
 * world, so the test depends on names such as "Room_101", "DoorWoodTrash" and "Crate". Each tap
 * comes after the player is placed and the aim or its label is checked, which separates a wrong
 * aim from a failed interaction.
 */
using System.Numerics;
using Waystation.Game.Content.Interaction;
using Waystation.Game.Core;
using Waystation.Game.Player;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Player;

/// <summary>The whole game world, entered from the menu as a player does.</summary>
public class WorldPlayTests
{
    /// <summary>
    /// Passes over objects that share the name but lack the component, and throws when none has it.
    /// </summary>
    private static T Find<T>(GameHarness game, string objectName) where T : class =>
        game.Kernel.World.Objects.Where(o => o.Name == objectName).Select(o => o.GetComponent<T>()).First(c => c != null)!;

    [Fact]
    public void In_the_world_a_player_opens_a_motel_room_door_and_picks_up_the_crate_by_the_office()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();

        // Room 101 with its boards taken off, as the hammer leaves it.
        var room = game.Kernel.World.Objects.First(o => o.Name == "Room_101");
        foreach (var plank in room.Transform.Find("DoorWoodTrash")!.Children.ToList())
            plank.GameObject.SetActive(false);
        // The planks were switched off directly, so the room has to be told to count them again
        // before the door is tried.
        room.GetComponent<Waystation.Game.Motel.Room>()!.CheckIfTrashIsCleaned();
        var door = room.Transform.Find("Door")!.GameObject.GetComponent<DoorOpen>()!;
        // A point on the leaf in the door's own space, turned into world space so that it holds
        // wherever the room stands.
        var leaf = door.Transform.TransformPoint(new Vector3(-0.5f, 1.2f, 0f));
        game.StandAndLook(new Vector3(leaf.X, door.Transform.Position.Y, leaf.Z - 2f), leaf);
        Assert.Same(door, PlayerInteraction.instance!.currentInteractingObj);
        Assert.Equal("Open", UIController.instance!.HoverName);

        game.Tap();
        game.RunFor(2f);
        Assert.True(door.isOpen);
        Assert.True(door.Transform.LocalEulerAngles.Y > 60f, $"the door turned only to {door.Transform.LocalEulerAngles.Y}°");

        var crate = Find<LooseItem>(game, "Crate");
        game.StandAndLook(InteractionWiring.CrateSpot + new Vector3(0f, 0f, -1.6f), crate.Transform.Position + new Vector3(0f, 0.25f, 0f));
        Assert.Equal("Crate", UIController.instance.HoverName);
        game.Tap();
        // The crate becomes the carried item at the tap, but the wait covers its flight to the
        // hands before the state is checked.
        game.RunFor(0.7f);
        Assert.Same(crate.GameObject, GameController.instance!.currentPicketItem);
        Assert.Equal(ItemState.ready, crate.itemCondition);
    }
}
