/*
 * Ties three things together: the templates made from catalogue items, the pose a piece takes in
 * the hands, and the slot markers of the built site. The expected classes come from
 * FurniturePlacementTests.Kinds and the sizes from RoomPlan.Slots, so a new furniture kind has to
 * be added there to be covered here. The carrying test builds its own piece from a bare box,
 * without the catalogue.
 */
using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Physics;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Catalogue;
using Waystation.Game.Content.Interaction;
using Waystation.Game.Content.Site;
using Waystation.Game.Motel.Furniture;
using Waystation.Game.Tests.Player;

namespace Waystation.Game.Tests.Motel;

public class FurnitureTemplatesTests
{
    [Theory]
    [MemberData(nameof(FurniturePlacementTests.Kinds), MemberType = typeof(FurniturePlacementTests))]
    public void Every_style_of_a_kind_makes_its_piece_class_carrying_its_catalogue_entry(FurnitureSlotKind kind, Type slotClass, Type pieceClass, string eventPrefix)
    {
        using var f = new FurnitureRoomFixture();
        // The styles of a kind are the items that share its main category and subcategory pair.
        // The check below that the list is not empty keeps the loop from passing without testing
        // anything.
        var styles = FurnitureRoomFixture.FurnitureItems().Where(i => (i.mainCatID, i.subCatID) == (Slot(kind).MainCat, Slot(kind).SubCatId)).ToList();
        Assert.NotEmpty(styles);
        foreach (var item in styles)
        {
            var created = Kernel.Current.Templates.Instantiate(item.itemPrefab);
            Assert.NotNull(created);
            var piece = created.GetComponent<FurniturePiece>();
            Assert.IsType(pieceClass, piece);
            Assert.Equal((item.mainCatID, item.subCatID, item.itemID, item.itemName), (piece!.mainCat, piece.SubCatId, piece.itemId, piece.itemName));
            Assert.True(piece.isFurniture);
            // A fresh piece starts with one null entry in its indicator list and index 0, meaning
            // it stands in no slot yet.
            Assert.Equal(new Engine.Objects.GameObject?[] { null }, piece.indicator);
            Assert.Equal(0, piece.currentIndicator);
            Assert.NotNull(created.GetComponent<Rigidbody>());
            Assert.NotNull(created.GetComponent<Outline>());
            Assert.NotNull(created.GetComponent<BoxCollider>());
        }
        // Kinds supplies four columns per row, so the method has to accept all of them. These two
        // are only checked for having a value and are not compared with the template.
        Assert.NotNull(slotClass);
        Assert.NotEmpty(eventPrefix);
    }

    [Fact]
    public void Items_of_no_room_kind_get_no_furniture_template()
    {
        using var f = new FurnitureRoomFixture();
        // Subcategory 9 belongs to no slot kind. Register must return without adding anything,
        // which Contains then confirms under the item's prefab name.
        var stray = new Game.Core.ItemData { mainCatID = Game.Core.CategoryName.Furniture, subCatID = 9, itemPrefab = "Item_Furniture_Stray_Plain" };
        FurnitureTemplates.Register(Kernel.Current.Templates, stray);
        Assert.False(Kernel.Current.Templates.Contains(stray.itemPrefab));
    }

    /// <summary>Each slot's size in the room plan is the size of the piece that will stand in it.</summary>
    public static TheoryData<FurnitureSlotKind> SlotSizes => [.. RoomPlan.Slots.Select(s => s.Kind)];

    [Theory]
    [MemberData(nameof(SlotSizes))]
    public void Carried_even_the_largest_piece_sits_small_low_and_right_clear_of_the_crosshair(FurnitureSlotKind kind)
    {
        using var world = new InteractionFixture();
        var size = RoomPlan.Slots.Single(s => s.Kind == kind).Size;
        // The box centre is raised by half the height, so the model's origin lies at the middle of
        // its base, as with the slot markers.
        var model = new ItemModel([], new Vector3(0f, size.Y / 2f, 0f), size);
        var root = ModelObjects.Build("Piece_" + kind, model);
        var piece = root.AddComponent(new Bedone { isFurniture = true });
        FurnitureTemplates.HoldInHands(piece, model);
        world.LookAtNothing();

        piece.OnNewSpawnItem();
        // The bounds are read only after this step, once the piece has been moved into the hands.
        world.Game.Step();

        var box = root.GetComponent<BoxCollider>()!.Bounds;
        var eye = world.Eye;
        // The longest side is what counts, so a tall, thin piece is held to the same 0.5 limit as
        // a wide one.
        var largest = MathF.Max(box.Size.X, MathF.Max(box.Size.Y, box.Size.Z));
        Assert.True(largest <= 0.5f, $"{kind} is {box.Size} across in the hands");
        Assert.True(box.Min.Z - eye.Z >= 0.3f, $"{kind} comes within {box.Min.Z - eye.Z:0.00} m of the eye");
        // Either condition is enough: the box lies wholly to the right of the eye or wholly below
        // it. The centre check further down is stricter and wants both right and low.
        Assert.True(box.Min.X > eye.X || box.Max.Y < eye.Y, $"{kind} covers the crosshair: {box.Min}..{box.Max}, eye {eye}");
        var centre = box.Center - eye;
        Assert.True(centre.X > 0f && centre.Y < 0f, $"{kind} is held at {centre} from the eye");
    }

    [Fact]
    public void The_built_sites_slot_markers_carry_the_slot_class_of_their_kind_and_stay_hidden()
    {
        using var game = new GameHarness();
        var site = SiteBuilder.Build();

        SlotWiring.Build(site);

        // Column 0 of a row is the kind and column 1 the slot class. ToDictionary throws if a kind
        // is listed twice.
        var expected = FurniturePlacementTests.Kinds.ToDictionary(row => (FurnitureSlotKind)row[0], row => (Type)row[1]);
        var slots = site.Motel.Rooms.SelectMany(r => r.PlacedItemIndicators).ToList();
        Assert.Equal(site.Motel.Rooms.Count * 10, slots.Count);
        foreach (var slot in slots)
        {
            var indicator = slot.Marker.GetComponent<Indicator>();
            Assert.IsType(expected[slot.Kind], indicator);
            Assert.Equal((slot.MainCat, slot.SubCatId, slot.Marker.Name), (indicator!.mainCat, indicator.SubCatId, indicator.itemName));
            Assert.NotNull(slot.Marker.GetComponent<Outline>());
            Assert.False(slot.Marker.ActiveSelf);
        }
    }

    /// <summary>
    /// Used only to read the category ids that follow from Kind. Marker is null here, so the result
    /// must not be wired or placed.
    /// </summary>
    private static FurnitureSlot Slot(FurnitureSlotKind _kind) => new() { Kind = _kind, Marker = null! };
}
