/*
 * Checks how a room's saved item ids become standing furniture when the room is built again. A
 * record comes either from play followed by Restart, or is saved directly under the key of room 0,
 * and the next f.Room call loads it. Records and changed templates must therefore be in place
 * before that call. Ids belong to slots by position, so the kinds must be listed in the same order
 * on both sides of a restart.
 */
using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Content.Site;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Motel.Furniture;
using static Waystation.Game.Tests.Motel.FurnitureRoomFixture;

namespace Waystation.Game.Tests.Motel;

public class FurnitureRestoreTests
{
    /// <summary>
    /// The order fixes the slot numbers the tests use: bed 0, pillow 1, TV 2.
    /// </summary>
    private static readonly FurnitureSlotKind[] BedPillowTv = [FurnitureSlotKind.DoubleBed, FurnitureSlotKind.Pillow, FurnitureSlotKind.TV];
    private static readonly FurnitureSlotKind[] BedAndTable = [FurnitureSlotKind.DoubleBed, FurnitureSlotKind.Table];

    /// <summary>Closes the rooms (their records are saved as the world saves them on closing) so they can be built and loaded again.</summary>
    private static void Restart(FurnitureRoomFixture f, IEnumerable<Room> rooms)
    {
        // Fetched before anything is destroyed; the rooms then go first and the manager after
        // them.
        var manager = f.Manager;
        foreach (var room in rooms)
            EngineObject.Destroy(room.GameObject);
        EngineObject.Destroy(manager.GameObject);
        // A frame passes so that the closing has run its course before the caller builds the rooms
        // again.
        f.Game.Step();
    }

    /// <summary>
    /// Writes the ids as given, without fitting them to a room, so a test can store a list longer
    /// or shorter than the slots.
    /// </summary>
    private static void Store(params int[] ids) =>
        SerializationManager.Save(new RoomSaveable(0, 1, 1, 2) { placedItemsIds = [.. ids] }, RoomManager.SaveKey(0));

    [Fact]
    public void After_a_restart_each_recorded_piece_stands_in_its_slot_and_the_empty_slots_stay_free_and_hidden()
    {
        using var f = new FurnitureRoomFixture();
        var before = f.Room(BedPillowTv);
        PaintAll(before);
        // Bed style 1 and TV style 2 give the two filled slots ids of their own, and the pillow
        // slot between them stays at -1 to show that a gap does not shift the TV.
        f.Buy(FurnitureSlotKind.DoubleBed, 1);
        f.TapOn(Marker(before, 0));
        f.Buy(FurnitureSlotKind.TV, 2);
        f.TapOn(Marker(before, 2));
        Restart(f, [before]);

        var room = f.Room(BedPillowTv);

        Assert.Equal(1, f.Game.Kernel.Log.Count(Engine.Diagnostics.LogLevel.Info, "Spawning item")); // the TV's slot says so, the bed's does not
        var (bedSlot, pillowSlot, tvSlot) = (Slot(room, 0), Slot(room, 1), Slot(room, 2));
        Assert.Equal(new[] { Item(FurnitureSlotKind.DoubleBed, 1).itemID, -1, Item(FurnitureSlotKind.TV, 2).itemID }, room.roomSaveable.placedItemsIds);
        // IsType wants the exact class, so a piece built as the general FurniturePiece would fail.
        var bed = Assert.IsType<Bedone>(bedSlot.placedItem!.GetComponent<FurniturePiece>());
        var tv = Assert.IsType<TvOne>(tvSlot.placedItem!.GetComponent<FurniturePiece>());
        Assert.True(bedSlot.isOccupied && tvSlot.isOccupied);
        Assert.False(pillowSlot.isOccupied);
        Assert.Null(pillowSlot.placedItem);
        Assert.All(new[] { 0, 1, 2 }, i => Assert.False(Marker(room, i).ActiveSelf));
        foreach (var (piece, slot) in new (FurniturePiece, Indicator)[] { (bed, bedSlot), (tv, tvSlot) })
        {
            Assert.Same(room.roomProperties.placedItemParent!.Transform, piece.Transform.Parent);
            Assert.True(Vector3.Distance(slot.Transform.Position, piece.Transform.Position) < 1e-4f);
            Assert.Same(slot.GameObject, piece.indicator[0]);
            Assert.True(piece.GameObject.ActiveSelf);
            Assert.True(piece.GetComponent<Engine.Physics.Rigidbody>()!.IsKinematic);
            Assert.True(piece.GetComponent<Engine.Physics.BoxCollider>()!.Enabled);
        }
        Assert.Equal(Item(FurnitureSlotKind.DoubleBed, 1).itemID, bed.itemId);

        // The restored bed comes out and goes back in with the id it was saved with.
        PaintAll(room);
        // Taking the bed out and putting it back writes the id anew from the piece, so a restored
        // piece that lost its id would show up here.
        f.TapOn(bed.GameObject);
        Assert.Equal(-1, room.roomSaveable.placedItemsIds[0]);
        f.TapOn(Marker(room, 0));
        Assert.Equal(Item(FurnitureSlotKind.DoubleBed, 1).itemID, room.roomSaveable.placedItemsIds[0]);
    }

