using System.Numerics;
using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Game.Content.Site;
using Waystation.Game.Content.Tutorial;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Player;
using Waystation.Game.Tests.Player.Mess;
using Waystation.Game.Tests.Ui;
using Waystation.Game.Tutorial;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Playthrough;

/// <summary>
/// A new player's steps through the first motel room in the real world: clear the mess with the
/// tools, shop on the office PC, carry the delivered boxes in, paint and furnish, open the motel.
/// Every step is what a person does: stand somewhere, look at something, tap, press a key or click.
/// </summary>
public sealed class FirstRoomSteps(GameHarness _game)
{
    public Room Room => RoomManager.instance!.rooms[0];

    private float FloorY => Room.roomProperties.floor!.Transform.GetChild(0).Position.Y;

    /// <summary>The tutorial's reading steps with Enter, and the walk along its footprints to the door of room 101.</summary>
    public void FollowTheTutorialToTheDoor()
    {
        var tutorial = TutorialManager.instance!;
        while (tutorial.CurrentTask is { panelButton: true })
            _game.Press(Key.Enter);
        Assert.Equal(TutorialBuilder.AtRoomDoor, tutorial.instructionCounter);
        var door = Room.DoorBehaviour()!.Transform.Position;
        _game.Teleport(new Vector3(door.X, SitePlan.Walk + 0.05f, door.Z - 0.9f));
        while (tutorial.CurrentTask is { panelButton: true })
            _game.Press(Key.Enter);
    }

    /// <summary>Hammer on the planks, the door opened, then the dust bin and the mop inside.</summary>
    public void ClearTheMess()
    {
        _game.Press(Key.Alpha3);
        WorldMess.KnockOffPlanks(_game, Room);
        var door = Room.DoorBehaviour()!;
        var leaf = door.Transform.TransformPoint(new Vector3(-0.5f, 1.2f, 0f));
        _game.Press(Key.Q);
        _game.StandAndLook(new Vector3(leaf.X, FloorY + 0.05f, leaf.Z - 1.8f), leaf);
        Assert.Same(door.GameObject, WorldPlayer.Aimed());
        _game.Tap();
        _game.RunFor(1.5f);
        Assert.True(door.isOpen, "the freed door opens at a tap");

        _game.Press(Key.Alpha2);
        WorldMess.ClearAll(_game, Room.roomProperties.dustbinTrashParent!, piece => WorldMess.AimFromInside(_game, 0, piece));
        _game.Press(Key.Alpha1);
        WorldMess.ClearAll(_game, Room.roomProperties.mopTrashParent!, piece => WorldMess.AimFromInside(_game, 0, piece));
        _game.Press(Key.Q);
    }

    /// <summary>Walks up to the office computer and taps it.</summary>
    public void OpenThePc()
    {
        var pc = _game.Kernel.World.Objects.First(o => o.GetComponent<Computer>() != null);
        var at = pc.Transform.Position;
        _game.StandAndLook(new Vector3(at.X, SitePlan.Walk + 0.05f, at.Z - 1.3f), at + new Vector3(0f, 0.25f, 0f));
        Assert.Same(pc, WorldPlayer.Aimed());
        _game.Tap();
        Assert.True(UIController.instance!.IsPcPanelOpen, "the computer's tap opens the PC");
    }

    /// <summary>Picks up a delivered box the player wants, from wherever around the drop spot one can be aimed at.</summary>
    public Box? PickUpBox(Func<Box, bool> _wanted)
    {
        var spot = BoxManager.instance!.spawnPoint!.Position with { Y = SitePlan.Walk };
        foreach (var box in LyingBoxes().Where(_wanted).ToList())
        {
            var p = box.Transform.Position;
            foreach (var distance in new[] { 1.3f, 1.9f })
                for (var k = 0; k < 8; k++)
                {
                    var a = k * MathF.PI / 4f;
                    _game.StandAndLook(new Vector3(p.X + MathF.Sin(a) * distance, spot.Y + 0.05f, p.Z + MathF.Cos(a) * distance), p + new Vector3(0f, 0.1f, 0f));
                    if (WorldPlayer.Aimed()?.GetComponent<Box>() is { } aimed && _wanted(aimed))
                    {
                        _game.Tap();
                        Assert.Same(aimed.GameObject, GameController.instance!.currentPicketItem);
                        return aimed;
                    }
                }
        }
        return null;
    }

    /// <summary>Where the lying boxes are and what they hold, for a failure message.</summary>
    public string DescribeBoxes() =>
        string.Join("; ", LyingBoxes().Select(b => $"{b.itemData?.itemName} at {b.Transform.Position:0.00}"));

    public IEnumerable<Box> LyingBoxes() =>
        _game.Kernel.World.Objects.Select(o => o.GetComponent<Box>()).Where(b => b != null && b.GameObject.ActiveInHierarchy && b.GameObject != GameController.instance!.currentPicketItem)!;

    /// <summary>The HUD's open-box button.</summary>
    public void OpenCarriedBox() => _game.Click(UIController.instance!.boxClickPanel!);

    /// <summary>Inside the room, looks at each surface under the parent still without this paint and taps it (auto-paint may already have painted it by looking).</summary>
    public void PaintEvery(GameObject _parent, int _paintId)
    {
        foreach (var surface in _parent.Transform.Children.Select(c => c.GameObject.GetComponent<ItemPickandPlace>()!))
        {
            if (surface.itemId == _paintId)
                continue;
            AimFromInside(surface.GameObject, Centre(surface.GameObject));
            if (surface.itemId != _paintId)
                _game.Tap();
            Assert.Equal(_paintId, surface.itemId);
        }
    }

    /// <summary>Carries the piece in hand into the room and sets it on the marker that shows for it.</summary>
    public void PlaceCarriedPiece()
    {
        AimFromInside(null, Vector3.Zero, enterOnly: true);
        var marker = Room.roomProperties.placedItemIndicators.Single(m => m.ActiveSelf);
        AimFromInside(marker, Centre(marker));
        _game.Tap();
        _game.RunFor(1f);
        Assert.False(marker.ActiveSelf, $"{marker.Name} is taken");
    }

    private static Vector3 Centre(GameObject _target) =>
        _target.GetComponent<BoxCollider>() is { } box ? _target.Transform.TransformPoint(box.Center) : _target.Transform.Position;

    /// <summary>Stands at points inside the room until the crosshair rests on the target; with no target, only walks in.</summary>
    private void AimFromInside(GameObject? _target, Vector3 _point, bool enterOnly = false)
    {
        var floor = Room.roomProperties.floor!.Transform.Children.Select(c => c.Position);
        Vector3[] nudges = [Vector3.Zero, new(0.7f, 0f, 0.7f), new(-0.7f, 0f, 0.7f), new(0.7f, 0f, -0.7f), new(-0.7f, 0f, -0.7f)];
        var spots = Room.roomProperties.customerRoamPoints.Select(t => t.Position).Concat(floor.SelectMany(c => nudges.Select(n => c + n))).ToList();
        foreach (var spot in spots)
        {
            _game.Teleport(spot with { Y = FloorY + 0.05f });
            if (enterOnly)
            {
                Assert.Equal(0, RoomManager.instance!.currentRoomNumber);
                return;
            }
            if (Vector3.Distance(spot with { Y = _point.Y }, _point) < 0.6f)
                continue;
            _game.LookAt(_point);
            if (WorldPlayer.Aimed() == _target)
                return;
        }
        Assert.Fail($"no place in the room lets the crosshair rest on {_target?.Name}");
    }
}
