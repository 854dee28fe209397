/*
 * Plays the buying, placing and taking back of furniture through taps in a room built by the
 * fixture. A test lists the slot kinds, gets a piece into the hands or onto the floor, taps or
 * aims, and then checks that the slot, the piece, the room's record and the HUD agree. The record
 * holds one item id per slot, with -1 for an empty one. PaintAll must run before a slot accepts a
 * piece.
 */
using System.Numerics;
using Waystation.Game.Content.Site;
using Waystation.Game.Core;
using Waystation.Game.Motel.Furniture;
using Waystation.Game.Player;
using static Waystation.Game.Tests.Motel.FurnitureRoomFixture;

namespace Waystation.Game.Tests.Motel;

/// <summary>
/// Slot(room, i), Marker(room, i) and placedItemsIds[i] share one index, which follows the order of
/// the kinds handed to f.Room.
/// </summary>
public class FurniturePlacementTests
{
    /// <summary>
    /// Each row pairs a kind with the exact classes of its slot and piece, since IsType rejects a
    /// subclass, and with the event name to which the test appends 0.
    /// </summary>
    public static TheoryData<FurnitureSlotKind, Type, Type, string> Kinds => new()
    {
        { FurnitureSlotKind.DoubleBed, typeof(BedoneIndicator), typeof(Bedone), "BedOne_Placed" },
        { FurnitureSlotKind.SingleBed, typeof(SingleBedIndicator), typeof(BedTwo), "SingleBed_Placed" },
        { FurnitureSlotKind.Sofa, typeof(SingleSofeIndicator), typeof(SingleSofe), "SingleSofa_Placed" },
        { FurnitureSlotKind.Table, typeof(TableOneIndicator), typeof(TableOne), "TableOne_Placed" },
        { FurnitureSlotKind.Wardrobe, typeof(WardrobeOneImdicator), typeof(WardrobeOne), "WardrobeOne_Placed" },
        { FurnitureSlotKind.Sink, typeof(SinkOneIndicator), typeof(SinkOne), "SinkOne_Placed" },
        { FurnitureSlotKind.Toilet, typeof(ToiletOneIndicator), typeof(Toilet), "ToiletOne_Placed" },
        { FurnitureSlotKind.BedSheet, typeof(BedSheetOneIndicator), typeof(BedSheet), "BedSheetOne_Placed" },
        { FurnitureSlotKind.Pillow, typeof(PillowOneIndicator), typeof(Pillow), "PillowOne_Placed" },
        { FurnitureSlotKind.TV, typeof(TvOneIndicator), typeof(TvOne), "TvOne_Placed" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_carried_piece_shows_its_slots_waits_for_the_paint_then_goes_into_the_tapped_slot_and_is_recorded(
        FurnitureSlotKind kind, Type slotClass, Type pieceClass, string eventPrefix)
    {
        using var f = new FurnitureRoomFixture();
        // The third slot must differ from the kind under test, so the table stands in for the rest
        // and the double bed for the table itself.
        var other = kind == FurnitureSlotKind.Table ? FurnitureSlotKind.DoubleBed : FurnitureSlotKind.Table;
        var room = f.Room(kind, kind, other);
        Assert.IsType(slotClass, Slot(room, 0));
        Assert.All(new[] { 0, 1, 2 }, i => Assert.False(Marker(room, i).ActiveSelf));

        var piece = f.Buy(kind, 1);
        Assert.IsType(pieceClass, piece);
        Assert.Same(piece.GameObject, f.World.Carried);
        Assert.True(Marker(room, 0).ActiveSelf && Marker(room, 1).ActiveSelf, "both slots of its kind show");
        Assert.False(Marker(room, 2).ActiveSelf, "a slot of another kind stays hidden");

        // A tap on an unpainted room must change nothing: the piece stays in the hands, the three
        // ids stay -1 and no event goes out.
        f.TapOn(Marker(room, 0));
        var refusal = kind == FurnitureSlotKind.Sofa ? "Complete Paint Room First" : "Paint Room First";
        Assert.Equal(refusal, f.World.Hud.CurrentInstruction);
        Assert.Same(piece.GameObject, f.World.Carried);
        Assert.Equal(new[] { -1, -1, -1 }, room.roomSaveable.placedItemsIds);
        Assert.DoesNotContain(eventPrefix + "0", f.Events);

        // Only the paint changes between the two taps, which shows that it alone held the piece
        // back.
        PaintAll(room);
        f.TapOn(Marker(room, 0));

        var slot = Slot(room, 0);
        Assert.Null(f.World.Carried);
        Assert.Equal(new[] { Item(kind, 1).itemID, -1, -1 }, room.roomSaveable.placedItemsIds);
        Assert.Contains(eventPrefix + "0", f.Events);
        Assert.True(slot.isOccupied);
        Assert.Same(piece.GameObject, slot.placedItem);
        // The link runs both ways: the slot holds the piece, and the piece's first indicator entry
        // points back at the slot.
        Assert.Same(slot.GameObject, piece.indicator[0]);
        Assert.False(Marker(room, 0).ActiveSelf, "the filled slot's marker is gone");
        // Placing a sofa hides the remaining sofa slot as well, while the other kinds leave their
        // second slot showing.
        Assert.Equal(kind != FurnitureSlotKind.Sofa, Marker(room, 1).ActiveSelf);
        Assert.Same(room.roomProperties.placedItemParent!.Transform, piece.Transform.Parent);
        Assert.Equal(ItemState.ready, piece.itemCondition);
        Assert.True(Vector3.Distance(Marker(room, 0).Transform.Position, piece.Transform.Position) < 1e-3f);
        // Two of the three slots are still at -1, so one placed piece does not finish the room.
        Assert.False(room.roomSaveable.isRoomReady);
    }

    [Fact]
    public void The_last_piece_makes_the_room_ready_and_taking_it_back_out_undoes_that_and_asks_for_it_again()
    {
        using var f = new FurnitureRoomFixture();
        var room = f.Room(FurnitureSlotKind.DoubleBed, FurnitureSlotKind.Table);
        PaintAll(room);
        GameController.instance!.gameData!.motelOpenStatus = true;

        // The table goes in first, though its slot is the second, so the progress line has to name
        // the bed as the piece still missing.
        f.Buy(FurnitureSlotKind.Table);
        f.TapOn(Marker(room, 1));
        Assert.Equal("Now Place Double Bed", f.World.Hud.GameProgressText);
        Assert.False(room.roomSaveable.isRoomReady);

        var bed = f.Buy(FurnitureSlotKind.DoubleBed);
        f.TapOn(Marker(room, 0));
        Assert.Equal("Room is Ready", f.World.Hud.CurrentInstruction);
        Assert.True(room.roomSaveable.isRoomReady);
        Assert.Contains("BedOne_Placed0", f.Events);
        Assert.Contains("Room_0_Rdy", f.Events);
        Assert.Equal("Serve This Room To Customers", f.World.Hud.GameProgressText);

        // Tapping the placed bed with empty hands takes it out, which must undo the id, the slot's
        // hold, the piece's link back and the ready flag together.
        f.TapOn(bed.GameObject);

        var slot = Slot(room, 0);
        Assert.Same(bed.GameObject, f.World.Carried);
        Assert.False(room.roomSaveable.isRoomReady);
        Assert.False(f.Manager.IsAnyRoomReady());
        Assert.Equal(new[] { -1, Item(FurnitureSlotKind.Table).itemID }, room.roomSaveable.placedItemsIds);
        Assert.True(Marker(room, 0).ActiveSelf, "the freed slot shows again");
        Assert.False(slot.isOccupied);
        Assert.Null(slot.placedItem);
        Assert.Null(bed.indicator[0]);
        Assert.Equal("Now Place Double Bed", f.World.Hud.GameProgressText);
        // A bed leaves no such line in the log, while the next test expects two for a table.
        Assert.DoesNotContain(f.Game.Kernel.Log.Lines, l => l.Text.EndsWith(" Interacted", StringComparison.Ordinal));
    }

    [Fact]
    public void A_piece_taken_out_thrown_away_and_picked_up_again_after_another_filled_its_slot_leaves_that_slot_alone()
    {
        using var f = new FurnitureRoomFixture();
        var room = f.Room(FurnitureSlotKind.Table);
        PaintAll(room);
        var first = f.Buy(FurnitureSlotKind.Table, 0);
        f.TapOn(Marker(room, 0));
        f.TapOn(first.GameObject);
        f.ThrowAway();
        Assert.Null(f.World.Carried);
        Assert.False(Marker(room, 0).ActiveSelf, "throwing the piece hides the slots that were showing for it");

        // A different style from the first table, so the recorded id tells which of the two the
        // slot holds.
        var second = f.Buy(FurnitureSlotKind.Table, 2);
        Assert.True(Marker(room, 0).ActiveSelf);
        f.TapOn(Marker(room, 0));
        // The first table was already released from this slot; if picking it up still cleared its
        // old place, the second table's record would go back to -1.
        f.TapOn(first.GameObject);

        var slot = Slot(room, 0);
        Assert.Same(first.GameObject, f.World.Carried);
        Assert.Equal(new[] { Item(FurnitureSlotKind.Table, 2).itemID }, room.roomSaveable.placedItemsIds);
        Assert.True(slot.isOccupied);
        Assert.Same(second.GameObject, slot.placedItem);
        Assert.Same(slot.GameObject, second.indicator[0]);
        Assert.False(Marker(room, 0).ActiveSelf);
        Assert.True(room.roomSaveable.isRoomReady);
        Assert.Equal(2, f.Game.Kernel.Log.Count(Engine.Diagnostics.LogLevel.Info, first.GameObject.Name + " Interacted"));
    }

    [Fact]
    public void A_slot_left_showing_takes_no_piece_of_another_kind_and_nothing_that_is_not_furniture()
    {
        using var f = new FurnitureRoomFixture();
        var room = f.Room(FurnitureSlotKind.DoubleBed, FurnitureSlotKind.DoubleBed);
        PaintAll(room);
        // Filling one of two bed slots leaves the other showing even with empty hands, and that
        // leftover marker is what the pillow and the crate are tried on.
        f.Buy(FurnitureSlotKind.DoubleBed);
        f.TapOn(Marker(room, 0));
        Assert.True(Marker(room, 1).ActiveSelf, "the other bed slot is left showing");

        // A pillow has another kind; a crate shares the bed's category numbers but is no furniture.
        var pillow = f.Buy(FurnitureSlotKind.Pillow);
        f.TapOn(Marker(room, 1));
        Assert.Same(pillow.GameObject, f.World.Carried);
        // The hands must be empty again before the crate can be picked up.
        pillow.ThrowPickedObjects();
        var crate = f.World.CrateAt(new Vector3(30f, 0f, 30f));
        // Confirms that the crate carries the same category numbers as a double bed, so a check on
        // those numbers alone would let it into the slot.
        Assert.Equal((CategoryName.Furniture, 0), (crate.mainCat, crate.SubCatId));
        crate.OnNewSpawnItem();
        f.TapOn(Marker(room, 1));

        Assert.Same(crate.GameObject, f.World.Carried);
        Assert.Equal(-1, room.roomSaveable.placedItemsIds[1]);
        Assert.False(Slot(room, 1).isOccupied);
        Assert.True(Marker(room, 1).ActiveSelf);
        // One event in all, from the bed placed at the start; the two refused taps add none.
        Assert.Single(f.Events, e => e == "BedOne_Placed0");
    }

    /// <summary>
    /// A table names the tool that is in the way, and with both a pillow and a brush held the brush
    /// wins; a double bed gives the same general line for either obstacle.
    /// </summary>
    [Theory]
    [InlineData(FurnitureSlotKind.Table, null, "Hammer", "Hammer is already picked")]
    [InlineData(FurnitureSlotKind.Table, FurnitureSlotKind.Pillow, null, "Item is already picked")]
    [InlineData(FurnitureSlotKind.Table, FurnitureSlotKind.Pillow, "Brush", "Brush is already picked")]
    [InlineData(FurnitureSlotKind.DoubleBed, null, "Hammer", "Item is already picked")]
    [InlineData(FurnitureSlotKind.DoubleBed, FurnitureSlotKind.Pillow, null, "Item is already picked")]
    public void A_piece_is_not_taken_while_the_hands_or_the_tool_slot_are_busy(FurnitureSlotKind kind, FurnitureSlotKind? carried, string? tool, string refusal)
    {
        using var f = new FurnitureRoomFixture();
        f.Room(kind);
        // Made on the floor rather than bought, so the hands stay free for whatever the row puts
        // in them.
        var piece = f.Make(kind, 0, new Vector3(0f, 0f, 1.4f));
        f.Game.Step();
        var held = carried is { } c ? f.Buy(c).GameObject : null;
        // The tool is a bare tagged object put straight into the tool slot; its name is what the
        // table's refusal repeats.
        if (tool != null)
            f.World.Controller.currentPickedTool = new Engine.Objects.GameObject(tool) { Tag = "Tool" };

        f.TapOn(piece.GameObject);

        Assert.Equal(refusal, f.World.Hud.CurrentInstruction);
        // In the rows with only a tool held is null, so this also checks that the hands stayed
        // empty.
        Assert.Equal(held, f.World.Carried);
        Assert.Null(piece.Transform.Parent);
    }

    [Fact]
    public void Aiming_at_a_showing_slot_or_a_piece_names_it_and_lights_it_up_until_the_aim_moves_on()
    {
        using var f = new FurnitureRoomFixture();
        var room = f.Room(FurnitureSlotKind.Sink);
        var sink = f.Make(FurnitureSlotKind.Sink, 1, new Vector3(-1.2f, 0f, -1.2f));
        f.Game.Step();
        var outline = sink.GetComponent<Engine.Rendering.Outline>()!;

        f.World.LookAt(sink.GetComponent<Engine.Physics.Collider>()!.Bounds.Center);
        Assert.Equal(Item(FurnitureSlotKind.Sink, 1).itemName, f.World.Hud.HoverName);
        Assert.True(outline.Enabled);
        // Picking up the sink also makes the sink slot show, which the second half needs in order
        // to aim at its marker.
        f.World.TapOnce();
        Assert.False(outline.Enabled, "a piece in the hands is not lit");

        var marker = Marker(room, 0);
        f.World.LookAt(marker.GetComponent<Engine.Physics.Collider>()!.Bounds.Center);
        Assert.Equal(marker.Name, f.World.Hud.HoverName);
        Assert.Equal(0, f.World.Hud.PickIconIndex);
        Assert.True(marker.GetComponent<Engine.Rendering.Outline>()!.Enabled);
        f.World.LookAtNothing(yaw: 180f);
        Assert.False(marker.GetComponent<Engine.Rendering.Outline>()!.Enabled);
    }
}
