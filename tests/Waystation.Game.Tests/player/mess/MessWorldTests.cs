/*
 * Plays through the fully built world instead of a small fixture: it checks how the mess is wired,
 * then clears a room and part of the store and throws a piece of trash. Each world test starts the
 * app and enters the world before it reads the static instances, as those belong to the world just
 * entered. The steps of standing, aiming and tapping come from WorldMess, and the keys 3, 2 and 1
 * choose the hammer, the dust bin and the mop. The restart test goes on through the menu and back,
 * to show that cleared mess is restored from the saved record.
 */
using System.Numerics;
using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Interaction;
using Waystation.Game.Content.Site;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Player;
using Waystation.Game.Player.Mess;
using Waystation.Game.Services;
using Waystation.Game.Supermarket;
using Waystation.Game.Tests.Ui;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Player.Mess;

/// <summary>The mess of the whole built world, cleared by a player who walks up to it with the tools.</summary>
public sealed class MessWorldTests
{
    /// <summary>
    /// Takes the first object with exactly this name and throws when there is none, so a renamed
    /// container fails the test at the lookup.
    /// </summary>
    private static GameObject Named(GameHarness _game, string _name) => _game.Kernel.World.Objects.First(o => o.Name == _name);

    /// <summary>
    /// Copies the direct children into a list without filtering on ActiveSelf, so pieces already
    /// cleared can be checked too.
    /// </summary>
    private static List<GameObject> Children(GameObject _parent) => [.. _parent.Transform.Children.Select(c => c.GameObject)];

    [Fact]
    public void Every_room_and_the_store_have_their_mess_wired_with_its_room_its_name_and_an_outline()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();

        var rooms = RoomManager.instance!.rooms;
        Assert.True(rooms.Count >= 6);
        for (var i = 0; i < rooms.Count; i++)
        {
            var p = rooms[i].roomProperties;
            Assert.All(Children(p.dustbinTrashParent!), c =>
            {
                var trash = c.GetComponent<DustBinTrash>()!;
                // The id on each piece has to equal the room's index in the list, as that number
                // ties a tapped piece to the room that counts it.
                Assert.Equal(i, trash.roomId);
                // The expected name comes from the same function as the wiring, so this proves
                // only that the name was applied; the theory below checks the names themselves.
                Assert.Equal(MessWiring.TrashName(c.Name), trash.itemName);
                Assert.True(c.GetComponent<Rigidbody>()!.IsKinematic, "trash waits on the floor until it is thrown");
            });
            Assert.All(Children(p.mopTrashParent!), c => Assert.Equal((i, "Stain"), (c.GetComponent<MopTrash>()!.roomId, c.GetComponent<MopTrash>()!.itemName)));
            Assert.All(Children(p.doorWoodTrashParent!), c => Assert.Equal((i, "Wooden Plank"), (c.GetComponent<HammerTrash>()!.roomId, c.GetComponent<HammerTrash>()!.itemName)));
            Assert.All(Children(p.dustbinTrashParent!).Concat(Children(p.mopTrashParent!)).Concat(Children(p.doorWoodTrashParent!)),
                c => Assert.NotNull(c.GetComponent<Outline>()));
        }

