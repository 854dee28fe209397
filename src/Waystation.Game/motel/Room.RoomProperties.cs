using Waystation.Engine.Objects;

namespace Waystation.Game.Motel;

public sealed partial class Room
{
    /// <summary>
    /// What the scene tells a room about itself: its label, rent and floor, the parents of its
    /// surfaces and mess, its furniture slots in slot order and the points a guest wanders between.
    /// Filled when the world is built; the room's logic never changes it.
    /// </summary>
    public sealed class RoomProperties
    {
        /// <summary>The number on the door; nothing in the game reads it.</summary>
        public int roomNumber;

        /// <summary>Rent a guest pays when the stay ends.</summary>
        public int roomPrice;

        /// <summary>The room is upstairs (a guest takes the stairs).</summary>
        public bool isOnTopFloor;

        /// <summary>Parents whose direct children are the floor tiles, wall panels and ceiling panels.</summary>
        public GameObject? floor;
        public GameObject? wall;
        public GameObject? ceiling;

        /// <summary>Parents whose direct children are the planks over the door, the stains and the trash pieces.</summary>
        public GameObject? doorWoodTrashParent;
        public GameObject? mopTrashParent;
        public GameObject? placedItemParent;
        public GameObject? dustbinTrashParent;

        /// <summary>The furniture slots in slot order: the ghost markers shown while a fitting item is carried.</summary>
        public List<GameObject> placedItemIndicators = [];

        /// <summary>The catalogue kind that fits each slot, in slot order (one entry per marker).</summary>
        public List<RoomSlotKind> placedItemKinds = [];

        /// <summary>Points inside the room a guest walks between; the first is where a guest restored from a save stands.</summary>
        public List<Transform> customerRoamPoints = [];
    }
}