    [Fact]
    public void A_restored_piece_carries_the_id_it_was_saved_with_even_from_a_template_another_style_shares()
    {
        using var f = new FurnitureRoomFixture();
        var pine = Item(FurnitureSlotKind.DoubleBed, 0);
        var oak = Item(FurnitureSlotKind.DoubleBed, 1);
        // The oak's template name now builds a pine bed, so the oak id can reach the piece only
        // from the record.
        Kernel.Current.Templates.Register(oak.itemPrefab!, () => Kernel.Current.Templates.Instantiate(pine.itemPrefab)!);
        Store(oak.itemID, -1);

        var room = f.Room(BedAndTable);
        PaintAll(room);
        var bed = Slot(room, 0).placedItem!.GetComponent<FurniturePiece>()!;
        Assert.Equal(oak.itemID, bed.itemId);

        f.TapOn(bed.GameObject);
        f.TapOn(Marker(room, 0));
        Assert.Equal(new[] { oak.itemID, -1 }, room.roomSaveable.placedItemsIds);
    }

    [Fact]
    public void A_restored_tv_is_switched_on_even_when_its_template_comes_switched_off()
    {
        using var f = new FurnitureRoomFixture();
        var tv = Item(FurnitureSlotKind.TV);
        // Replaces the TV's template with one that hands over a switched-off object, so the piece
        // is active at the end only if the restore switches it on.
        Kernel.Current.Templates.Register(tv.itemPrefab!, () =>
        {
            var made = FurnitureTemplatesCopy(tv);
            made.SetActive(false);
            return made;
        });
        SerializationManager.Save(new RoomSaveable(0, 1, 1, 2) { placedItemsIds = [tv.itemID] }, RoomManager.SaveKey(0));

        var room = f.Room(FurnitureSlotKind.TV);

        Assert.True(Slot(room, 0).placedItem!.ActiveSelf);
    }

    /// <summary>The shipped template of an item, made under another registered name so it can be wrapped.</summary>
    private static GameObject FurnitureTemplatesCopy(ItemData _item)
    {
        // Only the template name differs. Instantiating the item's own name from inside the
        // replaced template would call that template again without end.
        var copy = new ItemData { mainCatID = _item.mainCatID, subCatID = _item.subCatID, itemID = _item.itemID, itemName = _item.itemName,
            itemSprite = _item.itemSprite, itemPrefab = _item.itemPrefab + "_Copy" };
        Content.Catalogue.FurnitureTemplates.Register(Kernel.Current.Templates, copy);
        return Kernel.Current.Templates.Instantiate(copy.itemPrefab)!;
    }

