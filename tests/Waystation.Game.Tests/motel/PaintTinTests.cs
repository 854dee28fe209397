/*
 * Checks what a tap on a paint tin does for empty hands, another tool, an empty brush and a brush
 * with paint left, and what happens when a new tin is handed over by OnNewSpawnItem. Each test
 * builds its own PaintRoomFixture, which supplies the room, the aim and the tools, and disposes it
 * at the end. The floor tests prepare the hands first, then aim at the tin, tap, and read the
 * result from the HUD, the carried object and the brush.
 */
using Waystation.Engine.Input;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Catalogue;
using Waystation.Game.Core;
using Waystation.Game.Motel.Painting;
using Waystation.Game.Player;
using Waystation.Game.Tests.Ui;

namespace Waystation.Game.Tests.Motel;

/// <summary>A paint tin on the floor, tapped with what the player has in hand, and a tin bought straight into the hands.</summary>
public sealed class PaintTinTests
{
    public enum Hands { Empty, Hammer, EmptyBrush, BrushWithOneCoat }

    [Theory]
    [InlineData(Hands.Empty, null)]
    [InlineData(Hands.Hammer, "Hammer is already picked")]
    [InlineData(Hands.EmptyBrush, null)]
    [InlineData(Hands.BrushWithOneCoat, "Use Existing Paint")]
    public void Tapping_a_tin_takes_it_loads_it_into_the_empty_brush_or_refuses(Hands hands, string? instruction)
    {
        using var f = new PaintRoomFixture();
        var terracotta = PaintRoomFixture.Paint(0, 3);
        var tin = f.TinOnTheFloor(terracotta);
        // Hands.Empty has no case because the fixture starts with nothing picked.
        switch (hands)
        {
            case Hands.Hammer:
                f.Game.Press(Key.Alpha3);
                break;
            case Hands.EmptyBrush:
                f.PickBrush();
                break;
            case Hands.BrushWithOneCoat:
                f.PickBrush();
                // One coat of item 0 is loaded while the tin holds item 3, so the ItemId check at
                // the end can tell whether the tin replaced the paint.
                f.Load(PaintRoomFixture.Paint(0, 0), 1);
                break;
        }

        f.World.LookAt(tin.Transform.Position + new System.Numerics.Vector3(0f, 0.25f, 0f));
        Assert.Same(tin, f.World.Aim.currentInteractingObj);
        Assert.Equal("Terracotta Wall Paint", f.World.Hud.HoverName);
        f.Tap();
        f.Game.RunFor(0.7f);

        Assert.Equal(instruction, f.World.Hud.CurrentInstruction);
        Assert.Equal(hands == Hands.Empty ? tin.GameObject : null, f.World.Carried);
        // Only the empty brush uses the tin up, which switches it off; a tin carried or refused
        // stays active.
        Assert.Equal(hands != Hands.EmptyBrush, tin.GameObject.ActiveSelf);
        if (hands == Hands.Empty)
            Assert.Equal(ItemState.ready, tin.itemCondition);
        if (hands == Hands.EmptyBrush)
        {
            // The 0 and 3 are the ids given to Paint(0, 3), and 30 is the full load of the tin.
            Assert.Equal((30, 0, 3, CategoryName.Paint), (f.Brush.paintCount, f.Brush.subCatIdOfPaint, f.Brush.ItemId, f.Brush.mainId));
            Assert.Same(PaintMaterials.Get("Paint_Wall_Terracotta"), f.Brush.currentMaterial);
            Assert.Equal("30", f.Tools.CountLabel.Text);
        }
        if (hands == Hands.BrushWithOneCoat)
            Assert.Equal((1, 0), (f.Brush.paintCount, f.Brush.ItemId));
    }

    [Fact]
    public void A_tin_loaded_into_the_brush_paints_the_wall_its_colour()
    {
        using var f = new PaintRoomFixture();
        var tin = f.TinOnTheFloor(PaintRoomFixture.Paint(0, 4));
        f.PickBrush();
        f.World.LookAt(tin.Transform.Position + new System.Numerics.Vector3(0f, 0.25f, 0f));
        f.Tap(); // loads 30 coats; the press then switches auto-paint on
        f.Tap(); // and off again
        Assert.False(f.Tools.Tools.isAutoUse);

        f.AimAt(f.Wall(3));
        f.Tap();

        // The index 3 is the wall's place in its parent, and the 4 stored there is the item id of
        // the paint.
        Assert.Equal(4, f.Room.roomSaveable.wallTextureIds[3]);
        Assert.Same(PaintMaterials.Get("Paint_Wall_Lavender"), PaintRoomFixture.LookOf(f.Wall(3)));
        // One coat of the 30 went on the wall; the two taps on the tin cost none.
        Assert.Equal(29, f.Brush.paintCount);
    }

    [Fact]
    public void A_tin_bought_into_empty_hands_is_carried_at_once_and_busy_hands_refuse_it()
    {
        using var f = new PaintRoomFixture();
        var cream = PaintRoomFixture.Paint(0, 0);
        var tin = f.Game.Kernel.Templates.Instantiate(cream.itemPrefab)!.GetComponent<PaintBox>()!;

        // No frame is stepped between this call and the checks, so the tin must reach the hands
        // within the call itself.
        tin.OnNewSpawnItem();

        Assert.Same(tin.GameObject, f.World.Carried);
        Assert.Same(f.World.Rig.Hands.Transform, tin.Transform.Parent);
        Assert.Equal(ItemState.ready, tin.itemCondition);
        Assert.Equal(tin.pickedPosition, tin.Transform.LocalPosition);
        Assert.True(f.World.Hud.IsPickButtonShown);
        Assert.Equal(1, f.World.Hud.PickIconIndex);
        Assert.Equal(30, tin.paintCount);

        // The first tin is still carried, so this one must be refused without taking its place or
        // being parented to the hands.
        var second = f.Game.Kernel.Templates.Instantiate(cream.itemPrefab)!.GetComponent<PaintBox>()!;
        second.OnNewSpawnItem();
        Assert.Equal("Item is already picked", f.World.Hud.CurrentInstruction);
        Assert.Same(tin.GameObject, f.World.Carried);
        Assert.NotSame(f.World.Rig.Hands.Transform, second.Transform.Parent);
    }
}
