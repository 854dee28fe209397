using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Game.Content.Interaction;
using Waystation.Game.Content.Site;
using Waystation.Game.Player;

namespace Waystation.Game.Tests.Player;

/// <summary>Doors as the site builds them, wired as the game world wires them, for the interaction fixture.</summary>
public static class DoorFixture
{
    public const float Width = 1f;
    public const float Height = 2.1f;

    /// <summary>A hinged door whose leaf runs from the hinge towards -X, facing the player at the origin, with its approach volume 1.4 m deep either side.</summary>
    public static DoorOpen Hinged(Vector3 hinge, bool tapOpenOnly = true)
    {
        var door = new GameObject("Door");
        door.Transform.Position = hinge;
        door.AddComponent(new BoxCollider { Center = new Vector3(-Width / 2f, Height / 2f, 0f), Size = new Vector3(Width, Height, 0.06f) });
        var trigger = new GameObject("DoorTrigger");
        trigger.Transform.Position = hinge + new Vector3(-Width / 2f, Height / 2f, 0f);
        trigger.AddComponent(new BoxCollider { Size = new Vector3(Width + 0.6f, Height, 2.8f), IsTrigger = true });
        return InteractionWiring.Door(new DoorLayout { Door = door, IsSliding = false, CloseAngle = 0f, OpenAngle = 90f, ApproachTrigger = trigger }, tapOpenOnly);
    }

    /// <summary>A sliding door with one pane per closed position (plus <paramref name="extraPanes"/> without positions).</summary>
    public static DoorOpen Sliding(Vector3 centre, int extraPanes = 0)
    {
        var door = new GameObject("OfficeDoor");
        door.Transform.Position = centre;
        var closed = new List<Vector3> { new(-0.5f, 0f, 0f), new(0.5f, 0f, 0f) };
        var open = new List<Vector3> { new(-1.4f, 0f, 0.1f), new(1.4f, 0f, 0.1f) };
        for (var i = 0; i < closed.Count + extraPanes; i++)
        {
            var pane = new GameObject("Pane_" + i, door.Transform);
            pane.Transform.LocalPosition = i < closed.Count ? closed[i] : Vector3.Zero;
            pane.AddComponent(new BoxCollider { Center = new Vector3(0f, 1.1f, 0f), Size = new Vector3(1f, 2.2f, 0.08f) });
        }
        var trigger = new GameObject("OfficeDoorTrigger");
        trigger.Transform.Position = centre + new Vector3(0f, 1.1f, 0f);
        trigger.AddComponent(new BoxCollider { Size = new Vector3(4f, 2.2f, 4.4f), IsTrigger = true });
        return InteractionWiring.Door(new DoorLayout { Door = door, IsSliding = true, ClosedPositions = closed, OpenPositions = open, ApproachTrigger = trigger }, tapOpenOnly: false);
    }
}
