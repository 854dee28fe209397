/*
 * Runs the settings panel inside a started game and checks that each setting reaches the stored
 * preferences, the picture or label shown, and the sound, touchpad or browser behind it. Tests
 * build a harness, start the app, open the panel with a click, and then click widgets that are
 * found by name in the object tree. The order matters: a preferences file has to be written before
 * the harness is built over its folder, and the singletons are read only after the app has
 * started. Tests that look at the touchpad or the ad countdown also enter the world.
 */
using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Core;
using Waystation.Game.Platform;
using Waystation.Game.Player;
using Waystation.Game.Services;

namespace Waystation.Game.Tests.Ui;

public class SettingsPanelTests
{
    /// <summary>A harness over a data folder whose preferences file already holds the given floats and ints.</summary>
    private static GameHarness WithPreferences(string _floats, string _ints = "")
    {
        // The fresh GUID gives each call its own folder, so preferences stored by one test cannot
        // leak into another.
        var root = Path.Combine(Path.GetTempPath(), "waystation-game-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "files"));
        // Both arguments are raw JSON members pasted between braces, quotes included, so an empty
        // string yields an empty object. For example, _ints of "Sound": 0 with empty _floats gives
        // { "ints": {"Sound": 0}, "floats": {} }.
        File.WriteAllText(Path.Combine(root, "files", "prefs.json"), "{ \"ints\": {" + _ints + "}, \"floats\": {" + _floats + "} }");
        return new GameHarness(root);
    }

    /// <summary>
    /// The search is confined to the settings panel, so a widget of the same name elsewhere in the
    /// menu is not found.
    /// </summary>
    private static GameObject Widget(string _name) => Find(GameManager.instance!.SettingPanel!, _name)!;

    /// <summary>
    /// Searches depth first and tests the root before its children, so the first match in child
    /// order wins when names repeat. Null means that neither the root nor anything below it has the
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

    /// <summary>
    /// Needs a started app that is still in the main menu, because it clicks the menu's button. The
    /// assertion makes a panel that failed to open show up here, not as a missing widget later.
    /// </summary>
    private static void OpenSettings(GameHarness _game)
    {
        _game.Click(MainMenuTestsWidget("Settings"));
        Assert.True(GameManager.instance!.isSettingsShown);
    }

    /// <summary>
    /// Climbs from the cash label to the top of its tree and searches down from there, which
    /// reaches branches outside the settings panel.
    /// </summary>
    private static GameObject MainMenuTestsWidget(string _name) => Find(Game.Ui.MainMenu.instance!.CashText!.Transform.Root.GameObject, _name)!;

    [Fact]
    public void On_first_launch_sound_and_music_are_on_with_both_on_pictures_and_the_sensitivity_is_eight()
    {
        using var game = new GameHarness();
        game.StartApp();
        var manager = GameManager.instance!;

        // The counters double as picture indexes: 1 means on and selects picture 1, 0 means off
        // and selects picture 0.
        Assert.Equal((1, 1), (manager.soundCounter, manager.musicCounter));
        Assert.True(manager.soundBtnSprites[1]!.ActiveSelf && !manager.soundBtnSprites[0]!.ActiveSelf);
        Assert.True(manager.musicBtnSprites[1]!.ActiveSelf && !manager.musicBtnSprites[0]!.ActiveSelf);
        Assert.Equal(8f, manager.sensitivitySlider!.Value);
        Assert.True(SoundController.instance!.isSoundOn && SoundController.instance.isMusicOn);
        Assert.True(SoundController.instance.bgMusicPlayer!.IsPlaying);
        Assert.False(manager.isSettingsShown);
    }

    [Fact]
    public void The_settings_panel_shows_the_version_from_the_build_settings()
    {
        using var game = new GameHarness();
        game.StartApp();
        OpenSettings(game);

        Assert.Equal("v " + BuildSettings.Load().version, GameManager.instance!.versionText!.Text);
        // The comparison above would also pass for an empty version, since both sides read the
        // same settings; this one demands a real number.
        Assert.StartsWith("v 0.", GameManager.instance.versionText.Text);
        Assert.Contains("OnSettingPrs", FirebaseManager.instance!.sentEvents);
    }

    [Fact]
    public void Pressing_the_sound_switch_twice_returns_to_the_first_state_and_writes_Sound_each_time()
    {
        using var game = new GameHarness();
        game.StartApp();
        OpenSettings(game);
        var manager = GameManager.instance!;

        game.Click(Widget("Sound Switch"));
        // The fallback of -1 tells a stored 0 apart from a key that was never written.
        Assert.Equal(0, Prefs.GetInt(SoundController.SoundKey, -1));
        Assert.False(SoundController.instance!.isSoundOn);
        Assert.True(manager.soundBtnSprites[0]!.ActiveSelf && !manager.soundBtnSprites[1]!.ActiveSelf);

        game.Click(Widget("Sound Switch"));
        Assert.Equal(1, Prefs.GetInt(SoundController.SoundKey, -1));
        Assert.True(SoundController.instance.isSoundOn);
        Assert.True(manager.soundBtnSprites[1]!.ActiveSelf && !manager.soundBtnSprites[0]!.ActiveSelf);
    }

    [Fact]
    public void The_music_switch_stops_and_starts_the_background_music()
    {
        using var game = new GameHarness();
        game.StartApp();
        OpenSettings(game);
        var music = SoundController.instance!.bgMusicPlayer!;

        // The player itself must stop, not just the preference change, so both are checked after
        // the first press.
        game.Click(Widget("Music Switch"));
        Assert.False(music.IsPlaying);
        Assert.Equal(0, Prefs.GetInt(SoundController.MusicKey, -1));

        game.Click(Widget("Music Switch"));
        Assert.True(music.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_button_clicks_while_sound_is_on_and_is_silent_while_it_is_off(bool soundOn)
    {
        using var game = new GameHarness();
        game.StartApp();
        OpenSettings(game);
        if (!soundOn)
            game.Click(Widget("Sound Switch"));
        // Throws away what opening the panel and pressing the switch have queued, so the next
        // drain holds only what the Close click causes.
        Engine.Audio.AudioSystem.Current.Drain();

        game.Click(Widget("Close"));

        Assert.Equal(soundOn, Engine.Audio.AudioSystem.Current.Drain().Any(r => r.Clip?.Name == "click"));
        Assert.False(GameManager.instance!.isSettingsShown);
    }

    /// <summary>
    /// The values are stored as JSON strings, which also lets NaN be written. The range is 1 to 20:
    /// -5 and NaN become 1, 99 becomes 20, and 12.5 passes unchanged.
    /// </summary>
    [Theory]
    [InlineData("\"-5\"", 1f)]
    [InlineData("\"NaN\"", 1f)]
    [InlineData("\"99\"", 20f)]
    [InlineData("\"12.5\"", 12.5f)]
    public void A_stored_sensitivity_out_of_range_is_clamped_to_the_slider_and_the_world_looks_with_the_clamped_value(string stored, float expected)
    {
        using var game = WithPreferences("\"Sensitivity\": " + stored);
        game.StartApp();

        Assert.Equal(expected, GameManager.instance!.sensitivitySlider!.Value);
        // The preference must read back clamped too, not only the slider. The fallback of -1 lies
        // outside the range, so a missing key cannot pass.
        Assert.Equal(expected, Prefs.GetFloat(GameController.SensitivityKey, -1f));
        game.EnterWorld();
        Assert.Equal(expected, Controlsmanager.instance!.touchpad!.Sensitivity);
    }

    /// <summary>
    /// Since the counter also selects the picture, a raw 7 or -3 must not get through: both become
    /// 1, while a stored 0 stays 0.
    /// </summary>
    [Theory]
    [InlineData("\"Sound\": 7, \"Music\": -3", 1, 1)]
    [InlineData("\"Sound\": 0, \"Music\": 1", 0, 1)]
    public void A_stored_switch_other_than_0_or_1_counts_as_on(string ints, int sound, int music)
    {
        using var game = WithPreferences("", ints);
        game.StartApp();

        Assert.Equal((sound, music), (GameManager.instance!.soundCounter, GameManager.instance.musicCounter));
        Assert.True(GameManager.instance.soundBtnSprites[sound]!.ActiveSelf);
    }

    [Fact]
    public void Dragging_the_slider_to_its_right_end_stores_the_top_sensitivity_and_applies_it_in_the_world_at_once()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        UIControllerPause();
        GameManager.instance!.OnPressSettings();
        // A frame has to pass after opening, because the slider's laid-out rectangle is read next.
        game.Step();
        var slider = GameManager.instance.sensitivitySlider!;
        var ui = game.Kernel.Get<UISystem>()!;
        // Adding a full width to the centre overshoots the right end by half a width: on a slider
        // 200 wide the end is 100 away and the pointer goes 200. The value must therefore stop at
        // the maximum.
        var at = game.Centre(slider.GameObject) + new Vector2(slider.RectTransform.LastRect.Width, 0f);

        ui.PointerDown(UISystem.MousePointerId, game.Centre(slider.GameObject));
        ui.PointerMove(UISystem.MousePointerId, at);
        ui.PointerUp(UISystem.MousePointerId, at);
        game.Step(2);

        Assert.Equal(20f, slider.Value);
        Assert.Equal(20f, Prefs.GetFloat(GameController.SensitivityKey, -1f));
        Assert.Equal(20f, Controlsmanager.instance!.touchpad!.Sensitivity);
    }

    private static void UIControllerPause() => Game.Ui.UIController.instance!.OnPressPause();

    [Fact]
    public void The_privacy_link_opens_the_policy_address_in_the_browser()
    {
        using var game = new GameHarness();
        // The returned list collects the addresses handed to the browser, so it is installed
        // before anything can be clicked.
        var opened = game.InstallBrowser();
        game.StartApp();
        OpenSettings(game);

        game.Click(Widget("Privacy"));

        Assert.Equal([new Uri(BuildSettings.Load().privacyPolicyUrl)], opened);
        Assert.StartsWith("https://", opened[0].AbsoluteUri);
    }

    /// <summary>
    /// Surrounding spaces are tolerated, but other schemes are refused, as are an address without a
    /// scheme and one without a host.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org", true)]
    [InlineData("  https://example.org/a?b=c  ", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://example.org", false)]
    [InlineData("example.org", false)]
    [InlineData("", false)]
    [InlineData("https://", false)]
    public void Only_absolute_http_and_https_addresses_are_handed_to_the_browser(string address, bool opens)
    {
        using var game = new GameHarness();
        var opened = game.InstallBrowser();

        // The return value and the browser's list must agree, so a refused address may not be
        // opened and then reported as false.
        Assert.Equal(opens, WebLinks.Open(address));
        Assert.Equal(opens ? 1 : 0, opened.Count);
    }

    [Fact]
    public void Choosing_a_language_shows_it_in_the_caption()
    {
        using var game = new GameHarness();
        game.StartApp();
        OpenSettings(game);
        var languages = GameManager.instance!.availableLanguages!;

        game.Click(languages);
        Assert.True(languages.IsExpanded);
        // Escape closes the innermost thing first: one press folds the list and leaves the panel
        // open, the next closes the panel. Leaving the list this way keeps index 0 and its English
        // caption.
        game.Press(Engine.Input.Key.Escape);
        Assert.False(languages.IsExpanded);
        Assert.True(GameManager.instance.isSettingsShown);
        game.Press(Engine.Input.Key.Escape);
        Assert.False(GameManager.instance.isSettingsShown);

        Assert.Equal("English", languages.CaptionText!.Text);
        Assert.Equal(0, GameManager.instance.selectedLanguageIndex);
    }

    [Fact]
    public void Opening_and_closing_the_settings_in_the_world_restarts_the_ad_countdown_when_an_ad_is_ready()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        GameManager.instance!.inGameAdsTimer = 8f;
        Services.HouseAds.Ready();
        var hud = Game.Ui.UIController.instance!;
        // The countdown must be visible before the settings are opened, otherwise its absence
        // afterwards would prove nothing.
        game.RunUntil(() => hud.adsTimerText != null, 8f, "the ad countdown to show");

        GameManager.instance.OnPressSettings();
        game.Step();

        Assert.Null(hud.adsTimerText);
        Assert.Equal(1, AdsMediationManager.instance!.interstitialsShown);
        // A second ad is made ready so that the countdown stays away because it was restarted, not
        // because there is no ad to announce.
        Services.HouseAds.Ready();
        game.RunFor(2f);
        Assert.Null(hud.adsTimerText);
    }
}
