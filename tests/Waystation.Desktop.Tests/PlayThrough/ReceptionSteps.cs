using System.Numerics;
using System.Text.Json;

namespace Waystation.Desktop.Tests.PlayThrough;

/// <summary>
/// The motel's first guest served in the window, as a new player would: out from behind the PC,
/// wait for the guest to come up to the counter, look at it and click, and answer on the serving
/// panel with its key.
/// </summary>
public sealed class ReceptionSteps(Pilot _p)
{
    // In the office's lobby, a couple of steps from the counter's slot: near enough to reach the
    // guest, clear of the line that winds back toward the door.
    private static readonly Vector2 Lobby = new(-15.6f, 27.3f);

    /// <summary>The PC closed with Esc, and the player out in the lobby.</summary>
    public void LeaveThePcForTheLobby()
    {
        _p.Key("Escape");
        _p.WaitFor(s => !s.PcOpen && s.Captured, 5, "the PC closed and the cursor captured");
        Assert.True(_p.Route(FirstRoomSteps.CounterGapBack, FirstRoomSteps.CounterGapFront, Lobby), "walked round the counter into the lobby");
    }

    /// <summary>Waits for the first car's guest to reach the counter, then clicks the guest; the serving panel opens with the cursor free.</summary>
    public void TapTheGuestAtTheCounter()
    {
        var s = _p.WaitFor(s => s.Guests.Any(AtCounter), 180, "a guest at the reception counter");
        _p.Screenshot("09-guest-at-counter");
        var guest = s.Guests.First(AtCounter);
        Assert.True(_p.AimAt(Id(guest), Snapshot.Point(guest, "at")), "the crosshair on the guest: " + _p.Now);
        _p.Click();
        _p.WaitFor(s => s.GuestPanel && !s.Captured, 5, "the serving panel open and the cursor free");
        _p.Screenshot("10-serving-panel");
    }

    /// <summary>Key 1 gives the room: the panel closes, the look is back, and the guest heads for room 101.</summary>
    public void GiveTheRoom()
    {
        _p.Key("1");
        // The first room ever given follows its line with the gas station's hint.
        _p.WaitFor(s => !s.GuestPanel && s.Captured && s.Instruction is "Room Alloted To Customer!" or "You Can Open Gas Station Now", 5, "the room given and the panel closed");
        _p.WaitFor(s => s.Guests.Any(g => g.GetProperty("status").GetString() is "MovingToRoom" or "InRoom" && g.GetProperty("room").GetInt32() == 101), 30, "the guest on its way to room 101");
        _p.Screenshot("11-guest-to-room");
    }

    private static bool AtCounter(JsonElement _guest) => _guest.GetProperty("status").GetString() == "AtCounter";

    private static long Id(JsonElement _e) => _e.GetProperty("id").GetInt64();
}
