/*
 * Opens a house ad over the tutorial's first step and presses Enter, once before the ad can be
 * closed and once after, to see which of the two takes the key.
 */
using Waystation.Engine.Input;
using Waystation.Game.Tests.Services;
using Waystation.Game.Tests.Ui;
using Waystation.Game.Tutorial;

namespace Waystation.Game.Tests.Tutorial;

/// <summary>One press does one thing: Enter over a house ad is the ad's, never also the tutorial's "Next".</summary>
public class TutorialAndAdKeyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Enter_over_an_interstitial_is_the_ads_and_only_the_next_press_moves_the_tutorial_on(bool closeButtonUp)
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var tutorial = TutorialManager.instance!;
        var step = tutorial.instructionCounter;
        Assert.True(tutorial.CurrentTask!.panelButton, "the first step is read with Next");
        var ads = HouseAds.Ready();
        var screen = ads.maxAds!.screen!;
        ads.ShowInterstitial();
        game.Step();
        Assert.True(screen.IsInterstitialOpen);
        // Waits just past the ad's own delay, so Enter meets an ad that can be closed.
        if (closeButtonUp)
            game.RunFor(screen.interstitialCloseDelay + 0.1f);

        game.Press(Key.Enter);

        // Enter closes the ad only in the second case, yet the tutorial's counter must stand still
        // in both.
        Assert.Equal(!closeButtonUp, screen.IsInterstitialOpen);
        Assert.Equal(step, tutorial.instructionCounter);
        if (!closeButtonUp)
            return;
        game.Press(Key.Enter);
        Assert.Equal(step + 1, tutorial.instructionCounter);
    }
}
