/*
 * Tests how the line closes up when its front guest goes, and when the reception area shows the
 * request panel. The line is the manager's counterQueue, with slot 0 as the counter, and each
 * guest keeps its own queueIndex and targetPoint, which must agree with the slot holding it.
 * OnRemoveCustomerFromQueue shifts the slots at once, while the guests walk to their new places
 * over the following steps.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Game.Checkout;
using Waystation.Game.Motel;
using static Waystation.Game.Motel.CustomerMovement;

namespace Waystation.Game.Tests.Motel.Guests;

public class ReceptionLineTests
{
    /// <summary>Three guests in the line: one at the counter and two behind, all arrived.</summary>
    private static (GuestFixture Motel, CustomerMovement[] Line) FullLine(GameHarness game)
    {
        // Three places are needed instead of the usual two, since each guest's car keeps its place
        // while the guest waits.
        var motel = GuestFixture.Start(game, _parkingPlaces: 3);
        motel.FirstGuestAtCounter(game);
        for (var n = 2; n <= 3; n++)
        {
            // A delay of zero sends the next car straight away instead of after the drawn 15 to 25
            // seconds.
            motel.Manager.StartSpawningCustomers(0f);
            // The condition captures this copy, which stays fixed, and not the loop variable,
            // which changes.
            var count = n;
            game.RunUntil(() => motel.Guests().Count(g => g.customerStatus is CustomerStatus.InQueue or CustomerStatus.AtCounter) == count, 40f, count + " guests in the line");
        }
        // Closed so that no further car joins while a test counts guests. Those already in the
        // line stay.
        motel.Manager.OpenMotel(false);
        // Taken in slot order, so Line[0] is the guest at the counter. This needs all three slots
        // filled, which the loop above has waited for.
        var line = motel.Manager.counterQueue.Select(s => s.queCustomerRef!.GetComponent<CustomerMovement>()!).ToArray();
        return (motel, line);
    }

    [Fact]
    public void When_the_front_guest_leaves_every_guest_moves_one_place_forward_and_is_counted_once()
    {
        using var game = new GameHarness();
        var (motel, line) = FullLine(game);
        Assert.Equal(3, motel.Manager.customersInWaiting);

        motel.Manager.OnRemoveCustomerFromQueue();

        // Checked before any step is run: the slots change hands immediately, ahead of the
        // walking.
        Assert.Equal([line[1].GameObject, line[2].GameObject, null], motel.Manager.counterQueue.Select(s => s.queCustomerRef));
        Assert.Equal([true, true, false], motel.Manager.counterQueue.Select(s => s.isOccupied));
        Assert.Equal(2, motel.Manager.customersInWaiting);
        game.RunUntil(() => line[1].customerStatus == CustomerStatus.AtCounter && line[2].customerStatus == CustomerStatus.InQueue, 5f, "the line to move up");
        Assert.Equal((0, 1), (line[1].queueIndex, line[2].queueIndex));
        // Still 2 after both have arrived again. Counting each arrival afresh would give 4.
        Assert.Equal(2, motel.Manager.customersInWaiting);
    }

    [Fact]
    public void A_move_up_reaching_a_guest_still_beside_its_car_sends_it_to_the_new_place_and_the_line_does_not_jam()
    {
        using var game = new GameHarness();
        var motel = GuestFixture.Start(game);
        var first = motel.FirstGuestAtCounter(game);
        motel.Manager.StartSpawningCustomers(0f);
        game.RunUntil(() => motel.Guests().Any(g => g != first), 30f, "the second guest to step out");
        var second = motel.Guests().Single(g => g != first);
        // The guest holds slot 1 although it has not started walking, so a move-up has to reach
        // idle guests too.
        Assert.Equal((CustomerStatus.Idle, 1), (second.customerStatus, second.queueIndex));

        // The front guest leaves the line while the second is still in its first second beside the car.
        first.OnLeavingArea(-1);
        // Called directly to skip the pause at the counter, which would last longer than the
        // second guest's one second beside its car.
        motel.Manager.OnRemoveCustomerFromQueue();

        Assert.Equal(0, second.queueIndex);
        // The target has to change along with the index. Otherwise the guest would walk to slot 1
        // while slot 0 is held for it, and nobody would ever stand at the counter.
        Assert.Same(motel.Manager.counterQueue[0].queuePoint, second.targetPoint);
        game.RunUntil(() => second.customerStatus == CustomerStatus.AtCounter, 10f, "the second guest to walk to the counter");
        Assert.Equal(motel.Manager.counterQueue[0].queuePoint!.Position, second.Transform.Position);
        Assert.Same(second, motel.Manager.GuestAtCounter());
    }

    [Fact]
    public void The_reception_area_shows_the_panel_only_for_a_guest_at_the_counter_with_that_guests_answers()
    {
        using var game = new GameHarness();
        var motel = GuestFixture.Start(game);
        CounterTrigger.OnPlayerEntered();
        Assert.False(motel.Panel.ActiveSelf);
        // The player leaves again, so that the entry below is a new one made with a guest present.
        CounterTrigger.OnPlayerLeft();

        var guest = motel.FirstGuestAtCounter(game);
        CounterTrigger.OnPlayerEntered();
        Assert.True(motel.Panel.ActiveSelf);
        // The target of the delegate is the guest whose method it calls, which shows whose answer
        // the panel will give.
        Assert.Same(guest, motel.Hud.customerAssignmentAction!.Target);

        CounterTrigger.OnPlayerLeft();
        Assert.False(motel.Panel.ActiveSelf);
        // Dropped together with the panel, so a later press cannot answer for a guest from an
        // earlier visit.
        Assert.Null(motel.Hud.customerAssignmentAction);
    }
}
