/*
 * Clicks the motel switch on the office PC in a running game and checks the saved flag, the
 * instruction text, the analytics event and the switch's picture and word. Opening needs a ready
 * room, while closing works either way. A second test writes a save first and checks that the HUD
 * shows its state.
 */
using Waystation.Engine.UI;
using Waystation.Game.Core;
using Waystation.Game.Motel;

namespace Waystation.Game.Tests.Ui.Store;

public class MotelSwitchTests
{
    [Theory]
    [InlineData(false, true, true, "Motel is Opened", "MotelOpened")]
    [InlineData(false, false, false, "Prepare 1st Room", "MotelNotReady")]
    [InlineData(true, false, false, "Motel is Closed", "MotelClosed")]
    [InlineData(true, true, false, "Motel is Closed", "MotelClosed")]
    public void The_switch_on_the_PC_opens_the_motel_only_with_a_room_ready_and_always_closes_it(bool open, bool roomReady, bool openAfter, string text, string analytics)
    {
        using var f = new StoreFixture();
        var controller = GameController.instance!;
        // An open motel is set up through the controller, so the click below is the only press of
        // the switch.
        if (open)
            controller.OnOpenMotel(true);
        // Set after opening, so the third row closes a motel whose room is not ready.
        RoomManager.instance!.rooms[2].roomSaveable.isRoomReady = roomReady;
        f.Hud.OnPressPC();
        f.Game.Step();

        f.Click(f.Hud.motelToggleImage);

        Assert.Equal(openAfter, controller.gameData!.motelOpenStatus);
        Assert.Equal(text, f.Hud.CurrentInstruction);
        Assert.Contains(analytics, f.Events);
        Assert.True(f.Hud.toggleSprite[openAfter ? 1 : 0].IsShownBy(f.Hud.motelToggleImage));
        Assert.Equal(openAfter ? "OPEN" : "CLOSED", f.Hud.motelToggleImage!.Transform.Find("Word")!.GameObject.GetComponent<UIText>()!.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_start_up_the_switch_shows_whether_the_saved_motel_was_open(bool saved)
    {
        using var game = new GameHarness();
        game.StartApp();
        // Written before the world is entered, because the switch must show the saved state
        // without any click.
        SerializationManager.Save(new GameData { motelOpenStatus = saved }, GameController.SaveKey);

        game.EnterWorld();
        game.Step();

        var hud = Game.Ui.UIController.instance!;
        Assert.Equal(saved, GameController.instance!.gameData!.motelOpenStatus);
        Assert.True(hud.toggleSprite[saved ? 1 : 0].IsShownBy(hud.motelToggleImage));
    }
}
