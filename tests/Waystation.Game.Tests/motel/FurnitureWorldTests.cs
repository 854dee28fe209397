/*
 * A room record is saved before the app starts, the world is entered, and the slots, pieces and
 * record of room 2 are compared with what was stored. The same comparison runs again after a trip
 * to the menu, which would show pieces lost or doubled by the second load. Saving has to come
 * first, because the rooms read their records as the world loads.
 */
using Waystation.Engine.Diagnostics;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Motel.Furniture;

namespace Waystation.Game.Tests.Motel;

/// <summary>The furniture of the game world as it starts from saved rooms: slots wired, templates registered, pieces back in place.</summary>
public class FurnitureWorldTests
{
    // Slot order of a room: double bed, single bed, sofa, table, wardrobe, sink, toilet, bed sheet, pillow, TV.
    private static readonly int[] Stored = [1, -1, 2, -1, -1, -1, -1, 0, 99, 1];

    [Fact]
    public void Entering_the_world_puts_a_rooms_saved_pieces_back_in_their_slots_and_again_after_going_back_to_the_menu()
    {
        using var game = new GameHarness();
        SerializationManager.Save(new RoomSaveable(0, 0, 0, 0) { placedItemsIds = [.. Stored] }, RoomManager.SaveKey(2));
        game.StartApp();
        game.EnterWorld();
        AssertRestored(RoomManager.instance!.rooms[2]);
        // Of the ten stored ids only 99, at index 8, is neither -1 nor restored to a piece, and
        // the room logs a single warning.
        Assert.Equal(1, game.Kernel.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.StartsWith("Room 2:", StringComparison.Ordinal)));

        game.BackToMenu();
        game.EnterWorld();

        AssertRestored(RoomManager.instance!.rooms[2]);
        Assert.All(RoomManager.instance.rooms.Where((_, i) => i != 2), r => Assert.Equal(0, r.roomProperties.placedItemParent!.Transform.ChildCount));
    }

    private static void AssertRestored(Room _room)
    {
        var props = _room.roomProperties;
        var expected = new Dictionary<int, Type> { [0] = typeof(Bedone), [2] = typeof(SingleSofe), [7] = typeof(BedSheet), [9] = typeof(TvOne) };
        // The record stays exactly as saved, so even the 99 that gave no piece is kept and not
        // reset to -1.
        Assert.Equal(Stored, _room.roomSaveable.placedItemsIds);
        for (var i = 0; i < props.placedItemIndicators.Count; i++)
        {
            var slot = props.placedItemIndicators[i].GetComponent<Indicator>()!;
            // Markers are hidden whether or not their slot is filled. Occupied is true only for
            // indexes 0, 2, 7 and 9.
            Assert.False(slot.GameObject.ActiveSelf);
            Assert.Equal(expected.ContainsKey(i), slot.isOccupied);
            if (!expected.TryGetValue(i, out var pieceClass))
                continue;
            var piece = slot.placedItem!.GetComponent<FurniturePiece>();
            Assert.IsType(pieceClass, piece);
            Assert.Equal(Stored[i], piece!.itemId);
            Assert.Same(props.placedItemParent!.Transform, piece.Transform.Parent);
        }
        // Four pieces for four filled slots; leftovers from an earlier load would raise this
        // count.
        Assert.Equal(expected.Count, props.placedItemParent!.Transform.ChildCount);
    }
}
