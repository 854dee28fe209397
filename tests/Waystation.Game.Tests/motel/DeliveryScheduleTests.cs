/*
 * Checks when paid boxes drop, what they hold and where they land, by stepping a small game frame
 * by frame. Watch places an order with the manager, notes the time whenever DeliveredBoxes has
 * grown, and returns a Run that the schedule tests compare with multiples of the interval. Each
 * test builds its own DeliveryFixture. Times are read once a frame, so comparisons allow two and a
 * half frames either way.
 */
using System.Numerics;
using Waystation.Engine.Physics;
using Waystation.Game.Core;
using Waystation.Game.Motel;

namespace Waystation.Game.Tests.Motel;

/// <summary>When the paid boxes drop: one per unit, the first at once, then one every interval, and where they land.</summary>
public sealed class DeliveryScheduleTests
{
    private const float I = DeliveryFixture.Interval;

    /// <summary>What a run of the drops looked like: the game seconds after the first order of every drop, what each box held, and when the routine ended.</summary>
    private sealed record Run(List<float> DropTimes, List<ItemData?> Contents, float EndedAt);

    /// <summary>Orders the first lines, later the second ones, and watches frame by frame until the drops are over.</summary>
    private static Run Watch(DeliveryFixture f, List<BoxDataToSpawn> _first, float _secondAt = -1f, List<BoxDataToSpawn>? _second = null)
    {
        // Taken before the order is placed, so a box dropped inside StartSpawnBoxes itself counts
        // as time 0.
        var start = f.Game.Kernel.Time.Time;
        var times = new List<float>();
        var seen = 0;
        f.Manager.StartSpawnBoxes(_first);
        var ordered = false;
        var ended = -1f;
        // The loop gives up after 40 intervals' worth of frames; ended then still holds -1 and the
        // assert below fails instead of the test hanging.
        for (var frame = 0; frame < (int)(40 * I / GameHarness.Frame); frame++)
        {
            var now = (float)(f.Game.Kernel.Time.Time - start);
            // Boxes are timed by how far the list has grown, so two that appear in the same frame
            // get the same time.
            for (; seen < f.Manager.DeliveredBoxes.Count; seen++)
                times.Add(now);
            if (!f.Manager.isSpawningBoxes && (_second == null || ordered))
            {
                ended = now;
                break;
            }
            if (_second != null && !ordered && now >= _secondAt)
            {
                ordered = true;
                var running = f.Manager.isSpawningBoxes;
                f.Manager.StartSpawnBoxes(_second);
                // Checked only while drops are running, because an order that finds them finished
                // starts a fresh run and may drop its first box inside the call.
                if (running)
                    Assert.Equal(seen, f.Manager.DeliveredBoxes.Count); // joining running drops, it waits its turn
            }
            f.Game.Step();
        }
        Assert.True(ended >= 0f, "the drops should end");
        return new Run(times, [.. f.Manager.DeliveredBoxes.Select(b => b.itemData)], ended);
    }

    /// <summary>
    /// Compares the counts first, so a missing or extra box fails there and the loop cannot index
    /// past the list.
    /// </summary>
    private static void AssertTimes(float[] expected, IReadOnlyList<float> actual)
    {
        Assert.Equal(expected.Length, actual.Count);
        for (var i = 0; i < expected.Length; i++)
            Assert.True(MathF.Abs(expected[i] - actual[i]) <= 2.5f * GameHarness.Frame, $"box {i + 1} dropped at {actual[i]:0.000} s, expected {expected[i]} s");
    }

    [Fact]
    public void An_order_of_two_lines_drops_a_box_per_unit_at_once_then_every_interval_and_ends_one_interval_after_the_last()
    {
        using var f = new DeliveryFixture();
        var run = Watch(f, DeliveryFixture.Order((DeliveryFixture.Chair, 2), (DeliveryFixture.Cola, 1)));

        AssertTimes([0f, I, 2 * I], run.DropTimes);
        Assert.Equal([DeliveryFixture.Chair, DeliveryFixture.Chair, DeliveryFixture.Cola], run.Contents);
        Assert.InRange(run.EndedAt, 3 * I - 2.5f * GameHarness.Frame, 3 * I + 2.5f * GameHarness.Frame);
        Assert.Equal(BoxManager.DeliveredInstruction, f.Hud.CurrentInstruction);
        Assert.Empty(f.Manager.boxQueue);
    }

    public static TheoryData<int, float, float[], float> OrdersWhileDelivering => new()
    {
        // first line's units, when the second order (one box) comes, the drop times, the end
        { 2, 0.5f * I, [0f, I, 2 * I], 3 * I },
        { 1, 0.5f * I, [0f, I], 2 * I },
        { 1, 1.5f * I, [0f, 1.5f * I], 2.5f * I },
    };