    /// <summary>
    /// With slots for a bed and a table, 99 and 1 leave the bed's slot free and restore the table;
    /// four ids fill both slots and the surplus is dropped; a single 0 restores the bed and leaves
    /// the table's slot free. Only unknown ids bring a warning, a wrong length does not.
    /// </summary>
    [Theory]
    [InlineData(new[] { 99, 1 }, new[] { false, true }, 1)]        // an id the catalogue does not know
    [InlineData(new[] { 99, 98 }, new[] { false, false }, 1)]      // several: one warning for the room
    [InlineData(new[] { 0, 1, 2, 2 }, new[] { true, true }, 0)]    // a world with more slots wrote it
    [InlineData(new[] { 0 }, new[] { true, false }, 0)]            // a world with fewer slots wrote it
    public void A_record_that_does_not_fit_loads_what_it_can_with_one_warning(int[] stored, bool[] restored, int warnings)
    {
        using var f = new FurnitureRoomFixture();
        Store(stored);

        var room = f.Room(BedAndTable);

        for (var i = 0; i < restored.Length; i++)
        {
            Assert.Equal(restored[i], Slot(room, i).isOccupied);
            Assert.Equal(restored[i], EngineObject.Alive(Slot(room, i).placedItem));
            Assert.False(Marker(room, i).ActiveSelf);
        }
        // The loaded list is fitted to the room: four stored ids are cut to two, and one is padded
        // to two.
        Assert.Equal(restored.Length, room.roomSaveable.placedItemsIds.Count);
        // Counting the children catches a stray piece that was made but given to no slot.
        Assert.Equal(restored.Count(r => r), room.roomProperties.placedItemParent!.Transform.ChildCount);
        Assert.Equal(warnings, f.Warnings("not in the catalogue"));
        Assert.Equal(0, f.Game.Kernel.Log.Lines.Count(l => l.Level == Engine.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void A_stored_piece_whose_template_is_missing_leaves_its_slot_free_with_one_warning()
    {
        // The filter leaves every double bed without a template while the catalogue still knows
        // the item.
        using var f = new FurnitureRoomFixture(item => item.mainCatID != CategoryName.Furniture || item.subCatID != 0);
        var bed = Item(FurnitureSlotKind.DoubleBed, 0);
        Store(bed.itemID, Item(FurnitureSlotKind.Table).itemID);

        var room = f.Room(BedAndTable);

        Assert.False(Slot(room, 0).isOccupied);
        Assert.True(Slot(room, 1).isOccupied);
        Assert.Equal(1, f.Warnings("has no template"));
        // The missing template must be noticed without the template store logging an error of its
        // own, so the room's warning stands alone.
        Assert.Equal(0, f.Game.ErrorLines("No template named \"" + bed.itemPrefab + "\""));
    }

    [Fact]
    public void A_stored_piece_whose_template_makes_no_piece_leaves_its_slot_free_with_one_warning()
    {
        using var f = new FurnitureRoomFixture();
        var table = Item(FurnitureSlotKind.Table);
        // The template works but returns a bare object with no FurniturePiece on it, so the
        // failure appears only after something has been made.
        Kernel.Current.Templates.Register(table.itemPrefab!, () => new GameObject("NotAPiece"));
        Store(-1, table.itemID);

        var room = f.Room(BedAndTable);
        // Gives the rejected object a frame to disappear before the test looks for it by name.
        f.Game.Step();

        Assert.False(Slot(room, 1).isOccupied);
        Assert.Equal(1, f.Warnings("makes no piece"));
        Assert.Null(GameObjectNamed("NotAPiece"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_slot_left_free_by_a_piece_with_no_template_takes_a_new_piece_only_where_the_saved_one_can_go_back_in_its_box(bool _withDeliveries)
    {
        // Only the pine bed, item 0, lacks a template here, so an oak bed can still be bought for
        // the same slot.
        using var f = new FurnitureRoomFixture(item => item.mainCatID != CategoryName.Furniture || item.subCatID != 0 || item.itemID != 0);
        var pine = Item(FurnitureSlotKind.DoubleBed, 0);
        var oak = Item(FurnitureSlotKind.DoubleBed, 1);
        var deliveries = _withDeliveries ? new GameObject("BoxManager").AddComponent<BoxManager>() : null;
        // The pine's box template is registered although its furniture template is not, so the
        // saved bed can travel as a box even though it cannot stand in the room.
        Content.Catalogue.BoxTemplates.Register(Kernel.Current.Templates, pine);
        Store(pine.itemID, -1);
        var room = f.Room(BedAndTable);
        PaintAll(room);
        Assert.False(Slot(room, 0).isOccupied);

        var piece = f.Buy(FurnitureSlotKind.DoubleBed, 1);
        // The slot is offered although the record still holds the pine's id, because what counts
        // here is that no piece stands in it.
        Assert.True(Marker(room, 0).ActiveSelf); // offered again
        f.TapOn(Marker(room, 0));

        if (_withDeliveries)
        {
            // The catalogue knows the saved bed, so its box is made at once and lies by the delivery spot.
            Assert.Same(piece.GameObject, Slot(room, 0).placedItem);
            Assert.Equal(oak.itemID, room.roomSaveable.placedItemsIds[0]);
            Assert.Same(pine, Assert.Single(deliveries!.DeliveredBoxes).itemData);
            Assert.Empty(deliveries.UnresolvedBoxes);
        }
        else
        {
            // Nowhere to send the saved bed: the slot keeps it and the new one stays in the hands.
            Assert.False(Slot(room, 0).isOccupied);
            // The saved id outranks the new piece: with no manager to box the pine, overwriting
            // its id would lose a paid bed.
            Assert.Equal(pine.itemID, room.roomSaveable.placedItemsIds[0]);
            Assert.Same(piece.GameObject, GameController.instance!.currentPicketItem);
            Assert.Equal(1, f.Warnings("has nowhere to go"));
        }
    }

    /// <summary>
    /// Skips destroyed objects that may still be listed, and gives null when no living object has
    /// the name.
    /// </summary>
    private static GameObject? GameObjectNamed(string _name) =>
        Kernel.Current.World.Objects.FirstOrDefault(o => o.Name == _name && EngineObject.Alive(o));
}