        Assert.All(Children(Named(game, "StoreWoods")), c => Assert.Equal((ObjectRelavance.SuperStore, "Wooden Plank"), (c.GetComponent<RemovableWoods>()!.relatedTo, c.GetComponent<RemovableWoods>()!.itemName)));
        Assert.All(Children(Named(game, "StoreDust")), c => Assert.Equal((ObjectRelavance.SuperStore, "Dust"), (c.GetComponent<RemovableDust>()!.relatedTo, c.GetComponent<RemovableDust>()!.itemName)));
        Assert.All(Children(Named(game, "StoreTrash")), c =>
        {
            Assert.Equal(ObjectRelavance.SuperStore, c.GetComponent<RemovableTrash>()!.relatedTo);
            // Store trash needs a body as well, since bare hands can take it up just like a room's
            // trash.
            Assert.NotNull(c.GetComponent<Rigidbody>());
            Assert.NotNull(c.GetComponent<Outline>());
        });
    }

    /// <summary>
    /// The kind is recognised behind either prefix and before any of these numbers: both
    /// Trash_Can_0 and StoreTrash_PizzaBox_3 give their kind's name. A name with no known kind,
    /// such as Rubbish, falls back to "Trash".
    /// </summary>
    [Theory]
    [InlineData("Trash_Can_0", "Empty Can")]
    [InlineData("StoreTrash_PizzaBox_3", "Pizza Box")]
    [InlineData("Trash_Bag_5", "Trash Bag")]
    [InlineData("StoreTrash_Bottle_4", "Empty Bottle")]
    [InlineData("Trash_Paper_1", "Crumpled Paper")]
    [InlineData("Rubbish", "Trash")]
    public void A_trash_piece_is_named_after_its_kind(string objectName, string hoverName) =>
        Assert.Equal(hoverName, MessWiring.TrashName(objectName));

    [Fact]
    public void A_room_cleared_with_its_tools_frees_its_door_is_saved_and_comes_back_cleared_after_a_restart()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var room = RoomManager.instance!.rooms[0];
        var door = room.DoorBehaviour()!;
        Assert.False(door.Enabled, "the boarded door cannot be opened");

        // The tool is chosen before its group is tackled, because every tap in the helpers expects
        // the piece to give way and fails the test if the wrong tool is held.
        game.Press(Key.Alpha3);
        WorldMess.KnockOffPlanks(game, room);
        Assert.True(room.roomSaveable.isDoorWoodCleaned);
        Assert.True(door.Enabled, "the last plank gone frees the door");

        game.Press(Key.Alpha2);
        // Pieces are aimed at from inside, which makes the helper accept only places where the
        // current room number is 0.
        WorldMess.ClearAll(game, room.roomProperties.dustbinTrashParent!, piece => WorldMess.AimFromInside(game, 0, piece));
        Assert.True(room.roomSaveable.isDustBinTrashCleaned);
        Assert.Equal(room.totalDustBinTrash, room.inactiveCountofDustbin);
        // Only the start is compared, since the number of stains depends on the built room; "0/"
        // is enough to show that the line has moved on to an untouched group.
        Assert.StartsWith("Room Dust 0/", UIController.instance!.GameProgressText);

        game.Press(Key.Alpha1);
        WorldMess.ClearAll(game, room.roomProperties.mopTrashParent!, piece => WorldMess.AimFromInside(game, 0, piece));
        Assert.True(room.roomSaveable.isMopTrashCleaned);
        Assert.StartsWith("Room Wall Paint 0/", UIController.instance.GameProgressText);
        Assert.Contains("Room_0_WoodRmv_100", FirebaseManager.instance!.sentEvents);
        Assert.Contains("Room_0_TrashRmv_100", FirebaseManager.instance.sentEvents);
        Assert.Contains("Room_0_DustRmv_100", FirebaseManager.instance.sentEvents);

        game.BackToMenu();
        // The records are read after the return to the menu. Room 1 serves as the control: its
        // planks were never touched, so its flag must be false although room 0 was saved as
        // cleared.
        var saved = SerializationManager.Load<RoomSaveable>("_RoomData_0")!;
        Assert.True(saved.isDoorWoodCleaned && saved.isDustBinTrashCleaned && saved.isMopTrashCleaned);
        Assert.False(SerializationManager.Load<RoomSaveable>("_RoomData_1")!.isDoorWoodCleaned);

        game.EnterWorld();
        var after = RoomManager.instance!.rooms[0];
        // Entering again builds new Room objects, so the cleared state must come from the saved
        // record. The earlier room variable is stale from here on, and everything below reads the
        // new one.
        Assert.NotSame(room, after);
        Assert.True(after.AreAllTrashTasksComplete());
        Assert.True(after.DoorBehaviour()!.Enabled);
        var p = after.roomProperties;
        Assert.All(Children(p.doorWoodTrashParent!).Concat(Children(p.dustbinTrashParent!)).Concat(Children(p.mopTrashParent!)), c => Assert.False(c.ActiveSelf));
        Assert.False(RoomManager.instance.rooms[1].DoorBehaviour()!.Enabled);
        // At least one piece in room 1 must still lie there, which rules out a restore that clears
        // all rooms alike.
        Assert.Contains(Children(RoomManager.instance.rooms[1].roomProperties.dustbinTrashParent!), c => c.ActiveSelf);
    }

    [Fact]
    public void The_stores_trash_dust_and_planks_raise_its_counters_and_report_each_count()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var data = SuperStoreManager.instance!.storeData!;
        var trash = Children(Named(game, "StoreTrash"));

        game.Press(Key.Alpha2);
        for (var i = 0; i < 2; i++)
        {
            WorldMess.AimAt(game, trash[i], trash[i].Transform.Position.Y);
            game.Tap();
        }
        game.Press(Key.Alpha1);
        var dust = Children(Named(game, "StoreDust"))[0];
        WorldMess.AimAt(game, dust, dust.Transform.Position.Y);
        game.Tap();
        game.Press(Key.Alpha3);
        var plank = Children(Named(game, "StoreWoods"))[0];
        // A plank hangs on the door instead of lying on the ground, so the player stands at the
        // walkway's height, not the plank's, and aims at its centre without the usual 0.06 lift.
        WorldMess.AimAt(game, plank, SitePlan.Walk, _aimHeight: 0f);
        game.Tap();

        Assert.Equal((2, 1, 1), (data.trashPickedCounter, data.dustRemovedCounter, data.doorWoodsRemovedCounter));
        Assert.False(trash[0].ActiveSelf || trash[1].ActiveSelf || dust.ActiveSelf || plank.ActiveSelf);
        // The list holds events of other kinds too, so only those starting with "Store" are
        // compared. Each carries the running count in the order of the taps: two pieces of trash
        // give 1 and then 2, while dust and wood each start at 1.
        var storeEvents = FirebaseManager.instance!.sentEvents.Where(e => e.StartsWith("Store", StringComparison.Ordinal));
        Assert.Equal(["StoreTrashRmv1", "StoreTrashRmv2", "StoreDustRmv1", "StoreWoodRmv1"], storeEvents);
    }

    [Fact]
    public void A_rooms_trash_is_picked_up_with_empty_hands_held_before_the_camera_and_thrown_onto_the_floor()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var room = RoomManager.instance!.rooms[0];
        var piece = Children(room.roomProperties.dustbinTrashParent!)[0];
        // Taken while the piece still lies in its place, to serve as the floor height for the
        // check after the throw.
        var floorY = piece.Transform.Position.Y;

        WorldMess.AimFromInside(game, 0, piece);
        game.Tap();
        game.RunFor(0.7f);
        Assert.Same(piece, GameController.instance!.currentPicketItem);
        // The local position is relative to the hands, and it matches only once the flight into
        // them is over, hence the 0.7 seconds before.
        Assert.Equal(MessWiring.TrashHandPosition, piece.Transform.LocalPosition);
        Assert.Equal(0, room.inactiveCountofDustbin);

        // Looking level across the room at nothing within reach, the tap throws it.
        var motor = PlayerController.instance!.GameObject.GetComponent<FirstPersonMotor>()!;
        // Eight turns of 45 degrees cover the full circle from the present yaw. The step after
        // each turn lets the aim find its new target before it is read, and the first direction
        // without one ends the search.
        var start = motor.Yaw;
        for (var turn = 0; turn < 8; turn++)
        {
            motor.SetLook(start + turn * 45f, 0f);
            game.Step();
            if (WorldMess.Target == null)
                break;
        }
        // If all eight directions met something, the test stops here, before a tap could act on
        // that object instead of throwing the trash.
        Assert.Null(WorldMess.Target);
        game.Tap();
        Assert.Null(GameController.instance.currentPicketItem);
        game.RunFor(3f);
        // The height may differ by up to 0.3 because a tumbled piece can come to rest on another
        // side than the one it lay on.
        Assert.True(MathF.Abs(piece.Transform.Position.Y - floorY) < 0.3f, $"the thrown trash should lie on the floor at {floorY}, it is at {piece.Transform.Position}");
        Assert.True(piece.ActiveSelf);
    }
}
