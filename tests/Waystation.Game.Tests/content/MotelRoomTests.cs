/*
 * Checks the motel rooms of the built site against what the game's other data expects of them:
 * floors, surfaces, mess, furniture slots, roam points and doorway volumes. The site is built once
 * and shared by the tests of the class, so they must only read it, as a change made by one would
 * reach the others. Most tests take a room index and look it up in the map. Panels, Inside and
 * Within answer the recurring questions of count and position.
 */
using System.Numerics;
using System.Text.Json;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Site;
using Waystation.Game.Core;

namespace Waystation.Game.Tests.Site;

public class MotelRoomTests(BuiltSite site) : IClassFixture<BuiltSite>
{
    private readonly SiteMap map = site.Map;

    /// <summary>
    /// Fixed numbers, because the rows are listed without a built site at hand. They rely on the
    /// motel having at least six rooms, which has its own test.
    /// </summary>
    public static TheoryData<int> RoomIndexes() => [0, 1, 2, 3, 4, 5];

    [Fact]
    public void The_motel_has_at_least_six_rooms_over_two_floors_listed_ground_floor_first()
    {
        var rooms = map.Motel.Rooms;

        Assert.True(rooms.Count >= 6);
        // A room's Index must equal its place in the list, which lets the other tests fetch a room
        // by Rooms[index].
        Assert.Equal(rooms.Select((_, i) => i), rooms.Select(r => r.Index));
        Assert.True(rooms.Count(r => r.IsOnTopFloor) >= 3 && rooms.Count(r => !r.IsOnTopFloor) >= 3);
        Assert.Equal(rooms.Count, rooms.Select(r => r.RoomNumber).Distinct().Count());
        // False sorts before true and OrderBy keeps equal entries in order, so the sorted list
        // matches only if no ground floor room comes after an upper one.
        Assert.Equal(rooms.OrderBy(r => r.IsOnTopFloor).Select(r => r.Index), rooms.Select(r => r.Index));
        foreach (var room in rooms)
            Assert.Equal(room.IsOnTopFloor ? SitePlan.Upper : SitePlan.Walk, room.InteriorMin.Y, 3);
    }

    [Theory]
    [MemberData(nameof(RoomIndexes))]
    public void Each_room_has_its_surfaces_and_mess_as_direct_children_with_colliders(int index)
    {
        var room = map.Motel.Rooms[index];

        // The paint tins of the catalogue cover up to 8 wall panels, 9 floor tiles and 4 ceiling panels.
        Assert.Equal((8, 9, 4), (Panels(room.Wall), Panels(room.Floor), Panels(room.Ceiling)));
        foreach (var parent in new[] { room.DoorWoodTrashParent, room.MopTrashParent, room.DustbinTrashParent })
        {
            Assert.True(parent.Transform.ChildCount > 0, $"{parent.Name} of room {room.RoomNumber} is empty");
            // Looks up the child's own object among the solids, so a collider recorded on a parent
            // or a deeper child does not count.
            Assert.All(parent.Transform.Children, c => Assert.Contains(map.Solids, s => s.Object == c.GameObject));
        }
        Assert.All(room.Wall.Transform.Children.Concat(room.Floor.Transform.Children).Concat(room.Ceiling.Transform.Children),
            c => Assert.Contains(map.Solids, s => s.Object == c.GameObject));
        // A freshly built room has no furniture placed in it yet.
        Assert.Equal(0, room.PlacedItemParent.Transform.ChildCount);
    }

    [Theory]
    [MemberData(nameof(RoomIndexes))]
    public void Each_room_has_its_ten_slots_in_slot_order_hidden_inside_the_room(int index)
    {
        var room = map.Motel.Rooms[index];

        // GetValues gives the kinds in order of their numeric value, so this one comparison
        // catches a missing, doubled or misplaced slot.
        Assert.Equal(Enum.GetValues<FurnitureSlotKind>(), room.PlacedItemIndicators.Select(s => s.Kind));
        foreach (var slot in room.PlacedItemIndicators)
        {
            Assert.False(slot.Marker.ActiveSelf, $"{slot.Marker.Name} shows only while a fitting item is carried");
            Assert.True(Inside(room, slot.Marker.Transform.Position), $"{slot.Marker.Name} of room {room.RoomNumber} lies outside it");
            Assert.NotNull(slot.Marker.GetComponent<MeshRenderer>());
        }
    }

