/*
 * Checks where a coat is recorded: in the room that owns the surface, in no record when the
 * surface has no listed room, and only once in the painted count when a surface is repainted. The
 * tests compare each room's saved texture ids with its inactiveCountofWall, and with the HUD
 * progress line, which follows the room the player stands in. The player's position and the
 * surface's room are varied separately, so that one can't pass for the other.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Game.Content.Catalogue;
using Waystation.Game.Content.Interaction;
using Waystation.Game.Motel.Painting;
using Waystation.Game.Services;

namespace Waystation.Game.Tests.Motel;

/// <summary>
/// A coat lands in the record of the room the surface belongs to, wherever the player stands, and
/// each surface counts once towards the room's painted walls, floors and ceilings.
/// </summary>
public sealed class PaintingRoomRecordTests
{
    public enum Standing { Outside, InTheNextRoom }

    [Theory]
    [InlineData(Standing.Outside, null)]
    [InlineData(Standing.InTheNextRoom, "Dustbin Trash 0/3")]
    public void Painting_a_wall_from_outside_its_room_records_it_in_its_own_room_and_leaves_the_hud_line_alone(Standing standing, string? line)
    {
        using var f = new PaintRoomFixture();
        // The analytics component has to exist before the tap, because its sentEvents list is read
        // afterwards.
        var analytics = new GameObject("FirebaseManager").AddComponent<FirebaseManager>();
        f.PickBrush();
        f.Load(PaintRoomFixture.Paint(0, 3), 10);
        if (standing == Standing.Outside)
            f.StandOutside();
        else
            f.StandInNextRoom();
        // Outside both room triggers the current room is -1; in the second room it is 1, while the
        // wall about to be painted belongs to room 0.
        Assert.Equal(standing == Standing.Outside ? -1 : 1, f.Manager.currentRoomNumber);
        // The second room is built with the default counts, so its line is about its three pieces
        // of trash; with no current room there is no line.
        Assert.Equal(line, f.World.Hud.GameProgressText);

        f.AimAt(f.Wall(2));
        f.Tap();

        // Only entry 2 changes, to item id 3; the -1 entries are still bare.
        Assert.Equal([-1, -1, 3, -1], f.Room.roomSaveable.wallTextureIds);
        Assert.Equal(1, f.Room.inactiveCountofWall);
        Assert.Equal(3, f.Wall(2).itemId);
        Assert.Equal(9, f.Brush.paintCount);
        Assert.All(f.NextRoom.roomSaveable.wallTextureIds, id => Assert.Equal(-1, id));
        Assert.Equal(0, f.NextRoom.inactiveCountofWall);
        Assert.Equal(line, f.World.Hud.GameProgressText);
        Assert.Contains("Room_0_WallPnt_25", analytics.sentEvents);
        // An event named after index 1 or -1 would mean that the player's room was used in place
        // of the wall's.
        Assert.DoesNotContain(analytics.sentEvents, e => e.StartsWith("Room_1_", StringComparison.Ordinal) || e.StartsWith("Room_-1_", StringComparison.Ordinal));

        // Back in the room, its line counts the wall painted from outside.
        f.StandAt(new(0f, 0f, 0f));
        Assert.Equal("Room Wall Paint 1/4", f.World.Hud.GameProgressText);
    }

    [Fact]
    public void Repainting_a_wall_changes_its_colour_without_counting_it_again()
    {
        using var f = new PaintRoomFixture();
        f.PickBrush();
        f.Load(PaintRoomFixture.Paint(0, 0), 10);
        f.AimAt(f.Wall(0));
        f.Tap();
        // The aim stays on the wall while the next paint is loaded, so auto-paint has to be off
        // for the following tap to be what repaints it.
        f.Tap(); // auto-paint off again
        Assert.Equal("Room Wall Paint 1/4", f.World.Hud.GameProgressText);

        f.Load(PaintRoomFixture.Paint(0, 4), 10);
        f.Tap(); // repaints, and switches auto-paint on

        Assert.Equal(4, f.Wall(0).itemId);
        Assert.Equal(4, f.Room.roomSaveable.wallTextureIds[0]);
        Assert.Equal(1, f.Room.inactiveCountofWall);
        // The second load set the brush to 10 and the repaint took one, so a repaint costs a coat
        // although it adds nothing to the count.
        Assert.Equal(9, f.Brush.paintCount);
        Assert.Equal("Room Wall Paint 1/4", f.World.Hud.GameProgressText);

        // The other three walls bring the count to four, and the line moves on to the floor only then.
        Assert.True(f.Tools.Tools.isAutoUse);
        for (var i = 1; i < 4; i++)
            f.AimAt(f.Wall(i));
        Assert.Equal(4, f.Room.inactiveCountofWall);
        Assert.Equal("Room Floor Paint 0/2", f.World.Hud.GameProgressText);
    }

    [Fact]
    public void A_surface_that_belongs_to_no_room_takes_the_paint_and_touches_no_record()
    {
        using var f = new PaintRoomFixture();
        // This room is never handed to a manager, so it gets no index and its wall keeps
        // placedRoomIndex -1.
        var loose = RoomFixture.Build("Room_Unlisted", new RoomFixture.Counts(Walls: 1));
        // At z 0.9 the panel stands in front of the painted room's own walls at z 1.6, so the aim
        // meets it first.
        PaintRoomFixture.Panel(loose.roomProperties.wall!, 0, new Vector3(0f, 1.2f, 0.9f), new Vector3(0.5f, 0.5f, 0.05f));
        SurfaceWiring.WireRoom(loose.roomProperties.wall, null, null);
        var wall = loose.roomProperties.wall!.Transform.GetChild(0).GameObject.GetComponent<Walls>()!;
        f.Game.Step();
        f.PickBrush();
        f.Load(PaintRoomFixture.Paint(0, 1), 10);

        f.AimAt(wall);
        f.Tap();

        Assert.Equal(-1, wall.placedRoomIndex);
        Assert.Equal(1, wall.itemId);
        Assert.Same(PaintMaterials.Get("Paint_Wall_SkyBlue"), PaintRoomFixture.LookOf(wall));
        Assert.Equal(9, f.Brush.paintCount);
        // The loose wall hangs inside the listed room, where the player also stands, yet that
        // room's list must stay bare.
        Assert.All(f.Room.roomSaveable.wallTextureIds, id => Assert.Equal(-1, id));
        Assert.Equal(0, f.Room.inactiveCountofWall);
    }
}
