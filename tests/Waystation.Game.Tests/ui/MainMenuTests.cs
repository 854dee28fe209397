/*
 * Tests the main menu from app start to the trip into the world and back: the balance label,
 * rewarded ads, the play button, vibration and the promotion link. Each test builds its own
 * harness, usually brings the app up with StartApp, and acts through a menu method or a click on a
 * widget found by name. Results are read from the singletons, which include the saved player data
 * and the list of sent analytics events. The menu singleton is read again after a world visit,
 * whereas GameManager and SoundController must remain the same objects.
 */
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Localisation;
using Waystation.Game.Platform;
using Waystation.Game.Services;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Ui;

public class MainMenuTests
{
    /// <summary>
    /// Starts at the root above the cash label, so any widget in the same tree can be found by
    /// name.
    /// </summary>
    private static GameObject Widget(string _name) => Find(MainMenu.instance!.CashText!.Transform.Root.GameObject, _name)!;

    /// <summary>
    /// Depth-first search that includes the root and returns the first match, so with duplicate
    /// names the earlier branch wins. Inactive objects are found too; null means no object has the
    /// name.
    /// </summary>
    private static GameObject? Find(GameObject _root, string _name)
    {
        if (_root.Name == _name)
            return _root;
        for (var i = 0; i < _root.Transform.ChildCount; i++)
            if (Find(_root.Transform.GetChild(i).GameObject, _name) is { } found)
                return found;
        return null;
    }

    [Fact]
    public void At_app_start_the_kept_managers_exist_before_anything_starts_and_the_balance_waits_for_the_catalogue()
    {
        using var game = new GameHarness();
        // Starts the bootstrap directly and runs a single frame, because the state of interest is
        // the one before the catalogue has loaded: managers alive, playerData still null and the
        // cash label empty.
        Content.GameBootstrap.Start(game.Kernel);
        game.Step();

        Assert.True(EngineObject.Alive(GameManager.instance) && EngineObject.Alive(SoundController.instance)
            && EngineObject.Alive(PlayerDataManager.instance) && EngineObject.Alive(LocalizationManager.instance) && EngineObject.Alive(MainMenu.instance));
        Assert.False(GameManager.instance.isLoadingScreenShown);
        Assert.False(GameManager.instance.loadingPanel!.GameObject.ActiveSelf);
        Assert.False(GameManager.instance.isSettingsShown);
        Assert.Null(PlayerDataManager.instance.playerData);
        Assert.Equal("", MainMenu.instance.CashText!.Text);

        // Player data and the balance text appear only once isDataLoaded is true, so code that
        // reads playerData during startup has to wait for it.
        game.RunUntil(() => GameManager.instance.isDataLoaded, 2f, "the catalogue to load");
        Assert.NotNull(PlayerDataManager.instance.playerData);
        Assert.Equal("300$", MainMenu.instance.CashText.Text);
        Assert.False(MainMenu.instance.isRewardBoxShown);
    }

    [Theory]
    [InlineData(300, "300$")]
    [InlineData(0, "0$")]
    [InlineData(1234567, "1234567$")]
    public void The_menu_shows_the_saved_balance_with_the_dollar_sign_after_it(int cash, string shown)
    {
        using var game = new GameHarness();
        // The save has to be written before the app starts, since the menu takes its balance from
        // what is loaded during startup.
        SerializationManager.Save(new PlayerData { playerCash = cash }, "Player");

        game.StartApp();

        Assert.Equal(shown, MainMenu.instance!.CashText!.Text);
    }

    [Fact]
    public void A_watched_ad_adds_twenty_shown_as_digits_only_with_the_reward_box_for_two_seconds_and_the_sign_is_back_after_the_world()
    {
        using var game = new GameHarness();
        game.StartApp();
        var menu = MainMenu.instance!;

        // Calls the success callback directly, so no ad has to play. The reward is 300 + 20 = 320,
        // and this update writes the digits without a sign.
        menu.OnAdSuccess("Reward Earned!");
        game.Step();

        Assert.Equal(320, PlayerDataManager.instance!.playerData!.playerCash);
        Assert.Equal("320", menu.CashText!.Text);
        Assert.True(menu.isRewardBoxShown);
        Assert.Equal("Reward Granted", menu.RewardBoxText);
        Assert.Contains("successRVAd_main", FirebaseManager.instance!.sentEvents);
        // The reward box lasts two seconds: after 1.8 it is still up, and 0.3 more takes it past
        // the end.
        game.RunFor(1.8f);
        Assert.True(menu.isRewardBoxShown);
        game.RunFor(0.3f);
        Assert.False(menu.isRewardBoxShown);

        // The round trip makes the menu write its label afresh, which brings the sign back: "320"
        // becomes "320$".
        game.EnterWorld();
        game.BackToMenu();
        Assert.Equal("320$", MainMenu.instance!.CashText!.Text);
    }

