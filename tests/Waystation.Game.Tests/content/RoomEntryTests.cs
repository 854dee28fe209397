using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;

namespace Waystation.Game.Tests.Site;

/// <summary>
/// Once a room's boards are off and its door stands open, the player walks in from the walkway in
/// front of it and reaches the middle of the room, on both floors.
/// </summary>
public class RoomEntryTests(BuiltSite site) : IClassFixture<BuiltSite>
{
    private const float Step = 0.02f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void An_opened_room_can_be_walked_into_from_its_walkway(int roomIndex)
    {
        var room = site.Map.Motel.Rooms[roomIndex];
        foreach (var plank in room.DoorWoodTrashParent.Transform.Children.ToList())
            plank.GameObject.SetActive(false);
        room.Door.Door.Transform.LocalEulerAngles = new Vector3(0f, room.Door.OpenAngle, 0f);

        var door = room.Door.Door.Transform.Position;
        var inside = (room.InteriorMin + room.InteriorMax) * 0.5f;
        var outward = Vector3.Normalize(new Vector3(door.X - inside.X, 0f, door.Z - inside.Z));
        // Stand on the walkway a metre and a half out from the doorway, level with the floor.
        var start = new Vector3(door.X, room.InteriorMin.Y + 0.05f, door.Z) + outward * 1.5f;
        var walker = Walker(start);

        for (var t = 0f; t < 8f; t += Step)
        {
            var to = inside - walker.Transform.Position;
            to.Y = 0f;
            if (to.Length() < 0.3f)
                break;
            walker.SimpleMove(Vector3.Normalize(to) * 2.5f, Step);
        }

        var p = walker.Transform.Position;
        Assert.True(p.X > room.InteriorMin.X && p.X < room.InteriorMax.X && p.Z > room.InteriorMin.Z && p.Z < room.InteriorMax.Z,
            $"room {room.RoomNumber}: the player stopped at {p}, outside {room.InteriorMin}..{room.InteriorMax} (started at {start})");
        Assert.True(MathF.Abs(p.Y - room.InteriorMin.Y) < 0.25f, $"room {room.RoomNumber}: the player ended at height {p.Y}");
        EngineObject.Destroy(walker.GameObject);
    }

    private CharacterController Walker(Vector3 at)
    {
        if (site.Kernel.Get<PhysicsWorld>() == null)
            PhysicsWorld.Install(site.Kernel);
        site.Kernel.Get<PhysicsWorld>()!.SyncTransforms();
        var go = new GameObject("Walker") { Tag = "Player" };
        var character = go.AddComponent(new CharacterController { Radius = 0.3f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f), MaxStableMoveSpeed = 5f });
        character.Teleport(at);
        return character;
    }
}
