/*
 * Runs the whole game in a harness and checks when interstitials are announced and shown, and when
 * play-time events are sent. The ad tests set inGameAdsTimer before entering the world and use
 * HouseAds.Ready to decide whether an ad is loaded. Watch then steps the game and reduces the
 * countdown label to its list of changes, which is compared along with the interstitialsShown
 * counter.
 */
using Waystation.Game.Core;
using Waystation.Game.Services;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Core;

public class AdsCountdownTests
{
    /// <summary>The distinct countdown texts shown while running, with null for "hidden", in order.</summary>
    private static List<string?> Watch(GameHarness game, float seconds, Action? everyFrame = null)
    {
        var seen = new List<string?>();
        // Sixty steps make one second, so 13 seconds are 780 frames.
        for (var i = 0; i < (int)(seconds * 60); i++)
        {
            everyFrame?.Invoke();
            game.Step();
            var shown = UIController.instance!.adsTimerText;
            // Only changes are kept: a text that stays up for 60 frames is listed once, and a
            // hidden spell between two counts gets its own null.
            if (seen.Count == 0 || seen[^1] != shown)
                seen.Add(shown);
        }
        return seen;
    }

    private static string Shown(int s) => "Displaying Ad In: " + s + " Seconds";

    [Fact]
    public void With_an_interstitial_ready_the_last_five_seconds_are_counted_down_then_the_ad_shows_and_the_count_restarts()
    {
        using var game = new GameHarness();
        game.StartApp();
        GameManager.instance!.inGameAdsTimer = 12f;
        Services.HouseAds.Ready();
        game.EnterWorld();
        // The play button itself asks for an interstitial, which takes the loaded one.
        Assert.Equal(1, AdsMediationManager.instance!.interstitialsShown);
        // Entering the world used up the first ad, so the timed one needs another.
        Services.HouseAds.Ready();

        var seen = Watch(game, 13f);

        // The leading null covers the first 7 of the 12 seconds, before the last five are counted.
        Assert.Equal([null, Shown(5), Shown(4), Shown(3), Shown(2), Shown(1), null], seen);
        Assert.Equal(2, AdsMediationManager.instance!.interstitialsShown);

        // The count restarted from 0: the next ad is 12 s after the first, so not within 5 more seconds.
        Services.HouseAds.Ready();
        // The 13 watched seconds end about 1 second into the new count, so 5 more reach about 6,
        // short of the 7 at which the label would return.
        Assert.Equal([null], Watch(game, 5f));
    }

    [Fact]
    public void With_no_interstitial_ready_nothing_is_shown_and_the_ad_comes_once_one_is_ready()
    {
        using var game = new GameHarness();
        game.StartApp();
        GameManager.instance!.inGameAdsTimer = 10f;
        game.EnterWorld();

        Assert.Equal([null], Watch(game, 30f));
        Assert.Equal(0, AdsMediationManager.instance!.interstitialsShown);

        Services.HouseAds.Ready();
        var seen = Watch(game, 6f);
        // The 10 seconds ran out long ago, so the countdown starts at 5 at once, with no leading
        // null.
        Assert.Equal([Shown(5), Shown(4), Shown(3), Shown(2), Shown(1), null], seen);
        Assert.Equal(1, AdsMediationManager.instance!.interstitialsShown);
    }

    [Fact]
    public void Removing_ads_stops_the_countdown()
    {
        using var game = new GameHarness();
        game.StartApp();
        GameManager.instance!.inGameAdsTimer = 8f;
        Services.HouseAds.Ready();
        // An ad is loaded at this point, so the zero below comes from the removal and not from a
        // lack of ads.
        AdsMediationManager.instance!.OnRemoveAds();
        game.EnterWorld();

        Assert.Equal([null], Watch(game, 20f));
        Assert.Equal(0, AdsMediationManager.instance!.interstitialsShown);
    }

    [Fact]
    public void Play_time_events_go_out_every_240_seconds_of_unpaused_play()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var events = FirebaseManager.instance!.sentEvents;

        game.RunFor(239f);
        Assert.DoesNotContain("Q_1", events);
        Engine.Core.Time.TimeScale = 0f;
        // If paused time counted, these 600 seconds would bring Q_1; instead the count resumes at
        // 239 and the next 2 seconds carry it past 240.
        game.RunFor(600f);
        Assert.DoesNotContain("Q_1", events);
        Engine.Core.Time.TimeScale = 1f;
        game.RunFor(2f);
        Assert.Contains("Q_1", events);
        game.RunFor(240f);
        Assert.Equal(["Q_1", "Q_2"], events.Where(e => e.StartsWith("Q_")));
    }
}
