using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Game.Motel;
using Waystation.Game.Player;

namespace Waystation.Game.Tests.Player.Mess;

/// <summary>The player's steps towards the mess of the built world: stand beside a piece, aim at it, tap.</summary>
public static class WorldMess
{
    public static InteractableObjects? Target => PlayerInteraction.instance!.currentInteractingObj;

    public static bool IsTarget(GameObject _piece) => WorldPlayer.Aimed() == _piece;

    /// <summary>
    /// Stands on the ground at <paramref name="_groundY"/> a step away from the piece, trying each
    /// side in turn, until the crosshair rests on it (and <paramref name="_accept"/> agrees with the
    /// place); fails naming the piece when no side works.
    /// </summary>
    public static void AimAt(GameHarness _game, GameObject _piece, float _groundY, float _aimHeight = 0.06f, Func<bool>? _accept = null)
    {
        var p = _piece.Transform.Position;
        foreach (var distance in new[] { 1.1f, 1.6f })
        {
            for (var k = 0; k < 8; k++)
            {
                var a = k * MathF.PI / 4f;
                _game.StandAndLook(new Vector3(p.X + MathF.Sin(a) * distance, _groundY + 0.05f, p.Z + MathF.Cos(a) * distance), p + new Vector3(0f, _aimHeight, 0f));
                if (IsTarget(_piece) && (_accept == null || _accept()))
                    return;
            }
        }
        Assert.Fail($"no place beside {_piece.Name} at {p} lets the crosshair rest on it");
    }

    /// <summary>Inside room <paramref name="_index"/> (its doorway volume says so), aiming at a piece on its floor.</summary>
    public static void AimFromInside(GameHarness _game, int _index, GameObject _piece) =>
        AimAt(_game, _piece, _piece.Transform.Position.Y, _accept: () => RoomManager.instance!.currentRoomNumber == _index);

    /// <summary>Taps every active piece under the parent from where <paramref name="_aim"/> stands the player.</summary>
    public static void ClearAll(GameHarness _game, GameObject _parent, Action<GameObject> _aim)
    {
        foreach (var piece in _parent.Transform.Children.Select(c => c.GameObject).ToList())
        {
            if (!piece.ActiveSelf)
                continue;
            _aim(piece);
            _game.Tap();
            Assert.False(piece.ActiveSelf, $"{piece.Name} should be gone after the tap");
        }
    }

    /// <summary>Knocks every plank off a room's door from the walkway in front of it.</summary>
    public static void KnockOffPlanks(GameHarness _game, Room _room)
    {
        var planks = _room.roomProperties.doorWoodTrashParent!;
        var floor = _room.roomProperties.floor!.Transform.Children.Select(c => c.Position).ToList();
        var centre = floor.Aggregate(Vector3.Zero, (s, v) => s + v) / floor.Count;
        var door = _room.Door!.Transform.Position;
        var outward = Vector3.Normalize(new Vector3(door.X - centre.X, 0f, door.Z - centre.Z));
        for (var blow = 0; blow < 10 && planks.Transform.Children.Any(c => c.GameObject.ActiveSelf); blow++)
        {
            var plank = planks.Transform.Children.First(c => c.GameObject.ActiveSelf).GameObject;
            _game.StandAndLook(new Vector3(door.X, centre.Y + 0.05f, door.Z) + outward * 1.5f, plank.Transform.Position);
            Assert.True(Target is Waystation.Game.Player.Mess.HammerTrash, $"the crosshair should rest on a plank, it rests on {(Target as Behaviour)?.GameObject.Name ?? "nothing"}");
            _game.Tap();
        }
    }
}
