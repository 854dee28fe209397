/*
 * Checks the fixed tables of looks and car styles, and the meshes built from them, without running
 * a kernel, so nothing moves and no state is shared between the tests. For people, PersonFrame
 * gives the joint positions and PersonModels the near and far meshes; for cars, CarModels gives
 * body, wheel and lamp meshes for each style. The tests measure those meshes by bounds and
 * triangle count and hold them against the numbers in the look or style. AssertSameExtent serves
 * the near and far comparison of both people and wheels.
 */
using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Agents;

namespace Waystation.Game.Tests.Agents;

/// <summary>The guests' looks are told apart at a glance (height, build, colours, hair), stay within the crowd's triangle budget, and the car models differ in size.</summary>
public sealed class AgentLookTests
{
    /// <summary>Triangles a whole person may have, something in the hand included, and a whole car, wheels and lit lamps included.</summary>
    private const int PersonBudget = 400, CarBudget = 900;

    [Fact]
    public void The_guests_come_in_clearly_different_heights_builds_and_colours_each_as_tall_as_its_look_says()
    {
        var guests = PersonLooks.Guests;
        Assert.True(guests.Count >= 8);
        // Distinct compares looks with their own equality, so this only rules out exact doubles.
        // The next check is stricter: two guests who differ in height alone fail there, as top,
        // bottom and hair style must differ as a set.
        Assert.Equal(guests.Count, guests.Distinct().Count());
        Assert.Equal(guests.Count, guests.Select(g => (g.Top, g.Bottom, g.HairStyle)).Distinct().Count());
        // The minimums start at the largest float and the maximums at zero, so the first guest
        // replaces all four.
        float shortest = float.MaxValue, tallest = 0f, narrowest = float.MaxValue, widest = 0f;
        foreach (var look in guests)
        {
            var frame = PersonFrame.Of(look);
            var head = PersonModels.For(look).Head;
            // The top of the head: up the body to the neck joint, then the head's own mesh, hair or cap a little above the crown.
            var top = frame.HipHeight + frame.Neck.Y + head.Bounds.Max.Y;
            // The slack is one-sided: a look of 1.75 m may measure 1.749 to 1.81 m, as hair or a
            // cap may add height but the body may not fall short.
            Assert.InRange(top - look.Height, -0.001f, 0.06f);
            // Doubling the right-hand edge gives the full width only because the body is taken to
            // be symmetrical about X = 0.
            var shoulders = PersonModels.For(look).Body.Bounds.Max.X * 2f;
            (shortest, tallest) = (MathF.Min(shortest, top), MathF.Max(tallest, top));
            (narrowest, widest) = (MathF.Min(narrowest, shoulders), MathF.Max(widest, shoulders));
        }
        Assert.True(tallest - shortest >= 0.3f, $"heights only from {shortest:F2} to {tallest:F2} m");
        Assert.True(widest - narrowest >= 0.1f, $"shoulders only from {narrowest:F2} to {widest:F2} m");
        // A new HairStyle value fails here until at least one guest wears it.
        foreach (var style in Enum.GetValues<HairStyle>())
            Assert.Contains(guests, g => g.HairStyle == style);
        Assert.Contains(guests, g => g.LegStyle == LegStyle.Skirt);
        Assert.Contains(guests, g => g.TopStyle == TopStyle.Jacket);
    }

    [Fact]
    public void Every_look_a_guest_or_a_passer_by_can_have_stays_within_the_person_budget_and_shares_its_meshes()
    {
        var random = new RandomSource(7);
        // The query is lazy and each Pick draws from the random source, so it is walked once only;
        // a second pass would give other passers-by.
        var looks = PersonLooks.Guests.Concat(Enumerable.Range(0, 200).Select(_ => PersonLook.Pick(random)));
        // An item without a mesh counts as 0 triangles. The heaviest one is added to each look
        // below, so any look may hold any item.
        var heaviest = Enum.GetValues<HeldItem>().Max(i => HeldItemModels.For(i)?.TriangleCount ?? 0);
        foreach (var look in looks)
        {
            var meshes = PersonModels.For(look);
            Assert.True(meshes.Triangles + heaviest <= PersonBudget, $"{look}: {meshes.Triangles} + {heaviest} triangles");
            // An empty "with" makes an equal copy, so the meshes must be found by the look's value
            // and not by which object asks.
            Assert.Same(meshes, PersonModels.For(look with { }));
        }
    }

