/*
 * Each test builds one-table rooms with FurnitureRoomFixture, changes which room the player is
 * counted in, taps a slot, piece or pallet, and then compares the rooms' records and the piece's
 * parent. Rooms ends by counting the player in room 0, so the tests set another number only after
 * it. Painting comes before the tap, because an unpainted room's slot refuses the piece.
 */
using Waystation.Game.Content.Site;
using Waystation.Game.Motel;
using static Waystation.Game.Tests.Motel.FurnitureRoomFixture;

namespace Waystation.Game.Tests.Motel;

/// <summary>
/// A slot works for its own room wherever the player is counted as standing (in no room, or in
/// another one, as after the cleaning tools moved the count along): the paint it waits for, the
/// record it writes, the readiness, the event's room and where the piece is kept.
/// </summary>
public class FurnitureSlotRoomTests
{
    private static readonly FurnitureSlotKind[] OneTable = [FurnitureSlotKind.Table];

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_slot_records_the_piece_in_its_own_room_wherever_the_player_is_counted(int playerRoom)
    {
        using var f = new FurnitureRoomFixture();
        var rooms = f.Rooms(OneTable, OneTable);
        PaintAll(rooms[0]);
        var table = f.Buy(FurnitureSlotKind.Table);
        // A known text is put on the HUD just before the tap. The player is counted outside room
        // 0, so placing there must leave this text alone, which the last assertion checks.
        f.World.Hud.UpdateGameProgressText(true, "line of the room the player is in");
        f.Manager.UpdateCurrentRoomNumber(playerRoom);

        f.TapOn(Marker(rooms[0], 0));

        Assert.Null(f.World.Carried);
        // A record holds one id per slot and -1 marks an empty one, so room 0 now has the table's
        // id while room 1 keeps its single -1.
        Assert.Equal(new[] { Item(FurnitureSlotKind.Table).itemID }, rooms[0].roomSaveable.placedItemsIds);
        Assert.Equal(new[] { -1 }, rooms[1].roomSaveable.placedItemsIds);
        Assert.True(rooms[0].roomSaveable.isRoomReady);
        Assert.False(rooms[1].roomSaveable.isRoomReady);
        Assert.Contains("TableOne_Placed0", f.Events);
        Assert.Contains("Room_0_Rdy", f.Events);
        Assert.Same(rooms[0].roomProperties.placedItemParent!.Transform, table.Transform.Parent);
        Assert.Equal("line of the room the player is in", f.World.Hud.GameProgressText);
    }

    [Theory]
    [InlineData(false, true, false)]  // only the other room is painted: refused
    [InlineData(true, false, true)]   // only the slot's own room is painted: taken
    public void A_slot_waits_for_the_paint_of_its_own_room(bool ownPainted, bool otherPainted, bool placed)
    {
        using var f = new FurnitureRoomFixture();
        var rooms = f.Rooms(OneTable, OneTable);
        if (ownPainted)
            PaintAll(rooms[0]);
        if (otherPainted)
            PaintAll(rooms[1]);
        f.Buy(FurnitureSlotKind.Table);
        f.Manager.UpdateCurrentRoomNumber(1);

        f.TapOn(Marker(rooms[0], 0));

        Assert.Equal(placed, f.World.Carried == null);
        // Tests for 0 or more rather than above 0, since an empty slot is -1 and 0 is a usable
        // catalogue id.
        Assert.Equal(placed, rooms[0].roomSaveable.placedItemsIds[0] >= 0);
        if (!placed)
            Assert.Equal("Paint Room First", f.World.Hud.CurrentInstruction);
    }

    [Fact]
    public void Taking_a_piece_out_frees_its_own_rooms_slot_and_updates_the_line_only_in_that_room()
    {
        using var f = new FurnitureRoomFixture();
        var rooms = f.Rooms(OneTable, OneTable);
        PaintAll(rooms[0]);
        var table = f.Buy(FurnitureSlotKind.Table);
        f.TapOn(Marker(rooms[0], 0));
        // Writes id 7 into room 1's record with no piece behind it. If taking the table cleared
        // the slot of the room the player is counted in, this 7 would turn into -1.
        rooms[1].SetPlacedItemId(0, 7);
        f.World.Hud.UpdateGameProgressText(true, "line of the room the player is in");
        f.Manager.UpdateCurrentRoomNumber(1);

        f.TapOn(table.GameObject);

        Assert.Same(table.GameObject, f.World.Carried);
        Assert.Equal(new[] { -1 }, rooms[0].roomSaveable.placedItemsIds);
        Assert.Equal(new[] { 7 }, rooms[1].roomSaveable.placedItemsIds);
        Assert.Equal("line of the room the player is in", f.World.Hud.GameProgressText);
    }

    [Fact]
    public void A_piece_put_on_a_pallet_outside_any_room_stands_under_the_furniture_parent()
    {
        using var f = new FurnitureRoomFixture();
        f.Room(OneTable);
        f.Manager.UpdateCurrentRoomNumber(-1);
        // The pallet stands at z -1.8, behind the player, while the slot row is at z +1.8, so the
        // tap below cannot land on the table slot.
        var pallet = Content.Interaction.LooseProps.Pallet(null, new System.Numerics.Vector3(0f, 0f, -1.8f), 0f);
        var table = f.Buy(FurnitureSlotKind.Table);

        f.TapOn(pallet.GameObject);

        Assert.Null(f.World.Carried);
        Assert.Same(f.World.Furniture.Transform, table.Transform.Parent);
    }
}
