/*
 * Lays a gun on the floor of the paint room, aims at it, and taps once with empty hands and once
 * with a tool selected. GunOnTheFloor does the shared setup and fails at once if the crosshair
 * misses, so the later assertions are about the tap and not the aim.
 */
using System.Numerics;
using Waystation.Engine.Diagnostics;
using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.Rendering;
using Waystation.Game.Motel.Painting;
using Waystation.Game.Tests.Ui;

namespace Waystation.Game.Tests.Motel;

/// <summary>The paint gun is a prop the player can only carry about.</summary>
public sealed class PaintGunTests
{
    private static PaintGun GunOnTheFloor(PaintRoomFixture _f)
    {
        var go = new GameObject("Paint Gun");
        go.Transform.Position = new Vector3(-1.4f, 0f, 0.7f);
        go.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.1f, 0f), Size = new Vector3(0.3f, 0.2f, 0.2f) });
        go.AddComponent<Outline>();
        var gun = go.AddComponent(new PaintGun { pickedPosition = new Vector3(0.1f, -0.2f, 0.4f), camChildScale = 1f });
        _f.Game.Step();
        // Aims 0.1 above the origin, which is the middle of the collider; the origin itself lies
        // on the floor.
        _f.World.LookAt(go.Transform.Position + new Vector3(0f, 0.1f, 0f));
        Assert.Same(gun, _f.World.Aim.currentInteractingObj);
        return gun;
    }

    [Fact]
    public void Tapping_the_gun_with_empty_hands_takes_it_into_the_hands_under_its_own_name()
    {
        using var f = new PaintRoomFixture();
        var gun = GunOnTheFloor(f);
        Assert.Equal("Paint Gun", f.World.Hud.HoverName);
        Assert.True(gun.GetComponent<Outline>()!.Enabled);

        f.Tap();
        // Gives the gun time to finish its flight before its parent is compared with the hands.
        f.Game.RunFor(0.7f);

        Assert.Same(gun.GameObject, f.World.Carried);
        Assert.Same(f.World.Rig.Hands.Transform, gun.Transform.Parent);
        Assert.Contains(f.Game.Kernel.Log.Lines, l => l.Level == LogLevel.Info && l.Text == "Paint Gun Interacted");
    }

    [Fact]
    public void With_a_tool_in_hand_the_gun_stays_where_it_lies()
    {
        using var f = new PaintRoomFixture();
        // The tool is selected before the gun is aimed at, so the tap already meets occupied
        // hands.
        f.Game.Press(Key.Alpha3);
        var gun = GunOnTheFloor(f);

        f.Tap();

        // A selected tool does not count as a carried object, so Carried is null even though the
        // pickup is refused.
        Assert.Null(f.World.Carried);
        // The gun was created without a parent, so a null parent shows it never went to the hands.
        Assert.Null(gun.Transform.Parent);
        Assert.Equal("Item is already picked", f.World.Hud.CurrentInstruction);
    }
}
