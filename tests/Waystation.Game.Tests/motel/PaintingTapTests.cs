/*
 * Covers single taps on walls, floor tiles and ceiling panels: when a tap paints, when it is
 * refused and with which instruction, and what happens as the last coat goes. Each test sets the
 * tool and paint first, then aims and taps through PaintRoomFixture, and compares the HUD, the
 * surface's material and the room's saved ids. A tap with the brush also toggles auto-paint, so
 * the number and order of taps matter: after an odd number, a mere look can paint.
 */
using Waystation.Engine.Input;
using Waystation.Game.Content.Catalogue;
using Waystation.Game.Motel.Painting;
using Waystation.Game.Tests.Ui;

namespace Waystation.Game.Tests.Motel;

/// <summary>Tapping a wall, floor tile or ceiling panel with what the player has in hand, and running the brush dry.</summary>
public sealed class PaintingTapTests
{
    public enum Hands { Empty, Hammer, EmptyBrush, FloorPaint, SamePaint, OtherPaint }

    [Theory]
    [InlineData(Hands.Empty, "Pick relevant tool to paint", 10, -1)]
    [InlineData(Hands.Hammer, "Pick brush to paint", 10, -1)]
    [InlineData(Hands.EmptyBrush, "Paint is empty, buy a new one", 0, -1)]
    [InlineData(Hands.FloorPaint, "This is not Wall Paint", 10, -1)]
    [InlineData(Hands.SamePaint, "Already Painted", 9, 2)]
    [InlineData(Hands.OtherPaint, null, 9, 2)]
    public void A_tap_on_a_wall_paints_it_only_with_wall_paint_of_another_colour(Hands hands, string? instruction, int coatsLeft, int wallId)
    {
        using var f = new PaintRoomFixture();
        var sage = PaintRoomFixture.Paint(0, 2);
        var wall = f.Wall(1);
        // This case needs a wall that is already sage. The first tap paints it, 10 to 9 coats, and
        // turns auto-paint on; the second turns it off again without using a coat.
        if (hands == Hands.SamePaint)
        {
            // Painted sage already by an earlier tap, with a coat to spare for the second.
            f.PickBrush();
            f.Load(sage, 10);
            f.AimAt(wall);
            f.Tap();
            f.Tap();
            f.Game.Press(Key.Q);
            // The wait puts 3.5 seconds between an instruction raised by these taps and the one
            // checked at the end.
            f.Game.RunFor(3.5f);
        }
        switch (hands)
        {
            case Hands.Hammer:
                f.Game.Press(Key.Alpha3);
                break;
            case Hands.EmptyBrush:
                f.PickBrush();
                // Zero coats still sets the paint kind to wall paint, so the refusal can only come
                // from the empty count.
                f.Load(sage, 0);
                break;
            case Hands.FloorPaint:
                f.PickBrush();
                f.Load(PaintRoomFixture.Paint(1, 2), 10);
                break;
            case Hands.SamePaint:
                f.PickBrush();
                // The coats outlast the change of tool: the brush still has the 9 left from the
                // set-up.
                Assert.Equal(9, f.Brush.paintCount);
                break;
            case Hands.OtherPaint:
                f.PickBrush();
                f.Load(sage, 10);
                break;
        }
        // Taken after the set-up and just before the tap, so it holds the load that a refusal must
        // leave alone.
        var brushBefore = (f.Brush.paintCount, f.Brush.ItemId, f.Brush.subCatIdOfPaint);

        f.AimAt(wall);
        f.Tap();

        Assert.Equal(instruction, f.World.Hud.CurrentInstruction);
        Assert.Equal(wallId, wall.itemId);
        Assert.Equal(wallId, f.Room.roomSaveable.wallTextureIds[1]);
        // For SamePaint the 1 comes from the set-up tap; the refused second tap must not raise it
        // to 2.
        Assert.Equal(wallId < 0 ? 0 : 1, f.Room.inactiveCountofWall);
        Assert.Same(wallId < 0 ? PaintRoomFixture.Grime : PaintMaterials.Get("Paint_Wall_SageGreen"), PaintRoomFixture.LookOf(wall));
        // With empty hands or the hammer no paint was loaded, so the coats are compared only where
        // the brush is held.
        if (hands != Hands.Empty && hands != Hands.Hammer)
            Assert.Equal(coatsLeft, f.Brush.paintCount);
        // An instruction means the tap was refused, and then count, item and subcategory must all
        // be as they were.
        if (instruction != null && hands != Hands.Empty && hands != Hands.Hammer)
            Assert.Equal(brushBefore, (f.Brush.paintCount, f.Brush.ItemId, f.Brush.subCatIdOfPaint));
        Assert.All(new[] { 0, 2, 3 }, i => Assert.Equal(-1, f.Room.roomSaveable.wallTextureIds[i]));
    }

