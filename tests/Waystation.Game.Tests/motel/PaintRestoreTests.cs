/*
 * Follows a paint id from the brush into a room's record, through saving and loading, and back to
 * a material on the panel. SurfacesOf is the shared way to walk a room's panels, and
 * PaintAWallOfRoom0 does one real paint stroke for the restart test. Surfaces have to be wired
 * before a room loads, since restoring acts on the PaintableSurface components. An id of -1 means
 * unpainted throughout, and 0 is a real paint.
 */
using System.Numerics;
using Waystation.Engine.Diagnostics;
using Waystation.Engine.Input;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Catalogue;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Motel.Painting;
using Waystation.Game.Player;
using Waystation.Game.Player.Tools;
using Waystation.Game.Tests.Ui;

namespace Waystation.Game.Tests.Motel;

/// <summary>The colour of a surface is kept in its room's record as the paint's catalogue id and put back on it at start.</summary>
public sealed class PaintRestoreTests
{
    /// <summary>
    /// Yields walls, then floors, then ceilings, as kinds 0, 1 and 2. Position is the child index
    /// under that parent and starts again at 0 for each kind, matching the index into the room's id
    /// list. A panel with no PaintableSurface comes out as null, which the first test checks for.
    /// </summary>
    private static IEnumerable<(PaintableSurface Surface, int Kind, int Position)> SurfacesOf(Room _room)
    {
        var parents = new[] { _room.roomProperties.wall!, _room.roomProperties.floor!, _room.roomProperties.ceiling! };
        for (var kind = 0; kind < 3; kind++)
            for (var i = 0; i < parents[kind].Transform.ChildCount; i++)
                yield return (parents[kind].Transform.GetChild(i).GameObject.GetComponent<PaintableSurface>()!, kind, i);
    }

    [Fact]
    public void Every_panel_of_every_room_in_the_world_is_an_unpainted_surface_of_its_kind_that_knows_its_room_and_place()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();

