using System.Numerics;
using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Tests.Ui;
using Waystation.Game.Ui;
using static Waystation.Game.Motel.CustomerMovement;

namespace Waystation.Game.Tests.Playthrough;

/// <summary>
/// The motel's first guest in the real world: a ready room saved before the world opens, the motel
/// opened on the PC, and the guest at the counter tapped and answered on the guest panel.
/// </summary>
public static class GuestSteps
{
    /// <summary>A quarter second a frame while nothing but the stay's clock matters.</summary>
    public const float LongStep = 0.25f;

    /// <summary>Room 0 is saved ready for a guest (cleaned and furnished), so the motel can open.</summary>
    public static void SaveReadyFirstRoom()
    {
        SerializationManager.Save(new RoomSaveable(0, 0, 0, 0)
        {
            isDoorWoodCleaned = true, isMopTrashCleaned = true, isDustBinTrashCleaned = true, isRoomReady = true,
            placedItemsIds = [.. Enumerable.Repeat(900001, 10)],
        }, "_RoomData_0");
    }

    public static void OpenTheMotel(GameHarness _game)
    {
        UIController.instance!.OnPressOpenMotelToggle();
        _game.Step();
        Assert.True(CustomerManager.instance!.startSpawning);
    }

    public static CustomerMovement WaitForGuestAtCounter(GameHarness _game)
    {
        _game.RunUntil(() => CustomerManager.instance!.GuestAtCounter() != null, 120f, "a guest at the reception counter");
        return CustomerManager.instance!.GuestAtCounter()!;
    }

    /// <summary>The player stands in the lobby, looks at the guest at the counter and taps it; the guest panel opens.</summary>
    public static void TapTheGuest(GameHarness _game, CustomerMovement _guest)
    {
        var at = _guest.Transform.Position;
        _game.StandAndLook(new Vector3(at.X + 1.6f, at.Y + 0.05f, at.Z - 1.4f), at + new Vector3(0f, 1.3f, 0f));
        Assert.Same(_guest.GameObject, WorldPlayer.Aimed());
        Assert.Equal("Customer", UIController.instance!.HoverName);
        _game.Tap();
        Assert.True(UIController.instance.IsCustomerServingPanelOpen);
    }

    /// <summary>Key 1 on the guest panel: give a room.</summary>
    public static void GiveARoom(GameHarness _game, CustomerMovement _guest)
    {
        _game.Press(Key.Alpha1);
        Assert.False(UIController.instance!.IsCustomerServingPanelOpen);
        Assert.NotNull(_guest.assignedRoom);
    }

    public static void WaitUntilInRoom(GameHarness _game, CustomerMovement _guest) =>
        _game.RunUntil(() => _guest.customerStatus is CustomerStatus.InRoom || _guest.customerStatus == CustomerStatus.Idle && _guest.traverseCount > 0
            || _guest.customerStatus == CustomerStatus.Idle && _guest.roamPoints.Count > 0 && Vector3.Distance(_guest.Transform.Position, _guest.roamPoints[0].Position) < 0.5f,
            60f, "the guest to reach its room");

    /// <summary>Long frames until the condition holds, for the length of a stay.</summary>
    public static void RunLongUntil(GameHarness _game, Func<bool> _condition, float _seconds, string _what)
    {
        for (var t = 0f; t < _seconds && !_condition(); t += LongStep)
            _game.Step(1, LongStep);
        Assert.True(_condition(), "Waited " + _seconds + " s for " + _what);
    }

    public static int Cash() => PlayerDataManager.instance!.playerData!.playerCash;

    public static bool Gone(EngineObject _thing) => !EngineObject.Alive(_thing);
}
