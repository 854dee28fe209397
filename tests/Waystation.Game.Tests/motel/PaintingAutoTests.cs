/*
 * Exercises painting by look alone, which a tap with the brush in hand switches on, even when that
 * tap itself is refused. The tests load the brush, tap once to set isAutoUse, then move the aim
 * from surface to surface without tapping again. Coats left, the room's record and its painted
 * counts show which looks painted, and the outline and hover name show how the display changes in
 * this mode.
 */
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Catalogue;

namespace Waystation.Game.Tests.Motel;

/// <summary>Auto-paint: with it on, looking at a surface of the loaded kind paints it.</summary>
public sealed class PaintingAutoTests
{
    [Fact]
    public void Sweeping_the_view_over_four_bare_walls_paints_all_four_with_four_coats()
    {
        using var f = new PaintRoomFixture();
        f.PickBrush();
        f.Load(PaintRoomFixture.Paint(0, 2), 10);
        // A ceiling refuses wall paint, so auto-paint goes on without spending a coat and all 10
        // are left for the sweep: 10 - 4 = 6 at the end.
        f.AimAt(f.CeilingPanel(0));
        f.Tap(); // wall paint on a ceiling: refused, but the press switches auto-paint on
        Assert.True(f.Tools.Tools.isAutoUse);
        Assert.Equal(-1, f.CeilingPanel(0).itemId);

        for (var i = 0; i < 4; i++)
            f.AimAt(f.Wall(i));
        f.Game.Step(10); // resting on the last wall paints nothing more

        Assert.Equal([2, 2, 2, 2], f.Room.roomSaveable.wallTextureIds);
        Assert.Equal(6, f.Brush.paintCount);
        Assert.Equal("6", f.Tools.CountLabel.Text);
        Assert.Equal(4, f.Room.inactiveCountofWall);
        Assert.All(new[] { 0, 1, 2, 3 }, i => Assert.Same(PaintMaterials.Get("Paint_Wall_SageGreen"), PaintRoomFixture.LookOf(f.Wall(i))));
        Assert.True(f.Brush.isAutoPaintedOnce);
        Assert.Equal("Room Floor Paint 0/2", f.World.Hud.GameProgressText);
    }

    [Fact]
    public void Walls_already_carrying_the_loaded_paint_are_passed_over()
    {
        using var f = new PaintRoomFixture();
        f.PickBrush();
        f.Load(PaintRoomFixture.Paint(0, 2), 10);
        f.AimAt(f.Wall(1));
        f.Tap(); // wall 1 painted, auto-paint on
        f.AimAt(f.Wall(3));
        // The tap on wall 1 and the look at wall 3 took one coat each, 10 - 2 = 8.
        Assert.Equal(8, f.Brush.paintCount);

        // The refill sets the brush back to 10 coats of the same paint. Walls 3 and 1 already
        // carry id 2, so only walls 2 and 0 take a coat, which gives 8 again; repainting all four
        // would leave 6.
        f.Load(PaintRoomFixture.Paint(0, 2), 10);
        for (var i = 3; i >= 0; i--)
            f.AimAt(f.Wall(i));

        Assert.Equal([2, 2, 2, 2], f.Room.roomSaveable.wallTextureIds);
        Assert.Equal(8, f.Brush.paintCount);
        Assert.Equal(4, f.Room.inactiveCountofWall);
    }

    [Fact]
    public void While_auto_paint_is_on_surfaces_show_no_name_and_no_outline_and_the_wrong_kind_stays_bare()
    {
        using var f = new PaintRoomFixture();
        f.PickBrush();
        f.Load(PaintRoomFixture.Paint(1, 0), 10);
        var wall = f.Wall(0);
        f.AimAt(wall);
        Assert.True(wall.GetComponent<Outline>()!.Enabled);
        Assert.Equal("Wall", f.World.Hud.HoverName);

        f.Tap(); // floor paint on a wall: refused, auto-paint switched on
        // Auto-paint went on during the tap, so one more frame runs before the outline and the
        // hover name are read.
        f.Game.Step();

        Assert.True(f.Tools.Tools.isAutoUse);
        Assert.False(wall.GetComponent<Outline>()!.Enabled);
        Assert.Null(f.World.Hud.HoverName);
        Assert.Equal(-1, wall.itemId);
        Assert.Equal(10, f.Brush.paintCount);

        // The same load that the wall refused goes onto a floor tile by a look, so the refusal
        // cost neither the paint nor the mode.
        f.AimAt(f.FloorTile(1));
        Assert.Equal(0, f.FloorTile(1).itemId);
        Assert.Equal(9, f.Brush.paintCount);
        Assert.False(f.FloorTile(1).GetComponent<Outline>()!.Enabled);
    }
}