    [Theory]
    [MemberData(nameof(OrdersWhileDelivering))]
    public void Ordering_again_while_boxes_come_joins_the_running_drops_without_changing_their_pace(int _firstUnits, float _secondAt, float[] _drops, float _end)
    {
        using var f = new DeliveryFixture();
        var run = Watch(f, DeliveryFixture.Order((DeliveryFixture.Chair, _firstUnits)), _secondAt, DeliveryFixture.Order((DeliveryFixture.Cola, 1)));

        AssertTimes(_drops, run.DropTimes);
        Assert.Same(DeliveryFixture.Cola, run.Contents[^1]);
        Assert.InRange(run.EndedAt, _end - 2.5f * GameHarness.Frame, _end + 2.5f * GameHarness.Frame);
    }

    [Fact]
    public void A_paid_unit_whose_box_cannot_be_made_is_kept_for_the_next_start_with_one_warning_and_the_rest_still_comes()
    {
        using var f = new DeliveryFixture();
        // Names a box template that was never registered, so neither of its two units can become a
        // box.
        var boxless = new ItemData
        {
            mainCatID = CategoryName.Furniture, subCatID = 0, itemID = 8, itemName = "Boxless Chair",
            itemSprite = "Icon_Furniture_DoubleBed_Test", itemBoxPrefab = "Box_That_Was_Never_Made", itemPrefab = DeliveryFixture.ChairTemplate,
        };
        var run = Watch(f, DeliveryFixture.Order((boxless, 2), (DeliveryFixture.Cola, 1)));

        Assert.Equal([DeliveryFixture.Cola], run.Contents);
        var saved = DeliveryRecord.Capture(f.Manager);
        var kept = Assert.Single(saved.pendingLines);
        // Both failed units come back as one pending line with 2 units left, not as two lines.
        Assert.Equal((0, 0, 8, 2), (kept.catId, kept.subCatId, kept.itemId, kept.unitsLeft));
        Assert.Single(f.Game.Kernel.Log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Warning && l.Text.Contains("Boxless Chair"));
    }

    [Fact]
    public void Lines_of_no_units_deliver_nothing_and_the_next_line_drops_at_once()
    {
        using var f = new DeliveryFixture();
        var run = Watch(f, DeliveryFixture.Order((DeliveryFixture.Chair, 0), (DeliveryFixture.WallPaint, -3), (DeliveryFixture.Cola, 1)));

        AssertTimes([0f], run.DropTimes);
        Assert.Equal([DeliveryFixture.Cola], run.Contents);
    }

    [Fact]
    public void An_order_that_arrives_with_no_units_at_all_ends_at_once()
    {
        using var f = new DeliveryFixture();
        f.Manager.StartSpawnBoxes(DeliveryFixture.Order((DeliveryFixture.Chair, 0)));
        // No frame is stepped first, so the flag must already be down when StartSpawnBoxes
        // returns.
        Assert.False(f.Manager.isSpawningBoxes);
        Assert.Empty(f.Manager.DeliveredBoxes);
    }

    [Fact]
    public void Boxes_land_round_the_delivery_spot_turned_like_it_and_settle_on_the_ground()
    {
        using var f = new DeliveryFixture();
        for (var i = 0; i < 5; i++)
            f.Manager.SpawnBox(DeliveryFixture.WallPaint);
        // Read before a frame runs, so these are the drop points and gravity has not moved them
        // yet.
        var dropped = f.Manager.DeliveredBoxes.Select(b => b.Transform.Position).ToList();
        Assert.All(dropped, p =>
        {
            // Measured on the ground plane only, with a hair of slack for float rounding; the
            // height is compared exactly on the next line.
            Assert.True(new Vector2(p.X - DeliveryFixture.SpotPosition.X, p.Z - DeliveryFixture.SpotPosition.Z).Length() <= 1.5f + 1e-4f, $"a box dropped at {p}");
            Assert.Equal(DeliveryFixture.SpotPosition.Y, p.Y);
        });
        Assert.True(dropped.Distinct().Count() > 1, "the drops are spread over the zone");
        Assert.All(f.Manager.DeliveredBoxes, b => Assert.Equal(30f, b.Transform.EulerAngles.Y, 1));

        f.Game.RunFor(2f);
        Assert.All(f.Manager.DeliveredBoxes, b =>
        {
            var body = b.GetComponent<Rigidbody>()!;
            Assert.True(body.UseGravity && !body.IsKinematic);
            // The lower bound catches a box that sank through the ground, the upper one a box
            // still hanging in the air after two seconds.
            Assert.InRange(b.GetComponent<BoxCollider>()!.Bounds.Min.Y, -0.05f, 1f);
        });
    }
}
