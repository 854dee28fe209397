/*
 * Checks that the watchdog frees a line blocked by a stuck guest and leaves a healthy motel alone.
 * Recovery goes in stages: the first warning lets the guest try again, the second takes its slot
 * away and sends it off, and a guest still unable to walk is then put at its car. Progress is read
 * from the warnings in the log and from the Recoveries counter.
 */
using Waystation.Engine.Diagnostics;
using Waystation.Engine.Objects;
using Waystation.Game.Motel;
using static Waystation.Game.Motel.CustomerMovement;

namespace Waystation.Game.Tests.Motel.Guests;

public class GuestWatchdogTests
{
    [Fact]
    public void A_guest_that_cannot_reach_the_line_gives_up_its_place_drives_off_unpaid_and_the_next_guest_gets_the_counter()
    {
        using var game = new GameHarness();
        var motel = GuestFixture.Start(game);
        var cash = motel.Cash;
        motel.Manager.OpenMotel(true);
        game.RunUntil(() => motel.Guests().Any(), 30f, "the first guest to step out");
        var stuck = motel.Guests().Single();
        // Its way is blocked: the agent cannot move a step.
        stuck.agent!.Speed = 0f;
        stuck.customerSpeed = 0f;

        game.RunUntil(() => Warnings(game) == 1, 40f, "the first recovery");
        // The first recovery keeps the guest on its way to the counter, and only the second gives
        // it up.
        Assert.Equal(CustomerStatus.MovingToCounter, stuck.customerStatus);
        game.RunUntil(() => stuck.isLeavningArea, 40f, "the guest to give up its place");
        Assert.Equal(2, Warnings(game));
        Assert.DoesNotContain(motel.Manager.counterQueue, s => s.queCustomerRef == stuck.GameObject);

        game.RunUntil(() => !EngineObject.Alive(stuck), 40f, "the guest to be put at its car and leave");
        var next = motel.FirstGuestAtCounter(game);
        Assert.NotSame(stuck, next);
        // The stuck guest never had a room, so its departure must not bring in rent.
        Assert.Equal(cash, motel.Cash);
    }

    /// <summary>
    /// Counts over the whole log, so the figure only grows: 1 after the first recovery, 2 after the
    /// second.
    /// </summary>
    private static int Warnings(GameHarness game) => game.Kernel.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.StartsWith("Guest watchdog", StringComparison.Ordinal));

    [Fact]
    public void Nothing_is_recovered_while_guests_wait_in_line_and_cars_stand_parked()
    {
        using var game = new GameHarness();
        var motel = GuestFixture.Start(game);
        motel.FirstGuestAtCounter(game);
        // Longer than the two 40-second waits above together, so a false alarm about standing
        // guests would have time to appear.
        game.RunFor(90f);

        Assert.Equal(0, motel.Manager.GetComponent<GuestWatchdog>()!.Recoveries);
    }
}