        var rooms = RoomManager.instance!.rooms;
        Assert.True(rooms.Count >= 6);
        for (var r = 0; r < rooms.Count; r++)
        {
            foreach (var (surface, kind, position) in SurfacesOf(rooms[r]))
            {
                Assert.NotNull(surface);
                Assert.Equal(kind, surface.AcceptedPaint);
                Assert.Equal((CategoryName.Paint, kind, -1, new[] { "Wall", "Floor", "Ceiling" }[kind]), (surface.mainCat, surface.SubCatId, surface.itemId, surface.itemName));
                // A panel must know both numbers, as they pick the room record and the entry in it
                // that painting writes to.
                Assert.Equal((r, position), (surface.placedRoomIndex, surface.indexInRoomList));
                Assert.NotNull(surface.GetComponent<Outline>());
            }
        }
    }

    /// <summary>In the world, the brush loaded with Sky Blue, the first wall panel of room 0 the crosshair lands on from the room's middle is painted with a tap.</summary>
    private static (Room Room, ItemData Paint, int Position) PaintAWallOfRoom0(GameHarness _game)
    {
        _game.StartApp();
        _game.EnterWorld();
        var room = RoomManager.instance!.rooms[0];
        var sky = GameManager.instance!.GetItem(CategoryName.Paint, 0, 1)!;
        _game.Press(Key.Alpha4);
        // Loads the brush directly, without a tin. The key press above must come first, because
        // HeldPaintBrush needs the brush in hand.
        ToolsManager.instance!.HeldPaintBrush()!.SetPaintProperties(PaintMaterials.Get(sky.PaintMaterial)!, sky.itemquantity, sky.mainCatID, sky.subCatID, sky.itemID);

        var middle = room.roomProperties.customerRoamPoints[0].Position + new Vector3(0f, 0.05f, 0f);
        // The search has a side effect: each try turns the player towards a wall, and
        // FirstOrDefault stops at the first one the crosshair really hits. The player is therefore
        // still aimed at the target when the tap follows. Panels hidden behind something else are
        // passed over.
        var target = SurfacesOf(room).Where(s => s.Kind == 0).Select(s => (Walls)s.Surface).FirstOrDefault(wall =>
        {
            _game.StandAndLook(middle, wall.Transform.Position);
            return ReferenceEquals(PlayerInteraction.instance!.currentInteractingObj, wall);
        });
        Assert.True(target != null, "no wall panel of room 0 could be aimed at from its middle");
        _game.Tap();
        Assert.Equal(sky.itemID, room.roomSaveable.wallTextureIds[target.indexInRoomList]);
        return (room, sky, target.indexInRoomList);
    }

    [Fact]
    public void A_wall_painted_in_the_world_comes_back_in_its_colour_after_the_game_is_closed_and_started_again()
    {
        // Both harnesses get this same folder, which is how the second start finds what the first
        // one saved. The Guid keeps parallel runs apart.
        var root = Path.Combine(Path.GetTempPath(), "waystation-game-" + Guid.NewGuid().ToString("N"));
        var first = new GameHarness(root);
        (Room room, ItemData sky, int position) painted;
        // The first harness is disposed only if painting fails. On success Quit ends it instead,
        // and the second harness's using cleans up at the end.
        try
        {
            painted = PaintAWallOfRoom0(first);
        }
        catch
        {
            first.Dispose();
            throw;
        }
        var (room, sky, position) = painted;
        first.Kernel.Quit(); // the rooms are saved as the game closes; the folder stays for the next start

        using var second = new GameHarness(root);
        second.StartApp();
        second.EnterWorld();

        var again = RoomManager.instance!.rooms[0];
        // Shows that the room was built anew, so the colour can only have come from the saved
        // record.
        Assert.NotSame(room, again);
        var restored = again.roomProperties.wall!.Transform.GetChild(position).GameObject.GetComponent<Walls>()!;
        Assert.Equal(sky.itemID, again.roomSaveable.wallTextureIds[position]);
        Assert.Equal(sky.itemID, restored.itemId);
        Assert.Same(PaintMaterials.Get("Paint_Wall_SkyBlue"), restored.GetComponent<MeshRenderer>()!.Material);
        // Fresh paint covers the grime the panel's vertex colours carry; the unpainted ones keep it.
        Assert.All(restored.GetComponent<MeshRenderer>()!.Mesh!.Colors, c => Assert.Equal(Rgba.White, c));
        // The other panels must keep id -1, the dirty material and some tinted vertices, which
        // proves that only the painted panel was changed.
        foreach (var (surface, _, _) in SurfacesOf(again).Where(s => s.Surface != restored))
        {
            Assert.Equal(-1, surface.itemId);
            Assert.StartsWith("Room_Dirty", surface.GetComponent<MeshRenderer>()!.Material!.Name, StringComparison.Ordinal);
            Assert.Contains(surface.GetComponent<MeshRenderer>()!.Mesh!.Colors, c => c != Rgba.White);
        }
        // An unpainted entry must not be looked up as if it were a paint, or each -1 would log
        // this error.
        Assert.Equal(0, second.ErrorLines("No material"));
    }

    [Fact]
    public void A_stored_paint_without_a_material_keeps_the_scene_look_and_says_so_in_the_log()
    {
        using var f = new PaintRoomFixture();
        // Paint_Wall_Gone has no material, so this item stands for a stored id whose look can no
        // longer be found.
        var gone = new ItemData { mainCatID = CategoryName.Paint, subCatID = 0, itemID = 7, itemPrefab = "Item_Paint_Wall_Gone", PaintMaterial = "Paint_Wall_Gone" };

        f.Wall(2).OnSpawnItem(gone);

        Assert.Same(PaintRoomFixture.Grime, PaintRoomFixture.LookOf(f.Wall(2)));
        // One error is logged, yet the call goes on to write its usual info line with the prefab
        // name instead of throwing.
        Assert.Equal(1, f.Game.ErrorLines("No material"));
        Assert.Contains(f.Game.Kernel.Log.Lines, l => l.Level == LogLevel.Info && l.Text == "Item_Paint_Wall_Gone");
    }

    [Fact]
    public void Stored_paint_is_put_back_on_the_fixture_room_when_it_loads()
    {
        using var game = new GameHarness();
        game.StartApp();
        // The record goes in under room 0's key before the room is loaded. Its lists have 4, 2 and
        // 2 entries, one for each panel built below.
        SerializationManager.Save(new RoomSaveable(1, 2, 2, 4) { wallTextureIds = [4, -1, 0, -1], floorTextureIds = [-1, 2], ceilingTextureIds = [1, -1] }, "_RoomData_0");
        var room = RoomFixture.Build("Room_Saved", new RoomFixture.Counts(Slots: 1, Walls: 4, Floors: 2, Ceilings: 2));
        foreach (var parent in new[] { room.roomProperties.wall!, room.roomProperties.floor!, room.roomProperties.ceiling! })
            for (var i = 0; i < parent.Transform.ChildCount; i++)
                PaintRoomFixture.Panel(parent, i, new Vector3(i, 0f, 5f), new Vector3(0.5f, 0.5f, 0.05f));
        // Wiring puts the surfaces on the panels and so has to come after Panel and before Load.
        Content.Interaction.SurfaceWiring.WireRoom(room.roomProperties.wall, room.roomProperties.floor, room.roomProperties.ceiling);

        RoomFixture.Load(game, RoomFixture.Manager(room));

        // Read in SurfacesOf order, so the expected list is four walls, two floors and two
        // ceilings, each by child index.
        var ids = SurfacesOf(room).Select(s => (s.Surface.itemId, s.Surface.GetComponent<MeshRenderer>()!.Material!.Name)).ToList();
        Assert.Equal(
        [
            (4, "Paint_Wall_Lavender"), (-1, "Test_Grime"), (0, "Paint_Wall_Cream"), (-1, "Test_Grime"),
            (-1, "Test_Grime"), (2, "Paint_Floor_SlateGrey"),
            (1, "Paint_Ceiling_Ivory"), (-1, "Test_Grime"),
        ], ids);
        room.DonePaintCountToShowOnUI();
        // Counts the entries that are not -1: walls 4 and 0 give 2, floor 2 gives 1, ceiling 1
        // gives 1. The wall with id 0 counts as painted.
        Assert.Equal((2, 1, 1), (room.inactiveCountofWall, room.inactiveCountofFloor, room.inactiveCountofCeiling));
    }
}
