/*
 * Covers pausing, the keyboard shortcuts, the tool chooser, the cursor and the way back to the
 * menu. Most tests enter a world through the helper, then press keys or click widgets found by
 * name and read the state from the HUD and the manager singletons. One Esc press does one thing:
 * it closes an open settings panel, PC or tool chooser, and pauses only when none of these is
 * open. Cursor changes arrive as a request that is used up by reading it, so tests clear earlier
 * requests before they look for a new one.
 */
using Waystation.Engine.Core;
using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Services;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Ui;

public class PauseAndKeysTests
{
    private static (GameHarness Game, UIController Hud) World()
    {
        var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        game.Step();
        // Entering the world asks for the cursor; reading the request here discards it, so later
        // checks see only what the test itself causes.
        HudDriver.CursorRequest();
        return (game, UIController.instance!);
    }

    [Fact]
    public void Esc_pauses_the_game_and_the_clock_stands_still_until_Esc_resumes_it()
    {
        var (game, hud) = World();
        using var _ = game;

        game.Press(Key.Escape);
        // Taken after the pause has begun, so three seconds of running must leave it exactly
        // equal.
        var time = GameController.instance!.gameData!.currentTime;
        game.RunFor(3f);

        Assert.True(hud.IsPaused && game.IsOnScreen(hud.pausePanel!.GetComponent<Engine.UI.UIImage>()!));
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(time, GameController.instance.gameData.currentTime);

        game.Press(Key.Escape);
        game.RunFor(1f);
        Assert.False(hud.IsPaused);
        Assert.Equal(1f, Time.TimeScale);
        // One second of running moves currentTime by about 1; the tolerance of 0.1 absorbs frame
        // rounding.
        Assert.InRange(GameController.instance.gameData.currentTime - time, 0.9f, 1.1f);
    }

