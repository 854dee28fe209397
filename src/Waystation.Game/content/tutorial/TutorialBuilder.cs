using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Game.Content.Site;
using Waystation.Game.Tutorial;
using static Waystation.Game.Content.Site.SitePlan;
using static Waystation.Game.Tutorial.TutorialReport;

namespace Waystation.Game.Content.Tutorial;

/// <summary>
/// The game world's tutorial as the scene builds it: the tutorial manager with its two step lists
/// (texts from <see cref="TutorialTexts"/>), each step's hints in the world (arrows over room 101's
/// door, the room, the office entrance, the PC and the delivery spot; footprints to follow) and the
/// volumes that finish the "walk there" steps, named "Tutorial Trigger" and their step.
/// </summary>
public static class TutorialBuilder
{
    public const string TriggerName = "Tutorial Trigger ";

    /// <summary>The steps finished by walking into a place: at room 101's door, and at the office PC.</summary>
    public const int AtRoomDoor = 2, AtComputer = 8;

    public static TutorialManager Build(SiteMap _site)
    {
        var places = new TutorialPlaces(_site);
        var go = new GameObject("TutorialManager");
        var manager = go.AddComponent<TutorialManager>();
        go.AddComponent<FirstToolWatch>();

        var root = new GameObject("Tutorial Hints");
        var hints = Hints(root, places);
        manager.tutorial = Tasks(TutorialTexts.Delivery, i => hints[i]);
        // Bought into the hands, the goods step is over with the purchase: there is nothing to point at.
        manager.variantBTutorial = Tasks(TutorialTexts.InHand, i => i == GoodsInHand ? null : hints[i]);
        foreach (var hint in hints)
            hint?.SetActive(false);

        var triggers = new GameObject("Tutorial Triggers");
        Trigger(triggers, AtRoomDoor, places.BeforeRoomDoor + new Vector3(0f, 1.1f, 0f), new Vector3(2.4f, 2.2f, 1.8f));
        var pc = places.Computer;
        Trigger(triggers, AtComputer, new Vector3(pc.X, Walk + 1.1f, (OfficeBuilder.CounterBack + pc.Z) / 2f - 0.3f), new Vector3(3f, 2.2f, 2.2f));
        return manager;
    }

    private static List<TutorialTasks> Tasks((string Text, TutorialTexts.Done By)[] _texts, Func<int, GameObject?> _hint) =>
        [.. _texts.Select((t, i) => new TutorialTasks { taskText = t.Text, panelButton = t.By == TutorialTexts.Done.Button, tutorialObjects = _hint(i) })];

    /// <summary>Each step's hint group by step, or none where the panel says it all.</summary>
    private static GameObject?[] Hints(GameObject _root, TutorialPlaces _at)
    {
        var hints = new GameObject?[TutorialTexts.Delivery.Length];
        GameObject Group(int _index, params Func<GameObject, GameObject>[] _parts)
        {
            var group = new GameObject("Tutorial Hint " + _index, _root.Transform);
            foreach (var part in _parts)
                part(group);
            return hints[_index] = group;
        }
        GameObject DoorArrow(GameObject g) => TutorialHints.Arrow(g, "Room Door Arrow", _at.RoomDoor + new Vector3(0f, 2.2f, -0.7f), 0.7f);
        GameObject RoomArrow(GameObject g) => TutorialHints.Arrow(g, "Room Arrow", _at.RoomMiddle + new Vector3(0f, 1.8f, 0f));
        GameObject OfficeArrow(GameObject g) => TutorialHints.Arrow(g, "Office Door Arrow", _at.OfficeDoor + new Vector3(0f, 2.7f, -1f), 1f);
        GameObject PcArrow(GameObject g) => TutorialHints.Arrow(g, "PC Arrow", _at.Computer + new Vector3(0f, 0.65f, 0f), 0.7f);

        // Seen from across the lot: a tall arrow just in front of the walkway, clear of the upper floor.
        GameObject FarArrow(GameObject g) => TutorialHints.Arrow(g, "Room Far Arrow", _at.RoomDoor with { Y = Walk + 2.2f, Z = MotelFront - WalkwayDepth - 0.8f }, 1.8f);

        Group(AtRoomDoor, FarArrow, DoorArrow, g => TutorialHints.Ring(g, "Room Door Ring", _at.BeforeRoomDoor, 0.8f),
            g => TutorialHints.Footprints(g, "Footprints To Room", _at.StartToRoom(), _at.GroundAt));
        Group(3, DoorArrow);
        Group(DoorBoardsRemoved, DoorArrow);
        Group(RoomCleaned, RoomArrow);
        Group(AtComputer, OfficeArrow, PcArrow, g => TutorialHints.Footprints(g, "Footprints To PC", _at.RoomToComputer(), _at.GroundAt));
        Group(Purchase, PcArrow);
        Group(GoodsInHand, g => TutorialHints.Arrow(g, "Delivery Arrow", _at.DeliverySpot + new Vector3(0f, 1.7f, 0f), 1f),
            g => TutorialHints.Ring(g, "Delivery Ring", _at.DeliverySpot, 1.6f));
        foreach (var step in new[] { PaintStroke, FirstAutomaticCoat, StrokeAfterAutomatic, RoomReady })
            Group(step, RoomArrow);
        Group(MotelOpened, OfficeArrow, PcArrow);
        return hints;
    }

    private static void Trigger(GameObject _parent, int _index, Vector3 _centre, Vector3 _size)
    {
        var go = new GameObject(TriggerName + _index, _parent.Transform);
        go.Transform.Position = _centre;
        go.AddComponent(new BoxCollider { Size = _size, IsTrigger = true });
        go.AddComponent(new TutorialTriggerDetecter { tutorialIndex = _index });
    }
}