    [Fact]
    public void The_rewarded_ad_button_answers_that_no_ad_is_available_and_pays_nothing()
    {
        using var game = new GameHarness();
        game.StartApp();

        // Goes through the real button. The failure answer uses the same reward box as a success,
        // with a different text, and leaves both the label and the saved cash at 300.
        game.Click(Widget("Rewarded"));

        Assert.True(MainMenu.instance!.isRewardBoxShown);
        Assert.Equal(MainMenu.AdNotAvailable, MainMenu.instance.RewardBoxText);
        Assert.Equal("300$", MainMenu.instance.CashText!.Text);
        Assert.Equal(300, PlayerDataManager.instance!.playerData!.playerCash);
        var events = FirebaseManager.instance!.sentEvents;
        Assert.True(events.IndexOf("failRVAd_main") < events.IndexOf("MainScrn_RV"), string.Join(", ", events));
        game.RunFor(2.1f);
        Assert.False(MainMenu.instance.isRewardBoxShown);
    }

    [Fact]
    public void The_play_button_shows_the_loading_screen_then_the_world_hides_it_when_it_has_started()
    {
        using var game = new GameHarness();
        game.StartApp();

        game.Click(Widget("Play"));
        Assert.True(GameManager.instance!.isLoadingScreenShown);
        Assert.True(GameManager.instance.loadingPanel!.GameObject.ActiveSelf);
        Assert.Contains("OnPlay", FirebaseManager.instance!.sentEvents);

        // The loading screen has to remain until the world reports IsGameStarted, so the wait is
        // on that flag and not on a fixed number of frames.
        game.RunUntil(() => GameController.instance is { IsGameStarted: true }, 5f, "the world to start");
        Assert.False(GameManager.instance.isLoadingScreenShown);
        Assert.False(GameManager.instance.loadingPanel.GameObject.ActiveSelf);
    }

    [Fact]
    public void Coming_back_to_the_menu_keeps_one_of_each_manager_and_one_settings_panel()
    {
        using var game = new GameHarness();
        game.StartApp();
        var manager = GameManager.instance;
        var sound = SoundController.instance;

        game.EnterWorld();
        game.BackToMenu();
        game.Step();

        Assert.Same(manager, GameManager.instance);
        Assert.Same(sound, SoundController.instance);
        // Dead objects are filtered out, so the count concerns living ones: a second manager or
        // settings panel created on return would make Single fail.
        Assert.Single(game.Kernel.World.Objects, o => o.Name == "SettingPanel" && EngineObject.Alive(o));
        Assert.Single(game.Kernel.World.Objects, o => o.Name == "GameManager" && EngineObject.Alive(o));
    }

    [Theory]
    [InlineData("Light", "Light Vibration")]
    [InlineData("Medium", "Medium Vibration")]
    [InlineData("Hard", "Hard Vibration")]
    public void Each_vibration_logs_its_line_and_shakes_the_screen_briefly(string strength, string line)
    {
        using var game = new GameHarness();
        game.StartApp();
        var menu = MainMenu.instance!;
        // The resting position is remembered because the shake moves the whole screen root. One
        // frame later it must be displaced, and half a second later exactly back, with no drift
        // left over.
        var rest = menu.screenRoot!.AnchoredPosition;

        switch (strength)
        {
            case "Light": menu.LightVibration(); break;
            case "Medium": menu.MediumVibration(); break;
            default: menu.HardVibration(); break;
        }
        game.Step();

        Assert.Equal(1, game.Kernel.Log.Count(Engine.Diagnostics.LogLevel.Info, line));
        Assert.NotEqual(rest, menu.screenRoot.AnchoredPosition);
        game.RunFor(0.5f);
        Assert.Equal(rest, menu.screenRoot.AnchoredPosition);
    }

    [Fact]
    public void The_cross_promotion_link_opens_the_address_from_the_build_settings_in_the_browser()
    {
        using var game = new GameHarness();
        // Installed before the app starts, so the address is recorded in the list and can be
        // compared. The expected value comes from the same build settings, so changing the address
        // there does not break the test.
        var opened = game.InstallBrowser();
        game.StartApp();

        game.Click(Widget("More Games"));

        Assert.Equal([new Uri(BuildSettings.Load().crossPromotionUrl)], opened);
        Assert.Contains("ZuvoAdClicked", FirebaseManager.instance!.sentEvents);
    }
}
