/*
 * Checks how the flags and counters of a motel room and of the store respond when pieces of mess
 * are tapped away, thrown or laid on a pallet. Each test builds its own MessFixture, chooses a
 * tool with Hold, taps pieces with Tap, then reads the room's saveable, the store's data and the
 * HUD's progress line. Order matters inside a test: the line moves on from trash to dust to wall
 * paint as groups are finished, so the stain test sweeps the trash first. Picking up and throwing
 * take simulated time, so RunFor stands between those taps and the checks that depend on them.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Game.Motel;
using Waystation.Game.Player.Mess;
using Waystation.Game.Supermarket;

namespace Waystation.Game.Tests.Player.Mess;

/// <summary>What the room and the store make of the mess cleared in front of the player.</summary>
public sealed class MessRoomTests
{
    [Fact]
    public void The_last_plank_knocked_off_frees_the_door_through_the_hammers_blow_and_leaves_the_progress_line()
    {
        using var f = new MessFixture();
        var door = f.Room.DoorBehaviour()!;
        Assert.False(door.Enabled, "a boarded door cannot be opened");
        f.Hold("Hammer");

        // The first of two planks leaves the door shut and its flag unset, yet the current room
        // number is already 0; the store test further down finds -1 after tapping only pieces that
        // belong to no room.
        f.Tap(f.Plank(0));
        Assert.Equal(0, f.Manager.currentRoomNumber);
        Assert.False(f.Room.roomSaveable.isDoorWoodCleaned);
        Assert.False(door.Enabled);

        f.Tap(f.Plank(1));
        Assert.True(f.Room.roomSaveable.isDoorWoodCleaned);
        Assert.True(door.Enabled);
        // Clearing the planks alone writes no progress line, so the text is still null while trash
        // and stains remain.
        Assert.Null(f.World.Hud.GameProgressText);
        Assert.False(f.Room.roomSaveable.isDustBinTrashCleaned || f.Room.roomSaveable.isMopTrashCleaned);
    }

    [Fact]
    public void Removing_a_stain_updates_the_progress_line_at_once_before_the_mop_takes_stock()
    {
        using var f = new MessFixture();
        f.Hold("Dust Bin");
        // The three pieces go first because finishing the trash group is what moves the line on to
        // dust, at 0/2 for the two stains.
        for (var i = 0; i < 3; i++)
            f.Tap(f.Trash(i));
        Assert.True(f.Room.roomSaveable.isDustBinTrashCleaned);
        Assert.Equal("Room Dust 0/2", f.World.Hud.GameProgressText);
        f.Hold("Brush");

        // Only the stain's own part of the tap: the mop's action has not run yet.
        f.AimAt(f.Stain(0));
        // OnInteract is called directly instead of through Tap, so the step from 0/2 to 1/2 can
        // only come from the stain itself; after a full tap it would be unclear which part had
        // written it.
        f.World.Aim.OnInteract();
        Assert.Equal("Room Dust 1/2", f.World.Hud.GameProgressText);

        f.Tap(f.Stain(1));
        Assert.True(f.Room.roomSaveable.isMopTrashCleaned);
        Assert.Equal("Room Wall Paint 0/4", f.World.Hud.GameProgressText);
    }

    [Fact]
    public void Sweeping_trash_counts_it_on_the_progress_line_and_the_last_piece_cleans_the_group()
    {
        using var f = new MessFixture();
        f.Hold("Dust Bin");

        f.Tap(f.Trash(0));
        Assert.Equal("Dustbin Trash 1/3", f.World.Hud.GameProgressText);
        f.Tap(f.Trash(1));
        // Two of three pieces swept is not enough; the flag turns true with the third, when the
        // line has already moved on to dust.
        Assert.False(f.Room.roomSaveable.isDustBinTrashCleaned);
        f.Tap(f.Trash(2));

        Assert.Equal(3, f.Room.inactiveCountofDustbin);
        Assert.True(f.Room.roomSaveable.isDustBinTrashCleaned);
        Assert.Equal("Room Dust 0/2", f.World.Hud.GameProgressText);
    }

    [Fact]
    public void A_trash_piece_taken_up_with_empty_hands_leaves_the_room_uncounted_and_can_still_be_thrown_and_swept()
    {
        using var f = new MessFixture();
        var piece = f.Trash(0);
        GameObject[] rest = [f.Trash(1), f.Trash(2)];
        // The parent is fetched before the tap because a piece taken up leaves it: the child count
        // falls from 3 to 2, while totalDustBinTrash stays at 3.
        var trashParent = f.Room.roomProperties.dustbinTrashParent!.Transform;

        f.Tap(piece);
        f.Game.RunFor(0.7f);
        Assert.Same(piece, f.World.Carried);
        Assert.Equal(0, f.Room.inactiveCountofDustbin);
        Assert.Equal(3, f.Room.totalDustBinTrash);
        Assert.Equal(2, trashParent.ChildCount);

        // Thrown away over the open floor, it falls and comes to rest on it.
        f.World.LookAtNothing(180f);
        f.World.TapOnce();
        Assert.Null(f.World.Carried);
        // The piece must stop being kinematic when thrown, otherwise physics would not move it and
        // it would hang in the air where it was let go.
        Assert.False(piece.GetComponent<Rigidbody>()!.IsKinematic);
        f.Game.RunFor(3f);
        Assert.True(MathF.Abs(piece.Transform.Position.Y) < 0.3f, $"the thrown trash came to rest at height {piece.Transform.Position.Y}");
        Assert.True(piece.Transform.Position.Z < -0.5f, $"the trash was thrown behind the player, it lies at {piece.Transform.Position}");

        // The two left in the room make the group clean; the HUD total still counts the one taken out.
        f.Hold("Dust Bin");
        f.Tap(rest[0]);
        f.Tap(rest[1]);
        Assert.True(f.Room.roomSaveable.isDustBinTrashCleaned);
        // With 2 counted out of a total of 3 the group is already clean, so the flag cannot be
        // replaced by a comparison of the count with the total.
        Assert.Equal((2, 3), (f.Room.inactiveCountofDustbin, f.Room.totalDustBinTrash));

        // The thrown piece still reports to its room when swept later, which brings the count from
        // 2 to 3 after the group was already clean.
        f.Tap(piece);
        Assert.False(piece.ActiveSelf);
        Assert.Equal(3, f.Room.inactiveCountofDustbin);
    }

    [Fact]
    public void A_trash_piece_put_on_a_pallet_and_taken_up_again_leaves_the_pallet_free_for_the_next_item()
    {
        using var f = new MessFixture();
        var pallet = Waystation.Game.Content.Interaction.LooseProps.Pallet(null, new Vector3(0f, 0f, -1.5f), 0f);
        var palletTop = pallet.Transform.Position + new Vector3(0f, -0.06f, 0f);
        var piece = f.Trash(0);

        f.Tap(piece);
        f.Game.RunFor(0.7f);
        f.World.LookAt(palletTop);
        f.World.TapOnce();
        f.Game.RunFor(0.7f);
        Assert.Null(f.World.Carried);
        // The pallet's placedItem holds the DustBinTrash component and not its GameObject, hence
        // the GetComponent before the comparison.
        Assert.Same(piece.GetComponent<DustBinTrash>(), pallet.placedItem);

        f.Tap(piece);
        f.Game.RunFor(0.7f);
        Assert.Same(piece, f.World.Carried);
        // The trash is thrown off to the side, so the hands are empty for the crate and the pallet
        // stays clear for it.
        f.World.LookAtNothing(90f);
        f.World.TapOnce();
        f.Game.RunFor(2f);

        var crate = f.World.PickUpCrate(new Vector3(0.9f, 0f, -1.2f));
        f.World.LookAt(palletTop);
        f.World.TapOnce();
        Assert.Null(f.World.Carried);
        // A pallet that still held on to the trash after it was taken up would be caught here,
        // since placedItem has to be the crate now.
        Assert.Same(crate, pallet.placedItem);
    }

    [Fact]
    public void The_stores_pieces_raise_its_counters_one_each_time_and_dust_that_belongs_to_no_store_raises_none()
    {
        using var f = new MessFixture();
        var data = f.Store!.storeData!;

        // The loose dust is tapped first, while the three counters are still 0, so a wrong count
        // could not be mistaken for one raised by the store's own pieces.
        f.Hold("Brush");
        f.Tap(f.LooseDust.GameObject);
        Assert.False(f.LooseDust.GameObject.ActiveSelf);
        Assert.Equal((0, 0, 0), (data.trashPickedCounter, data.dustRemovedCounter, data.doorWoodsRemovedCounter));

        f.Tap(f.StoreDust.GameObject);
        f.Hold("Dust Bin");
        f.Tap(f.StoreTrash.GameObject);
        f.Hold("Hammer");
        f.Tap(f.StoreWoods.GameObject);

        Assert.Equal((1, 1, 1), (data.trashPickedCounter, data.dustRemovedCounter, data.doorWoodsRemovedCounter));
        // Store pieces leave the room's counts at 0 and the current room at -1, even though the
        // same tools clear both kinds of mess.
        Assert.Equal((0, 0), (f.Room.inactiveCountofDustbin, f.Room.inactiveCountofMopTrash));
        Assert.Equal(-1, f.Manager.currentRoomNumber);
    }

    [Fact]
    public void Without_a_store_its_pieces_still_give_way_to_their_tools_and_report_to_nobody()
    {
        using var f = new MessFixture(withStore: false);
        // The missing instance is checked before any tap, because a store left over from elsewhere
        // would make the rest of the test meaningless.
        Assert.Null(SuperStoreManager.instance);

        f.Hold("Dust Bin");
        f.Tap(f.StoreTrash.GameObject);
        f.Hold("Brush");
        f.Tap(f.StoreDust.GameObject);
        f.Hold("Hammer");
        f.Tap(f.StoreWoods.GameObject);

        Assert.False(f.StoreTrash.GameObject.ActiveSelf || f.StoreDust.GameObject.ActiveSelf || f.StoreWoods.GameObject.ActiveSelf);
        Assert.Equal(0, f.Game.ErrorLines(""));
    }

    [Fact]
    public void Before_the_stores_record_is_loaded_a_removal_counts_nothing_and_breaks_nothing()
    {
        using var f = new MessFixture();
        // This differs from having no store: the manager exists but has no record to count in, so
        // the removal has to cope with null data.
        f.Store!.storeData = null;

        f.Hold("Hammer");
        f.Tap(f.StoreWoods.GameObject);

        Assert.False(f.StoreWoods.GameObject.ActiveSelf);
        // The record must still be null, which shows that a removal does not create one of its own
        // to count in.
        Assert.Null(f.Store.storeData);
    }
}
