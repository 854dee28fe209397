/*
 * Checks where delivered boxes end up once physics has settled, for three orders of different
 * make-up. The test turns a named order into box data, hands it to BoxManager and runs the game
 * until spawning ends and the boxes have had time to settle. It then measures each box against the
 * ground and the drop spot, and each pair against each other.
 */
using Waystation.Engine.Physics;
using Waystation.Game.Core;
using Waystation.Game.Motel;

namespace Waystation.Game.Tests.Playthrough;

/// <summary>An order dropped outside the office in the real world: the boxes come to rest on and beside each other, never inside one another.</summary>
public class BoxDropTests
{
    /// <summary>Depth two resting boxes may press into each other, in metres.</summary>
    private const float Tolerance = 0.02f;

    /// <summary>
    /// The label selects the kinds in the test's switch, where an unknown label falls through to
    /// the furniture. The number counts rounds, not boxes: the paint order has one kind, so 24
    /// rounds make 24 boxes.
    /// </summary>
    public static TheoryData<string, int> Orders => new()
    {
        { "one of every kind", 1 },
        { "a room's furniture twice over", 2 },
        { "tins of wall paint", 24 },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Boxes_dropped_one_after_another_rest_without_overlapping(string _order, int _rounds)
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var catalogue = GameManager.instance!;
        var kinds = _order switch
        {
            "one of every kind" => catalogue.itemCategories.Values.SelectMany(c => c.subCategories.Values).Select(s => s.items[0]).ToList(),
            "tins of wall paint" => [catalogue.GetItem(CategoryName.Paint, 0, 0)!],
            _ => catalogue.itemCategories[CategoryName.Furniture].subCategories.Values.Select(s => s.items[0]).ToList(),
        };
        // The list of kinds is repeated end to end: kinds A and B in 2 rounds give A, B, A, B,
        // each in a box of its own.
        var order = Enumerable.Range(0, _rounds).SelectMany(_ => kinds).Select(i => new BoxDataToSpawn { item = i, count = 1 }).ToList();
        var manager = BoxManager.instance!;
        manager.spawnInterval = 1.5f;
        manager.StartSpawnBoxes(order);
        game.RunUntil(() => !manager.isSpawningBoxes, 120f, "every box dropped");
        // The end of spawning doesn't mean that the last box lies still, so it gets time to fall
        // and settle.
        game.RunFor(4f);

        var boxes = manager.DeliveredBoxes.Select(b => b.GetComponent<BoxCollider>()!).ToList();
        Assert.Equal(order.Count, boxes.Count);
        var floor = Content.Site.SitePlan.Walk;
        var spot = manager.spawnPoint!.Position;
        for (var i = 0; i < boxes.Count; i++)
        {
            Assert.True(boxes[i].Bounds.Min.Y > floor - Tolerance, $"{_order}: {boxes[i].GameObject.Name} at {boxes[i].Transform.Position} sank into the ground: {boxes[i].Bounds.Min.Y}");
            // Measured on X and Z only, so the height of a stack doesn't count as distance from
            // the spot.
            var away = new System.Numerics.Vector2(boxes[i].Transform.Position.X - spot.X, boxes[i].Transform.Position.Z - spot.Z).Length();
            Assert.True(away < BoxManager.DropRadius + 1.2f, $"{_order}: {boxes[i].GameObject.Name} ended {away:0.00} m from the drop spot");
            // Starting at i + 1 tests each pair once and no box against itself: 24 boxes make 276
            // pairs.
            for (var j = i + 1; j < boxes.Count; j++)
                if (Narrowphase.Penetrate(boxes[i].Shape, boxes[j].Shape, out var contact))
                    Assert.True(contact.Depth <= Tolerance,
                        $"{_order}: box {i} ({boxes[i].GameObject.Name} at {boxes[i].Transform.Position}) and box {j} ({boxes[j].GameObject.Name} at {boxes[j].Transform.Position}) overlap by {contact.Depth:0.000} m");
        }
    }
}