    [Fact]
    public void Floor_and_ceiling_take_only_their_own_paint_and_write_their_own_lists()
    {
        using var f = new PaintRoomFixture();
        f.PickBrush();
        f.Load(PaintRoomFixture.Paint(0, 0), 10);
        f.AimAt(f.FloorTile(0));
        f.Tap();
        Assert.Equal("This is not Floor Paint", f.World.Hud.CurrentInstruction);

        // The aim is still on the floor tile, so the next tap tries the new paint on the surface
        // that has just refused wall paint.
        f.Load(PaintRoomFixture.Paint(1, 3), 10);
        f.Tap();
        f.AimAt(f.CeilingPanel(1));
        f.Tap();
        Assert.Equal("This is not Ceiling Paint", f.World.Hud.CurrentInstruction);

        // As with the floor, the aim stays on the ceiling panel and only the load changes.
        f.Load(PaintRoomFixture.Paint(2, 1), 5);
        f.Tap();

        var save = f.Room.roomSaveable;
        // Each list is indexed by the panel's place in its own parent: tile 0 took item 3, and
        // ceiling panel 1 took item 1.
        Assert.Equal([3, -1], save.floorTextureIds);
        Assert.Equal([-1, 1], save.ceilingTextureIds);
        Assert.All(save.wallTextureIds, id => Assert.Equal(-1, id));
        Assert.Equal((0, 1, 1), (f.Room.inactiveCountofWall, f.Room.inactiveCountofFloor, f.Room.inactiveCountofCeiling));
        Assert.Same(PaintMaterials.Get("Paint_Floor_Sand"), PaintRoomFixture.LookOf(f.FloorTile(0)));
        Assert.Same(PaintMaterials.Get("Paint_Ceiling_Ivory"), PaintRoomFixture.LookOf(f.CeilingPanel(1)));
    }

    [Fact]
    public void The_last_coat_paints_one_wall_shows_0_switches_auto_paint_off_and_the_next_tap_says_the_paint_is_empty()
    {
        using var f = new PaintRoomFixture();
        f.PickBrush();
        // Two coats are just enough for one tap and one automatic coat, so the brush runs dry
        // during auto-paint.
        f.Load(PaintRoomFixture.Paint(0, 1), 2);
        f.AimAt(f.Wall(0));
        f.Tap(); // paints, and the button's press switches auto-paint on
        Assert.True(f.Tools.Tools.isAutoUse);

        f.AimAt(f.Wall(1)); // auto-paint takes the last coat just by looking

        Assert.Equal(1, f.Wall(1).itemId);
        Assert.Equal(0, f.Brush.paintCount);
        Assert.Equal("0", f.Tools.CountLabel.Text);
        Assert.False(f.Tools.Tools.isAutoUse);
        Assert.Equal("Paint is empty, buy a new one", f.World.Hud.CurrentInstruction);

        // The next tap must raise the same text again, so time is left between the two messages.
        f.Game.RunFor(3.5f);
        f.AimAt(f.Wall(2));
        // Auto-paint went off with the last coat, so the look at wall 2 asks for nothing and the
        // tap is what brings the message.
        f.Tap();
        Assert.Equal("Paint is empty, buy a new one", f.World.Hud.CurrentInstruction);
        Assert.Equal(-1, f.Wall(2).itemId);
        Assert.Equal(0, f.Brush.paintCount);
        Assert.Equal(2, f.Room.inactiveCountofWall);
    }

    [Fact]
    public void The_hover_names_the_surface_and_lights_its_outline_while_auto_paint_is_off()
    {
        using var f = new PaintRoomFixture();
        var wall = f.Wall(3);
        f.AimAt(wall);
        Assert.Equal("Wall", f.World.Hud.HoverName);
        Assert.True(wall.GetComponent<Engine.Rendering.Outline>()!.Enabled);

        // The aim moves straight from wall to ceiling, so the wall has to drop its outline because
        // the aim left it.
        f.AimAt(f.CeilingPanel(0));
        Assert.Equal("Ceiling", f.World.Hud.HoverName);
        Assert.False(wall.GetComponent<Engine.Rendering.Outline>()!.Enabled);
    }
}