    [Theory]
    [MemberData(nameof(RoomIndexes))]
    public void Each_room_has_roam_points_on_its_floor_a_doorway_volume_over_them_and_an_idle_player_lock(int index)
    {
        var room = map.Motel.Rooms[index];
        // Single throws if the room's trigger is recorded twice or not at all.
        var trigger = map.Triggers.Single(t => t.Object == room.RoomTrigger);

        Assert.True(room.CustomerRoamPoints.Count >= 2, "a guest needs two points to wander between");
        foreach (var p in room.RoamPositions)
        {
            Assert.True(Inside(room, p));
            Assert.Equal(room.InteriorMin.Y, p.Y, 3);
            // Tested 1 above the floor point, so the volume must reach up around a standing body
            // and not just touch the floor.
            Assert.True(Within(trigger, p + new Vector3(0, 1f, 0)));
        }
        // Steps 0.5 from the door towards lower X and 1 up, to a point that the volume must still
        // cover.
        Assert.True(Within(trigger, room.Door.Door.Transform.Position + new Vector3(-0.5f, 1f, 0)), "the volume reaches into the doorway");
        Assert.False(room.PlayerLockCollider.ActiveSelf);
        Assert.False(room.Door.IsSliding);
        Assert.NotEqual(room.Door.CloseAngle, room.Door.OpenAngle);
    }

    [Fact]
    public void Each_slot_kind_fits_the_catalogue_sub_category_whose_name_it_shows()
    {
        using var file = File.OpenRead(Path.Combine(AppContext.BaseDirectory, "assets", "DataLoad", "categories.json"));
        var categories = JsonDocument.Parse(file).RootElement;
        // Categories are picked by the enum's number and sub-categories by position, so the order
        // of entries in the JSON file is part of what is checked.
        string SubName(CategoryName cat, int sub) => categories[(int)cat].GetProperty("subCategoriesUIData")[sub].GetProperty("subName").GetString()!;

        foreach (var slot in map.Motel.Rooms[0].PlacedItemIndicators)
            Assert.Equal(SubName(slot.MainCat, slot.SubCatId), slot.Marker.Name);
    }

    [Theory]
    [InlineData(FurnitureSlotKind.DoubleBed, CategoryName.Furniture, 0)]
    [InlineData(FurnitureSlotKind.SingleBed, CategoryName.Furniture, 1)]
    [InlineData(FurnitureSlotKind.Sofa, CategoryName.Furniture, 2)]
    [InlineData(FurnitureSlotKind.Table, CategoryName.Furniture, 3)]
    [InlineData(FurnitureSlotKind.Wardrobe, CategoryName.Furniture, 4)]
    [InlineData(FurnitureSlotKind.Sink, CategoryName.Furniture, 5)]
    [InlineData(FurnitureSlotKind.Toilet, CategoryName.Furniture, 6)]
    [InlineData(FurnitureSlotKind.BedSheet, CategoryName.Accessories, 0)]
    [InlineData(FurnitureSlotKind.Pillow, CategoryName.Accessories, 1)]
    [InlineData(FurnitureSlotKind.TV, CategoryName.Accessories, 2)]
    public void A_slot_takes_items_of_exactly_one_catalogue_kind(FurnitureSlotKind kind, CategoryName category, int subCategory)
    {
        // Single also proves that the room has this kind once. The rows repeat the pairs by hand,
        // so a change to the slot mapping has to be made here as well.
        var slot = map.Motel.Rooms[0].PlacedItemIndicators.Single(s => s.Kind == kind);

        Assert.Equal((category, subCategory), (slot.MainCat, slot.SubCatId));
    }

    /// <summary>
    /// Counts direct children with a mesh of their own; one without a MeshRenderer, or nested
    /// deeper, is left out.
    /// </summary>
    private static int Panels(GameObject parent) => parent.Transform.Children.Count(c => c.GameObject.GetComponent<MeshRenderer>() != null);

    /// <summary>
    /// Points on the walls count as outside, since X and Z are compared strictly. The floor gets
    /// 0.01 of slack because roam points lie right on it, where a rounding error could put them
    /// just below.
    /// </summary>
    private static bool Inside(RoomLayout room, Vector3 p) =>
        p.X > room.InteriorMin.X && p.X < room.InteriorMax.X && p.Z > room.InteriorMin.Z && p.Z < room.InteriorMax.Z
        && p.Y >= room.InteriorMin.Y - 0.01f && p.Y < room.InteriorMax.Y;

    /// <summary>
    /// Unlike Inside, the box's faces belong to it, so a point exactly on Min or Max is within.
    /// </summary>
    private static bool Within(ColliderRecord box, Vector3 p) =>
        p.X >= box.Min.X && p.X <= box.Max.X && p.Y >= box.Min.Y && p.Y <= box.Max.Y && p.Z >= box.Min.Z && p.Z <= box.Max.Z;
}