    [Fact]
    public void The_pause_button_and_the_resume_button_work_with_the_mouse()
    {
        var (game, hud) = World();
        using var _ = game;
        var pauseButton = GameObjectNamed(hud, "Pause Button");

        game.Click(pauseButton);
        Assert.True(hud.IsPaused);
        Assert.Equal(0f, Time.TimeScale);

        game.Click(GameObjectNamed(hud, "Resume"));
        Assert.False(hud.IsPaused);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Resuming_is_a_natural_break_the_ad_countdown_restarts_before_the_interstitial_shows()
    {
        var (game, hud) = World();
        using var _ = game;
        // Moves the ad timer forward so that the countdown appears within the wait below instead
        // of after a long stretch of play.
        GameManager.instance!.inGameAdsTimer = 8f;
        Services.HouseAds.Ready();
        game.RunUntil(() => hud.adsTimerText != null, 8f, "the ad countdown to show");

        // Two presses pause and resume. The resume is what shows the interstitial, and the
        // countdown text has to be gone by then.
        game.Press(Key.Escape);
        game.Press(Key.Escape);

        Assert.Null(hud.adsTimerText);
        Assert.Equal(1, AdsMediationManager.instance!.interstitialsShown);
        // Counted from 0 again: no countdown within the next two seconds.
        Services.HouseAds.Ready();
        game.RunFor(2f);
        Assert.Null(hud.adsTimerText);
    }

    [Fact]
    public void Esc_closes_the_PC_first_then_pauses()
    {
        var (game, hud) = World();
        using var _ = game;
        // With the PC open, the first Esc is spent on closing it, and only the second one reaches
        // the pause.
        hud.OnPressPC();
        game.Step();

        game.Press(Key.Escape);
        Assert.False(hud.IsPcPanelOpen);
        Assert.False(hud.IsPaused);

        game.Press(Key.Escape);
        Assert.True(hud.IsPaused);
    }

    [Fact]
    public void Esc_over_the_settings_opened_from_the_pause_panel_closes_only_the_settings()
    {
        var (game, hud) = World();
        using var _ = game;
        game.Press(Key.Escape);
        game.Click(GameObjectNamed(hud, "Settings"));
        Assert.True(GameManager.instance!.isSettingsShown);

        // Settings lie over the pause panel, so this press must stop there: the game stays paused
        // and the time scale stays 0.
        game.Press(Key.Escape);

        Assert.False(GameManager.instance.isSettingsShown);
        Assert.True(hud.IsPaused);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void Tab_opens_and_closes_the_tool_chooser_the_wheel_opens_it_and_Esc_closes_it_before_pausing()
    {
        var (game, hud) = World();
        using var _ = game;

        game.Press(Key.Tab);
        Assert.True(hud.IsToolChooserOpen);
        game.Press(Key.Tab);
        Assert.False(hud.IsToolChooserOpen);

        // Unlike Tab, the wheel does not toggle: turning it again while the chooser is open leaves
        // it open.
        game.Wheel(-1f);
        Assert.True(hud.IsToolChooserOpen);
        game.Wheel(-1f);
        Assert.True(hud.IsToolChooserOpen);

        game.Press(Key.Escape);
        Assert.False(hud.IsToolChooserOpen);
        Assert.False(hud.IsPaused);
    }

    [Fact]
    public void Choosing_a_tool_while_carrying_refuses_with_the_carried_things_name()
    {
        var (game, hud) = World();
        using var _ = game;
        // A bare object is enough to count as carried, because the refusal needs only its name.
        GameController.instance!.UpdateCurrentPickedItem(new GameObject("Cardboard box"));
        game.Press(Key.Tab);

        game.Click(GameObjectNamed(hud, "Hammer"));

        // The refusal also closes the chooser, and the message starts with the carried object's
        // own name.
        Assert.False(hud.IsToolChooserOpen);
        Assert.Equal("Cardboard box alreay picked", hud.CurrentInstruction);
    }

    [Fact]
    public void A_click_beside_the_tool_chooser_closes_it()
    {
        var (game, hud) = World();
        using var _ = game;
        game.Press(Key.Tab);
        var ui = game.Kernel.Get<Engine.UI.UISystem>()!;
        // This point has to hit the panel itself and none of its buttons. The hit test below
        // confirms that first, so a layout change shows up there and not as a puzzling failure to
        // close.
        var beside = new System.Numerics.Vector2(400f, 500f);
        Assert.Equal(hud.toolOpenPanel, ui.HitTest(beside));

        ui.PointerDown(Engine.UI.UISystem.MousePointerId, beside);
        ui.PointerUp(Engine.UI.UISystem.MousePointerId, beside);
        game.Step();

        Assert.False(hud.IsToolChooserOpen);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("tools")]
    [InlineData("pc")]
    [InlineData("settings")]
    public void Opening_a_panel_frees_the_cursor_and_closing_it_captures_it_again(string panel)
    {
        var (game, hud) = World();
        using var _ = game;
        // Each case pairs the method that opens a panel with the one that closes it. The tool
        // chooser uses the same method for both, since it toggles.
        Action open = panel switch
        {
            "pause" => hud.OnPressPause,
            "tools" => hud.OnPressToolButton,
            "pc" => hud.OnPressPC,
            _ => GameManager.instance!.OnPressSettings,
        };
        Action close = panel switch
        {
            "pause" => hud.OnPressResume,
            "tools" => hud.OnPressToolButton,
            "pc" => hud.OnClosePCPanel,
            _ => GameManager.instance!.OnCloseSetting,
        };

        open();
        game.Step();
        // False asks for a free cursor and true for a captured one. Null on the next read means
        // nothing new was requested: the request is sent once per change, not every frame.
        Assert.False(HudDriver.CursorRequest());
        game.Step();
        Assert.Null(HudDriver.CursorRequest());

        close();
        game.Step();
        Assert.True(HudDriver.CursorRequest());
    }

    [Fact]
    public void The_world_takes_the_cursor_for_looking_once_the_loading_screen_is_gone()
    {
        using var game = new GameHarness();
        game.StartApp();
        // Throws away the request left from starting the menu, so the true below can come only
        // from entering the world.
        HudDriver.CursorRequest();

        game.EnterWorld();
        game.Step();

        Assert.True(HudDriver.CursorRequest());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void F1_goes_back_to_the_menu_as_the_home_button_does_with_the_cursor_free_and_the_day_kept(bool paused)
    {
        var (game, hud) = World();
        using var _ = game;
        game.RunFor(2f);
        if (paused)
            game.Press(Key.Escape);
        // Read after the optional pause and just before the key, so it is the time the saved day
        // is compared with.
        var time = GameController.instance!.gameData!.currentTime;

        game.Press(Key.F1);
        game.Step(2);

        Assert.False(EngineObject.Alive(GameController.instance));
        Assert.True(EngineObject.Alive(MainMenu.instance));
        // Leaving from a paused world must restore the time scale, otherwise the menu would start
        // with time stopped.
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(HudDriver.CursorRequest());
        // At most the frame in which F1 went down was still played.
        Assert.InRange(SerializationManager.Load<GameData>("_gameData")!.currentTime - time, 0f, 0.02f);
        Assert.Equal("300$", MainMenu.instance.CashText!.Text);
        Assert.Contains("OnHomePrs", FirebaseManager.instance!.sentEvents);
    }

    [Fact]
    public void The_home_button_of_the_pause_panel_returns_to_the_menu_and_play_brings_back_the_day_time_and_cash()
    {
        var (game, hud) = World();
        using var _ = game;
        game.RunFor(3f);
        // Changes the cash from 300 to 345, so its return after the round trip shows that the new
        // amount was kept and not the starting one.
        PlayerDataManager.instance!.UpdateCash(45);
        game.Press(Key.Escape);
        var time = GameController.instance!.gameData!.currentTime;

        game.Click(GameObjectNamed(hud, "Home"));
        game.Step();
        Assert.Equal("345$", MainMenu.instance!.CashText!.Text);
        game.EnterWorld();
        game.Step();

        // The reloaded day continues from the saved time; up to 0.1 is allowed for the frames
        // played since the world started again.
        Assert.InRange(GameController.instance!.gameData!.currentTime - time, 0f, 0.1f);
        Assert.Equal("345$", UIController.instance!.CashText!.Text);
        Assert.Equal("Tuesday", UIController.instance.dayDisplay);
    }

    [Fact]
    public void Keys_do_nothing_behind_the_loading_screen()
    {
        using var game = new GameHarness();
        game.StartApp();
        // Presses play and runs only two frames, instead of using EnterWorld, so that the keys
        // arrive while the loading screen is still up.
        MainMenu.instance!.OnPressPlay();
        game.Step(2);
        Assert.True(GameManager.instance!.isLoadingScreenShown);

        game.Press(Key.Escape);
        game.Press(Key.Tab);

        Assert.False(UIController.instance!.IsPaused);
        Assert.False(UIController.instance.IsToolChooserOpen);
    }

    /// <summary>
    /// Looks under the HUD first and then under GameManager, so the HUD wins when both have a
    /// widget of that name. A missing widget throws with its name instead of passing null to a
    /// click.
    /// </summary>
    private static GameObject GameObjectNamed(UIController _hud, string _name) =>
        FindUnder(_hud.GameObject, _name) ?? FindUnder(GameManager.instance!.GameObject, _name) ?? throw new InvalidOperationException("no widget " + _name);

    /// <summary>
    /// Depth-first search that accepts only objects active in the hierarchy, so a button on a
    /// closed panel is not found. Open the panel before looking for its buttons.
    /// </summary>
    private static GameObject? FindUnder(GameObject _root, string _name)
    {
        if (_root.Name == _name && _root.ActiveInHierarchy)
            return _root;
        for (var i = 0; i < _root.Transform.ChildCount; i++)
            if (FindUnder(_root.Transform.GetChild(i).GameObject, _name) is { } found)
                return found;
        return null;
    }
}
