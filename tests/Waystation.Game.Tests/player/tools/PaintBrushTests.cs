/*
 * Checks the link between the paint loaded in the brush, the count and button on the HUD, and the
 * auto-paint switch. The tests load the brush with SetPaintProperties, take it up through the
 * HUD's tool button and then press the interact or reset button, so control runs from the HUD to
 * the tools and back to what is displayed. Auto-paint depends on both conditions, the brush in
 * hand and paint left in it, and the tests take these away one at a time.
 */
using Waystation.Engine.Rendering;
using Waystation.Game.Core;
using Waystation.Game.Player.Tools;

namespace Waystation.Game.Tests.Player.Tools;

/// <summary>The paint brush: its paint count on the HUD, emptying it, and switching auto-paint with the interact button.</summary>
public sealed class PaintBrushTests
{
    /// <summary>
    /// Shared by all tests and compared by reference, so the bristles must carry this very material
    /// and not an equal one.
    /// </summary>
    private static readonly Material Blue = new("Paint_Blue", Rgba.Hex("#3060c0"));

    [Fact]
    public void Taking_up_the_brush_shows_its_paint_count_and_another_tool_hides_it()
    {
        using var f = new ToolsFixture();
        // The paint is loaded while the brush is still put away; the label must pick up the 5 when
        // the brush is taken up.
        f.Brush.SetPaintProperties(Blue, 5, CategoryName.Paint, 0, 41);

        f.World.Hud.OnClickToolsButton("Paint Brush");
        Assert.True(f.World.Hud.paintCountContainer!.ActiveSelf);
        Assert.Equal("5", f.CountLabel.Text);
        Assert.True(f.World.Hud.IsPickButtonShown);
        Assert.Same(Blue, f.Brush.brushMesh!.GetComponent<MeshRenderer>()!.Material);

        f.World.Hud.OnClickToolsButton("Dust Bin");
        Assert.False(f.World.Hud.paintCountContainer.ActiveSelf);

        // Putting all tools away and taking the brush up again must not cost paint, so the count
        // is still 5 in both the brush and the label.
        f.World.Hud.OnPressDeactivateAllToolsButton();
        f.World.Hud.OnClickToolsButton("Paint Brush");
        Assert.Equal(5, f.Brush.paintCount);
        Assert.Equal("5", f.CountLabel.Text);
    }

    [Fact]
    public void Resetting_the_paint_empties_the_held_brush_and_writes_0()
    {
        using var f = new ToolsFixture();
        f.Brush.SetPaintProperties(Blue, 3, CategoryName.Paint, 1, 42);
        f.World.Hud.OnClickToolsButton("Paint Brush");

        f.World.Hud.OnPressResetPaint();

        Assert.Equal(0, f.Brush.paintCount);
        Assert.Equal("0", f.CountLabel.Text);
    }

    [Fact]
    public void With_paint_loaded_each_press_switches_auto_paint_and_tints_the_button()
    {
        using var f = new ToolsFixture();
        f.Brush.SetPaintProperties(Blue, 2, CategoryName.Paint, 0, 41);
        f.World.Hud.OnClickToolsButton("Paint Brush");

        f.World.Hud.OnInteractBtnPressed();
        Assert.True(f.Tools.isAutoUse);
        Assert.Equal(new Rgba(0, 255, 0, 255), f.World.Hud.PickButtonColor);

        // The second press undoes the first, and the tint has to follow the flag: green while on,
        // white again when off.
        f.World.Hud.OnInteractBtnPressed();
        Assert.False(f.Tools.isAutoUse);
        Assert.Equal(Rgba.White, f.World.Hud.PickButtonColor);
    }

    [Fact]
    public void An_empty_brush_says_so_and_shows_clean_bristles()
    {
        using var f = new ToolsFixture();
        // Blue is set with a count of 0, so the material alone does not colour the bristles; with
        // no paint left they show the default material.
        f.Brush.SetPaintProperties(Blue, 0, CategoryName.Paint, 0, 41);
        f.World.Hud.OnClickToolsButton("Paint Brush");

        f.World.Hud.OnInteractBtnPressed();

        Assert.Equal("Paint is empty, buy a new one", f.World.Hud.CurrentInstruction);
        Assert.False(f.Tools.isAutoUse);
        Assert.Same(f.Brush.defaultMaterial, f.Brush.brushMesh!.GetComponent<MeshRenderer>()!.Material);
    }

    [Fact]
    public void Auto_paint_cannot_be_switched_on_with_another_tool_and_putting_the_brush_away_switches_it_off()
    {
        using var f = new ToolsFixture();
        f.World.Hud.OnClickToolsButton("Hammer");
        // The switch is called directly, without the HUD's button, so the refusal has to come from
        // the tools themselves while the Hammer is in hand.
        f.Tools.SetAutoUseButton(true);
        Assert.False(f.Tools.isAutoUse);

        f.Brush.SetPaintProperties(Blue, 2, CategoryName.Paint, 0, 41);
        f.World.Hud.OnClickToolsButton("Paint Brush");
        f.World.Hud.OnInteractBtnPressed();
        Assert.True(f.Tools.isAutoUse);

        // Auto-paint is on and paint is left at this point, so only putting the brush away can
        // have switched it off.
        f.World.Hud.OnPressDeactivateAllToolsButton();
        Assert.False(f.Tools.isAutoUse);
        Assert.False(f.Tools.IsPaintBrushActive());
    }
}
