/*
 * Builds motel rooms from bare game objects and loads them through a RoomManager, so tests need no
 * scene. Build makes a room with a chosen number of children under each parent, Manager puts rooms
 * in a list, and Load runs the manager's loading coroutine until it reports that it is done. A
 * room has no index or fitted record until it has been loaded, so Build, Manager and Load must
 * come in that order; Loaded does all three for one room.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Player;

namespace Waystation.Game.Tests.Motel;

/// <summary>A small motel room put together in code: parents with plain children, slot markers, a door and a lock.</summary>
public static class RoomFixture
{
    /// <summary>
    /// The defaults make a room with work of each kind left; a test names only the counts it cares
    /// about, and 0 leaves that parent without children.
    /// </summary>
    public sealed record Counts(int Slots = 3, int Walls = 4, int Floors = 2, int Ceilings = 2, int Planks = 2, int Stains = 2, int Trash = 3);

    public static Room Build(string name, Counts? counts = null, int price = 40)
    {
        var c = counts ?? new Counts();
        var root = new GameObject(name);
        var door = new GameObject("Door", root.Transform);
        door.AddComponent(new DoorOpen { tapOpenOnly = true, doorOpenAngle = 90f });
        var lockCollider = new GameObject("playerLockCollider", root.Transform);
        lockCollider.AddComponent(new BoxCollider { Size = Vector3.One });
        var roam = new GameObject("Roam_0", root.Transform);
        roam.Transform.Position = new Vector3(1f, 0f, 2f);
        // The slot markers and the placedItemKinds list below both take their length from c.Slots,
        // so every marker has a kind at the same index.
        var slots = Children(root, "Indicators", c.Slots);
        // The properties are filled in before the component is added, so the room has its
        // references from the moment it joins the object.
        return root.AddComponent(new Room
        {
            Door = door,
            playerLockCollider = lockCollider,
            roomProperties = new Room.RoomProperties
            {
                roomPrice = price,
                wall = Parent(root, "Wall", c.Walls),
                floor = Parent(root, "Floor", c.Floors),
                ceiling = Parent(root, "Ceiling", c.Ceilings),
                doorWoodTrashParent = Parent(root, "DoorWoodTrash", c.Planks),
                mopTrashParent = Parent(root, "MopTrash", c.Stains),
                dustbinTrashParent = Parent(root, "DustbinTrash", c.Trash),
                placedItemParent = new GameObject("PlacedItems", root.Transform),
                placedItemIndicators = slots,
                placedItemKinds = [.. Enumerable.Range(0, c.Slots).Select(i => new RoomSlotKind(CategoryName.Furniture, i))],
                customerRoamPoints = [roam.Transform],
            },
        });
    }

    /// <summary>A room manager over the given rooms, as the world wires it.</summary>
    public static RoomManager Manager(params Room[] rooms)
    {
        // The order of the arguments becomes the order of the list, which gives each room its
        // index and its save key.
        var manager = new GameObject("RoomManager").AddComponent<RoomManager>();
        manager.rooms.AddRange(rooms);
        return manager;
    }

    /// <summary>Loads every room as the world's start-up does, frame by frame until the manager is done.</summary>
    public static void Load(GameHarness game, RoomManager manager)
    {
        // The coroutine only advances as the game steps, so RunUntil drives it, for at most two
        // seconds.
        manager.StartCoroutine(manager.InitlizeLoadingRoomProperties());
        game.RunUntil(() => manager.isDataInitialized, 2f, "the rooms to load");
    }

    /// <summary>A loaded room with a record, ready to be worked on.</summary>
    public static Room Loaded(GameHarness game, Counts? counts = null)
    {
        // The only room in its manager gets index 0, so a record saved earlier under that key
        // would be loaded into it.
        var room = Build("Room_Test", counts);
        Load(game, Manager(room));
        return room;
    }

    /// <summary>
    /// Children are named after their parent and place, such as Wall_0 and Wall_1.
    /// </summary>
    private static GameObject Parent(GameObject root, string name, int children)
    {
        var parent = new GameObject(name, root.Transform);
        Children(parent, name + "_", children);
        return parent;
    }

    /// <summary>
    /// Children are created in rising order under the parent, so GetChild(i) is the one whose name
    /// ends in i; a count of 0 gives an empty list.
    /// </summary>
    private static List<GameObject> Children(GameObject parent, string name, int count) =>
        [.. Enumerable.Range(0, count).Select(i => new GameObject(name + i, parent.Transform))];
}