    [Fact]
    public void Seen_from_afar_a_person_and_a_wheel_keep_their_size_with_far_fewer_triangles()
    {
        var random = new RandomSource(11);
        foreach (var look in PersonLooks.Guests.Concat(Enumerable.Range(0, 100).Select(_ => PersonLook.Pick(random))))
        {
            var (near, far) = (PersonModels.For(look), PersonModels.FarFor(look));
            // Whole-number form of "at most two thirds": a near person of 300 triangles allows 200
            // afar.
            Assert.True(far.Triangles * 3 <= near.Triangles * 2, $"{look}: {far.Triangles} triangles afar, {near.Triangles} near");
            foreach (var (n, f) in new[] { (near.Body, far.Body), (near.Head, far.Head), (near.Arm, far.Arm), (near.Leg, far.Leg) })
                AssertSameExtent(n.Bounds, f.Bounds, 0.03f, look.ToString());
        }
        foreach (var style in CarStyles.All)
        {
            var (near, far) = (CarModels.Wheel(style.WheelRadius), CarModels.FarWheel(style.WheelRadius));
            Assert.True(far.TriangleCount * 2 <= near.TriangleCount, $"{style}: {far.TriangleCount} triangles afar, {near.TriangleCount} near");
            // A six-sided tyre stands on a corner like the ten-sided one, so the car does not sink.
            AssertSameExtent(near.Bounds, far.Bounds, 0.05f, style.ToString());
            // The corners above may be 5 cm apart, but the lowest point gets only 1 mm, since that
            // is what meets the road.
            Assert.Equal(near.Bounds.Min.Y, far.Bounds.Min.Y, 0.001f);
        }
    }

    private static void AssertSameExtent(Aabb near, Aabb far, float within, string what)
    {
        // The distance joins all three axes: a corner 0.02 off on each is 0.035 away and fails a
        // limit of 0.03.
        Assert.True(Vector3.Distance(near.Min, far.Min) <= within && Vector3.Distance(near.Max, far.Max) <= within,
            $"{what}: {near.Min}–{near.Max} near, {far.Min}–{far.Max} afar");
    }

    [Fact]
    public void Each_car_model_has_its_own_size_and_stays_within_the_car_budget()
    {
        var styles = CarStyles.All;
        Assert.True(styles.Count >= 4);
        Assert.Equal(styles.Count, styles.Select(s => (s.Length, s.Height, s.Wheelbase)).Distinct().Count());
        Assert.True(AgentColors.Paints.Length >= 6);
        foreach (var style in styles)
        {
            var body = CarModels.Body(style, AgentColors.Paints[0]);
            // Counts the worst case, with brake and reversing lamps lit together and the one wheel
            // mesh drawn four times.
            var triangles = body.TriangleCount + 4 * CarModels.Wheel(style.WheelRadius).TriangleCount + CarModels.Lamps(style, CarLamps.Brake | CarLamps.Reverse)!.TriangleCount;
            Assert.True(triangles <= CarBudget, $"{style}: {triangles} triangles");
            // The body is as long, wide and tall as the model says, and its collider holds it.
            Assert.Equal(style.Height, body.Bounds.Max.Y, 0.01f);
            Assert.InRange(body.Bounds.Max.Z - body.Bounds.Min.Z, style.Length - 0.05f, style.Length + 0.01f);
            Assert.InRange(body.Bounds.Max.X * 2f, style.Width - 0.01f, style.Width + 0.1f);
            Assert.True(body.Bounds.Min.Y > 0.15f, $"{style}: the body reaches down to {body.Bounds.Min.Y:F2} m");
            // The collider's top is its centre plus half its size: a centre at 0.75 m and a size
            // of 1.5 m suit a car 1.5 m tall.
            Assert.Equal(style.Height, style.ColliderCentre.Y + style.ColliderSize.Y / 2f, 0.001f);
            // Each paint needs a body mesh of its own; meshes kept by style alone would give every
            // car the first colour asked for.
            Assert.NotSame(body, CarModels.Body(style, AgentColors.Paints[1]));
        }
    }
}
