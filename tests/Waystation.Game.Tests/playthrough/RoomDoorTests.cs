using System.Numerics;
using Waystation.Engine.Input;
using Waystation.Game.Motel;
using Waystation.Game.Player;
using Waystation.Game.Tests.Player.Mess;
using Waystation.Game.Tests.Ui;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Playthrough;

/// <summary>A motel room's door in the real world: boarded it only says what it needs; freed it swings into the room and stays open.</summary>
public class RoomDoorTests
{
    [Fact]
    public void A_boarded_door_says_to_knock_the_boards_off_and_a_freed_door_swings_into_the_room_and_stays_open()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var room = RoomManager.instance!.rooms[0];
        var door = room.DoorBehaviour()!;
        var floorY = room.roomProperties.floor!.Transform.GetChild(0).Position.Y;
        var inside = room.roomProperties.floor!.Transform.Children.Aggregate(Vector3.Zero, (s, c) => s + c.Position) / room.roomProperties.floor!.Transform.ChildCount;
        var hinge = door.Transform.Position;
        var inward = MathF.Sign(inside.Z - hinge.Z);
        // Below the lowest plank, on the leaf's middle.
        var leafFoot = door.Transform.TransformPoint(new Vector3(-0.5f, 0.45f, 0f));
        var outside = new Vector3(leafFoot.X, floorY + 0.05f, hinge.Z - inward * 2.2f);

        game.StandAndLook(outside, leafFoot);
        Assert.Same(door.GameObject, WorldPlayer.Aimed());
        Assert.Equal(DoorOpen.BoardedNotice, UIController.instance!.HoverName);
        game.Tap();
        Assert.Equal(DoorOpen.BoardedNotice, UIController.instance!.CurrentInstruction);
        game.Teleport(new Vector3(leafFoot.X, floorY + 0.05f, hinge.Z - inward * 0.9f)); // into the approach volume
        game.RunFor(1f);
        Assert.False(door.isOpen);

        game.Teleport(outside);
        game.Press(Key.Alpha3);
        WorldMess.KnockOffPlanks(game, room);
        game.Press(Key.Q);
        game.Teleport(outside + new Vector3(0f, 0f, -inward * 1.5f)); // out of the approach volume, then up to the door
        game.Teleport(new Vector3(leafFoot.X, floorY + 0.05f, hinge.Z - inward * 0.9f));
        game.RunFor(2.5f);
        Assert.True(door.isOpen, $"boarded {door.IsBoarded}, locked {door.isLock}, passing {door.isCustomerEntering}, planks left {room.roomProperties.doorWoodTrashParent!.Transform.Children.Count(c => c.GameObject.ActiveSelf)}");
        var tip = door.Transform.TransformPoint(new Vector3(-1f, 1f, 0f));
        Assert.True((tip.Z - hinge.Z) * inward > 0.8f, $"the leaf should swing into the room, its free edge stands at {tip} with the hinge at {hinge}");

        // Walking off down the walkway leaves it open.
        game.Teleport(outside + new Vector3(0f, 0f, -inward * 1.5f));
        game.RunFor(3f);
        Assert.True(door.isOpen);
    }
}
