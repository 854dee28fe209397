/*
 * Checks the consent question and the menu's ads through the widgets a player would click. Widgets
 * are found by name among the active objects, clicked through the harness, and the outcome is read
 * from the managers, the ad screen and the event log. The consent tests begin with the question
 * unanswered, whereas the ad tests call HouseAds first, which gives consent and makes both
 * networks load at once. A reward is paid after the video is closed, so these tests run a little
 * longer before they look at the cash.
 */
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Core;
using Waystation.Game.Services;
using Waystation.Game.Tests.Ui;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Services;

public class ConsentAndMenuAdTests
{
    /// <summary>
    /// First throws when no active object has the name, so a lookup also proves that the widget is
    /// on show. Hidden widgets of the same name are passed over.
    /// </summary>
    private static GameObject Widget(string _name) =>
        Kernel().World.Objects.First(o => o.Name == _name && o.ActiveInHierarchy);

    private static Engine.Core.Kernel Kernel() => Engine.Core.Kernel.Current;

    [Theory]
    [InlineData("Accept", ConsentStatus.Obtained)]
    [InlineData("Decline", ConsentStatus.Declined)]
    public void The_consent_dialog_shows_on_first_launch_leaves_the_menu_usable_and_once_answered_is_never_asked_again(string answer, ConsentStatus stored)
    {
        // A folder with a random name keeps runs apart. Both harnesses get the same root, so the
        // second launch reads the answer stored by the first.
        var root = Path.Combine(Path.GetTempPath(), "waystation-consent-" + Guid.NewGuid().ToString("N"));
        // The first run quits (saving the preferences) but keeps its folder for the second run.
        var first = new GameHarness(root);
        {
            first.StartApp();
            var consent = AdsMediationManager.instance!.consentController!;
            Assert.True(consent.IsDialogShown);
            // Until the player answers, the networks must not start. The same flag is checked
            // again after the click.
            Assert.False(AdsMediationManager.instance.maxAds!.isInitialized);
            // The menu's own buttons are not covered by the question.
            first.Click(Widget("Rewarded"));
            Assert.Equal(MainMenu.AdNotAvailable, MainMenu.instance!.RewardBoxText);

            first.Click(Widget(answer));

            Assert.False(consent.IsDialogShown);
            Assert.Equal(stored, consent.Status);
            first.Step(2);
            Assert.True(AdsMediationManager.instance.maxAds.isInitialized, "the networks start once the player has answered");
            first.Kernel.Quit();
        }
        using var second = new GameHarness(root);
        second.StartApp();
        // The stored answer, whether yes or no, keeps the dialog closed on the next launch.
        Assert.False(AdsMediationManager.instance!.consentController!.IsDialogShown);
        Assert.Equal(stored, AdsMediationManager.instance.consentController.Status);
    }

    [Fact]
    public void An_unanswered_question_is_not_shown_in_the_game_world_and_is_back_on_the_menu()
    {
        using var game = new GameHarness();
        game.StartApp();
        var consent = AdsMediationManager.instance!.consentController!;

        // Entering the world hides the question without answering it, so it has to be open again
        // on the menu.
        game.EnterWorld();
        Assert.False(consent.IsDialogShown);
        game.BackToMenu();
        Assert.True(consent.IsDialogShown);
    }

    [Fact]
    public void The_menus_rewarded_button_plays_the_video_and_pays_twenty_only_when_it_has_run_to_the_end()
    {
        using var game = new GameHarness();
        game.StartApp();
        var screen = HouseAds.Ready().maxAds!.screen!;
        // Holds the live list and not a copy, so the queries further down also see events sent
        // after this point.
        var events = FirebaseManager.instance!.sentEvents;
        events.Clear();

        game.Click(Widget("Rewarded"));
        Assert.True(screen.IsRewardedOpen);
        // Leaves out the network's own events and keeps those of the menu button. Only the press
        // is logged so far; the success event must wait for the end of the video.
        Assert.Equal(["MainScrn_RV"], events.Where(e => e.EndsWith("_main", StringComparison.Ordinal) || e == "MainScrn_RV"));
        // Stops one second before the end, where the cash is still the starting 300 and closing
        // would mean skipping.
        game.RunFor(screen.rewardedSeconds - 1f);
        Assert.Equal(300, PlayerDataManager.instance!.playerData!.playerCash);
        Assert.Equal("Skip (no reward)", screen.rewardedCloseCaption!.Text);
        // Ends 0.2 seconds past the full length, counting from the start. The caption changes from
        // skipping to closing at that point, though nothing has been paid yet.
        game.RunFor(1.2f);
        Assert.Equal(HouseAdScreen.CloseCaption, screen.rewardedCloseCaption.Text);

        game.Click(Widget("Close Rewarded"));
        game.RunFor(0.2f);

        // The starting 300 plus the reward of 20, both in the saved data and in the menu's text.
        Assert.Equal(320, PlayerDataManager.instance.playerData.playerCash);
        Assert.Equal("320", MainMenu.instance!.CashText!.Text);
        Assert.Equal("Reward Granted", MainMenu.instance.RewardBoxText);
        Assert.Equal(["MainScrn_RV", "successRVAd_main"], events.Where(e => e.EndsWith("_main", StringComparison.Ordinal) || e == "MainScrn_RV"));
    }

    [Fact]
    public void A_rewarded_video_skipped_early_pays_nothing()
    {
        using var game = new GameHarness();
        game.StartApp();
        var screen = HouseAds.Ready().maxAds!.screen!;

        game.Click(Widget("Rewarded"));
        // Four seconds is short of the full video, so closing now counts as a skip.
        game.RunFor(4f);
        game.Click(Widget("Close Rewarded"));
        game.RunFor(0.5f);

        Assert.False(screen.IsRewardedOpen);
        Assert.Equal(300, PlayerDataManager.instance!.playerData!.playerCash);
        Assert.DoesNotContain("successRVAd_main", FirebaseManager.instance!.sentEvents);
    }

    [Fact]
    public void The_house_interstitial_covers_the_window_and_its_close_button_comes_after_the_wait()
    {
        using var game = new GameHarness();
        game.StartApp();
        var ads = HouseAds.Ready();
        var screen = ads.maxAds!.screen!;

        ads.ShowInterstitial();
        game.Step();
        Assert.True(screen.IsInterstitialOpen);
        Assert.False(screen.CanCloseInterstitial);
        var ui = game.Kernel.Get<UISystem>()!;
        // Play is still active beneath the ad, so its position can be found, but a hit test at
        // that point must not reach it.
        var play = game.Centre(Widget("Play"));
        Assert.NotEqual("Play", ui.HitTest(play)?.Name);
        game.RunFor(screen.interstitialCloseDelay + 0.1f);

        game.Click(Widget("Close Ad"));

        Assert.False(screen.IsInterstitialOpen);
        // The display event is sent by the first network, which was ready and so served this ad.
        Assert.Contains("MaxAdDisplayed", FirebaseManager.instance!.sentEvents);
        Assert.True(ads.maxAds.IsInterstitialLoaded(), "a new interstitial loads once one is closed");
    }
}
