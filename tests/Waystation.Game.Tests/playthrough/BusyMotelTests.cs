using Waystation.Engine.Diagnostics;
using Waystation.Game.Core;
using Waystation.Game.Motel;

namespace Waystation.Game.Tests.Playthrough;

/// <summary>
/// A busy motel keeps flowing: every room ready, a car every few seconds, each guest given a room
/// as soon as it reaches the counter. Guests going in and out pass each other in the narrow places
/// (the office porch between its posts, the door, the stairs) without anyone being held up long
/// enough for the watchdog to step in.
/// </summary>
public class BusyMotelTests
{
    [Fact]
    public void Guests_coming_and_going_all_morning_never_jam()
    {
        using var game = new GameHarness();
        game.StartApp();
        for (var r = 0; r < 6; r++)
            SerializationManager.Save(new RoomSaveable(0, 0, 0, 0)
            {
                isDoorWoodCleaned = true, isMopTrashCleaned = true, isDustBinTrashCleaned = true, isRoomReady = true,
                placedItemsIds = [.. Enumerable.Repeat(900001, 10)],
            }, "_RoomData_" + r);
        game.EnterWorld();
        GuestSteps.OpenTheMotel(game);
        CustomerManager.instance!.appproxCustomerSpawnDelay = 0f;

        var served = 0;
        for (var second = 0; second < 400; second++)
        {
            game.RunFor(1f);
            if (CustomerManager.instance.GuestAtCounter() is { } guest)
            {
                guest.AssignRoom();
                served++;
            }
        }

        Assert.True(served >= 6, $"only {served} guests were served");
        Assert.DoesNotContain(game.Kernel.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("watchdog"));
    }
}
